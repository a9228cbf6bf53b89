/*
 * Feeds a literal through an in-memory SQLite query and checks that DbRowsReader gives zero for
 * text, NULL or a number too wide for the requested type.
 */
using Microsoft.Data.Sqlite;

namespace Qivra.Core.Tests.Offline;

public class DbRowsReaderTests
{
    [Theory]
    [InlineData("7", 7, 7L), InlineData("5000000000", 0, 5_000_000_000), InlineData("-2.0", -2, -2L)]
    [InlineData("NULL", 0, 0L), InlineData("'seven'", 0, 0L)]
    public void A_value_that_is_no_number_or_does_not_fit_reads_as_zero(string literal, int narrow, long wide)
    {
        var rows = Query($"SELECT {literal} AS value");

        Assert.True(rows.Read());
        Assert.Equal((narrow, wide), (rows.GetInt32("value"), rows.GetInt64(0)));
        Assert.False(rows.Read());
    }

    private static DbRowsReader Query(string sql)
    {
        using var connection = new SqliteConnection("Data Source=:memory:");
        connection.Open();
        using var command = new SqliteCommand(sql, connection);
        using var reader = command.ExecuteReader();
        var rows = new DbRowsReader();
        // Init must take in the rows here, because the reader and connection are disposed on
        // return and the test reads afterwards.
        rows.Init(reader);
        return rows;
    }
}
