/*
 * Buys packages in the shop of a hosted game and compares the reward dialog, the balances and the
 * owned items with what one purchase should change. Each test starts in the lobby with a new host
 * and opens the shop itself. The last test covers the tabs where nothing can be bought offline.
 */
using static Qivra.Game.Tests.Shops.Shopping;

namespace Qivra.Game.Tests.Shops;

public sealed class PackageTests : IDisposable
{
    private readonly GameHost game = new GameHost().EnterLobby();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_package_is_paid_revealed_and_kept_and_a_second_one_is_too_dear()
    {
        game.Tap("TEXT_MENU_SHOP");
        game.Buy(game.Find("adventurer_kit"));
        game.Tap("TEXT_REVEAL_SKIP");
        Assert.Equal(["iron_sword", "leather_vest", "small_potion"], game.ListedRewards());
        Assert.Equal(TextOf("TEXT_SHOP_BOUGHT"), game.RewardsTitle());

        game.Tap("TEXT_OK");
        game.StepSeconds(1);
        game.Buy(game.Find("adventurer_kit"));
        game.AssertSees("ERROR_NOT_ENOUGH_SOFT_CURRENCY");

        game.RestartIntoLobby();
        // The kit adds one sword to the one owned from the start, and the refused second purchase
        // must add nothing.
        Assert.Equal(
            (1000, 2, 1, 15),
            (Balance("GOLD"), OwnedAmount("iron_sword"), OwnedAmount("leather_vest"), OwnedAmount("small_potion")));
    }

    [Fact]
    public void A_double_click_buys_gold_once_although_no_dialog_follows()
    {
        game.Tap("TEXT_MENU_SHOP");

        // One purchase takes the gems from 1000 to 950; if both clicks counted, 900 would be left.
        game.DoubleClick(BuyButtonOf(game.Find("gold_pouch")));

        Assert.Equal((950, 5750), (game.StoredBalance("GEM"), game.StoredBalance("GOLD")));
        Assert.True(game.Sees("5,750") && game.Sees(TextOf("TEXT_SHOP_BOUGHT")));
        Assert.False(GameInstance.Singleton.rewardItemsDialog!.IsVisible());
    }

    [Fact]
    public void A_shop_lists_what_is_available_in_its_categories()
    {
        // Taken out before the shop opens, so the list has to follow the available packages and
        // not the whole database.
        GameInstance.AvailableInGamePackages.Remove("potion_bundle");
        game.Tap("TEXT_MENU_SHOP");
        var shop = game.Find<UIInGamePackageManager>();
        Assert.Equal(GameInstance.AvailableInGamePackages, shop.uiInGamePackageList!.UIEntries.Keys);

        shop.categories = ["seasonal"];
        // The list is expected to follow the new categories once Show is called again.
        shop.Show();

        Assert.Empty(shop.uiInGamePackageList.UIEntries);
    }

    [Fact]
    public void Store_products_and_the_peddler_say_that_they_cannot_sell()
    {
        game.Tap("TEXT_MENU_SHOP", "TEXT_SHOP_GEMS");
        var product = game.Find<UIIapPackage>();
        Assert.Equal("N/A", product.textPrice!.Text);
        Assert.False(BuyButtonOf(product).IsInteractable);

        // Calls the handler directly, since the button is disabled, to check that this way in also
        // only logs and leaves the gems alone.
        product.OnClickOpen();
        Assert.Single(game.Logged, entry => entry.Message.Contains(GameInstance.TAG_PURCHASE, StringComparison.Ordinal));
        Assert.Equal(1000, game.StoredBalance("GEM"));

        game.Tap("TEXT_SHOP_PEDDLER");
        game.AssertSees("TEXT_ONLINE_ONLY_HINT");
        Assert.Empty(game.LoggedErrors);
    }
}
