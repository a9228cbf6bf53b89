/*
 * Tests the peddler's store over the web, with one service shared by the tests of the class. The
 * game talks to a RecordingServer, which relays each request to that service, or returns the text
 * in answer while a test has set one. The constructor logs in and opens the store, so the tests
 * begin with its offers listed. A test sets answer to stage a refusal, a failure or odd wares, and
 * sets it back to null to reach the service again.
 */
using static Qivra.Game.Tests.Shops.Shopping;

namespace Qivra.Game.Tests.Shops;

public sealed class RandomStoreTests : IClassFixture<StandInService>, IDisposable
{
    private readonly RecordingServer line = new();
    private readonly GameHost game;

    /// <summary>Given in place of the service's answer, while set.</summary>
    private string? answer;

    public RandomStoreTests(StandInService service)
    {
        // Reads answer at each request, so a test can switch between the staged reply and the
        // service while the game runs.
        line.Respond = request => answer is null ? service.Relay(request) : Task.FromResult(answer);
        // A new random name for each test keeps purchases from one test out of the next, as they
        // share the service.
        game = new GameHost(line.Url).EnterLobby(Guid.NewGuid().ToString()[..8]);
        game.Tap("TEXT_MENU_SHOP", "TEXT_SHOP_PEDDLER");
    }

    /// <summary>
    /// Looked up on each use, so no reference is kept over a restart or a reopened screen.
    /// </summary>
    private UIRandomStore Store => game.Find<UIRandomStore>();
    private bool OffersRetry => game.Sees(TextOf("TEXT_RETRY"));

    public void Dispose()
    {
        // The game goes first, so that it does not outlive the server it talks to.
        game.Dispose();
        line.Dispose();
    }

    [Fact]
    public void An_offer_stays_sold_over_a_restart_until_a_refresh_is_paid_for()
    {
        Assert.Equal(["0", "1", "2", "3", "4", "5"], Store.UIEntries.Keys);
        var card = game.OfferForGold();
        // Noted before the purchase, because the checks after the restart need the old amount and
        // the place of the card.
        var (index, offer, owned) = (card.index, card.data, OwnedAmount(card.data.Id));

        game.DoubleClick(BuyButtonOf(card));
        Assert.Equal([offer.Id], game.ListedRewards());
        Assert.Equal(TextOf("TEXT_SHOP_BOUGHT"), game.RewardsTitle());
        Assert.True(game.IsVisible(card.purchasedObjects[0]));

        game.RestartIntoLobby();
        Assert.Equal((3000 - offer.requireCurrencyAmount, owned + offer.Amount), (Balance("GOLD"), OwnedAmount(offer.Id)));
        game.Tap("TEXT_MENU_SHOP", "TEXT_SHOP_PEDDLER");
        Assert.Equal(index, Assert.Single(Store.UIEntries.Values, entry => game.IsVisible(entry.purchasedObjects[0])).index);

        // The double click must pay for one refresh: 1000 - 20 = 980 gems.
        game.DoubleClick(game.Find("TEXT_SHOP_REFRESH"));
        Assert.Equal(6, Store.UIEntries.Count);
        Assert.False(game.Sees(TextOf("TEXT_SHOP_SOLD_OUT")));
        Assert.Equal(980, Balance("GEM"));
    }

    [Theory]
    [InlineData(true, GameServiceErrorCode.NOT_ENOUGH_CURRENCY), InlineData(false, GameServiceErrorCode.NOT_ENOUGH_CURRENCY)]
    [InlineData(true, GameServiceErrorCode.NOT_AVAILABLE)]
    public void A_refusal_offers_no_retry_and_leaves_the_offers(bool refreshes, string refusal)
    {
        var offers = Store.UIEntries.Values.ToList();
        answer = RecordingServer.Answer($$"""{"error":"{{refusal}}"}""");

        game.Tap(refreshes ? "TEXT_SHOP_REFRESH" : "TEXT_SHOP_BUY");

        game.AssertSees(refusal);
        Assert.False(OffersRetry);
        game.Tap("TEXT_OK");
        Assert.All(offers, offer => Assert.True(game.CanClick(BuyButtonOf(offer))));
    }

    [Fact]
    public void A_purchase_lost_on_the_way_can_be_sent_again()
    {
        var card = game.OfferForGold();
        answer = RecordingServer.Answer("", 503);
        game.Buy(card);

        // The 503 hit only the first attempt; with answer cleared, the retry reaches the service
        // and brings the item.
        answer = null;
        game.Tap("TEXT_RETRY");

        Assert.Equal([card.data.Id], game.ListedRewards());
    }

    [Fact]
    public void Unknown_wares_are_passed_over_and_outdated_ones_cannot_be_bought()
    {
        // The unknown first ware gets no card, yet the ore must keep index 1, its place in the
        // service's list.
        answer = RecordingServer.Answer("""
            {"endsIn":2,"store":{"dataId":"peddler","purchaseItems":null,"randomedItems":[
                {"id":"moon_cheese","amount":1},
                {"id":"iron_ore","amount":5,"requireCurrencyId":"GOLD","requireCurrencyAmount":600}]}}
            """);
        // The countdown must still run down from 2 to 0 while the game's time stands still.
        Time.Scale = 0;
        // Leaving the tab and coming back makes the store ask again, which fetches the staged
        // answer.
        game.Tap("TEXT_SHOP_PACKAGES", "TEXT_SHOP_PEDDLER");
        var card = Assert.Single(Store.UIEntries.Values);
        Assert.Equal((1, "2"), (card.index, Store.textEndsIn!.Text));
        int asked = line.Requests.Count;

        game.StepSeconds(3);

        // Reaching zero must not send a request by itself; the player has to ask for new wares,
        // which costs no gems.
        Assert.Equal(("0", asked), (Store.textEndsIn.Text, line.Requests.Count));
        Assert.False(game.CanClick(BuyButtonOf(card)));
        answer = null;
        game.DoubleClick(game.Find("TEXT_SHOP_LOOK"));
        Assert.Equal((6, 1000), (Store.UIEntries.Count, Balance("GEM")));
    }
}
