/*
 * Times a ten-draw through the game's offline service in two ways. Measure alternates each draw
 * with a bare transaction of as many rows in the same kind of store, so the ratio shows what the
 * game adds to the writing. BigBag starts processes that come back into DrawEquipment, with 2000
 * stacks or with 50, and compares their medians. In both, a draw's callback hands its outcome on
 * through a captured local, so it must have run before the next step reads that.
 */
using LiteDB;
using Microsoft.Data.Sqlite;
using static Qivra.Benchmarks.Measuring;

namespace Qivra.Benchmarks;

/// <summary>Ten-draws, committed: of heroes beside as many bare writes, and of equipment into a big bag beside a small one.</summary>
internal static class RequestBenchmark
{
    private const int Draws = 200, BagDraws = 100, BagRuns = 3, TenDraw = 1;
    private const string Box = "hero_summon", Armory = "armory_chest";

    /// <summary>Each bag is in a process and a document database of its own, and the two take turns.</summary>
    public static Comparison BigBag() => InTurns(BagRuns, () => Child.FigureOf(Child.DrawEquipment, $"{BagBenchmarks.Many}"),
        () => Child.FigureOf(Child.DrawEquipment, $"{BagBenchmarks.Few}"));

    /// <summary>
    /// The median milliseconds of a ten-draw of equipment on the document database, for a player whose bag holds that
    /// many stacks. What each draw brings is taken away again between the draws, so the bag keeps its size.
    /// </summary>
    public static double DrawEquipment(string stacks)
    {
        using var game = new GameHost(Store.Document).EnterLobby();
        BagBenchmarks.FillBag(game, int.Parse(stacks, System.Globalization.CultureInfo.InvariantCulture));
        game.GrantCurrency("GEM", 1_000_000);
        List<string> drawn = [];
        return Repeat(BagDraws, () =>
        {
            double milliseconds = Milliseconds(() => game.Offline.DoOpenLootBox(game.Me.id, game.Me.loginToken, Armory,
                TenDraw, result =>
                {
                    Assert.Equal(10, result.createItems.Count);
                    drawn = [.. result.createItems.Select(item => item.id)];
                }));
            // Deletes once the clock has stopped, so the figure holds the draw alone.
            game.Stored(store =>
            {
                drawn.ForEach(store.QueryDeletePlayerItem);
                return drawn.Count;
            });
            return milliseconds;
        }).Median();
    }

    public static Comparison Measure(Store store)
    {
        using var game = new GameHost(store).EnterLobby();
        game.GrantCurrency("GEM", 1_000_000);
        // Since bare is declared after game, it is disposed first, and its file is closed before
        // the host goes.
        string path = Path.Combine(game.DataFolder, "baseline");
        using IBareStore bare = store == Store.Sqlite ? new BareSqlite(path) : new BareDocuments(path);
        int writes = 0;
        // InTurns runs ours before the baseline in each pair, so the baseline writes as many rows
        // as the draw just before it changed: ten items and one currency make 11. Swapped, the
        // first baseline would write 0 rows.
        return InTurns(Draws,
            () => Milliseconds(() => game.Offline.DoOpenLootBox(game.Me.id, game.Me.loginToken, Box, TenDraw, result =>
            {
                Assert.Equal(10, result.createItems.Count);
                writes = result.createItems.Count + result.updateCurrencies.Count;
            })),
            () => Milliseconds(() => bare.Write(writes)));
    }

    private interface IBareStore : IDisposable
    {
        void Write(int rows);
    }

    private sealed class BareSqlite : IBareStore
    {
        private readonly SqliteConnection connection;

        public BareSqlite(string path)
        {
            // Without pooling, Dispose closes the file; a pooled connection would keep it open.
            connection = new(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ConnectionString);
            connection.Open();
            using var create = new SqliteCommand("CREATE TABLE item (id TEXT NOT NULL PRIMARY KEY, amount INTEGER)", connection);
            create.ExecuteNonQuery();
        }

        public void Write(int rows)
        {
            // One transaction holds all the rows, so a call pays for a single commit. Each command
            // must carry it, or it refuses to run while the transaction is pending.
            using var transaction = connection.BeginTransaction();
            for (int row = 0; row < rows; row++)
            {
                using var insert = new SqliteCommand("INSERT INTO item VALUES (@id, 1)", connection, transaction);
                insert.Parameters.AddWithValue("@id", Guid.NewGuid().ToString());
                insert.ExecuteNonQuery();
            }
            transaction.Commit();
        }

        public void Dispose() => connection.Dispose();
    }

    private sealed class BareDocuments(string path) : IBareStore
    {
        private readonly LiteDatabase database = new(new ConnectionString { Filename = path, Collation = Collation.Binary });

        public void Write(int rows)
        {
            var items = database.GetCollection("item");
            // The inserts on this thread join this transaction; without it each would commit by
            // itself.
            database.BeginTrans();
            for (int row = 0; row < rows; row++)
                items.Insert(new BsonDocument { ["_id"] = Guid.NewGuid().ToString(), ["amount"] = 1 });
            database.Commit();
        }

        public void Dispose() => database.Dispose();
    }
}
