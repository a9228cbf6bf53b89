/*
 * Opens the save, brings its tables up to date and runs the statements that the table methods of
 * this class hand in. OpenStore has to come first, since commands are made from the Connection
 * property, which throws before it and again after CloseStore. Statements pass through
 * CreateCommand to ExecuteNonQuery, ExecuteScalar or ExecuteReader, and All, First and Any turn
 * the results into records or a yes or no.
 */
using Microsoft.Data.Sqlite;
using static Qivra.Core.Offline.SQLiteRows;

namespace Qivra.Core.Offline;

/// <summary>The offline service with its player store in one SQLite file.</summary>
public partial class SQLiteGameService() : OfflineGameService("./" + FileName)
{
    public const string FileName = "qivraDb.sqlite3";

    /// <summary>The game stands still while it waits for a file that another program has locked.</summary>
    private const int SecondsToWaitForLock = 2;

    private SqliteConnection? connection;

    private SqliteConnection Connection => connection ?? throw new InvalidOperationException("The save file is not open.");

    public virtual void ExecuteNonQuery(string sql, params SqliteParameter[] args)
    {
        using var command = CreateCommand(sql, args);
        command.ExecuteNonQuery();
    }

    public object? ExecuteScalar(string sql, params SqliteParameter[] args)
    {
        using var command = CreateCommand(sql, args);
        // A result without rows and an SQL NULL both come out as null.
        return command.ExecuteScalar() is not DBNull and var value ? value : null;
    }

    public DbRowsReader ExecuteReader(string sql, params SqliteParameter[] args)
    {
        using var command = CreateCommand(sql, args);
        using var reader = command.ExecuteReader();
        var rows = new DbRowsReader();
        // The rows are taken over here, because the reader and its command are disposed on return,
        // while All and First read the rows afterwards.
        rows.Init(reader);
        return rows;
    }

    public bool IsColumnExist(string tableName, string findingColumn) =>
        Any("SELECT COUNT(*) FROM pragma_table_info(@tableName) WHERE name=@findingColumn", Arg(tableName), Arg(findingColumn));

    protected override void OpenStore(string fullPath)
    {
        // With pooling, a closed connection could go on holding the file open.
        var settings = new SqliteConnectionStringBuilder
        {
            DataSource = fullPath,
            Pooling = false,
            DefaultTimeout = SecondsToWaitForLock,
        };
        connection = new SqliteConnection(settings.ConnectionString);
        connection.Open();
        // Check, new tables and added columns share one transaction, so a clash or a failed
        // statement leaves the file as it was. The check must come before the tables are created,
        // or it would find our own tables in any file.
        InTransaction(() =>
        {
            if (SQLiteSchema.Clash(ReadLayout()) is { } clash)
                throw new InvalidDataException($"{fullPath} is not a save of this game: {clash}.");
            foreach (string table in SQLiteSchema.Tables)
                ExecuteNonQuery(table);
            // CREATE TABLE IF NOT EXISTS does not alter an existing table, so an older one gets
            // its later columns here. In a new file they are already there.
            foreach (var (table, column, type) in SQLiteSchema.AddedColumns)
            {
                if (!IsColumnExist(table, column))
                    ExecuteNonQuery($"ALTER TABLE {table} ADD {column} {type};");
            }
        });
    }

    protected override void CloseStore(bool afterFailure)
    {
        // The using statement holds the connection before the field is cleared, so the field is
        // null even if disposing fails, and a second close does nothing.
        using (connection)
            connection = null;
    }

    /// <summary>
    /// An exception in the work skips Commit, and disposing the transaction then rolls it back. The
    /// work must not call this method again, as a connection cannot nest transactions.
    /// </summary>
    protected override void InTransaction(Action work)
    {
        using var transaction = Connection.BeginTransaction();
        work();
        transaction.Commit();
    }

    private List<(string Table, string Column)> ReadLayout() => All(
        row => (row.GetString("tableName") ?? "", row.GetString("columnName") ?? ""),
        "SELECT m.name AS tableName, c.name AS columnName FROM sqlite_master AS m, pragma_table_info(m.name) AS c "
        + "WHERE m.type='table'");

    private SqliteCommand CreateCommand(string sql, SqliteParameter[] args)
    {
        // A command made by the connection takes on its current transaction and its lock timeout.
        var command = Connection.CreateCommand();
        command.CommandText = sql;
        command.Parameters.AddRange(args);
        return command;
    }

    private bool Any(string countSql, params SqliteParameter[] args) => ExecuteScalar(countSql, args) is long and > 0;

    private List<T> All<T>(Func<DbRowsReader, T> read, string sql, params SqliteParameter[] args)
    {
        var rows = ExecuteReader(sql, args);
        var records = new List<T>(rows.RowCount);
        while (rows.Read())
            records.Add(read(rows));
        return records;
    }

    private T? First<T>(Func<DbRowsReader, T> read, string sql, params SqliteParameter[] args) where T : class =>
        ExecuteReader(sql, args) is var rows && rows.Read() ? read(rows) : null;
}
