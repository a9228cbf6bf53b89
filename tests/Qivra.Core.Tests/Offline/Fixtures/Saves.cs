using System.Reflection;
using LiteDB;
using Microsoft.Data.Sqlite;

namespace Qivra.Core.Tests.Offline;

public enum Store
{
    SQLite,
    Document,
}

/// <summary>The real services on real files, with ids that repeat from run to run and a hook before every write.</summary>
public static class Saves
{
    private static readonly string[] DocumentOnlyFields = ["MainCharacter", "MainCharacterExp", "ClanId", "ClanRole"];

    public static OfflineGameService Open(Store store, string path) => store == Store.SQLite
        ? new SQLiteGameService { dbPath = path, passwordRounds = 1 }
        : new DocumentDbGameService { dbPath = path, passwordRounds = 1 };

    /// <summary>A service whose ids repeat from run to run, so that two saves can be compared as they are.</summary>
    public static OfflineGameService OpenWatched(Store store, string path, Action? beforeWrite = null)
    {
        int count = 0;
        string NextId() => WatchedId(++count);
        beforeWrite ??= () => { };
        return store == Store.SQLite
            ? new WatchedSQLite(NextId, beforeWrite) { dbPath = path, passwordRounds = 1 }
            : new WatchedDocument(NextId, beforeWrite) { dbPath = path, passwordRounds = 1 };
    }

    /// <summary>
    /// The id that a watched service hands out as its <paramref name="count"/>th. The ids are scattered, so that their order
    /// says nothing of the order in which they were made: a store that hands out its records in the order they were written
    /// then differs from one that sorts them.
    /// </summary>
    public static string WatchedId(int count) => $"id-{Scatter((uint)count):x8}";

    // Each step can be undone, so that no two counts give one id.
    private static uint Scatter(uint value)
    {
        value = (value ^ (value >> 16)) * 0x85ebca6b;
        value = (value ^ (value >> 13)) * 0xc2b2ae35;
        return value ^ (value >> 16);
    }

    /// <summary>Every stored record as a line of text, read from the file itself, in a form common to both stores.</summary>
    public static List<string> Dump(OfflineGameService service)
    {
        service.Close();
        var rows = service is SQLiteGameService ? ReadTables(service.dbPath) : ReadCollections(service.dbPath);
        return [.. rows.Order(StringComparer.Ordinal)];
    }

    public static SqliteConnection Connect(string path)
    {
        var settings = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false };
        var connection = new SqliteConnection(settings.ConnectionString);
        connection.Open();
        return connection;
    }

    private static IEnumerable<string> ReadTables(string path)
    {
        using var connection = Connect(path);
        using var tables = new SqliteCommand("SELECT name FROM sqlite_master WHERE type='table'", connection).ExecuteReader();
        while (tables.Read())
        {
            using var row = new SqliteCommand($"SELECT * FROM {tables[0]}", connection).ExecuteReader();
            while (row.Read())
                yield return Line(tables.GetString(0), Enumerable.Range(0, row.FieldCount).Select(i => (row.GetName(i), row[i])));
        }
    }

    private static IEnumerable<string> ReadCollections(string path)
    {
        using var database = new LiteDatabase(new ConnectionString { Filename = path });
        foreach (string name in database.GetCollectionNames())
        {
            foreach (var document in database.GetCollection(name).FindAll())
            {
                // A slot of a long name is kept under a digest of its id; it stands for the id that it reads back as.
                if (name == "playerFormation" && SlotId(document) is var id
                    && document["_id"].AsString == DocumentDbGameService.SlotKey(id))
                    document["_id"] = id;
                yield return Line(name,
                    from field in document
                    where !DocumentOnlyFields.Contains(field.Key)
                    let value = field.Value.RawValue
                    select (field.Key.TrimStart('_'), value is bool flag ? (flag ? 1 : 0) : value));
            }
        }
    }

    private static string SlotId(BsonDocument slot) =>
        PlayerFormation.GetId(slot["PlayerId"].AsString, slot["DataId"].AsString, slot["Position"].AsInt32);

    private static string Line(string table, IEnumerable<(string Name, object Value)> fields) =>
        table + " " + string.Join(" ", fields.Select(field => $"{field.Name.ToLowerInvariant()}={field.Value}").Order());

    private sealed class WatchedSQLite(Func<string> nextId, Action beforeWrite) : SQLiteGameService
    {
        public override void ExecuteNonQuery(string sql, params SqliteParameter[] args)
        {
            if (!sql.StartsWith("CREATE", StringComparison.Ordinal))
                beforeWrite();
            base.ExecuteNonQuery(sql, args);
        }

        protected override string NewId() => nextId();
    }

    private sealed class WatchedDocument(Func<string> nextId, Action beforeWrite) : DocumentDbGameService
    {
        protected override string NewId() => nextId();

        protected override ILiteCollection<T> OpenCollection<T>(string name)
        {
            var watched = DispatchProxy.Create<ILiteCollection<T>, WatchedCollection>();
            ((WatchedCollection)watched).Watch(base.OpenCollection<T>(name), beforeWrite);
            return watched;
        }
    }

    public class WatchedCollection : DispatchProxy
    {
        private object? collection;
        private Action? beforeWrite;

        public void Watch(object collection, Action beforeWrite) =>
            (this.collection, this.beforeWrite) = (collection, beforeWrite);

        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
        {
            if (!targetMethod!.Name.StartsWith("Find", StringComparison.Ordinal))
                beforeWrite?.Invoke();
            return targetMethod.Invoke(collection, args);
        }
    }
}
