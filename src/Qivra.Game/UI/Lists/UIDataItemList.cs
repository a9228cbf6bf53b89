namespace Qivra.Game.UI;

/// <summary>A list of views that can be selected. What is selected is gathered only when somebody asks.</summary>
public class UIDataItemList<TUIDataItem, TUIDataItemType> : UIList<TUIDataItem> where TUIDataItem : UIDataItem<TUIDataItemType>
{
    private readonly List<TUIDataItem> selectedUIList = [];
    private readonly List<TUIDataItemType> selectedDataList = [];
    private readonly List<string> selectedIdList = [];
    private bool isDirtySelection;

    /// <summary>Also resets the view's click mode, so a screen that wants another sets it afterwards.</summary>
    public override TUIDataItem? SetListItem(string? id)
    {
        if (base.SetListItem(id) is not { } entry)
            return null;
        entry.list = this;
        entry.clickMode = selectable ? UIDataItemClickMode.Selection : UIDataItemClickMode.Disable;
        if (selectable)
        {
            entry.eventSelect.Bind(OnSelect);
            entry.eventDeselect.Bind(OnDeselect);
        }
        return entry;
    }

    public override bool RemoveListItem(string? id)
    {
        isDirtySelection = true;
        return base.RemoveListItem(id);
    }

    public override void ClearListItems()
    {
        isDirtySelection = true;
        base.ClearListItems();
    }

    public void DeselectedItems(UIDataItem? exceptUI)
    {
        foreach (var entry in UIEntries.Values.Where(entry => entry != exceptUI))
            entry.Deselect(false);
    }

    public void MakeSelectedLists(bool forceRebuild = false)
    {
        if (!isDirtySelection && !forceRebuild)
            return;
        ClearSelectedLists();
        foreach (var (id, entry) in UIEntries)
        {
            if (entry.Selected)
                MakeSelectedList(id, entry);
        }
        isDirtySelection = false;
    }

    public List<TUIDataItem> GetSelectedUIList(bool forceRebuild = false) => Rebuilt(selectedUIList, forceRebuild);

    public List<TUIDataItemType> GetSelectedDataList(bool forceRebuild = false) => Rebuilt(selectedDataList, forceRebuild);

    public List<string> GetSelectedIdList(bool forceRebuild = false) => Rebuilt(selectedIdList, forceRebuild);

    protected virtual void OnSelect(UIDataItem ui)
    {
        isDirtySelection = true;
        if (!multipleSelection)
            DeselectedItems(ui);
        eventSelect.Invoke(ui);
    }

    protected virtual void OnDeselect(UIDataItem ui)
    {
        isDirtySelection = true;
        eventDeselect.Invoke(ui);
    }

    protected virtual void MakeSelectedList(string id, TUIDataItem uiEntry)
    {
        SelectedAmount++;
        selectedUIList.Add(uiEntry);
        selectedDataList.Add(uiEntry.data!);
        selectedIdList.Add(id);
    }

    protected virtual void ClearSelectedLists()
    {
        SelectedAmount = 0;
        selectedUIList.Clear();
        selectedDataList.Clear();
        selectedIdList.Clear();
    }

    protected TSelection Rebuilt<TSelection>(TSelection selection, bool forceRebuild)
    {
        MakeSelectedLists(forceRebuild);
        return selection;
    }
}
