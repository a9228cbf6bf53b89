/*
 * Covers the level-up and evolution screens from the first pick to what is left in the store. Most
 * tests enter the lobby, grant materials, pick a hero or a piece and tap through the operation,
 * then compare the labels with the stored amounts. Picking a stack that is already picked drops it
 * again, which several tests use to undo a choice. Tests that alter the game database put it back
 * in a finally block, since later tests read the same one.
 */
using static Qivra.Game.Tests.Roster.RosterHands;

namespace Qivra.Game.Tests.Roster;

public sealed class GrowthTests
{
    [Theory]
    [InlineData(Store.Sqlite), InlineData(Store.Document)]
    public void A_hero_is_raised_to_its_top_level_and_evolves_and_is_still_so_after_a_restart(Store store)
    {
        using var game = new GameHost(store).EnterLobby();
        game.Tap(Heroes);
        game.Pick("kira");
        var kira = game.Chosen;
        // At its first level the hero cannot evolve, whatever the player owns.
        Assert.False(game.CanClick(game.Find(Evolve)));

        game.RaiseToTopLevel();

        Assert.Equal((kira.id, kira.MaxLevel), (game.Chosen.id, game.Chosen.Level));
        // Once the top level is reached, the line turns from the level to the materials still
        // missing.
        Assert.True(game.Sees("20/20") && game.Sees("Needed to evolve: Fire Essence ×4, Star Shard ×1"));
        Assert.False(game.Sees("Ready to evolve!"));
        Assert.False(game.CanClick(game.Find(LevelUp)) || game.IsOffered(Evolve));

        game.GrantWhatEvolves("kira");
        game.Tap("Back", Heroes);
        game.Pick("kira");
        Assert.True(game.Sees("Ready to evolve!"));
        // Taken after the grant and before the evolution, so that the price is the only difference
        // expected.
        int gold = game.StoredGold - kira.EvolvePrice;
        game.Tap(Evolve);
        // Whole stacks are picked, and the screen says that only what is needed is spent.
        Assert.True(game.Sees("5/4") && game.Sees("2/1") && game.Sees("Only what is needed is used"));
        game.Tap(Evolve);
        game.FinishAnimation();

        // The stack keeps its id and only its dataId changes, so whatever refers to the hero by id
        // still finds it.
        Assert.Equal((kira.id, "kira_evolved"), (game.Chosen.id, game.Chosen.dataId));
        Assert.Equal(gold.Grouped(), game.HeaderGold);
        game.Tap(Collection);
        Assert.False(game.IsVisible(game.Find<UIUnlockItem>(entry => entry.data == "kira_evolved").lockObject));
        game.Tap("Back", "Back");
        Assert.Contains(World.FindAll<BaseCharacterEntity>(), member => member.Item?.dataId == "kira_evolved");

        game.RestartIntoLobby();
        game.Tap(Heroes);
        Assert.Equal(kira.id, Assert.Single(game.Cards("kira_evolved")).data!.id);
        // Five essences and two shards were picked whole for a need of four and one, so one of
        // each remains.
        Assert.Equal((gold, 1, 1), (game.StoredGold, game.StoredAmount("fire_essence"), game.StoredAmount("star_shard")));
        Assert.Empty(game.LoggedErrors);
    }

    [Fact]
    public void The_chosen_hero_follows_a_bag_that_changes_while_it_is_on_show()
    {
        using var game = new GameHost().EnterLobby();
        game.Tap(Heroes);
        game.Pick("kira");
        game.RaiseToTopLevel();
        game.GrantCurrency("GOLD", game.Chosen.EvolvePrice);
        // Level and gold are there, but the materials are not.
        Assert.False(game.IsOffered(Evolve));

        // A reward arrives, and a stack goes to the peddler from somewhere else.
        game.Grant("fire_essence", 4);
        game.Grant("star_shard", 1);
        // No screen is reopened here: the hero on show has to notice the new stacks by itself.
        game.Step(2);
        Assert.True(game.IsOffered(Evolve) && game.Sees("Ready to evolve!"));
        // Sold straight through the service, past the screen. A refusal would call Assert.Fail and
        // end the test.
        GameInstance.GameService.SellItems(new Dictionary<string, int> { [Owned("star_shard").id] = 1 },
            GameInstance.Singleton.OnGameServiceItemResult, Assert.Fail);
        game.Step(2);

        Assert.False(game.IsOffered(Evolve));
        Assert.True(game.Sees("Needed to evolve: Star Shard ×1"));
        Assert.False(game.Sees("Ready to evolve!"));
    }

