/*
 * Sets up what the rule tests share and runs them against both stores through the two sealed
 * classes, which only choose the store. The test framework builds a new instance for each test, so
 * the save, the clock, the game data and ann start afresh. The constructor opens the service on a
 * save in the host's folder, adds it to the world and registers ann; Dispose releases the host.
 */
namespace Qivra.Core.Tests.Offline;

public sealed class SQLiteRuleTests() : RuleTests(Store.SQLite);

public sealed class DocumentRuleTests() : RuleTests(Store.Document);

/// <summary>The rules of the offline service, run once on each store. Every test starts with a newly registered player.</summary>
public abstract partial class RuleTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly GameDatabase database = SmallGame.Publish();
    private readonly OfflineGameService service;
    private readonly Account ann;

    protected RuleTests(Store store)
    {
        service = Saves.Open(store, Path.Combine(host.DataFolder, "save.db"));
        World.Add(new SceneObject("Service")).Add(service);
        ann = Account.Register(service, "ann");
    }

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        host.Dispose();
    }

    /// <summary>Stacks as "herb×10 sword×1", to compare at a glance.</summary>
    private static string Describe(IEnumerable<PlayerItem> stacks) =>
        string.Join(" ", stacks.Select(stack => $"{stack.dataId}×{stack.amount}"));

    private static string Describe(IEnumerable<PlayerCurrency> balances) =>
        string.Join(" ", balances.Select(balance => $"{balance.dataId}={balance.amount}"));

    private void PassMinutes(double minutes) => host.WallClock.Advance(TimeSpan.FromMinutes(minutes));

    /// <summary>
    /// Dumps the whole save before and after the request, so a refusal that had already taken or
    /// granted something fails here even when its error is right.
    /// </summary>
    private void AssertRefused(string error, Func<GameServiceResult> request)
    {
        var before = Saves.Dump(service);
        Assert.Equal(error, request().error);
        Assert.Equal(before, Saves.Dump(service));
    }
}
