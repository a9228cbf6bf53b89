/*
 * Plays the arena through its screens, from the names on the team's plates to whole duels. The
 * tests start in the lobby, reach the arena by its menu button and read what is on the screen,
 * while the database supplies the expected titles, opponents and scores. Duels go through `Duel`,
 * which expects the arena to be open and leaves it open again, so that several can follow one
 * another.
 */
using Qivra.Game.Tests.Roster;

namespace Qivra.Game.Tests.Missions;

public sealed class ArenaTests : MissionTest
{
    [Theory]
    [InlineData("ENG"), InlineData("JPN")]
    public void Every_hero_is_named_by_its_whole_title_on_the_narrow_plates_of_the_arena_team(string language)
    {
        // The language is switched first, so that the titles are sorted, shown and compared while
        // it is in force.
        game.Tap("Settings", language, "Close");
        // Every hero that a player can come to own, the longest titles first, so that no short one lends its room.
        var heroes = Database.Items.Values.OfType<CharacterItem>().Where(CanBeOwned).OrderByDescending(hero => hero.Title.Length).ToList();
        // Five heroes fill the team at a time; the last group may be smaller, as twelve heroes
        // would make groups of 5, 5 and 2.
        foreach (var five in heroes.Chunk(5))
        {
            foreach (var (position, hero) in five.Index())
            {
                // The grant has to come first: the formation takes the id of an owned item, not of
                // the hero's data, and `Last` throws when the player owns no such item.
                game.Grant(hero.Id);
                GameInstance.GameService.SetFormation(
                    PlayerItem.DataMap.Values.Last(item => item.dataId == hero.Id).id, game.Me.selectedArenaFormation,
                    position, GameInstance.Singleton.OnGameServiceFormationListResult, Assert.Fail);
            }
            game.Tap("TEXT_MENU_ARENA");

            var plates = game.Find<UIArenaPreparation>().uiCurrentFormation!.UIFormationSlots.Where(slot => !slot.IsEmpty())
                .Select(slot => (slot.data!.CharacterData!, slot.textTitle!)).ToList();
            // Only a subset is asked for, because a short last group overwrites just the first
            // places and the others still hold heroes of the group before.
            Assert.Subset(plates.Select(plate => plate.Item1.Id).ToHashSet(), five.Select(hero => hero.Id).ToHashSet());
            foreach (var (hero, label) in plates)
            {
                Assert.True(game.IsVisible(label.SceneObject));
                Assert.Equal(hero.Title, label.Text);
                // A label can hide a lack of room by shrinking its font instead of cutting the
                // text, so both count as failures.
                Assert.False(label.IsTruncated || label.FittedFontSize < label.FontSize, $"{label.Text} is cut or shrunk");
            }
            game.Tap("Back");
        }

        // A hero counts if he is a starter, comes from a loot box, or is what another ownable hero
        // evolves into. The last case recurses down the chain, so an evolved form is ownable
        // through its first form; it relies on evolutions not running in a circle.
        static bool CanBeOwned(CharacterItem hero) =>
            Database.startCharacters.Contains(hero) || Database.lootBoxes.Exists(box => box.lootboxRewards.Exists(reward => reward.Id == hero.Id))
            || Database.Items.Values.OfType<CharacterItem>().Any(other => other.evolveInfo?.evolveItem == hero && CanBeOwned(other));
    }

    /// <summary>The arena team's plates, the team screen and the portrait in its list all show the form he has now.</summary>
    [Theory]
    [InlineData("ENG"), InlineData("JPN")]
    public void An_evolved_hero_is_named_by_his_new_title_in_the_arena_before_and_after_an_edit_and_a_restart(string language)
    {
        game.Tap("Settings", language, "Close", RosterHands.Heroes);
        game.Pick("bram");
        game.RaiseToTopLevel();
        game.GrantWhatEvolves("bram");
        game.Tap("Back", RosterHands.Heroes);
        game.Pick("bram");
        game.Tap(RosterHands.Evolve);
        game.Click(game.Find<UIItemEvolve>().evolveButton!.SceneObject);
        game.FinishAnimation();
        var (bram, warden) = (Database.Items["bram"], Database.Items["bram_evolved"]);
        game.Tap("Back", "TEXT_MENU_ARENA");

        AssertNamed(game.Find<UIArenaPreparation>().uiCurrentFormation!);
        Screenshots.Save($"arena-evolved-{language}.png");
        Screenshots.Save($"arena-evolved-{language}-960.png", 960, 540);
        game.Tap("TEXT_TEAM_EDIT");
        AssertNamed(game.Find<UIFormationManager>().SelectedFormation.uiFormation!);
        Assert.Same(warden.icon, Candidate("bram_evolved").imageIcon!.Sprite);
        // Without this the check above would prove nothing, since a shared icon would match the
        // old form as well.
        Assert.NotSame(bram.icon, warden.icon);
        Screenshots.Save($"team-evolved-{language}.png");
        Screenshots.Save($"team-evolved-{language}-960.png", 960, 540);
        game.Tap("TEXT_TEAM_DONE");
        AssertNamed(game.Find<UIArenaPreparation>().uiCurrentFormation!);

        // After the restart the evolved form has to come from what was saved, not from screens
        // still in memory.
        game.RestartIntoLobby();
        game.Tap("TEXT_MENU_ARENA");
        AssertNamed(game.Find<UIArenaPreparation>().uiCurrentFormation!);

        void AssertNamed(UIFormation team)
        {
            // `Single` fails both when the evolved hero has lost his place and when he stands in
            // two.
            var plate = Assert.Single(team.UIFormationSlots, slot => slot.data?.dataId == warden.Id).textTitle!;
            Assert.True(game.IsVisible(plate.SceneObject));
            Assert.Equal(warden.Title, plate.Text);
            Assert.False(plate.IsTruncated);
            Assert.DoesNotContain(bram.Title, game.VisibleTexts());
        }
    }

