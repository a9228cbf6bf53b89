/*
 * Sells packages for the game's own currencies. The manager's inherited Show fills the list with
 * the table's packages that are available and in a wanted category. A click checks the funds, then
 * asks the service to open the package, and a granted result goes to the inherited Receive, which
 * presents the rewards and raises eventGranted.
 */
namespace Qivra.Game.Screens;

public class UIInGamePackage : BaseUIOffer<InGamePackage>
{
    public Image? imageHighlight;
    public UICurrency? uiCurrency;

    /// <summary>What a bought offer's rewards are titled, here and at the peddler's.</summary>
    public const string PurchasedTitle = "TEXT_SHOP_BOUGHT";

    protected override string ResultTitle => PurchasedTitle;

    public override void SetupInfo(InGamePackage? data)
    {
        base.SetupInfo(data);
        imageHighlight?.Sprite = data?.highlight;
        OfferPrice.Show(uiCurrency, OfferPrice.Of(data));
    }

    public void OnClickOpen()
    {
        // CheckFunds warns a player who cannot pay, and nothing is sent. A price in an unknown
        // currency passes, so the request still goes out.
        if (data is not null && OfferPrice.Of(data)?.CheckFunds() == true)
            GameInstance.GameService.OpenInGamePackage(data.Id, OnOpenInGamePackageSuccess, OnOpenInGamePackageFail);
    }

    private void OnOpenInGamePackageSuccess(ItemResult result) => Receive(result);

    private static void OnOpenInGamePackageFail(string error) => GameInstance.Singleton.OnGameServiceError(error);
}

public class UIInGamePackageList : BaseUIOfferList<UIInGamePackage, InGamePackage>;

public class UIInGamePackageManager : BaseUIShop<UIInGamePackage, InGamePackage>
{
    public UIInGamePackageList? uiInGamePackageList;

    protected override UIInGamePackageList? OfferList => uiInGamePackageList;
    protected override IEnumerable<InGamePackage> Table => GameInstance.GameDatabase.InGamePackages.Values;
    protected override List<string> AvailableIds => GameInstance.AvailableInGamePackages;
}
