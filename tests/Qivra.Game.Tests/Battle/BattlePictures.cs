/*
 * Plays two battles up to chosen moments and saves a picture of each, checking on the way that
 * panels and gauges can be seen. Both tests open the stage, muster the team and only then enter.
 * The first gives its commands by tapping foes; the second lets automatic play reach the boss,
 * then forces a defeat and a victory. The helpers read the stat panels of living fighters only.
 */
namespace Qivra.Game.Tests.Battle;

public sealed class BattlePictures : BattleTest
{
    [Fact]
    public void A_full_field_is_drawn_with_everybody_on_the_screen()
    {
        Open("meadow_5");
        Muster(7, "bram", "kira", "wren", "lumi", "cinder");
        Enter("meadow_5", new Player { mainCharacter = "aurel", isFriend = true });
        bool sawCloseIn = false;
        while (Battle.ActiveCharacter!.Item!.dataId != "cinder")
        {
            // Going for the foe with the most hit points spreads the damage instead of felling one
            // foe after another.
            Tap(Foes.Where(foe => foe.IsAlive).MaxBy(foe => foe.Hp)!);
            // A fighter who closes in for a strike keeps its panel off its target's.
            while (Battle.CharacterAwaitingCommand is null && !Battle.IsEnding)
            {
                game.Step();
                AssertPanelsApart();
                // A shift other than zero means that a panel has been moved aside; only the first
                // such frame is saved.
                if (!sawCloseIn && Panels().Any(panel => panel.GetRect().Shift != Vector2.Zero))
                {
                    Screenshots.Save("battle-close-in.png");
                    sawCloseIn = true;
                }
            }
            AwaitCommand();
        }
        // Without this, the test could pass without a panel ever having had to move.
        Assert.True(sawCloseIn);
        game.Click(Battle.uiCharacterActionManager.UICharacterSkills[1]);
        game.StepSeconds(1);
        Screenshots.Save("battle-command.png");
        AssertGaugesAreClear();

        Tap(Foes.First(foe => foe.IsAlive));
        game.WaitUntil(() => World.Find<UICombatText>() is not null);
        game.StepSeconds(0.2f);
        Screenshots.Save("battle-skill.png");
    }

    [Fact]
    public void A_boss_a_defeat_and_a_victory_are_drawn()
    {
        Open("meadow_6");
        Muster(9, "bram", "kira", "vesper", "lumi", "maris");
        // Set before the battle starts, as Enter waits for a command unless the battle is on
        // automatic play.
        Prefs.SetInt(BaseGameService.AutoPlayKey, 1);
        Enter("meadow_6");
        game.WaitUntil(() => Battle.CurrentWave == 3 && Foes[0].Hp < Foes[0].MaxHp * 0.9f, seconds: 300);
        game.StepSeconds(0.15f);
        Screenshots.Save("battle-boss.png");
        Screenshots.Save("battle-boss-small.png", 960, 540);
        Assert.True(game.Sees(Foes[0].Item!.ItemData!.Title));

        // A boss who stood taller would still have its level clear of the boss's gauge along the top.
        var boss = Foes[0];
        var gauge = World.Find<UIBattleAnnouncer>()!.uiBoss!.GetRect();
        var home = boss.Transform.Position;
        // The panel follows its fighter only when the game steps, so the boss is raised, stepped
        // once, measured and put back.
        boss.Transform.Position = home + Vector3.UnitY * 2.5f;
        game.Step();
        var level = boss.uiCharacterStats!.characterStatsRoot!.GetRect().ScreenBounds;
        Assert.True(level.Max.Y <= gauge.ScreenBounds.Min.Y, $"{level} is under the boss's gauge {gauge.ScreenBounds}");
        boss.Transform.Position = home;
        game.Step();

        // With automatic play off the battle stops at a command, a settled moment to decide it
        // from.
        Battle.IsAutoPlay = false;
        AwaitCommand();
        Decide(toWin: false, Battle.uiLose);
        Screenshots.Save("defeat.png");
        // Reviving carries on the same battle, so one fight gives both the defeat and the victory.
        game.Tap("TEXT_BATTLE_REVIVE");
        AwaitCommand();
        Decide(toWin: true, Battle.uiWin);
        game.StepSeconds(2);
        Screenshots.Save("victory.png");
    }

    private List<SceneObject> Panels() =>
        [.. Heroes.Concat(Foes).Where(fighter => fighter.IsAlive).Select(fighter => fighter.uiCharacterStats!.SceneObject)];

    private void AssertPanelsApart()
    {
        var boxes = Heroes.Concat(Foes).Where(fighter => fighter.IsAlive)
            .Select(fighter => fighter.uiCharacterStats!.characterStatsRoot!.GetRect().ScreenBounds).ToList();
        // Each pair is compared once. The comparisons are strict, so boxes that only touch, such
        // as 0 to 10 and 10 to 20, count as apart.
        for (int i = 0; i < boxes.Count; i++)
            for (int j = i + 1; j < boxes.Count; j++)
                Assert.False(boxes[i].Min.X < boxes[j].Max.X && boxes[j].Min.X < boxes[i].Max.X
                    && boxes[i].Min.Y < boxes[j].Max.Y && boxes[j].Min.Y < boxes[i].Max.Y, $"{boxes[i]} covers {boxes[j]}");
    }

    private void AssertGaugesAreClear()
    {
        var gauges = Heroes.Concat(Foes).Where(fighter => fighter.IsAlive)
            .Select(fighter => fighter.uiCharacterStats!.imageHpGage!.Rect.ScreenBounds);
        // A gauge is clear when it lies between the screen's left and right edges and the raycast
        // finds no widget over its centre.
        Assert.All(gauges, gauge => Assert.True(
            gauge.Min.X > 0 && gauge.Max.X < Screen.Width && WidgetRaycast.Top(gauge.Center) is null,
            $"{gauge} is out of sight"));
    }
}
