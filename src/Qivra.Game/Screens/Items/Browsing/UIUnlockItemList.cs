namespace Qivra.Game.Screens;

/// <summary>Entries of the collection, by data id.</summary>
public class UIUnlockItemList : UIDataItemList<UIUnlockItem, string>
{
    public void SetListItems(IEnumerable<string?> list, Action<UIUnlockItem>? onSetListItem = null)
    {
        ClearListItems();
        foreach (string? id in list)
        {
            if (SetListItem(id) is { } entry)
                onSetListItem?.Invoke(entry);
        }
    }

    public override UIUnlockItem? SetListItem(string? id)
    {
        var entry = base.SetListItem(id);
        entry?.SetData(id);
        return entry;
    }

    public bool ContainsItemWithDataId(string dataId) => GetSelectedDataList(forceRebuild: true).Contains(dataId);
}
