/*
 * Checks that a purchase survives the sudden death of the process either whole or not at all. The
 * test prepares a save, closes it and starts this assembly as a child that buys until killed; it
 * then reopens the save and compares gold, items and unlocks with the purchases the child reported
 * on its output.
 */
using System.Diagnostics;
using System.Globalization;
using Xunit.Abstractions;

namespace Qivra.Core.Tests.Offline;

/// <summary>Set QIVRA_KILLS for a longer run than the few kills made here by default.</summary>
public sealed class KilledProcessTests(ITestOutputHelper output)
{
    /// <summary>
    /// The price must match the second pack of the chest in SmallGame. The gold covers 1,111
    /// purchases, far more than the 79 at most that are awaited before a kill.
    /// </summary>
    private const int StartGold = 1_000_000, TenDrawPrice = 900;

    /// <summary>The child, which is this assembly run as a program: it buys ten-draws and reports each, until killed.</summary>
    internal static void Main(string[] args)
    {
        if (args is not [var store, var path, var id, var token])
            return;
        SmallGame.Publish();
        var shopper = new Account(Saves.Open(Enum.Parse<Store>(store), path), new() { id = id, loginToken = token });
        // A line is printed only after the purchase has been answered, so each line stands for a
        // finished one.
        while (shopper.OpenBox(pack: 1).Success)
            Console.WriteLine("bought");
    }

    [Theory, InlineData(Store.SQLite), InlineData(Store.Document)]
    public void A_game_killed_among_purchases_leaves_each_of_them_whole_or_absent(Store store)
    {
        int kills = int.Parse(Environment.GetEnvironmentVariable("QIVRA_KILLS") ?? "3", CultureInfo.InvariantCulture);
        var random = new Random(1);
        int purchases = 0, unreported = 0;
        for (int i = 0; i < kills; i++)
        {
            using var host = new TestHost();
            SmallGame.Publish();
            var service = Saves.Open(store, Path.Combine(host.DataFolder, "save.db"));
            var ann = Account.Register(service, "ann");
            ann.SetBalance(SmallGame.Gold, StartGold);
            int unitsBefore = ann.Items.Sum(item => item.amount);
            // Lets go of the file before the child opens it; the next request through ann opens it
            // again.
            service.Close();

            int reported = ShopUntilKilled([$"{store}", service.dbPath, ann.Id, ann.Token], random);

            // With 955,000 gold left, 45,000 / 900 gives 50 purchases and no remainder, so 500 new
            // units must exist.
            int paid = Math.DivRem(StartGold - ann.Gold, TenDrawPrice, out int oddGold);
            Assert.Equal((0, unitsBefore + 10 * paid), (oddGold, ann.Items.Sum(item => item.amount)));
            // One more than reported is allowed, as the kill can fall between the commit and the
            // printed line.
            Assert.InRange(paid, reported, reported + 1);
            Assert.Empty(ann.Items.Select(item => item.dataId).Except(ann.Unlocks.Select(unlock => unlock.dataId)));
            ann.OpenBox(pack: 1).Succeeded();
            service.Close();
            (purchases, unreported) = (purchases + paid, unreported + paid - reported);
        }
        output.WriteLine($"{store}: {kills} kills, {purchases} purchases, {unreported} of them committed but not yet reported.");
    }

    private static int ShopUntilKilled(string[] arguments, Random random)
    {
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(dotnet, [typeof(KilledProcessTests).Assembly.Location, .. arguments])
        {
            RedirectStandardOutput = true,
        };
        using var child = Process.Start(start)!;
        // At least two reads are needed to set both timestamps below, so the lower bound must not
        // drop under 2.
        int reported = random.Next(3, 80);
        try
        {
            long previous = 0, latest = 0;
            for (int i = 0; i < reported; i++)
            {
                Assert.Equal("bought", child.StandardOutput.ReadLine());
                (previous, latest) = (latest, Stopwatch.GetTimestamp());
            }
            // Aims anywhere within the next purchase, taking it to last as long as the one before.
            long moment = latest + (long)((latest - previous) * random.NextDouble());
            while (Stopwatch.GetTimestamp() < moment)
                Thread.SpinWait(10);
        }
        finally
        {
            child.Kill();
            // The child must be gone before the save is opened again and its remaining output is
            // read.
            child.WaitForExit();
        }
        // Adds lines that were printed but not yet read when the kill came.
        return reported + child.StandardOutput.ReadToEnd().Count(character => character == '\n');
    }
}
