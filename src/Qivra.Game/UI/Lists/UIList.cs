namespace Qivra.Game.UI;

public abstract class UIList : UIBase
{
    /// <summary>How many views clicks may select; 0 or less for any number.</summary>
    public int limitSelection;
    public bool selectable;
    public bool multipleSelection;
    public readonly UIDataItemEvent eventSelect = new();
    public readonly UIDataItemEvent eventDeselect = new();

    /// <summary>As of the last time that the selected lists were read.</summary>
    public int SelectedAmount { get; protected set; }

    /// <summary>Lets clicks select the views that are made from now on, and tells their screen.</summary>
    public void MakeSelectable(Action<UIDataItem> onSelect, Action<UIDataItem> onDeselect, bool isMultiple = false)
    {
        selectable = true;
        multipleSelection = isMultiple;
        eventSelect.Bind(onSelect);
        eventDeselect.Bind(onDeselect);
    }
}

/// <summary>Views by id, each made from a template when its id is first asked for.</summary>
public class UIList<T> : UIList where T : Component
{
    public SceneObject? emptyInfoObject;
    public SceneObject? container;
    public Template<T>? itemPrefab;

    public Dictionary<string, T> UIEntries { get; } = [];

    protected override void OnEachFrame() => emptyInfoObject?.SetActive(UIEntries.Count == 0);

    public virtual T? SetListItem(string? id)
    {
        if (string.IsNullOrEmpty(id))
            return null;
        if (UIEntries.TryGetValue(id, out var entry))
            return entry;
        if (itemPrefab is null || container is null)
            throw new InvalidOperationException($"{this} needs a template and a container.");
        return UIEntries[id] = itemPrefab.Instantiate(container);
    }

    public virtual T? GetListItem(string? id) => id is null ? null : UIEntries.GetValueOrDefault(id);

    public virtual bool RemoveListItem(string? id)
    {
        if (id is null || !UIEntries.Remove(id, out var entry))
            return false;
        entry.SceneObject.Destroy();
        return true;
    }

    public virtual void ClearListItems()
    {
        // From the back, so that the container never has to close a gap.
        foreach (var entry in UIEntries.Values.Reverse())
            entry.SceneObject.Destroy();
        UIEntries.Clear();
    }
}
