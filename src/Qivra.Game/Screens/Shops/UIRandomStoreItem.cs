/*
 * Shows one offer of a random store and buys it on a click. SetupInfo fills the item and price
 * widgets from the offer, while OnEachFrame compares the offer's index with the purchased indexes
 * in the store's current event and switches the two object groups to match. A successful purchase
 * only has to add the index to that list, and the card changes on the next frame.
 */
namespace Qivra.Game.Screens;

public class UIRandomStoreItem : UIDataItem<RandomStoreItem>
{
    public UIItem? uiItem;
    public UICurrency? uiRequiredCurrency;
    public UIRandomStore? uiRandomStore;
    public SceneObject[] purchasedObjects = [];
    public SceneObject[] unpurchasedObjects = [];
    /// <summary>
    /// Position of this offer within the store's draw; the purchase request sends it, and
    /// purchaseItems holds the same numbers.
    /// </summary>
    public int index;

    protected override void OnEachFrame()
    {
        base.OnEachFrame();
        if (uiRandomStore?.StoreEvent is { } draw)
            purchasedObjects.Alternate(unpurchasedObjects, draw.purchaseItems.Contains(index));
    }

    public override void UpdateData() => SetupInfo(data);

    // Every widget is overwritten by the next offer.
    public override void Clear() { }

    public override bool IsEmpty() => data.Id.Length == 0;

    public void SetupInfo(RandomStoreItem data)
    {
        uiItem?.SetData(new PlayerItem { id = data.Id, dataId = data.Id, amount = data.Amount });
        uiItem?.Show();
        uiRequiredCurrency?.SetAmount(data.requireCurrencyId, data.requireCurrencyAmount);
        uiRequiredCurrency?.Show();
    }

    public void OnClickPurchase()
    {
        // The event and the store are captured here, so the answer to the request is booked on the
        // draw the click was made in, whatever uiRandomStore holds by then.
        if (uiRandomStore is not { StoreEvent: { } draw, IsOutdated: false } store)
            return;
        GameInstance.GameService.PurchaseRandomStoreItem(
            draw.dataId, index, OnPurchased, error => UIRandomStore.Report(error, OnClickPurchase));

        void OnPurchased(ItemResult result)
        {
            // The index is entered once at most, even if the list already has it when the answer
            // comes.
            if (!draw.purchaseItems.Contains(index))
                draw.purchaseItems.Add(index);
            GameInstance.Singleton.OnGameServiceItemResult(result);
            AnimItemsRewarding.Present(store.animItemsRewarding, result.rewardItems, UIInGamePackage.PurchasedTitle);
        }
    }
}
