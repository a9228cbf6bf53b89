using System.Reflection;
using LiteDB;
using Microsoft.Data.Sqlite;

namespace Qivra.Core.Tests.Offline;

public enum Store
{
    SQLite,
    Document,
}

/// <summary>The real services on real files, with ids that count up and a hook before every write.</summary>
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
        string NextId() => $"id-{++count:D8}";
        beforeWrite ??= () => { };
        return store == Store.SQLite
            ? new WatchedSQLite(NextId, beforeWrite) { dbPath = path, passwordRounds = 1 }
            : new WatchedDocument(NextId, beforeWrite) { dbPath = path, passwordRounds = 1 };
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
                yield return Line(name,
                    from field in document
                    where !DocumentOnlyFields.Contains(field.Key)
                    let value = field.Value.RawValue
                    select (field.Key.TrimStart('_'), value is bool flag ? (flag ? 1 : 0) : value));
            }
        }
    }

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
