namespace Qivra.Game.Screens;

/// <summary>The player picks stacks, and amounts of them, from a list. A second list mirrors the pick.</summary>
public abstract class UIItemSelection : UIBase
{
    public UIItemList? uiAvailableItemList;
    public UIItemList? uiSelectedItemList;

    /// <summary>How many cards may be picked; 0 for any number.</summary>
    public int limitSelection;

    /// <summary>Says why a click past the limit picked nothing; hidden again once the pick changes.</summary>
    public Label? textLimitReached;

    /// <summary>Raised with the stack whose amount the input dialog has begun to ask for.</summary>
    public readonly SceneEvent<PlayerItem> eventAskAmount = new();

    public override void Show()
    {
        base.Show();
        if (uiAvailableItemList is { } list)
        {
            list.limitSelection = limitSelection;
            list.MakeSelectable(SelectItem, DeselectItem, isMultiple: true);
            list.eventSelectionRefused.Bind(OnSelectionRefused);
            list.SetListItems(GetAvailableItemList(), OnSetListItem);
        }
        textLimitReached?.SceneObject.SetActive(false);
        uiSelectedItemList?.selectable = false;
    }

    public override void Hide()
    {
        base.Hide();
        uiAvailableItemList?.ClearListItems();
        uiSelectedItemList?.ClearListItems();
    }

    public Dictionary<string, UIItem> GetAvailableItems() => uiAvailableItemList?.UIEntries ?? [];

    /// <summary>The number of picked cards, whatever their amounts.</summary>
    public int GetSelectedAmount() => GetSelectedUIs().Count;

    public List<UIItem> GetSelectedUIs() => uiAvailableItemList?.GetSelectedUIList() ?? [];

    public List<UIItem> GetSelectedUIs(string dataId) => uiAvailableItemList?.GetSelectedUIList(dataId) ?? [];

    public List<PlayerItem> GetSelectedItems() => uiAvailableItemList?.GetSelectedDataList() ?? [];

    public List<PlayerItem> GetSelectedItems(string dataId) => uiAvailableItemList?.GetSelectedDataList(dataId) ?? [];

    public List<string> GetSelectedItemIds(bool forceRebuild = false) =>
        uiAvailableItemList?.GetSelectedIdList(forceRebuild) ?? [];

    public Dictionary<string, int> GetSelectedItemIdAmountPair(bool forceRebuild = false) =>
        uiAvailableItemList?.GetSelectedItemIdAmountPair(forceRebuild) ?? [];

    public Dictionary<PlayerItem, int> GetSelectedItemAmountPair(bool forceRebuild = false) =>
        uiAvailableItemList?.GetSelectedItemAmountPair(forceRebuild) ?? [];

    protected abstract List<PlayerItem> GetAvailableItemList();

    protected virtual void OnSetListItem(UIItem ui) { }

    /// <summary>The whole stack stays picked unless the player confirms another amount.</summary>
    protected virtual void SelectItem(UIDataItem ui)
    {
        textLimitReached?.SceneObject.SetActive(false);
        if (ui is not UIItem { data: { } item } card)
            return;
        if (item.amount > 1)
        {
            GameInstance.Singleton.ShowInputDialog("", "", SetAmount, 1, item.ItemData?.MaxStack, item.amount);
            eventAskAmount.Invoke(item);
        }
        uiSelectedItemList?.SetListItem(item);

        void SetAmount(int amount)
        {
            card.SelectedAmount = amount;
            uiSelectedItemList?.GetListItem(item.id)?.SelectedAmount = amount;
            OnUpdateItemAmount(item, amount);
        }
    }

    protected virtual void DeselectItem(UIDataItem ui)
    {
        textLimitReached?.SceneObject.SetActive(false);
        uiSelectedItemList?.RemoveListItem((ui as UIItem)?.data?.id);
    }

    private void OnSelectionRefused(UIDataItem ui)
    {
        textLimitReached?.Text = LanguageManager.Format("TEXT_ROSTER_PICK_LIMIT", limitSelection.Grouped());
        textLimitReached?.SceneObject.SetActive(true);
    }

    protected virtual void OnUpdateItemAmount(PlayerItem item, int amount) { }

    /// <summary>The pick as it stands on the cards, in a map that a later pick will not change under a request.</summary>
    protected Dictionary<string, int> SelectionToSend() => new(GetSelectedItemIdAmountPair(forceRebuild: true));

    /// <summary>Gives the cards what an operation has left of their stacks, which also ends their selection.</summary>
    protected void UpdateCandidates(ItemResult result)
    {
        foreach (var item in result.updateItems)
            uiAvailableItemList?.GetListItem(item.id)?.SetData(item);
        foreach (string id in result.deleteItemIds)
            uiAvailableItemList?.RemoveListItem(id);
        uiAvailableItemList?.MakeSelectedLists(forceRebuild: true);
        // The pick that a click was refused beside has been spent, and the warning with it.
        textLimitReached?.SceneObject.SetActive(false);
    }

    /// <summary>The sum of a figure over every picked piece. It stops at the largest integer instead of wrapping.</summary>
    protected static int Total(Dictionary<PlayerItem, int> picked, Func<PlayerItem, int> figureOfOne) =>
        int.CreateSaturating(picked.Sum(stack => (decimal)stack.Value * figureOfOne(stack.Key)));
}
