/*
 * Draws from the boxes of the summon screen and follows a draw from the tapped pack through the
 * reveal to the reward dialog and the stored balance. Each test makes its own host, and the first
 * runs once per kind of store. Most tests work by taps on the real screen. The last two build a
 * UILootBox card and an AnimItemsRewarding show by hand, to reach cases such as a missing pack or
 * an empty list of rewards.
 */
using Qivra.Content.Scenes;
using static Qivra.Game.Tests.Shops.Shopping;

namespace Qivra.Game.Tests.Shops;

public sealed class SummonTests
{
    [Theory]
    [InlineData(Store.Sqlite), InlineData(Store.Document)]
    public void Ten_heroes_are_revealed_in_order_then_listed_and_kept_over_a_restart(Store store)
    {
        using var game = new GameHost(store).EnterLobby();
        // The ids owned before the draw, by which the new heroes are told from the starting items
        // after the restart.
        var before = PlayerItem.DataMap.Keys.ToHashSet();
        game.Tap("TEXT_MENU_SUMMON");
        Assert.True(game.Sees(LanguageManager.Format("TEXT_SUMMON_DRAW", 10)));
        game.Tap("Pack1");

        var reveal = game.Find<TieredReveal>();
        var revealed = new List<string>();
        // Each round takes one prize with two clicks: the first ends the gathering and shows the
        // hero, the second moves on. After the last prize the reveal closes, which ends the loop.
        while (game.IsVisible(reveal))
        {
            Assert.True(reveal.IsGathering);
            game.Click("Advance");
            Assert.NotNull(reveal.Prize.GetInChildren<BaseCharacterEntity>());
            revealed.Add(reveal.uiRewardItem!.data!.dataId);
            game.Click("Advance");
        }

        Assert.Equal(10, revealed.Count);
        Assert.Equal(revealed, game.ListedRewards());
        Assert.Equal(TextOf("TEXT_SUMMON_RESULT"), game.RewardsTitle());
        Assert.Equal("100", game.Find<UIAllPlayerInfo>().uiHardCurrency!.textAmount!.Text);
        game.RestartIntoLobby();
        // Both sides are sorted, as only the contents must last, not their order. A hero drawn
        // twice must be there as two items.
        Assert.Equal(revealed.Order(),
            PlayerItem.DataMap.Values.Where(item => !before.Contains(item.id)).Select(item => item.dataId).Order());
        Assert.Equal(100, game.StoredBalance("GEM"));
    }

