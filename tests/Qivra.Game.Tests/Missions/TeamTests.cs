/*
 * Edits formations on the team screen and checks them in three places: the slots, the heroes
 * standing in the scene and the state after a restart. `Team` reads the slots and `Camp` the
 * scene, both by position. A tap on a slot depends on whether a hero has been picked before: with
 * a pick it places him, without one it empties the slot.
 */
namespace Qivra.Game.Tests.Missions;

public sealed class TeamTests : MissionTest
{
    /// <summary>
    /// Free places are left out here, so each hero carries his position, as in "0:lumi 2:bram".
    /// </summary>
    private static string Camp => string.Join(' ',
        World.Find<BaseGamePlayFormation>()!.Characters.Select(place => $"{place.Key}:{place.Value.Item!.dataId}"));

    [Fact]
    public void Heroes_are_placed_swapped_and_taken_out_and_the_camp_and_the_save_follow()
    {
        foreach (string hero in new[] { "wren", "maris", "torv", "aurel", "sable", "vesper", "cinder", "wolf" })
            game.Grant(hero);
        game.Tap("TEXT_MENU_TEAM");
        Assert.Equal("bram kira lumi - -", Team);

        Place("aurel", 4);
        Screenshots.Save("team.png");
        // Place 2 is taken by lumi, so the two change places and she goes to 0.
        Place("bram", 2);
        Assert.Equal("lumi kira bram - aurel", Team);
        // Nobody is picked, so the first tap takes kira out and the second, on a free place, does
        // nothing.
        TapSlot(1);
        TapSlot(3);
        Assert.Equal("lumi - bram - aurel", Team);
        Assert.Contains(
            BaseGamePlayManager.TeamFor(EBattleType.Stage).Sum(hero => hero.BattlePoint).Grouped(), game.VisibleTexts());

        game.Tap("TEXT_TEAM_DONE");
        Assert.Equal("0:lumi 2:bram 4:aurel", Camp);
        game.RestartIntoLobby();
        Assert.Equal("0:lumi 2:bram 4:aurel", Camp);
    }

    [Fact]
    public void A_double_click_on_a_place_leaves_the_picked_hero_there()
    {
        game.Tap("TEXT_MENU_TEAM");
        game.Click(Candidate("kira"));

        // The first click uses up the pick; the second must not count as a tap that takes the hero
        // out again.
        game.DoubleClick(game.Find<UIFormation>().UIFormationSlots[4]);

        Assert.Equal("bram - lumi - kira", Team);
    }

    [Fact]
    public void Closing_the_screen_places_the_stage_team_in_the_scene_that_it_was_given()
    {
        var camp = World.Find<BaseGamePlayFormation>()!;
        game.Tap("TEXT_MENU_TEAM");
        var screen = game.Find<UIFormationManager>();
        screen.characterFormation = camp;
        TapSlot(1);

        screen.Hide();

        // Slot 1 was emptied, which leaves positions 0 and 2 of the starting three.
        Assert.Equal([0, 2], camp.Characters.Keys.Order());
    }

    [Fact]
    public void Each_kind_remembers_its_own_formation()
    {
        game.Tap("TEXT_MENU_TEAM", "B");
        Place("kira", 0);
        game.Tap("TEXT_MENU_ARENA", "C");
        Place("lumi", 1);

        game.RestartIntoLobby();

        // The camp shows the stage team, so the arena's choice of C must not reach it.
        Assert.Equal("0:kira", Camp);
        game.Tap("TEXT_MENU_TEAM");
        Assert.Equal("kira - - - -", Team);
        game.Tap("TEXT_MENU_ARENA");
        Assert.Equal(("- lumi - - -", "ARENA_FORMATION_C"), (Team, game.Me.selectedArenaFormation));
    }

    [Fact]
    public void A_pick_follows_to_another_formation_but_does_not_outlast_the_screen()
    {
        game.Tap("TEXT_MENU_TEAM");
        game.Click(Candidate("kira"));
        game.Tap("B");
        game.AssertSees("TEXT_TEAM_TAP_PLACE");
        Screenshots.Save("team-picking.png");

        game.Tap("Back", "TEXT_MENU_TEAM");
        Assert.False(game.Sees(TextOf("TEXT_TEAM_TAP_PLACE")));
        // Formation B is still selected and empty; had the pick survived, kira would now stand in
        // place 0.
        TapSlot(0);

        Assert.Equal("- - - - -", Team);
    }

    [Fact]
    public void A_hero_who_has_grown_since_the_last_visit_counts_in_full()
    {
        game.Tap("TEXT_MENU_TEAM");
        int before = game.Find<UIFormation>().TeamBattlePoint;
        game.Tap("Back");

        Muster(level: 10, "bram");
        game.Tap("TEXT_MENU_TEAM");

        Assert.True(game.Find<UIFormation>().TeamBattlePoint > before);
    }
}
