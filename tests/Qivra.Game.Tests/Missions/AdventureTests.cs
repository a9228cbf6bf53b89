/*
 * Plays the adventure mode through its screens: choosing a stage, preparing a team, fighting and
 * returning to see what has opened. Tests tap visible texts or ids through the game driver, enter
 * battles with StartBy or Enter and settle them with Decide. Some write progress or the clock
 * directly to reach a situation without playing up to it. OpenStages and Card read the stage cards
 * on the current screen, so they must be called after the navigation they are to reflect.
 */
using Qivra.Content.Theme;

namespace Qivra.Game.Tests.Missions;

public sealed class AdventureTests : MissionTest
{
    /// <summary>
    /// Evaluated afresh on each read, and judged by whether the card's first unlocked button can
    /// really be clicked, not by a flag in the data.
    /// </summary>
    private List<string> OpenStages =>
    [
        .. from card in game.FindAll<UIStage>()
           where game.CanClick(card.interactableButtonsWhenUnlocked[0])
           select card.data!.Id,
    ];

    [Fact]
    public void A_stage_card_switches_on_what_it_keeps_for_open_stages()
    {
        game.Tap("TEXT_MENU_ADVENTURE");
        var cards = game.FindAll<UIStage>();

        // Each card gets an object of its own, so that one card's switch cannot affect another's.
        // The update is called by hand because the objects are assigned after the cards were
        // built.
        cards.ForEach(card => card.activeObjectsWhenUnlocked = [new SceneObject()]);
        cards.ForEach(card => card.UpdateElementsWhenUnlocked());

        Assert.Equal("meadow_1", Assert.Single(cards, card => card.activeObjectsWhenUnlocked[0].ActiveSelf).data!.Id);
    }

    [Fact]
    public void Three_taps_lead_into_the_first_battle_whose_win_gives_stars_and_opens_the_next_stage()
    {
        game.Tap("TEXT_MENU_ADVENTURE");
        Assert.Equal(["meadow_1"], OpenStages);
        Assert.True(game.Sees("Clear 1-1 first"));
        game.Tap("meadow_1");
        StartBy("TEXT_STAGE_START");
        Assert.Equal(("meadow_1", 3), (Battle.FoughtStage!.Id, Heroes.Count));

        // One hero falls before the win, which costs a star: the card later shows two, and the
        // chapter's count reads 2/18.
        Heroes[^1].Hp = 0;
        Decide(toWin: true, Battle.uiWin);
        GoHome();
        game.Tap("TEXT_MENU_ADVENTURE");

        Assert.Equal(["meadow_1", "meadow_2"], OpenStages);
        Assert.Equal(
            2, Card("meadow_1").SceneObject.GetAllInChildren<Image>().Count(image => image.Sprite == Kit.Art("ui/star")));
        Assert.True(game.Sees("2/18"));
        Screenshots.Save("stages.png");
    }

    [Theory]
    [InlineData(0), InlineData(0.03f), InlineData(0.12f)]
    public void A_double_click_on_the_start_pays_for_one_battle(float secondsApart)
    {
        // Read before the click, so that the final comparison shows the cost being taken exactly
        // once, even when both clicks land in the same frame.
        int stamina = PlayerStamina.StageStamina!.amount;
        game.Tap("TEXT_MENU_ADVENTURE", "meadow_1");

        Enter(() => game.DoubleClick(game.Find("TEXT_STAGE_START"), secondsApart));

        Assert.Equal(stamina - Database.Stages["meadow_1"].requireStamina, PlayerStamina.StageStamina.amount);
    }

    [Fact]
    public void The_preparation_promises_the_medals_of_a_first_clear_only_where_there_are_any()
    {
        // Records meadow_5 as cleared, so that meadow_6 can be opened without playing the stages
        // before it.
        PlayerClearStage.SetData(new() { playerId = game.Me.id, dataId = "meadow_5", bestRating = 3 });
        game.Tap("TEXT_MENU_ADVENTURE", "meadow_6");
        Assert.Equal("20", Assert.Single(Medals()).textAmount!.Text);
        Screenshots.Save("preparation-boss.png");

        game.Tap("Back", "meadow_1");
        Assert.Empty(Medals());

        // A function rather than a stored list, because the tags must be searched again after the
        // preparation changes to another stage.
        List<UICurrency> Medals() => game.FindAll<UICurrency>(tag => tag.data?.dataId == "CLAN_MEDAL");
    }