    [Theory]
    [InlineData("ENG"), InlineData("JPN")]
    public void An_opponents_card_tells_the_players_level_from_the_level_of_its_hero(string language)
    {
        game.Tap("Settings", language, "Close", "TEXT_MENU_ARENA");
        // Entries without a player id or a main character are left out, as they have no two levels
        // to compare.
        var card = game.FindAll<UIPlayer>(shown => shown.data?.id is { Length: > 0 } && shown.uiMainCharacter?.data is not null)
            .First();
        // The visible labels are joined without a gap, so a caption and its number match even if
        // they are separate labels.
        string said = string.Concat(card.SceneObject.GetAllInChildren<Label>().Where(label => game.IsVisible(label.SceneObject))
            .Select(label => label.Text));

        Assert.Contains(TextOf("TEXT_PLAYER_LEVEL_SHORT") + card.data!.Level, said);
        Assert.Contains(TextOf("TEXT_LEVEL_SHORT") + card.uiMainCharacter!.data!.Level, said);
    }

    [Fact]
    public void A_duel_needs_an_opponent_and_a_team_and_its_outcome_moves_the_score()
    {
        int tickets = PlayerStamina.ArenaStamina!.amount;
        game.Tap("TEXT_MENU_ARENA", "TEXT_ARENA_DUEL");
        game.AssertSees("TEXT_ARENA_PICK_FIRST");
        // Formation B has nobody in it, so the next attempt gets past the missing opponent and
        // stops at the empty team instead.
        game.Tap("TEXT_OK", "TEXT_TEAM_EDIT", "B", "TEXT_TEAM_DONE");
        ChooseOpponent(0);
        game.Tap("TEXT_ARENA_DUEL");
        game.AssertSees("TEXT_TEAM_EMPTY_QUESTION");
        game.Tap("TEXT_YES");
        Place("kira", 0);
        Place("bram", 1);
        Place("lumi", 2);
        game.Tap("TEXT_TEAM_DONE");

        Duel(opponent: 0, toWin: true);
        Assert.True(game.Sees($"{Database.arenaWinScoreIncrease}/"));
        // This choice only serves the screenshot; `Duel` makes its own.
        ChooseOpponent(1);
        Screenshots.Save("arena.png");
        Duel(opponent: 2, toWin: false);

        Assert.True(game.Sees($"{Database.arenaWinScoreIncrease - Database.arenaLoseScoreDecrease}/"));
        // Two duels cost two tickets; the two attempts that were turned back cost none.
        Assert.Equal(tickets - 2, PlayerStamina.ArenaStamina.amount);
    }

    private Player ChooseOpponent(int index)
    {
        var opponent = game.Find<UIArenaOpponentList>().UIEntries.Values.ElementAt(index).data!;
        game.Tap(opponent.profileName);
        return opponent;
    }

    /// <summary>
    /// Starts and ends on the arena screen. The number of foes is compared with the rival's own
    /// arena team, which shows that the battle is against the chosen opponent's line-up.
    /// </summary>
    private void Duel(int opponent, bool toWin)
    {
        var rival = Database.FakePlayers[ChooseOpponent(opponent).id];
        StartBy("TEXT_ARENA_DUEL");
        Assert.Equal(rival.arenaCharacters.Count, Foes.Count);
        Decide(toWin, Battle.uiArenaResult);
        GoHome();
        game.Tap("TEXT_MENU_ARENA");
    }
}