    [Fact]
    public void A_level_up_gives_and_charges_what_its_preview_showed()
    {
        using var game = new GameHost().EnterLobby();
        game.Grant("slime");
        var (bram, before) = (Owned("bram"), game.StoredGold);
        // Three potions and one slime make four units. Each costs the level-up price once,
        // whatever experience it gives.
        int exp = 3 * Owned("small_potion").RewardExp + Owned("slime").RewardExp, price = 4 * bram.LevelUpPrice;
        game.Tap(Heroes);
        game.Pick("bram");
        game.Tap(LevelUp);
        var screen = game.Find<UIItemLevelUp>();
        Assert.Equal(["small_potion", "slime"], screen.GetAvailableItems().Values.Select(card => card.data!.dataId));

        game.Pick("small_potion", 3);
        // The warning is about heroes that get used up, so potions alone must not raise it; the
        // slime picked next does.
        Assert.False(game.Sees(GameHost.TextOf("TEXT_ROSTER_USED_UP")));
        game.Pick("slime");
        Assert.True(game.Sees(GameHost.TextOf("TEXT_ROSTER_USED_UP")));
        Assert.Equal((exp, price, price.Grouped()),
            (screen.uiAfterInfo!.data!.exp, screen.totalLevelUpPrice, screen.uiCurrency!.textAmount!.Text));
        game.Tap(LevelUp);
        game.FinishAnimation();

        Assert.Equal((exp, before - price), (game.StoredItems("bram")[0].exp, game.StoredGold));
        Assert.Equal((exp, (before - price).Grouped()), (screen.uiBeforeInfo!.data!.exp, game.HeaderGold));
        // The slime's stack is gone, and of ten potions seven remain, no longer picked.
        var left = Assert.Single(screen.GetAvailableItems().Values);
        Assert.Equal((7, 7, false), (game.StoredAmount("small_potion"), left.data!.amount, left.Selected));
        // The screen stays open after the level-up, so its picks and price must be back at nothing
        // for the next one.
        Assert.Equal((0, "0"), (screen.uiSelectedItemList!.UIEntries.Count, screen.uiCurrency.textAmount.Text));
    }

    [Fact]
    public void Equipment_grows_on_its_own_materials_and_a_surplus_is_pointed_out()
    {
        using var game = new GameHost().EnterLobby();
        game.Grant("runestone", 99);
        game.Tap(Bag);
        game.Pick("iron_sword");
        game.Tap(LevelUp);
        // Potions feed heroes only, so they are not offered for a sword.
        Assert.Empty(game.Cards("small_potion"));

        game.Pick("runestone", 99);
        game.AssertSees("TEXT_ROSTER_SURPLUS");
        // Drops all 99 runestones, so that only the two whetstones picked next are spent.
        game.Pick("runestone");
        game.Pick("whetstone", 2);
        Assert.False(game.Sees(TextOf("TEXT_ROSTER_SURPLUS")));
        game.Tap(LevelUp, Skip, Continue, "Back");

        Assert.Equal(2 * Owned("whetstone").RewardExp, game.Chosen.exp);
        Assert.Equal((3, 99), (game.StoredAmount("whetstone"), game.StoredAmount("runestone")));
    }