    // Such a text is refused on loading; this is the screen if one is met all the same.
    [Fact]
    public void A_text_with_a_place_that_the_game_does_not_fill_is_drawn_as_written()
    {
        using var game = new GameHost().EnterLobby();
        // Place 0 is filled with the 10 draws; place 2 gets no value, so it must stay as written
        // and be logged once.
        LanguageManager.Texts["TEXT_SUMMON_DRAW"] = "{0}回{2}召喚";

        game.Tap("TEXT_MENU_SUMMON");

        Assert.True(game.Sees("10回{2}召喚"));
        Assert.Single(game.Logged, entry => entry.Message.StartsWith("TEXT_SUMMON_DRAW: ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_reveal_waits_for_the_player_and_escape_skips_the_rest()
    {
        using var game = new GameHost().EnterLobby();
        game.Tap("TEXT_MENU_SUMMON", "armory_chest");
        // A chest is opened, not summoned from.
        Assert.True(game.Sees(LanguageManager.Format("TEXT_CHEST_OPEN", 10)));
        game.Tap("Pack1");
        var show = game.Find<AnimItemsRewarding>();

        // Without input the show must still stand on its first prize after five seconds.
        game.StepSeconds(5);
        Assert.Equal(0, show.currentIndex);
        Assert.Equal(show.rewards[0].EquipmentData!.Title, show.animEquipmentRewarding!.uiRewardItem!.textTitle!.Text);
        game.Press(KeyCode.Escape);

        Assert.False(game.IsVisible(show));
        Assert.Equal(10, game.ListedRewards().Count);
        Assert.Equal(TextOf("TEXT_CHEST_RESULT"), game.RewardsTitle());
        game.Tap("TEXT_OK");
        // Skipping must also leave the summon screen usable again once the list is closed.
        Assert.True(game.CanClick(game.Find("Pack0")));
    }

    [Theory]
    [InlineData("supply_crate", "GOLD", 300, "ERROR_NOT_ENOUGH_SOFT_CURRENCY")]
    [InlineData("hero_summon", "GEM", 100, "ERROR_NOT_ENOUGH_HARD_CURRENCY")]
    public void One_coin_short_is_a_warning_and_the_exact_price_is_enough(string box, string currency, int price, string warning)
    {
        using var game = new GameHost().EnterLobby();
        // Brings the balance to one below the price, for example 299 for a price of 300.
        game.GrantCurrency(currency, price - 1 - Balance(currency));
        game.Tap("TEXT_MENU_SUMMON", box);
        int requests = 0;
        // Counts calls to the service from here on; the warning has to come without one.
        GameInstance.GameService.onServiceStart.AddListener(() => requests++);

        game.Tap("Pack0");
        game.AssertSees(warning);
        Assert.Equal(0, requests);

        game.GrantCurrency(currency, 1);
        game.Tap("TEXT_OK", "Pack0");
        Assert.Equal(0, game.StoredBalance(currency));
    }

    [Fact]
    public void A_double_click_draws_once()
    {
        using var game = new GameHost().EnterLobby();
        game.Tap("TEXT_MENU_SUMMON");

        // One draw costs 100 of the 1000 gems; a second would leave 800.
        game.DoubleClick(game.Find("Pack0"));

        Assert.Equal(900, game.StoredBalance("GEM"));
    }

    [Fact]
    public void A_pack_that_the_box_lacks_means_its_first_and_a_box_without_packs_sells_nothing()
    {
        using var game = new GameHost().EnterLobby();
        // Three price slots, one more than the packs of the box used below, so that the last has
        // no pack of its own.
        var card = new SceneObject("Box").Add(new UILootBox { uiPrices = [new(), new(), new()] });

        card.SetData(new LootBox());
        // With no packs there is nothing to fall back on, so the click must do nothing and log no
        // error.
        card.OnClickOpen(0);
        Assert.All(card.uiPrices, price => Assert.Null(price.data));
        Assert.Empty(game.LoggedErrors);

        card.SetData(GameInstance.GameDatabase.LootBoxes["hero_summon"]);
        // Pack 5 does not exist, so the first is sold: 100 gems for one reward. The third price
        // slot falls back in the same way and shows 100.
        card.OnClickOpen(5);
        Assert.Equal([100, 900, 100], card.uiPrices.Select(price => price.data!.amount));
        Assert.Equal(900, game.StoredBalance("GEM"));
        Assert.Single(game.ListedRewards());
    }

    [Fact]
    public void Left_to_itself_the_show_passes_over_materials_and_ends_with_the_whole_list()
    {
        using var game = new GameHost().EnterLobby();
        var (hero, gear) = (new AnimItemRewarding { uiRewardItem = new() }, new AnimItemRewarding { uiRewardItem = new() });
        var show = new AnimItemsRewarding { animCharacterRewarding = hero, animEquipmentRewarding = gear, autoPlay = true };
        World.Add(new SceneObject("Show", show));
        string[] rewards = ["iron_ore", "wren", "iron_sword"];

        // An empty list must switch the show off at once and open no dialog.
        show.Play([]);
        Assert.False(show.SceneObject.ActiveSelf);
        Assert.False(GameInstance.Singleton.rewardItemsDialog!.IsVisible());

        show.Play([.. rewards.Select(id => new PlayerItem { id = id, dataId = id })]);
        // The ore takes no time of its own, so the hero is already up after 0.45 seconds. The
        // sword follows by 0.9, and by 1.1 the dialog lists all three, ore included.
        game.StepSeconds(0.45f);
        Assert.Equal(("wren", null), (hero.uiRewardItem.data?.dataId, gear.uiRewardItem.data?.dataId));
        game.StepSeconds(0.45f);
        Assert.Equal("iron_sword", gear.uiRewardItem.data?.dataId);
        Assert.Empty(game.ListedRewards());
        game.StepSeconds(0.2f);
        Assert.Equal(rewards, game.ListedRewards());
    }
}
