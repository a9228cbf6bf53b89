/*
 * Adds two amount maps to the record list, one keyed by id for requests and one keyed by item for
 * sums such as the sell total. MakeSelectedList fills them card by card and ClearSelectedLists
 * empties them, each along with the base lists, so all describe the same selection.
 */
namespace Qivra.Game.Screens;

/// <summary>Item cards by record id, with the amount that is selected of each.</summary>
public class UIItemList : UIRecordList<UIItem, PlayerItem>
{
    private readonly Dictionary<string, int> selectedItemIdAmountPair = [];
    private readonly Dictionary<PlayerItem, int> selectedItemAmountPair = [];

    /// <summary>
    /// Force a rebuild after an amount was changed on a card, since that alone does not mark the
    /// selection as changed.
    /// </summary>
    public Dictionary<string, int> GetSelectedItemIdAmountPair(bool forceRebuild = false) =>
        Rebuilt(selectedItemIdAmountPair, forceRebuild);

    public Dictionary<PlayerItem, int> GetSelectedItemAmountPair(bool forceRebuild = false) =>
        Rebuilt(selectedItemAmountPair, forceRebuild);

    public List<UIItem> GetSelectedUIList(string dataId) => GetSelectedUIList().FindAll(card => IsOf(card.data, dataId));

    public List<PlayerItem> GetSelectedDataList(string dataId) => GetSelectedDataList().FindAll(item => IsOf(item, dataId));

    /// <summary>
    /// Compares the id alone, while the lookups by dataId above also require that the item's record
    /// exists.
    /// </summary>
    public bool ContainsItemWithDataId(string dataId, bool forceRebuild = false) =>
        GetSelectedDataList(forceRebuild).Exists(item => item.dataId == dataId);

    protected override string KeyOf(PlayerItem data) => data.id;

    protected override void MakeSelectedList(string id, UIItem uiEntry)
    {
        base.MakeSelectedList(id, uiEntry);
        selectedItemIdAmountPair[id] = uiEntry.SelectedAmount;
        // A card without data is counted by id only.
        if (uiEntry.data is { } item)
            selectedItemAmountPair[item] = uiEntry.SelectedAmount;
    }

    protected override void ClearSelectedLists()
    {
        base.ClearSelectedLists();
        selectedItemIdAmountPair.Clear();
        selectedItemAmountPair.Clear();
    }

    private static bool IsOf(PlayerItem? item, string dataId) => item?.ItemData is not null && item.dataId == dataId;
}