    [Fact]
    public void A_level_up_needs_a_material_and_its_whole_price_and_a_double_click_buys_it_once()
    {
        using var game = new GameHost().EnterLobby();
        int price = 2 * Owned("bram").LevelUpPrice;
        // Brings the gold to exactly one short of the price whatever the player starts with, as
        // the sum granted may also be negative.
        game.GrantCurrency("GOLD", price - 1 - game.StoredGold);
        game.Tap(Heroes);
        game.Pick("bram");
        game.Tap(LevelUp);
        // Nothing is picked yet, so there is nothing to pay for.
        Assert.False(game.CanClick(game.Find<UIItemLevelUp>().levelUpButton));

        game.Pick("small_potion", 2);
        game.Tap(LevelUp);
        Assert.True(game.Sees("Not enough Gold"));
        // A refusal must take neither potions nor gold.
        Assert.Equal((10, price - 1), (game.StoredAmount("small_potion"), game.StoredGold));

        game.GrantCurrency("GOLD", 1);
        game.Tap("TEXT_OK");
        // The gold covers one purchase exactly. Two potions fewer and no gold left show that the
        // second click bought nothing.
        game.DoubleClick(game.Find<UIItemLevelUp>().levelUpButton!, secondsApart: 0);
        game.FinishAnimation();
        Assert.Equal((8, 0), (game.StoredAmount("small_potion"), game.StoredGold));
    }

    [Fact]
    public void A_change_of_language_keeps_what_is_picked_and_what_is_required()
    {
        using var game = new GameHost().EnterLobby();
        game.Tap(Heroes);
        game.Pick("kira");
        game.Tap(LevelUp);
        game.Pick("small_potion", 3);

        game.Tap("Settings", "JPN", "Close");
        // Each preview says what the item will be after its own operation.
        Assert.True(game.Sees("強化後"));
        game.Tap(LevelUp, Skip, Continue, "Back");
        // Three of the ten potions are gone, so the pick made before the change of language was
        // the one spent.
        Assert.Equal(7, game.StoredAmount("small_potion"));

        game.RaiseToTopLevel();
        game.GrantWhatEvolves("kira");
        game.Tap("Back", Heroes);
        game.Pick("kira");
        game.Tap(Evolve);
        Assert.True(game.Sees("進化後") && !game.Sees("強化後"));
        game.Tap("Settings", "ENG", "Close");
        Assert.True(game.Sees("5/4") && game.Sees("Power"));
    }

    [Fact]
    public void No_more_materials_can_be_picked_than_there_are_sockets()
    {
        using var game = SevenSlimesPickedToLevelUp();

        // Six sockets take the first six slimes; the seventh click is refused and leaves its card
        // unpicked.
        Assert.Equal([true, true, true, true, true, true, false], game.Cards("slime").Select(card => card.Selected));
        Assert.True(game.Sees("At most 6 can be picked."));
        // A click on a picked card frees its socket, and the note of the refusal goes with it.
        game.Click(game.Cards("slime")[0]);
        Assert.False(game.Sees("At most 6 can be picked."));
        game.Tap("Settings", "JPN", "Close");
        // Fills the sixth socket again, so that the next click is refused and the note is said in
        // the new language.
        game.Click(game.Cards("slime")[0]);
        game.Click(game.Cards("slime")[6]);
        Assert.True(game.Sees("選べるのは6つまで"));
    }

    /// <summary>
    /// The warning that heroes are used up shares its line with the note of a refused pick. It stands in its pill with air
    /// around it and in letters without a heavy outline, and neither it nor the note is cut, shrunk or run into the other.
    /// </summary>
    [Theory]
    [InlineData("ENG"), InlineData("JPN")]
    public void The_warning_that_heroes_are_used_up_stands_clear_in_its_pill(string language)
    {
        using var game = SevenSlimesPickedToLevelUp();
        game.Tap("Settings", language, "Close");
        // The refused pick is made again, so that its note is said in this language.
        game.Click(game.Cards("slime")[0]);
        game.Click(game.Cards("slime")[0]);
        game.Click(game.Cards("slime")[6]);
        game.StepSeconds(1);
        var warning = game.Find<Label>(label => label.Text == TextOf("TEXT_ROSTER_USED_UP"));
        var note = game.Find<UIItemLevelUp>().textLimitReached!;
        Screenshots.Save($"level-up-warning-{language}.png");

        Bounds2 text = warning.GetRect().ScreenBounds, pill = warning.SceneObject.Parent!.GetRect().ScreenBounds;
        // The smallest of the four margins between the text and the edges of its pill, so one
        // tight side is enough to fail.
        float air = new[] { text.Min.X - pill.Min.X, text.Min.Y - pill.Min.Y, pill.Max.X - text.Max.X, pill.Max.Y - text.Max.Y }.Min();
        Assert.True(air >= 4, $"The warning has {air} px of air in its pill");
        Assert.Equal(0, warning.Outline.Width);
        Assert.All([warning, note], label => Assert.False(label.IsTruncated || label.FittedFontSize < label.FontSize, label.Text));
        // The warning stands left of the note, so the pill's right edge must not pass the note's
        // left edge.
        Assert.True(pill.Max.X <= note.GetRect().ScreenBounds.Min.X, "The note runs into the warning");
        Assert.True(note.GetRect().ScreenBounds.Max.X <= game.Find<UIItemLevelUp>().levelUpButton!.GetRect().ScreenBounds.Max.X);
    }

