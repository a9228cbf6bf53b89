namespace Qivra.Game.Screens;

/// <summary>A product of the platform's store. This build has no store, so a purchase ends at the hook.</summary>
public class UIIapPackage : BaseUIOffer<IapPackage>
{
    public Image? imageHighlight;
    public Label? textPrice;

    public override void SetupInfo(IapPackage? data)
    {
        base.SetupInfo(data);
        imageHighlight?.Sprite = data?.highlight;
        textPrice?.Text = data?.GetSellPrice() ?? "N/A";
    }

    public void OnClickOpen()
    {
        if (data is null || !GameInstance.GameDatabase.IapPackages.ContainsKey(data.Id))
            return;
        GameInstance.PurchaseCallback = ResponsePurchase;
        GameInstance.Singleton.Purchase(data.productId);
    }

    /// <summary>Where a store would report how the purchase ended.</summary>
    protected virtual void ResponsePurchase(bool success, string errorMessage) { }
}

public class UIIapPackageList : UIRecordList<UIIapPackage, IapPackage>
{
    protected override string KeyOf(IapPackage data) => data.Id;
}

public class UIIapPackageManager : BaseUIShop<UIIapPackage, IapPackage>
{
    public UIIapPackageList? uiIapPackageList;

    protected override UIIapPackageList? OfferList => uiIapPackageList;
    protected override IEnumerable<IapPackage> Table => GameInstance.GameDatabase.IapPackages.Values;
    protected override List<string> AvailableIds => GameInstance.AvailableIapPackages;
}
