/*
 * Plays the stages in turn on automatic play, reviving the team after a defeat, and checks that no
 * effect, missile, floating text or stray panel is left. Speed and seed are set before Enter, so
 * that the battle starts with them.
 */
namespace Qivra.Game.Tests.Battle;

public sealed class EveryStageTests : BattleTest
{
    /// <summary>
    /// The team is mustered this many levels above the stage's strongest foe.
    /// </summary>
    private const int TeamSize = 5, LevelsAhead = 2;

    // Each stage gets the next frame rate, speed, seed and handful of heroes, so that together they cover every one of those.
    [Fact]
    public void Every_stage_plays_itself_to_the_end_and_leaves_nothing_behind()
    {
        (int Frames, bool IsFast)[] paces =
            [(30, true), (60, true), (30, false), (144, true), (60, false), (30, true), (144, false)];
        var roster = Database.Items.Values.OfType<CharacterItem>().Where(character => character.category == "hero").ToList();
        game.GrantCurrency("GEM", 100_000);
        Prefs.SetInt(BaseGameService.AutoPlayKey, 1);
        foreach (var (index, stage) in Database.Stages.Values.Index())
        {
            var (frames, isFast) = paces[index % paces.Length];
            game.FramesPerSecond = frames;
            Prefs.SetInt(BaseGameService.SpeedMultiplyKey, isFast ? 1 : 0);
            WeightedRandomizer.Seed(index);
            Open(stage.Id);
            // Each stage takes the next five heroes, starting over at the end of the roster: stage
            // index 1 gets places 5 to 9.
            Muster(
                stage.GetCharacters().Max(foe => foe.Level) + LevelsAhead,
                [.. Enumerable.Range(index * TeamSize, TeamSize).Select(place => roster[place % roster.Count].Id)]);

            Enter(stage.Id);
            WinWithRevives();

            Assert.Equal(Battle.MaxWave, Battle.CurrentWave);
            Assert.Equal(Heroes.Count + Foes.Count, World.FindAll<UICharacterStats>(includeInactive: true).Count);
            // The winners die too, so that their effects must also be gone three seconds later.
            Heroes.ForEach(hero => hero.Dead());
            game.StepSeconds(3);
            Assert.Empty(World.FindAll<Component>(includeInactive: true)
                .FindAll(left => left is GameEffect or Damage or UICombatText));
        }
        // A warning or an error logged during any of the battles fails the run.
        Assert.DoesNotContain(game.Logged, entry => entry.Level != LogLevel.Info);
    }

    private void WinWithRevives()
    {
        // The limit makes a stage that cannot be won fail with its name instead of reviving
        // forever.
        for (int revives = 0; revives < 20; revives++)
        {
            game.WaitUntil(() => Battle.uiWin.IsVisible() || Battle.uiLose.IsVisible(), seconds: 900);
            if (Battle.uiWin.IsVisible())
                return;
            game.Tap("TEXT_BATTLE_REVIVE");
        }
        Assert.Fail($"{Battle.FoughtStage!.Id} was never won.");
    }
}
