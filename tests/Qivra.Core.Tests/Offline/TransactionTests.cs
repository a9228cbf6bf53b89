/*
 * Checks that a request changes the save entirely or not at all, and that its completion runs once
 * the change is committed. The first test makes a request fail at its first write, then at its
 * second and so on, comparing a dump of the save each time, until the request gets through.
 */
namespace Qivra.Core.Tests.Offline;

public sealed class TransactionTests : IDisposable
{
    private readonly TestHost host = new();

    public TransactionTests() => SmallGame.Publish();

    public static TheoryData<Store, string> Requests { get; } = new()
    {
        { Store.SQLite, "registration" }, { Store.SQLite, "stage win" }, { Store.SQLite, "ten-draw" },
        { Store.Document, "registration" }, { Store.Document, "stage win" }, { Store.Document, "ten-draw" },
    };

    private string SavePath => Path.Combine(host.DataFolder, "save.db");

    public void Dispose() => host.Dispose();

    [Theory, MemberData(nameof(Requests))]
    public void A_failure_at_any_write_leaves_the_save_as_it_was(Store store, string request)
    {
        // Below zero the countdown never meets zero, so the writes of the setup pass.
        int writesUntilFailure = -1;
        var service = Saves.OpenWatched(store, SavePath, beforeWrite: () =>
        {
            // With 2 set, two writes pass and the third throws, leaving -1.
            if (writesUntilFailure-- == 0)
                throw new IOException("The disk is full.");
        });
        World.Add(new SceneObject("Service")).Add(service);
        var ann = Account.Register(service, "ann");
        // One session serves every round, since a failed finish must leave the battle unfinished.
        string session = ann.StartStage().session;
        var before = Saves.Dump(service);

        int failures = 0;
        while (true)
        {
            // The same seed makes each round draw the same items, so the number of writes does not
            // vary between rounds.
            WeightedRandomizer.Seed(1);
            writesUntilFailure = failures;
            var result = request switch
            {
                "registration" => Account.Ask<PlayerResult>(done => service.DoRegister("bob", "secret", done)),
                "stage win" => ann.FinishStage(session),
                _ => ann.OpenBox(pack: 1),
            };
            // Not below zero means that the request ended before the failing write was reached, so
            // it must have succeeded, and failures now equals its number of writes.
            if (writesUntilFailure >= 0)
            {
                result.Succeeded();
                break;
            }
            failures++;
            Assert.Equal(GameServiceErrorCode.UNKNOW, result.error);
            // The next request would commit whatever the failed one had left pending.
            Assert.Equal(1000, ann.Gold);
            Assert.Equal(before, Saves.Dump(service));
        }

        // The lower bound shows that the hook really saw the writes; without it, a request that
        // never met a failure would pass.
        Assert.InRange(failures, 11, 99);
        Assert.Equal(failures, host.LoggedErrors.Count(error => error.Contains("The disk is full.")));
        Assert.NotEqual(before, Saves.Dump(service));
    }

    [Theory, InlineData(Store.SQLite), InlineData(Store.Document)]
    public void A_completion_runs_after_the_commit_and_outside_the_request(Store store)
    {
        var service = Saves.Open(store, SavePath);
        World.Add(new SceneObject("Service")).Add(service);
        var ann = Account.Register(service, "ann");
        int completions = 0;

        Assert.Throws<FormatException>(() => service.DoConvertHardCurrency(ann.Id, ann.Token, 1, _ =>
        {
            completions++;
            // A request made from within the completion must succeed, so the first one has to be
            // over by then.
            ann.Convert(2).Succeeded();
            throw new FormatException("A fault in the screen that asked.");
        }));

        service.Close();
        // One and two gems spent leave 97 of 100, read after Close and so from the file. The fault
        // neither undid the conversion nor caused a second completion.
        Assert.Equal((1, 97), (completions, ann.Gems));
    }
}
