/*
 * Sells the picked stacks for soft currency. Each select, deselect or amount change ends in
 * Calculate, which totals the selection and writes the price, and OnClickSell sends that selection
 * to the game service. A success applies the result first, then clears the picks, refreshes the
 * candidates and recalculates, so the price matches what is left.
 */
namespace Qivra.Game.Screens;

public class UIItemSell : UIItemSelection, ISellScreen
{
    public UICurrency? uiCurrency;
    public UIItemListFilterSetting filterSetting;
    public readonly SceneEvent eventSellSuccess = new();
    public readonly SceneEvent eventSellFail = new();

    /// <summary>What the current pick sells for in soft currency.</summary>
    public int totalSellPrice;

    /// <summary>
    /// Held until Hide, so that ids handed over before the screen opens are still here when Show
    /// needs them.
    /// </summary>
    private List<string>? selectingItemIds = [];

    public override void Show()
    {
        base.Show();
        uiCurrency?.SetSoftAmount(0);
        // SetSelectingItemIds skips ids that have no card yet, so it runs again once the screen is
        // up.
        SetSelectingItemIds(selectingItemIds);
    }

    public override void Hide()
    {
        base.Hide();
        uiCurrency?.SetSoftAmount(0);
        // Forgotten here, or the next Show would pick the same stacks again.
        selectingItemIds = null;
    }

    /// <summary>Picks those stacks: at once on a shown screen, else when it is next shown.</summary>
    public void SetSelectingItemIds(List<string>? itemIds)
    {
        selectingItemIds = itemIds;
        foreach (string id in itemIds ?? [])
            uiAvailableItemList?.GetListItem(id)?.Select();
    }

    public void Calculate()
    {
        // Rebuilt by force, since an amount entered in the dialog does not mark the list's selection as changed.
        totalSellPrice = Total(GetSelectedItemAmountPair(forceRebuild: true), item => item.SellPrice);
        uiCurrency?.SetSoftAmount(totalSellPrice);
    }

    public void OnClickSell() => GameInstance.GameService.SellItems(SelectionToSend(), OnSellSuccess, OnSellFail);

    protected override List<PlayerItem> GetAvailableItemList()
    {
        var candidates = UIItemListFilter.OwnedItems(filterSetting).FindAll(item => item.CanSell);
        candidates.SortSellPrice();
        return candidates;
    }

    protected override void OnSetListItem(UIItem ui) => ui.displayStats = UIItem.DisplayStats.SellPrice;

    protected override void SelectItem(UIDataItem ui)
    {
        // A refused card has its mark taken off again. Calculate runs on both paths, so the price
        // follows either way.
        if (ui.GetData() is PlayerItem { CanSell: true })
            base.SelectItem(ui);
        else
            ui.Selected = false;
        Calculate();
    }

    protected override void DeselectItem(UIDataItem ui)
    {
        base.DeselectItem(ui);
        Calculate();
    }

    protected override void OnUpdateItemAmount(PlayerItem item, int amount) => Calculate();

    private void OnSellSuccess(ItemResult result)
    {
        GameInstance.Singleton.OnGameServiceItemResult(result);
        eventSellSuccess.Invoke();
        uiSelectedItemList?.ClearListItems();
        UpdateCandidates(result);
        Calculate();
    }

    private void OnSellFail(string error) => eventSellFail.RaiseAfterError(error);
}