    [Fact]
    public void The_warning_of_a_refused_pick_goes_with_the_pick_that_a_level_up_spends()
    {
        using var game = SevenSlimesPickedToLevelUp();
        game.Settle();
        Assert.True(game.Sees("At most 6 can be picked."));

        game.Tap(LevelUp, Skip, Continue);

        // The level-up empties the sockets, so the reason for the refusal is gone and its note
        // must not linger.
        Assert.Empty(game.Find<UIItemLevelUp>().GetSelectedUIs());
        Assert.False(game.Sees("At most 6 can be picked."));
    }

    // The two notes share one line with the warning, which has room for only one of them.
    [Fact]
    public void A_refused_pick_is_said_in_place_of_the_lost_experience_until_the_pick_changes()
    {
        using var game = new GameHost().EnterLobby();
        game.Grant("slime");
        game.Grant("cinder", 7);
        game.Tap(Heroes);
        // The slime is the one raised here, and the cinders are its materials.
        game.Pick("slime");
        game.Tap(LevelUp);
        var cards = game.Cards("cinder");

        // Six cinders fill the sockets and already give more than the slime can take.
        cards.Take(6).ToList().ForEach(card => game.Click(card));
        game.Settle();
        Assert.True(game.Sees("experience beyond the top level will be lost."));
        game.Click(cards[6]);
        game.Settle();
        Assert.True(game.Sees("At most 6 can be picked."));
        Assert.False(game.Sees("experience beyond the top level"));
        // Five cinders still overshoot the top level, so the note of the lost experience returns
        // once the refusal is cleared.
        game.Click(cards[0]);
        game.Settle();
        Assert.False(game.Sees("At most 6 can be picked."));
        Assert.True(game.Sees("experience beyond the top level will be lost."));
    }

    /// <summary>An evolution carries the experience over, unless the game starts it afresh; a last form keeps none.</summary>
    [Theory]
    [InlineData("knight_sword", false, true), InlineData("iron_sword", false, false), InlineData("iron_sword", true, true)]
    public void Experience_beyond_the_top_level_is_said_to_be_lost_before_it_is_spent(
        string piece, bool resetOnEvolve, bool isLost)
    {
        using var game = new GameHost().EnterLobby();
        var database = GameInstance.GameDatabase;
        // The database outlives this test's host, so its setting is kept here and restored in the
        // finally block.
        bool shipped = database.resetItemLevelAfterEvolve;
        database.resetItemLevelAfterEvolve = resetOnEvolve;
        try
        {
            game.Grant(piece);
            game.Grant("runestone", 40);
            game.Tap(Bag);
            // Takes a piece without experience, as the surplus worked out below counts from zero.
            game.Click(game.Cards(piece).Find(card => card.data!.exp == 0));
            game.Settle();
            game.Tap(LevelUp);
            var target = game.Find<UIItemLevelUp>().Item!;
            game.Pick("runestone", 40);

            // What forty runestones give, less what it takes to get from nothing to the top level.
            int beyond = 40 * Owned("runestone").RewardExp - target.ActorItemData!.ExpAtLevel(target.MaxLevel);
            Assert.True(beyond > 0);
            Assert.Equal(isLost, game.Sees($"{beyond.Grouped()} experience beyond the top level will be lost."));
            // Drops the forty and picks a single one, which stays below the top level and so loses
            // nothing.
            game.Pick("runestone");
            game.Pick("runestone", 1);
            Assert.False(game.Sees("experience beyond the top level"));
        }
        finally
        {
            database.resetItemLevelAfterEvolve = shipped;
        }
    }

