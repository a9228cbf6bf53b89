/*
 * Lists the owned items that filterSetting lets through, sorted by SortLevel, and copies a chosen
 * card's data into the info panel before showing it.
 */
namespace Qivra.Game.Screens;

/// <summary>Browses the player's own items.</summary>
public class UIInventoryManager : BaseUIItemBrowser<UIItem, PlayerItem>
{
    public UIItemList? uiItemList;
    public UIItemListFilterSetting filterSetting;

    protected override UIDataItemList<UIItem, PlayerItem>? Entries => uiItemList;

    protected override void Fill()
    {
        var items = UIItemListFilter.OwnedItems(filterSetting);
        items.SortLevel();
        uiItemList?.SetListItems(items);
    }

    protected override void SelectItem(UIDataItem ui)
    {
        uiSelectedInfo?.CopyDataFromUI(ui);
        uiSelectedInfo?.Show();
    }
}
