using Qivra.Content.Scenes;
using static Qivra.Benchmarks.Measuring;

namespace Qivra.Benchmarks;

internal static class BattleBenchmarks
{
    private const int Frames = 1200, ScaleFrames = 600, DrawFrames = 120, ScaleRuns = 2, EarlyBattles = 5, AllBattles = 50;
    private const string Helper = "aurel_evolved", Fullest = "fullest", Duel = "duel";

    private static readonly string[] Team = ["bram_evolved", "kira_evolved", "sable_evolved", "maris_evolved", "cinder_evolved"];

    private static GamePlayManager Battle => GamePlayManager.Current!;
    private static IEnumerable<Stage> Stages => GameInstance.GameDatabase.Stages.Values.OfType<Stage>();

    /// <summary>Each battle has a process to itself, and the two take turns.</summary>
    public static Comparison Scale() =>
        InTurns(ScaleRuns, () => Child.FigureOf(Child.Battle, Fullest), () => Child.FigureOf(Child.Battle, Duel));

    /// <summary>The 95th-percentile frame, in milliseconds, of the fullest battle or of one hero against one foe there.</summary>
    public static double FrameOf(string battle) =>
        Play(isFullest: battle == Fullest, ScaleFrames).Select(frame => frame.Milliseconds).Percentile(95);

    /// <summary>Each battle has a process to itself; the count comes from the renderer and is the same on any machine.</summary>
    public static Comparison Draws() =>
        new(Child.FigureOf(Child.BattleDraws, Fullest), Child.FigureOf(Child.BattleDraws, Duel), "draws");

    /// <summary>The median number of draw calls in a frame of the fullest battle or of one hero against one foe there.</summary>
    public static double DrawsOf(string battle) =>
        Play(isFullest: battle == Fullest, DrawFrames).Select(frame => (double)frame.Draws).Median();

    public static Comparison Memory() =>
        new(Play(isFullest: true, Frames).Max(frame => frame.Megabytes), EmptyWindow.Megabytes(), "MB");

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
            Enter(game, Stages.First(), new Player { mainCharacter = Helper, isFriend = true });
            game.WaitUntil(Battle.uiWin.IsVisible, seconds: 600);
            game.Tap("TEXT_BATTLE_HOME");
            game.AwaitScene(ManageScene.Name);
            GC.Collect();
            GC.WaitForPendingFinalizers();
            return GC.GetTotalMemory(forceFullCollection: true) / Megabyte;
        });
        return new(heaps[AllBattles - 1], heaps[EarlyBattles - 1], "MB");
    }

    /// <summary>
    /// Five heroes and a helper against the largest wave there is, on automatic play, and nobody falls; or, on the same
    /// stage, one hero alone against the first foe of that wave.
    /// </summary>
    private static List<(double Milliseconds, double Megabytes, int Draws)> Play(bool isFullest, int frames)
    {
        using var window = new GameWindow();
        using var game = NewGame(window.Draw, heroes: isFullest ? Team.Length : 1);
        var (stage, wave) = Stages
            .SelectMany(stage => stage.waves.Select((wave, index) => (stage, Number: index + 1)))
            .MaxBy(wave => wave.stage.waves[wave.Number - 1].foes.Count);
        if (!isFullest)
        {
            var fullest = stage.waves[wave - 1];
            stage.waves = [fullest with { foes = [fullest.foes[0]] }];
            wave = 1;
        }
        game.Draw = null;
        Enter(game, stage, isFullest ? new Player { mainCharacter = Helper, isFriend = true } : null);
        game.WaitUntil(() => Battle.CurrentWave == wave && Battle.ActiveCharacter is not null, seconds: 600);

        game.Draw = window.Draw;
        List<CharacterEntity> fighters = [.. Battle.playerFormation.Fighters, .. Battle.foeFormation.Fighters];
        Assert.Equal(isFullest ? Team.Length + 1 + stage.waves[wave - 1].foes.Count : 2, fighters.Count);
        var samples = Repeat(frames, () =>
        {
            fighters.ForEach(fighter => fighter.Hp = fighter.MaxHp);
            return (Milliseconds(() => game.Step()), ResidentMegabytes, window.DrawCalls);
        });
        Assert.All(fighters, fighter => Assert.True(fighter.IsAlive, $"{fighter} fell, so the field was not full."));
        return samples;
    }

    /// <summary>A player whose team is the first so many heroes of <see cref="Team"/>, and nobody else.</summary>
    private static GameHost NewGame(Action? draw = null, int heroes = 5)
    {
        var game = new GameHost { Draw = draw }.EnterLobby();
        Prefs.SetInt(BaseGameService.AutoPlayKey, 1);
        for (int position = 0; position < Team.Length; position++)
        {
            string? id = null;
            if (position < heroes)
            {
                game.Grant(Team[position]);
                id = PlayerItem.DataMap.Values.First(item => item.dataId == Team[position]).id;
            }
            GameInstance.GameService.SetFormation(id, game.Me.selectedFormation, position,
                GameInstance.Singleton.OnGameServiceFormationListResult, Assert.Fail);
        }
        foreach (var stage in Stages)
            game.Stored(service => service.HelperClearStage(new(), game.Me, stage, 1));
        return game;
    }

    // The days that pass bring the stamina back.
    private static void Enter(GameHost game, Stage stage, Player? helper)
    {
        do
            game.WallClock.Advance(TimeSpan.FromDays(1));
        while (!Core.Offline.OfflineGameService.IsStageAvailable(stage));
        int level = stage.GetCharacters().Max(foe => foe.Level);
        foreach (var hero in PlayerItem.DataMap.Values.Where(item => Team.Contains(item.dataId)))
            hero.Exp = hero.CharacterData!.ExpAtLevel(level);
        BaseGamePlayManager.StartStage(stage, helper);
        game.AwaitScene(BattleScene.Name);
    }
}