    /// <summary>Evolve is grey for a hero with no further form, and the line under the hero says why, whole.</summary>
    [Theory]
    [InlineData("ENG"), InlineData("JPN")]
    public void A_hero_in_its_final_form_is_told_why_it_cannot_evolve(string language)
    {
        using var game = new GameHost().EnterLobby();
        game.Grant("sable_evolved");
        game.Tap("Settings", language, "Close", Heroes);
        // Looked up after the language was changed, so it holds the words now on screen.
        string finalForm = TextOf("TEXT_ROSTER_FINAL_FORM");

        game.Pick("sable_evolved");
        Screenshots.Save($"final-form-{language}.png");
        Assert.False(game.CanClick(game.Find(Evolve)));
        // Having no further form does not keep a hero from gaining levels.
        Assert.True(game.CanClick(game.Find(LevelUp)));
        var line = game.Find<Label>(label => label.Text == finalForm);
        Assert.False(line.IsTruncated || line.FittedFontSize < line.FontSize, string.Join("/", line.Lines));

        game.Pick("kira");
        // The other reason is checked too: kira has a next form but has not reached level 20.
        Assert.True(game.Sees(TextOf("TEXT_ROSTER_EVOLVES_AT").Replace("{0}", "20", StringComparison.Ordinal)));
        Assert.False(game.Sees(finalForm));
    }

    [Fact]
    public void Evolving_is_offered_only_with_all_materials_picked()
    {
        using var game = new GameHost().EnterLobby();
        game.Tap(Heroes);
        game.Pick("kira");
        game.RaiseToTopLevel();
        game.GrantWhatEvolves("kira");
        game.Tap("Back", Heroes);
        game.Pick("kira");
        game.Tap(Evolve);
        var evolve = game.Find<UIItemEvolve>().evolveButton!;

        Assert.False(game.Sees("Needed to evolve"));
        // The screen opens with the materials already picked, so evolving is possible at once.
        Assert.True(evolve.Interactable);
        // Picking the shards again drops them, which leaves 0 of 1 and turns the button off.
        game.Pick("star_shard");
        Assert.True(game.Sees("0/1") && game.Sees("Needed to evolve: Star Shard ×1"));
        Assert.False(evolve.Interactable);
        // No logged message may name the request, as none should have been sent while a material
        // was missing.
        Assert.DoesNotContain(game.Logged, entry => entry.Message.Contains("EvolveItem", StringComparison.Ordinal));
        game.Pick("star_shard");
        Assert.True(game.Sees("2/1") && game.Sees("Only what is needed is used"));
        int shards = game.StoredAmount("star_shard");
        // Only one evolution may come of the two clicks, so the checks below expect one shard
        // fewer and no logged error.
        game.DoubleClick(evolve, secondsApart: 0);
        game.FinishAnimation();
        Assert.Equal(1, game.StoredAmount("kira_evolved"));
        Assert.Equal(shards - 1, game.StoredAmount("star_shard"));
        Assert.Empty(game.LoggedErrors);
    }

