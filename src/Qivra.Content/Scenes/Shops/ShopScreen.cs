/*
 * Builds the shop page with three tabs: packages, store products and the random store. The first
 * two share Shelf and each has a manager component, added to the tab's content, that is given the
 * list. Package and Product are the card templates, and both show what they grant through
 * OfferPieces.Contents. The random store's tab is built by RandomStorePage when online and is a
 * notice otherwise.
 */
namespace Qivra.Content.Scenes;

/// <summary>Packages, the store's products and the peddler, each under a tab.</summary>
public static class ShopScreen
{
    private const float PictureSide = 128, StampSeconds = 0.9f;

    private static readonly Vector2 PackageCell = new(380, 260), ProductCell = new(320, 470);

    private static Template<UIInGamePackage> Package { get; } = Template.Of<UIInGamePackage>(package =>
    {
        // It also catches the second half of a double click where no reward dialog does.
        var stamp = OfferPieces.Stamp("TEXT_SHOP_BOUGHT", Palette.Green.Darker(0.2f));
        // Two cues on one stamp: the first plays the coin sound, the second has no sound and hides
        // the stamp again after 0.9 seconds, which leaves the card ready for another purchase.
        stamp.With(new Cue("coin")).With(new Cue(null, () => stamp.SetActive(false), StampSeconds));
        package.eventGranted.Wire(() => stamp.SetActive(true));
        return Card(
                Row(Gap.Medium,
                    OfferPieces.Lit(package.imageIcon = Icon(PictureSide - Gap.Medium), Palette.Gold),
                    Column(Gap.Tiny,
                        package.textTitle = Value(TextStyle.Heading),
                        package.textDescription = Value(TextStyle.Note).Lines(3)).Grow()).Grow(),
                OfferPieces.Contents(package, () => package.data).Centered(),
                OfferPieces.BuyButton(package.uiCurrency = Amounts.Price()).OnClick(package.OnClickOpen),
                stamp)
            .NamedAfter(package, () => package.data?.Id);
    });

    /// <summary>
    /// The price button is enabled by a condition that is passed as a method, not as a value, so a
    /// card built before purchasing is initialized can still become usable later.
    /// </summary>
    private static Template<UIIapPackage> Product { get; } = Template.Of<UIIapPackage>(product =>
        Column(Gap.Medium,
                product.textTitle = Value(TextStyle.Heading).Centered(),
                Stack(Rays(Palette.Blue, 2.2f * PictureSide),
                    (product.imageIcon = Icon(1.5f * PictureSide)).At(Anchors.Center)).Grow(),
                product.textDescription = Value(TextStyle.Quiet).Centered(),
                OfferPieces.Contents(product, () => product.data).Centered(),
                Button(Style.Quiet, Icon("ui/lock", IconSize.Small), product.textPrice = Value(Style.Quiet.Text))
                    .OnClick(product.OnClickOpen).EnabledWhile(GameInstance.IsPurchasingInitialized))
            .Padding(Gap.Medium).On(Surface.Tinted(Palette.Royal)).NamedAfter(product, () => product.data?.Id));

    public static UIBase Build(Lobby lobby)
    {
        // Made ahead of the others because both branches below use it, and the offline one also
        // dims it.
        var peddler = Tab("TEXT_SHOP_PEDDLER", "ui/random_store");
        // Whether the lobby is online is read once, when the page is built. Only the first random
        // store is offered, and if there is none, null goes to RandomStorePage, which answers with
        // its own notice. Offline, the tab stays in place but faded, and its page tells why.
        var pages = TabbedPages(
            (Tab("TEXT_SHOP_PACKAGES", "ui/gift"), Packages(lobby)),
            (Tab("TEXT_SHOP_GEMS", "currencies/gem"), Products()),
            Lobby.IsOnline
                ? (peddler, RandomStorePage.Build(lobby, Database.RandomStores.Values.FirstOrDefault()))
                : (peddler.With(new WidgetGroup { Alpha = Lobby.OfflineAlpha }), Notice("TEXT_ONLINE_ONLY_HINT")));
        return lobby.Page("TEXT_MENU_SHOP", "ui/shop", pages).Add(new UIBase());
    }

    internal static SceneObject Notice(string key) => Stack(EmptyHint("ui/random_store", key)).On(Surface.Well);

    /// <summary>
    /// The list exists before the manager, which is handed it. The reward overlay goes to the list,
    /// so that granted items can be presented there.
    /// </summary>
    private static SceneObject Packages(Lobby lobby)
    {
        var list = new UIInGamePackageList { itemPrefab = Package, animItemsRewarding = lobby.Overlay(RewardReveal.Build) };
        return Shelf(list, PackageCell, rows: 2).FadesIn().Add(new UIInGamePackageManager { uiInGamePackageList = list });
    }

    private static SceneObject Products()
    {
        var list = new UIIapPackageList { itemPrefab = Product };
        // Shown only if purchasing is not initialized at the moment of building; unlike the price
        // buttons, it is not checked again.
        var notice = Pill(Icon("ui/info", IconSize.Small), Text("TEXT_SHOP_NO_STORE", TextStyle.Quiet)).AlignSelf(Align.Center);
        return Column(Shelf(list, ProductCell, rows: 1).Grow(), GameInstance.IsPurchasingInitialized() ? null : notice)
            .FadesIn().Add(new UIIapPackageManager { uiIapPackageList = list });
    }

    /// <summary>
    /// Fixes three columns for both tabs and leaves the row count to the caller: two for packages,
    /// one for the taller products.
    /// </summary>
    private static SceneObject Shelf<T>(UIList<T> list, Vector2 cell, int rows) where T : Component
    {
        // Has to come before OfferPieces.Shelf, which puts this very object into its stack.
        list.emptyInfoObject = EmptyHint("ui/shop", "TEXT_SHOP_EMPTY").Hidden();
        return OfferPieces.Shelf(list, cell, columns: 3, rows).With(list);
    }
}
