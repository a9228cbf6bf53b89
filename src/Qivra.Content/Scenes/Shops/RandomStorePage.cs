/*
 * Builds the shop tab of a random store: a stall with picture, balances, clock and refresh button,
 * and beside it a shelf of offers. Both halves work on one UIRandomStore, which is added to the
 * row that holds them. The stall checks every frame whether the wares are current and shows either
 * the paid refresh or the free look button. Purchases are presented by the shared reward overlay.
 */
namespace Qivra.Content.Scenes;

/// <summary>The peddler with the clock and the price of new wares, and beside him what he offers.</summary>
internal static class RandomStorePage
{
    private const float StallWidth = 320;

    private static readonly Vector2 OfferCell = new(264, 262);

    private static Template<UIRandomStoreItem> Offer { get; } = Template.Of<UIRandomStoreItem>(offer =>
    {
        var item = offer.uiItem = new UIItem();
        var buy = OfferPieces.BuyButton(offer.uiRequiredCurrency = Amounts.Price()).OnClick(offer.OnClickPurchase);
        var soldOut = OfferPieces.Stamp("TEXT_SHOP_SOLD_OUT", Palette.Red.Darker(0.15f));
        // The stamp and the buy button go into opposite state lists, one for a purchased offer and
        // one for an offer still open.
        offer.purchasedObjects = [soldOut];
        offer.unpurchasedObjects = [buy];
        // Buying needs a store that is set and not outdated; with no store the comparison with
        // false fails and the button stays disabled. The button's stack has a fixed height, so the
        // card keeps its layout when the button is hidden.
        return Card(
                Column(OfferPieces.Counted(item, ItemCards.MediumSide + Gap.Large), item.textTitle = Value())
                    .Centered().Grow().With(item),
                Stack(buy.EnabledWhile(() => offer.uiRandomStore?.IsOutdated == false)).Height(Measure.Touch + Gap.Tiny),
                soldOut)
            .NamedAfter(offer, () => $"Offer{offer.index}").PopsIn();
    });

    public static SceneObject Build(Lobby lobby, RandomStore? source)
    {
        // With no store to show, the page is only a notice and no UIRandomStore is made.
        if (source is null)
            return ShopScreen.Notice("TEXT_SHOP_EMPTY");
        var store = new UIRandomStore
        {
            randomStore = source,
            itemPrefab = Offer,
            emptyInfoObject = EmptyHint("ui/random_store", "TEXT_SHOP_EMPTY").Hidden(),
            animItemsRewarding = lobby.Overlay(RewardReveal.Build),
        };
        // The store's empty hint must be set by now, because the shelf places it over the tiles.
        var shelf = OfferPieces.Shelf(store, OfferCell, columns: 3, rows: 2);
        return Row(Stall(store).Margin(0, Gap.Small), shelf.Grow())
            .Aligned(Align.Stretch).FadesIn().Add(store);
    }

    private static SceneObject Stall(UIRandomStore store)
    {
        var source = store.randomStore;
        var title = Value(TextStyle.Heading).Centered();
        var description = Value(TextStyle.Note).Centered();
        // One balance for each custom currency that the offers ask for. Prices in gems, gold, gold
        // would name two ids, and an id that is not among the custom currencies is dropped. When
        // none is left, the whole line is omitted below.
        var balances = Row([.. source.items.Select(offer => offer.requireCurrencyId).Distinct()
            .Where(id => Database.customCurrencies.Exists(currency => currency.id == id)).Select(Amounts.Balance)]);
        var clock = Row(Gap.Tiny,
            Icon("ui/clock", IconSize.Tiny), Text("TEXT_SHOP_NEW_IN", TextStyle.Caption).Grow(),
            store.textEndsIn = Value(TextStyle.Section), Text("TEXT_SHOP_SECONDS", TextStyle.Caption));

        var refresh = PriceButton("TEXT_SHOP_REFRESH", store.uiRefreshCurrency = Amounts.Price())
            .Guarded().OnClick(store.OnClickRefresh);
        // The same call fetches the wares whether they have run out or have not arrived yet. It
        // starts hidden, and the frame check below decides from then on.
        var look = Button("TEXT_SHOP_LOOK", Style.Main).OnClick(store.GetRandomStore).Hidden();

        return Panel(
                Stack(Rays(Palette.Gold, StallWidth - IconSize.Large),
                    Icon(1.75f * IconSize.Huge).Do(icon => icon.Sprite = source.icon).At(Anchors.Center).Bobs()).Grow(),
                Column(Gap.None, title, description),
                balances.Children.Count > 0 ? Fact("TEXT_SHOP_YOU_HAVE", balances) : null,
                Well(clock),
                refresh,
                look)
            .Width(StallWidth).EachFrame(() =>
            {
                // Read again each frame, so the stall follows a change in the source's texts
                // without an event.
                title.Text = source.Title;
                description.Text = source.Description;
                // New wares are free once their time has come.
                bool isCurrent = store is { StoreEvent: not null, IsOutdated: false };
                refresh.SceneObject.SetActive(isCurrent);
                look.SceneObject.SetActive(!isCurrent);
            });
    }
}
