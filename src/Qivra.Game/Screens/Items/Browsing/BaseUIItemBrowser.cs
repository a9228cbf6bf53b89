namespace Qivra.Game.Screens;

/// <summary>A list of which exactly one entry is selected, beside a large card that shows it.</summary>
public abstract class BaseUIItemBrowser<TEntry, TData> : UIBase where TEntry : UIDataItem<TData>
{
    public UIItem? uiSelectedInfo;
    public bool dontSelectFirstEntryOnShow;

    /// <summary>The entry to select at the next showing in place of the first, if it is still listed.</summary>
    public string? returnToId;

    protected abstract UIDataItemList<TEntry, TData>? Entries { get; }

    public override void Show()
    {
        base.Show();
        if (Entries is not { } list)
            return;
        list.MakeSelectable(SelectItem, DeselectItem);
        Fill();
        if (dontSelectFirstEntryOnShow)
            list.DeselectedItems(null);
        else
            StartAt(list.GetListItem(returnToId) ?? list.UIEntries.Values.FirstOrDefault());
        returnToId = null;
    }

    public override void Hide()
    {
        base.Hide();
        uiSelectedInfo?.SetData(null);
        Entries?.ClearListItems();
    }

    /// <summary>Replaces the list's entries.</summary>
    protected abstract void Fill();

    protected abstract void SelectItem(UIDataItem ui);

    /// <summary>A click on the selected entry leaves it selected.</summary>
    protected virtual void DeselectItem(UIDataItem ui) => ui.Selected = true;

    private void StartAt(TEntry? entry)
    {
        if (entry is null)
        {
            uiSelectedInfo?.SetData(null);
            uiSelectedInfo?.Hide();
            return;
        }
        entry.Selected = true;
        SelectItem(entry);
        entry.SceneObject.GetInParent<ScrollView>()?.ScrollIntoView(entry.GetRect());
    }
}
