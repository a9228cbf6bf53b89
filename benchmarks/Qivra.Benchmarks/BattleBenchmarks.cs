using Qivra.Content.Scenes;
using static Qivra.Benchmarks.Measuring;

namespace Qivra.Benchmarks;

internal static class BattleBenchmarks
{
    private const int Frames = 1200, EarlyBattles = 5, AllBattles = 50;
    private const string Helper = "aurel_evolved";

    private static readonly string[] Team = ["bram_evolved", "kira_evolved", "sable_evolved", "maris_evolved", "cinder_evolved"];

    private static GamePlayManager Battle => GamePlayManager.Current!;
    private static IEnumerable<Stage> Stages => GameInstance.GameDatabase.Stages.Values.OfType<Stage>();

    public static Comparison Frame() => new(PlayFullestBattle().Select(frame => frame.Milliseconds).Percentile(95), FrameBudget);

    public static Comparison Memory() => new(PlayFullestBattle().Max(frame => frame.Megabytes), EmptyWindow.Megabytes(), "MB");

    /// <summary>Goes from the lobby to the same stage and back, again and again. Every tenth frame is drawn.</summary>
    public static Comparison Leak()
    {
        using var window = new GameWindow();
        using var game = NewGame();
        int frame = 0;
        game.FramesPerSecond = 20;
        game.Draw = () =>
        {
            if (frame++ % 10 == 0)
                window.Draw();
        };
        var heaps = Repeat(AllBattles, () =>
        {
            Enter(game, Stages.First());
            game.WaitUntil(Battle.uiWin.IsVisible, seconds: 600);
            game.Tap("TEXT_BATTLE_HOME");
            game.AwaitScene(ManageScene.Name);
            GC.Collect();
            GC.WaitForPendingFinalizers();
            return GC.GetTotalMemory(forceFullCollection: true) / Megabyte;
        });
        return new(heaps[AllBattles - 1], heaps[EarlyBattles - 1], "MB");
    }

    /// <summary>Five heroes and a helper against the largest wave there is, on automatic play, and nobody falls.</summary>
    private static List<(double Milliseconds, double Megabytes)> PlayFullestBattle()
    {
        using var window = new GameWindow();
        using var game = NewGame(window.Draw);
        var (stage, wave, _) = Stages
            .SelectMany(stage => stage.waves.Select((wave, index) => (stage, Number: index + 1, wave.foes.Count)))
            .MaxBy(wave => wave.Count);
        game.Draw = null;
        Enter(game, stage);
        game.WaitUntil(() => Battle.CurrentWave == wave && Battle.ActiveCharacter is not null, seconds: 600);

        game.Draw = window.Draw;
        List<CharacterEntity> fighters = [.. Battle.playerFormation.Fighters, .. Battle.foeFormation.Fighters];
        var frames = Repeat(Frames, () =>
        {
            fighters.ForEach(fighter => fighter.Hp = fighter.MaxHp);
            return (Milliseconds(() => game.Step()), ResidentMegabytes);
        });
        Assert.All(fighters, fighter => Assert.True(fighter.IsAlive, $"{fighter} fell, so the field was not full."));
        return frames;
    }

    private static GameHost NewGame(Action? draw = null)
    {
        var game = new GameHost { Draw = draw }.EnterLobby();
        Prefs.SetInt(BaseGameService.AutoPlayKey, 1);
        foreach (var (position, id) in Team.Index())
        {
            game.Grant(id);
            GameInstance.GameService.SetFormation(
                PlayerItem.DataMap.Values.First(item => item.dataId == id).id, game.Me.selectedFormation, position,
                GameInstance.Singleton.OnGameServiceFormationListResult, Assert.Fail);
        }
        foreach (var stage in Stages)
            game.Stored(service => service.HelperClearStage(new(), game.Me, stage, 1));
        return game;
    }

    // The days that pass bring the stamina back.
    private static void Enter(GameHost game, Stage stage)
    {
        do
            game.WallClock.Advance(TimeSpan.FromDays(1));
        while (!Core.Offline.OfflineGameService.IsStageAvailable(stage));
        int level = stage.GetCharacters().Max(foe => foe.Level);
        foreach (var hero in PlayerItem.DataMap.Values.Where(item => Team.Contains(item.dataId)))
            hero.Exp = hero.CharacterData!.ExpAtLevel(level);
        BaseGamePlayManager.StartStage(stage, new Player { mainCharacter = Helper, isFriend = true });
        game.AwaitScene(BattleScene.Name);
    }
}
