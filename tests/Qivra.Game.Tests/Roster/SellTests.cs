using static Qivra.Game.Tests.Roster.RosterHands;

namespace Qivra.Game.Tests.Roster;

public sealed class SellTests
{
    [Fact]
    public void Part_of_a_stack_is_sold_for_what_the_counter_showed_and_stays_sold_after_a_restart()
    {
        using var game = OnTheSellScreen();
        // Worked out before the sale, because the sword can no longer be looked up once it is
        // sold.
        int takings = 4 * Owned("small_potion").SellPrice + Owned("iron_sword").SellPrice, gold = game.StoredGold + takings;
        var screen = game.Find<UIItemSell>();
        // The dialog proposes the whole stack of ten.
        Assert.Equal("10", GameInstance.Singleton.inputDialog!.InputContent);

        game.EnterAmount("4");
        game.Pick("iron_sword");
        Assert.Equal((takings, takings.Grouped()), (screen.totalSellPrice, screen.uiCurrency!.textAmount!.Text));
        // Two clicks with no time between them must count as one sale; the totals below would
        // differ if both went through.
        game.DoubleClick(game.Find(Sell), secondsApart: 0);

        Assert.Equal((gold.Grouped(), "0"), (game.HeaderGold, screen.uiCurrency.textAmount.Text));
        Assert.False(game.CanClick(game.Find(Sell)));
        Assert.Empty(game.Cards("iron_sword"));
        game.Tap("Back");
        Assert.True(game.Sees("You have 6"));

        // A restart drops what the client holds, so the amounts read afterwards show that the sale
        // was stored: 10 - 4 leaves 6.
        game.RestartIntoLobby();
        game.Tap(Bag);
        Assert.Equal(6, game.Cards("small_potion")[0].data!.amount);
        Assert.Equal((gold, 6, 0), (game.StoredGold, game.StoredAmount("small_potion"), game.StoredAmount("iron_sword")));
        Assert.Empty(game.LoggedErrors);
    }

    [Fact]
    public void An_amount_is_kept_within_the_stack_and_the_counter_always_shows_what_would_be_sold()
    {
        using var game = OnTheSellScreen();
        var screen = game.Find<UIItemSell>();
        // With ten potions in the stack, 0 and -3 rise to 1, while 11 and a number too big for an
        // int fall to 10. Plus at 10 stays at 10, so two minuses give 8. Closing the dialog after
        // a minus discards the 9 and leaves the full 10 picked.
        var dialog = GameInstance.Singleton.inputDialog!;
        (Action Answer, int Amount)[] cases =
        [
            (() => game.EnterAmount("0"), 1),
            (() => game.EnterAmount("-3"), 1),
            (() => game.EnterAmount("11"), 10),
            (() => game.EnterAmount("99999999999"), 10),
            (() => game.Tap("ui/plus", "ui/minus", "ui/minus", "TEXT_OK"), 8),
            (() => game.Tap("ui/minus", "Close"), 10),
        ];

        // Confirming an empty text leaves the dialog open, and the first case then answers that
        // same dialog.
        game.EnterAmount("");
        Assert.True(dialog.IsVisible());
        foreach (var (answer, amount) in cases)
        {
            answer();
            Assert.Equal([amount], screen.GetSelectedItemIdAmountPair().Values);
            Assert.Contains(screen.uiSelectedItemList!.SceneObject.GetAllInChildren<Label>(),
                label => label.Text == $"×{amount}");
            Assert.Equal((amount * Owned("small_potion").SellPrice).Grouped(), screen.uiCurrency!.textAmount!.Text);
            // Picking the card again clears the selection, and the pick after that reopens the
            // dialog for the next case.
            game.Pick("small_potion");
            Assert.Empty(screen.uiSelectedItemList.UIEntries);
            game.Pick("small_potion");
        }
    }

    [Fact]
    public void The_screen_comes_back_with_nothing_picked_and_never_offers_the_team()
    {
        using var game = OnTheSellScreen();
        var screen = game.Find<UIItemSell>();
        // Accepting the amount first gives the screen a selection to lose when it is left.
        game.Tap("TEXT_OK", "Back");

        World.Find<UIHistoryManager>()!.Next(screen);

        Assert.Equal(0, screen.GetSelectedAmount());
        // The starting heroes are on the team, so the list holds nothing but the sword, the
        // potions and the whetstone.
        Assert.Equal(["iron_sword", "small_potion", "whetstone"],
            screen.GetAvailableItems().Values.Select(card => card.data!.dataId).Order());
    }

    [Fact]
    public void A_double_click_on_a_heros_sell_button_does_not_sell_the_hero()
    {
        using var game = new GameHost().EnterLobby();
        game.Grant("wren");
        game.Tap(Heroes);
        game.Pick("wren");
        // A point off the button's centre that also falls on the sell screen's own button once
        // that screen opens, as the check between the clicks confirms. The second click therefore
        // really hits a sell button and must still not sell.
        var point = game.Find(Sell).GetRect().ScreenBounds.Center - new Vector2(0, 10);

        game.ClickAt(point);
        game.Settle();
        Assert.True(game.Find<Button>(button => button.SceneObject.Name == Sell).Rect.ScreenBounds.Contains(point));
        game.ClickAt(point);

        Assert.Equal(1, game.StoredAmount("wren"));
    }

    [Fact]
    public void A_sale_that_fails_is_explained_and_keeps_the_pick()
    {
        // Declared before the game so that it is disposed after it.
        using var service = new StandInService();
        using var game = OnTheSellScreen(new(service.Url));
        game.EnterAmount("4");
        game.Pick("iron_sword");
        var screen = game.Find<UIItemSell>();
        var (potions, sword) = (Owned("small_potion"), Owned("iron_sword"));
        int failures = 0;
        screen.eventSellFail.AddListener(() => failures++);
        // Stopped after the picks are made, so the sale is the step that meets the dead
        // connection.
        service.Stop();

        game.Tap(Sell);

        game.AssertSees(GameServiceErrorCode.NETWORK);
        Assert.Equal(1, failures);
        // Compares the ids without regard to order: both picks must survive the failure.
        Assert.Equivalent(new[] { potions.id, sword.id }, screen.GetSelectedItemIds(), strict: true);
        Assert.Equal((2, sword), (screen.GetSelectedItems().Count, Assert.Single(screen.GetSelectedItems("iron_sword"))));
    }

    [Fact]
    public void Online_a_double_click_sells_once()
    {
        using var service = new StandInService();
        using var game = OnTheSellScreen(new(service.Url));
        game.EnterAmount("4");

        game.DoubleClick(game.Find(Sell), secondsApart: 0);

        // The restart reloads the player's items. One sale of four leaves 6; a second would leave
        // 2.
        game.RestartIntoLobby();
        Assert.Equal(6, Owned("small_potion").amount);
    }

    /// <summary>
    /// Passing a host lets a test choose the service it talks to; otherwise a fresh default one is
    /// used. Selling from the bag carries the potion over as the first pick, which is why its
    /// amount dialog is already open on return.
    /// </summary>
    private static GameHost OnTheSellScreen(GameHost? host = null)
    {
        var game = (host ?? new GameHost()).EnterLobby();
        game.Tap(Bag);
        game.Pick("small_potion");
        game.Tap(Sell);
        return game;
    }
}
