namespace Qivra.Game.UI;

/// <summary>A list with one view for each record, under the record's own key.</summary>
public abstract class UIRecordList<TView, TData> : UIDataItemList<TView, TData> where TView : UIDataItem<TData>
{
    /// <summary>Replaces all views. Absent records and those without a key are passed over.</summary>
    public void SetListItems(IEnumerable<TData?> list, Action<TView>? onSetListItem = null)
    {
        // The records may be drawn from the very views that are about to go.
        var records = list.ToList();
        ClearListItems();
        foreach (var data in records)
        {
            if (SetListItem(data) is { } entry)
                onSetListItem?.Invoke(entry);
        }
    }

    public TView? SetListItem(TData? data)
    {
        if (data is null || SetListItem(KeyOf(data)) is not { } entry)
            return null;
        Prepare(entry);
        entry.SetData(data);
        return entry;
    }

    protected abstract string KeyOf(TData data);

    /// <summary>Gives a view what it needs from its list, just before it gets its record.</summary>
    protected virtual void Prepare(TView entry) { }
}