    /// <summary>A cave's first clear gives gems alone: its preparation and its result name no gold or EXP of 0.</summary>
    [Theory]
    [InlineData("ENG"), InlineData("JPN")]
    public void A_first_clear_names_only_what_it_gives_before_the_battle_and_after_it(string language)
    {
        Open("gold_vault");
        game.RestartIntoLobby();
        game.Tap("Settings", language, "Close", "TEXT_MENU_ADVENTURE", "meadow_1");
        var stage = game.Find<UIStagePreparation>().uiStage!;
        // The meadow stage gives all three rewards and comes first. The same UIStage then shows
        // the vault, so amounts left visible from the earlier stage would be caught.
        Assert.Equal((true, true, true), Promised(stage));
        game.Tap("Back", "TEXT_CHAPTER_CAVERN", "gold_vault");
        var vault = Database.Stages["gold_vault"];
        // Guards the premise: if the vault ever gave gold or EXP, the expectations below would no
        // longer test hidden zeros.
        Assert.Equal((0, 0), (vault.firstClearRewardSoftCurrency, vault.firstClearRewardPlayerExp));

        Assert.Equal((false, true, false), Promised(stage));
        Assert.Equal(vault.firstClearRewardHardCurrency.Grouped(), stage.textFirstClearRewardHardCurrency!.Text);
        Screenshots.Save($"preparation-cave-{language}.png");
        Screenshots.Save($"preparation-cave-{language}-960.png", 960, 540);

        StartBy("TEXT_STAGE_START");
        foreach (var foe in Foes)
            foe.Hp = 0;
        Battle.NotifyEndAction(Battle.ActiveCharacter!);
        AwaitCommand();
        Decide(toWin: true, Battle.uiWin);
        game.StepSeconds(2);
        var win = Battle.uiWin!;
        Assert.True(game.IsVisible(win.firstClearPanelRoot!.SceneObject));
        Assert.Equal(
            (false, true, false),
            (Shows(win.uiFirstClearRewardSoftCurrency!.SceneObject), Shows(win.uiFirstClearRewardHardCurrency!.SceneObject),
                Shows(win.textFirstClearRewardPlayerExp!.SceneObject)));
        // The result must show the same grouped gem amount that the preparation promised.
        Assert.Equal(vault.firstClearRewardHardCurrency.Grouped(), win.uiFirstClearRewardHardCurrency.textAmount!.Text);
        Screenshots.Save($"result-cave-{language}.png");
        Screenshots.Save($"result-cave-{language}-960.png", 960, 540);

        (bool Gold, bool Gems, bool Exp) Promised(UIStage shown) =>
            (Shows(shown.textFirstClearRewardSoftCurrency!.SceneObject), Shows(shown.textFirstClearRewardHardCurrency!.SceneObject),
                Shows(shown.textFirstClearRewardPlayerExp!.SceneObject));

        bool Shows(SceneObject amount) => game.IsVisible(amount);
    }

    [Fact]
    public void The_helper_who_was_chosen_last_joins_the_battle()
    {
        game.Tap("TEXT_MENU_ADVENTURE", "meadow_1");
        var helpers = game.Find<UIHelperList>().UIEntries.Values.Select(card => card.data!).ToList();
        // The second tap replaces the first choice, and only the helper at index 2 may join. The
        // helper stands last among the heroes.
        game.Tap(helpers[0].profileName, helpers[2].profileName);
        Screenshots.Save("preparation.png");

        StartBy("TEXT_STAGE_START");

        Assert.Equal((helpers[2].id, helpers[2].mainCharacter), (BaseGamePlayManager.Helper!.id, Heroes[^1].Item!.dataId));
    }

