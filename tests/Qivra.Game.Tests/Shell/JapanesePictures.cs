/*
 * Walks one running game through the summon, shop, team, achievement and stage screens in Japanese
 * and then through a battle, checking a few strings and saving screenshots on the way. The test is
 * one long sequence: every tap starts from the screen the tap before it left open, and the
 * language is switched just once, near the top. In battle, Act plays turns until ShowsAWait finds
 * a skill that is still waiting; both work on the hero whose command is awaited.
 */
using Qivra.Game.Tests.Battle;
using Qivra.Game.Tests.Shops;

namespace Qivra.Game.Tests.Shell;

/// <summary>The screens whose Japanese is put together from a format, or broken over lines, as a reader sees them.</summary>
public sealed class JapanesePictures : BattleTest
{
    [Fact]
    public void The_texts_with_numbers_in_them_are_drawn_in_Japanese()
    {
        game.Progress("first_win", 1);
        game.Tap("TEXT_MENU_SUMMON");
        Assert.True(game.Sees("Draw ×10"));
        game.Tap("Settings", "JPN", "Close");
        Assert.True(game.Sees("10回召喚"));
        Screenshots.Save("summon-jpn.png");
        game.Tap("Back", "TEXT_MENU_SHOP", "TEXT_SHOP_GEMS");
        Screenshots.Save("shop-gems-jpn.png");
        game.Tap("Back", "TEXT_MENU_TEAM");
        Assert.True(game.Sees(TextOf("TEXT_TEAM_HOW")));
        Screenshots.Save("team-jpn.png");
        game.Tap("TEXT_TEAM_DONE", "TEXT_MENU_ACHIEVEMENTS");
        Assert.True(game.Sees("報酬"));
        Screenshots.Save("achievements-jpn.png");
        game.Tap("Back", "TEXT_MENU_ADVENTURE");
        Assert.True(game.Sees("1-1クリアで解放"));
        Screenshots.Save("stages-jpn.png");
        game.Tap("Back");

        Open("meadow_5");
        Muster(3, "bram", "kira", "lumi");
        Enter("meadow_5");
        // ShowsAWait also clicks the skill it finds, so the loop ends with that skill on show. The
        // limit of 40 turns and the IsEnding check make a battle that never gets there fail
        // instead of running on.
        for (int turn = 0; !ShowsAWait(); turn++)
        {
            Assert.True(turn < 40 && !Battle.IsEnding, "No skill was ever waiting");
            Act();
            AwaitCommand();
        }
        Assert.True(game.Sees("使用まであと"));
        Screenshots.Save("battle-wait-jpn.png");

        while (Battle.CurrentWave < Battle.MaxWave)
        {
            Foes.ForEach(foe => foe.Hp = 0);
            Battle.NotifyEndAction(Battle.ActiveCharacter!);
            AwaitCommand();
        }
        Decide(toWin: true, Battle.uiWin);
        game.StepSeconds(2);
        Screenshots.Save("victory-jpn.png");
        Assert.Empty(game.LoggedErrors);
    }

    // Chooses, as a player would, a skill that has turns to wait.
    private bool ShowsAWait()
    {
        var hero = Battle.CharacterAwaitingCommand!;
        // FindIndex gives -1 when no skill is waiting; passive skills are passed over even if they
        // have turns left.
        int waiting = hero.Skills.FindIndex(skill => skill is CharacterSkill { RemainsTurns: > 0 } waits && !waits.Skill.isPassive);
        if (waiting < 0)
            return false;
        game.Click(Battle.uiCharacterActionManager.UICharacterSkills[waiting]);
        game.StepSeconds(0.5f);
        return true;
    }

    // A skill that is ready and aimed at a foe, else the attack.
    private void Act()
    {
        var hero = Battle.CharacterAwaitingCommand!;
        int ready = hero.Skills.FindIndex(skill =>
            skill is CharacterSkill ready && ready.IsReady() && ready.CastedSkill.usageScope == SkillUsageScope.Enemy);
        // The index of the skill is itself the action; -1, for no fitting skill, becomes the
        // attack.
        hero.SetAction(ready < 0 ? CharacterEntity.ACTION_ATTACK : ready);
        game.Step();
        // A hero who still awaits a command after the step has yet to be given a target.
        if (Battle.CharacterAwaitingCommand == hero)
            Tap(Foes.First(foe => foe.IsAlive));
    }
}
