namespace Qivra.Game.Screens;

/// <summary>A screen on which the player picks a card from a list, then taps the slot that it is to go in.</summary>
public abstract class BaseUISlotManager : UIBase
{
    public UIItemListFilterSetting filterSetting;

    /// <summary>The card that the next tap on a slot places.</summary>
    public UIItem? SelectedItem { get; private set; }

    public override void Show()
    {
        base.Show();
        Setup();
    }

    public override void Hide()
    {
        base.Hide();
        ClearSelectedItem();
        Clear();
    }

    public abstract void Setup();

    public abstract void Clear();

    public virtual void SelectItem(UIDataItem ui) => SelectedItem = ui as UIItem;

    public virtual void DeselectItem(UIDataItem ui) => SelectedItem = null;

    public void ClearSelectedItem()
    {
        SelectedItem?.Deselect();
        SelectedItem = null;
    }

    /// <summary>Fills the list with the player's items that pass the filter, none of them picked.</summary>
    protected void ListCandidates(UIItemList? list, Action<UIItem>? onSetListItem = null)
    {
        if (list is null)
            return;
        ClearSelectedItem();
        var candidates = UIItemListFilter.OwnedItems(filterSetting);
        candidates.SortLevel();
        list.MakeSelectable(SelectItem, DeselectItem);
        list.SetListItems(candidates, onSetListItem);
    }
}