    [Fact]
    public void An_empty_team_is_said_and_can_be_filled_on_the_way_to_the_battle()
    {
        // Visiting team B selects it, and it has no members, so the preparation starts with an
        // empty team.
        game.Tap("TEXT_MENU_TEAM", "B", "Back", "TEXT_MENU_ADVENTURE", "meadow_1");
        game.AssertSees("TEXT_TEAM_EMPTY");

        game.Tap("TEXT_STAGE_START");
        game.AssertSees("TEXT_TEAM_EMPTY_QUESTION");
        game.Tap("TEXT_YES");
        // Answering yes leads to the team editor instead of the battle, and finishing there
        // returns to the preparation.
        Place("kira", 0);
        game.Tap("TEXT_TEAM_DONE");
        StartBy("TEXT_STAGE_START");

        // Single also shows that nobody else was added to the one hero placed.
        Assert.Equal("kira", Heroes.Single().Item!.dataId);
    }

    [Theory]
    [InlineData(""), InlineData("GONE"), InlineData("ARENA_FORMATION_B")]
    public void A_selection_that_is_no_stage_formation_gives_way_to_the_first(string stored)
    {
        // Team B is selected first, so that falling back to A is a real change and not the state
        // left from the start.
        game.Tap("TEXT_MENU_TEAM", "B", "Back");
        game.Me.selectedFormation = stored;

        game.Tap("TEXT_MENU_ADVENTURE", "meadow_1");

        Assert.Equal("bram kira lumi - -", Team);
        // The replacement is written to the save as well, not only shown on the screen.
        Assert.Equal("STAGE_FORMATION_A", game.Stored(save => save.GetPlayerById(game.Me.id)!.selectedFormation));
    }

    [Fact]
    public void Power_that_equals_the_advice_is_enough_and_one_less_is_not()
    {
        game.Tap("TEXT_MENU_ADVENTURE", "meadow_1");
        var preparation = game.Find<UIStagePreparation>();
        // The advice is set relative to the team's actual power, so the test does not depend on
        // the heroes' numbers.
        int power = preparation.uiCurrentFormation!.TeamBattlePoint;

        Assert.Equal(($"{power}/{power}", Palette.Green), Against(power));
        Assert.Equal(($"{power}/{power + 1}", Palette.Red), Against(power + 1));

        (string, Color) Against(int advised)
        {
            // Swapping in a stage with only an id and an advised power changes nothing else, and
            // the step lets the text and its colour refresh.
            preparation.data = new Stage { id = "trial", recommendBattlePoint = advised };
            game.Step();
            return (preparation.textTeamBattlePointPerRecommend!.Text, preparation.textTeamBattlePointPerRecommend.Color);
        }
    }

    [Fact]
    public void Weekday_stages_open_and_close_with_the_days_without_a_new_sign_in()
    {
        // With both chapters fully cleared, the first frostpeak stage is the only open one on the
        // screen that appears.
        foreach (var stage in Database.Stages.Values.Where(stage => stage.tag is "meadow" or "desert"))
            PlayerClearStage.SetData(new() { playerId = game.Me.id, dataId = stage.Id, bestRating = 3 });
        game.Tap("TEXT_MENU_ADVENTURE");
        Assert.Equal(["frostpeak_1"], OpenStages);

        Assert.Equal(["gold_vault", "ore_seam"], OpenOn(DayOfWeek.Monday));
        Assert.Equal(["scholar_grotto", "prism_depths"], OpenOn(DayOfWeek.Saturday));
        // Saturday opens two of the four cavern stages named here, and the two from Monday now
        // show as closed.
        Assert.Equal(2, game.VisibleTexts().Count(text => text == TextOf("TEXT_STAGE_CLOSED")));
        Assert.Equal(("CAVERN_KEY", 1),
            (Card("prism_depths").uiRequireStamina!.data!.dataId, Card("prism_depths").uiRequireStamina!.data!.amount));
        Screenshots.Save("stages-weekday.png");

        List<string> OpenOn(DayOfWeek day)
        {
            // The clock only moves forward, by at most six days, and not at all if the day already
            // matches.
            while (game.WallClock.GetLocalNow().DayOfWeek != day)
                game.WallClock.Advance(TimeSpan.FromDays(1));
            // Leaving the chapter and coming back rebuilds its cards for the new day, without a
            // restart or sign-in.
            game.Tap("TEXT_CHAPTER_MEADOW", "TEXT_CHAPTER_CAVERN");
            return OpenStages;
        }
    }

    private UIStage Card(string stageId) => game.Find<UIStage>(card => card.data?.Id == stageId);
}
