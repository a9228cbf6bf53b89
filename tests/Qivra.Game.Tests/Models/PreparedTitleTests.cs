using Qivra.Content.Models;
using Qivra.Content.Scenes;
using Qivra.Content.Templates;

namespace Qivra.Game.Tests.Models;

/// <summary>
/// The program sculpts the title's models on another thread while its first frames are drawn, and the other models once
/// the title is shown. The sculpting is held at a gate, so that each test meets it at the same point in every run.
/// </summary>
public sealed class PreparedTitleTests : IDisposable
{
    // Only a guard against a hang: a gate opened in the right order never waits this long.
    private static readonly TimeSpan Guard = TimeSpan.FromMinutes(1);

    private readonly AssetCatalogue assets = GameContent.Load().Assets;

    // A test that fails with its gate shut must not leave the sculpting held for the tests after it.
    public void Dispose()
    {
        (Sculpting.Gate as IDisposable)?.Dispose();
        Sculpting.Gate = null;
    }

    [Fact]
    public async Task A_title_that_asks_for_a_hero_being_sculpted_waits_for_it_and_shows_one_set_of_meshes()
    {
        var gate = new MeetsTheTitle();
        Sculpting.Gate = gate;
        var sculpting = LoginScene.Prepare();
        Assert.True(gate.HasBegun.Wait(Guard), "The first hero was never begun.");

        using var game = new GameHost();
        Assert.True(gate.TitleWaited, "The title did not meet the hero while it was being sculpted.");
        AssertShowsOneSetOfMeshes();

        await sculpting.WaitAsync(Guard);
        Assert.Empty(game.LoggedErrors);
        AssertShowsOneSetOfMeshes();
    }

    [Fact]
    public async Task A_screen_that_needs_models_before_they_are_sculpted_makes_them_itself_and_the_sculpting_keeps_them()
    {
        var gate = new HeldShut();
        Sculpting.Gate = gate;
        var sculpting = LoginScene.Prepare();

        using var game = new GameHost();
        Assert.False(sculpting.IsCompleted);
        AssertShowsOneSetOfMeshes();
        // A foe is not on the title, and is not sculpted yet either.
        var titled = GameInstance.GameDatabase.startCharacters.Select(hero => hero.model!.Name);
        var foe = assets.Get<Template>(AssetKind.Model, assets.Names(AssetKind.Model).Except(titled).Last());
        var early = Meshes(foe.Build());
        Assert.NotEmpty(early);
        Assert.All(early, Assert.NotNull);

        gate.Open.Set();
        await sculpting.WaitAsync(Guard);
        Assert.Empty(game.LoggedErrors);
        Assert.Equal(early, Meshes(foe.Build()));
        AssertShowsOneSetOfMeshes();
    }

    [Fact]
    public async Task A_model_whose_sculpting_fails_ahead_is_logged_and_made_when_the_title_asks_for_it()
    {
        var failure = new TaskCompletionSource<LogEntry>(TaskCreationOptions.RunContinuationsAsynchronously);
        void Watch(LogEntry entry) => failure.TrySetResult(entry);
        Log.Written += Watch;
        try
        {
            Sculpting.Gate = new FailsOnce();
            var sculpting = LoginScene.Prepare();
            var logged = await failure.Task.WaitAsync(Guard);
            string first = GameContent.Current.Database.startCharacters[0].model!.Name;
            Assert.Equal(LogLevel.Error, logged.Level);
            Assert.Contains($"sculpting the Model \"{first}\"", logged.Message, StringComparison.Ordinal);
            Assert.IsType<InvalidOperationException>(logged.Exception);

            using var game = new GameHost();
            AssertShowsOneSetOfMeshes();
            await sculpting.WaitAsync(Guard);
        }
        finally
        {
            Log.Written -= Watch;
        }
    }

    /// <summary>Each walker on the title has its meshes, and they are those that every later copy of its hero gets.</summary>
    private void AssertShowsOneSetOfMeshes()
    {
        var heroes = GameInstance.GameDatabase.startCharacters;
        var walkers = World.FindAll<CharacterEntity>();
        Assert.Equal(heroes.Count, walkers.Count);
        foreach (var (walker, hero) in walkers.Zip(heroes))
        {
            var shown = Meshes(walker.SceneObject);
            Assert.NotEmpty(shown);
            Assert.All(shown, Assert.NotNull);
            Assert.Equal(Meshes(Props.Actor(hero)!.SceneObject), shown);
        }

        var landscape = assets.Get<EnvironmentData>(AssetKind.Scenery, "meadow").environmentObjects;
        var sculpted = landscape.SelectMany(tile => Meshes(tile.Build())).ToHashSet();
        var tiles = World.FindAll<EnvironmentObject>().SelectMany(tile => Meshes(tile.SceneObject)).ToList();
        Assert.NotEmpty(tiles);
        Assert.All(tiles, mesh => Assert.Contains(mesh, sculpted));
    }

    private static List<Mesh?> Meshes(SceneObject model) =>
        model.GetAllInChildren<MeshRenderer>(includeInactive: true).ConvertAll(skin => skin.Mesh);

    /// <summary>Holds the first model that the sculpting begins until the title asks for it too.</summary>
    private sealed class MeetsTheTitle : SculptingGate, IDisposable
    {
        private readonly ManualResetEventSlim asked = new();
        private int begun;

        public ManualResetEventSlim HasBegun { get; } = new();
        public bool TitleWaited => asked.IsSet;

        public override void Begun()
        {
            if (Interlocked.Increment(ref begun) != 1)
                return;
            HasBegun.Set();
            asked.Wait(Guard);
        }

        public override void Waiting() => asked.Set();

        public void Dispose() => asked.Set();
    }

    /// <summary>Holds the sculpting before its first model until the test opens it.</summary>
    private sealed class HeldShut : SculptingGate, IDisposable
    {
        public ManualResetEventSlim Open { get; } = new();

        public override void Before(AssetKind kind, string name) => Open.Wait(Guard);

        public void Dispose() => Open.Set();
    }

    /// <summary>Fails the first model that the sculpting begins, as a fault in sculpting it would.</summary>
    private sealed class FailsOnce : SculptingGate
    {
        private int begun;

        public override void Begun()
        {
            if (Interlocked.Increment(ref begun) == 1)
                throw new InvalidOperationException("A part cannot be shaped.");
        }
    }
}