    /// <summary>
    /// A designer may ask for a hero as a material. The one in the team is offered but counts for nothing, as the service
    /// takes only spare stacks; a spare copy is picked for the player and the team keeps its own.
    /// </summary>
    [Theory]
    [InlineData(Store.Sqlite), InlineData(Store.Document)]
    public void A_material_in_the_team_is_not_counted_nor_picked_for_an_evolution(Store store)
    {
        using var game = new GameHost(store);
        var heroes = GameInstance.GameDatabase.Items;
        // This list belongs to the shared database. The extra need is added at its end, and the
        // finally block removes the last entry, so nothing else may be appended in between.
        var recipe = ((CharacterItem)heroes["kira"]).GetSpecificItemEvolve()!.requiredMaterials;
        recipe.Add(new ItemAmount { item = heroes["bram"], amount = 1 });
        try
        {
            game.EnterLobby();
            var fielded = Owned("bram");
            // The test proves something only if this bram is in a team.
            Assert.NotEmpty(fielded.InTeamFormations);
            game.Tap(Heroes);
            game.Pick("kira");
            game.RaiseToTopLevel();
            // Grants everything needed except a spare bram, so that he is the one thing missing.
            game.Grant("fire_essence", 4);
            game.Grant("star_shard", 1);
            game.GrantCurrency("GOLD", game.Chosen.EvolvePrice);
            game.Tap("Back", Heroes);
            game.Pick("kira");

            Assert.True(game.Sees("Needed to evolve: Bram ×1"));
            Assert.False(game.IsOffered(Evolve));

            // A second bram, in no team, is what makes the evolution possible.
            game.Grant("bram");
            game.Tap("Back", Heroes);
            game.Pick("kira");
            Assert.True(game.Sees("Ready to evolve!"));
            game.Tap(Evolve);
            var screen = game.Find<UIItemEvolve>();
            Assert.Empty(screen.MissingMaterials());
            // What is picked is just what is needed.
            Assert.False(game.Sees("Only what is needed is used"));
            // The pick must be the spare, told apart by stack id since both share one dataId.
            Assert.DoesNotContain(screen.GetSelectedUIs("bram"), card => card.data!.id == fielded.id);
            game.Tap(Evolve);
            game.FinishAnimation();

            Assert.Equal(1, game.StoredAmount("kira_evolved"));
            // The spare was used up and the fielded one is still stored.
            Assert.Equal([fielded.id], game.StoredItems("bram").ConvertAll(item => item.id));
            Assert.Empty(game.LoggedErrors);
        }
        finally
        {
            recipe.RemoveAt(recipe.Count - 1);
        }
    }

    [Fact]
    public void Each_screen_tells_its_listeners_of_a_refusal_and_of_a_success()
    {
        using var game = new GameHost().EnterLobby();
        List<string> heard = [];
        // These three potions take bram to his top level, as the taps below go straight on to
        // Evolve.
        game.Grant("large_potion", 3);
        game.GrantWhatEvolves("bram");
        game.Tap(Heroes);
        game.Pick("bram");
        game.Tap(LevelUp);
        // The listeners are added while the screen is open, and before the first tap that could
        // raise one of them.
        game.Find<UIItemLevelUp>().eventLevelUpFail.AddListener(() => heard.Add("not raised"));
        game.Find<UIItemLevelUp>().eventLevelUpSuccess.AddListener(() => heard.Add("raised"));
        game.Pick("large_potion", 3);
        TapWithTooLittleGold(LevelUp);
        game.Tap(LevelUp, Skip, Continue, Evolve);
        game.Find<UIItemEvolve>().eventEvolveFail.AddListener(() => heard.Add("not evolved"));
        game.Find<UIItemEvolve>().eventEvolveSuccess.AddListener(() => heard.Add("evolved"));
        TapWithTooLittleGold(Evolve);
        game.Tap(Evolve);

        // Each refusal is heard once and before its success, so no event is raised twice or on the
        // wrong outcome.
        Assert.Equal(["not raised", "raised", "not evolved", "evolved"], heard);

        // Only the save is short of gold, so the screen sends the request and the service refuses it.
        void TapWithTooLittleGold(string button)
        {
            string gold = GameInstance.GameDatabase.softCurrency.id;
            int balance = game.StoredBalance(gold);
            // Empties the stored balance for this one tap. The same sum is given back below, so
            // the next tap can pay.
            game.Stored(store => store.AddCurrency(game.Me, gold, -balance));
            game.Tap(button);
            game.AssertSees("ERROR_NOT_ENOUGH_SOFT_CURRENCY");
            game.Tap("TEXT_OK");
            game.Stored(store => store.AddCurrency(game.Me, gold, balance));
        }
    }

    // One more than the level-up screen has sockets for.
    private static GameHost SevenSlimesPickedToLevelUp()
    {
        // The host is handed over running, with the refusal's note on show, and the caller has to
        // dispose of it.
        var game = new GameHost().EnterLobby();
        game.Grant("slime", 7);
        game.Tap(Heroes);
        game.Pick("bram");
        game.Tap(LevelUp);
        // Clicks the cards in list order, so it is the last one that finds no socket.
        game.Cards("slime").ForEach(card => game.Click(card));
        return game;
    }
}
