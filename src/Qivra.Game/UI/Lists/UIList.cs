namespace Qivra.Game.UI;

public abstract class UIList : UIBase
{
    /// <summary>How many views clicks may select; 0 or less for any number.</summary>
    public int limitSelection;
    public bool selectable;
    public bool multipleSelection;
    public readonly UIDataItemEvent eventSelect = new();
    public readonly UIDataItemEvent eventDeselect = new();

    /// <summary>Raised with a view whose click selected nothing, because as many views as may be are selected.</summary>
    public readonly UIDataItemEvent eventSelectionRefused = new();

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

    /// <summary>
    /// Each view takes its place in the container at once, as an empty box, and gets its widgets only when it comes near
    /// the part of the container that can be seen; views far from it are switched off. So a list of thousands opens and
    /// scrolls about as fast as a short one. The container must lay its views out in order from the top, and in cells
    /// of a fixed size (a grid with a set cell size): an empty box has no size of its own, and the views in sight are
    /// found from the boxes' places before any of them is built.
    /// </summary>
    public bool buildsOnlyWhatIsSeen;

    private readonly HashSet<T> switchedOn = [];

    // The widgets built for each view, kept apart from the view's children, which a screen may add to.
    private readonly Dictionary<T, SceneObject> builtRoots = [];

    public Dictionary<string, T> UIEntries { get; } = [];

    /// <summary>Views with their widgets switched on; with <see cref="buildsOnlyWhatIsSeen"/>, about a screenful.</summary>
    public IReadOnlyCollection<T> ViewsInSight => IsVirtual ? switchedOn : UIEntries.Values;

    private bool IsVirtual => buildsOnlyWhatIsSeen && itemPrefab is { CanDressLater: true };

    /// <summary>Whether <see cref="emptyInfoObject"/> is shown now.</summary>
    protected virtual bool ShowsEmptyInfo => UIEntries.Count == 0;

    protected override void OnEachFrame()
    {
        emptyInfoObject?.SetActive(ShowsEmptyInfo);
        if (IsVirtual)
            FollowSight();
    }

    public virtual T? SetListItem(string? id)
    {
        if (string.IsNullOrEmpty(id))
            return null;
        if (UIEntries.TryGetValue(id, out var entry))
            return entry;
        if (itemPrefab is null || container is null)
            throw new InvalidOperationException($"{this} needs a template and a container.");
        return UIEntries[id] = IsVirtual ? Placeholder(itemPrefab, container) : itemPrefab.Instantiate(container);
    }

    public virtual T? GetListItem(string? id) => id is null ? null : UIEntries.GetValueOrDefault(id);

    public virtual bool RemoveListItem(string? id)
    {
        if (id is null || !UIEntries.Remove(id, out var entry))
            return false;
        switchedOn.Remove(entry);
        builtRoots.Remove(entry);
        entry.SceneObject.Destroy();
        return true;
    }

    public virtual void ClearListItems()
    {
        // From the back, so that the container never has to close a gap.
        foreach (var entry in UIEntries.Values.Reverse())
            entry.SceneObject.Destroy();
        UIEntries.Clear();
        switchedOn.Clear();
        builtRoots.Clear();
    }

    /// <summary>A view without widgets and switched off, in a box of its own that holds its place in the layout.</summary>
    private static T Placeholder(Template<T> template, SceneObject container)
    {
        var view = template.BuildBare();
        view.Enabled = false;
        view.SceneObject.GetRect();
        view.SceneObject.SetParent(container);
        return view;
    }

    // The boxes stand in order from the top, so a search by halves finds the first one near the visible part. Screen
    // points have y up, so depths below are measured down from the top of the screen.
    private void FollowSight()
    {
        if (container is null || container.Children.Count == 0)
            return;
        var (seenTop, seenBottom) = Depths(container.GetRect().VisibleScreenBounds);
        var reach = Math.Max(0, seenBottom - seenTop);
        float top = seenTop - reach / 2, bottom = seenBottom + reach / 2;
        switchedOn.RemoveWhere(view => view.IsDestroyed);
        foreach (var view in switchedOn.Where(view => IsFar(view, top - reach / 2, bottom + reach / 2)).ToList())
            SwitchOff(view);
        if (reach <= 0)
            return;

        var places = container.Children;
        int first = 0, end = places.Count;
        while (first < end)
        {
            int middle = (first + end) / 2;
            if (Depths(places[middle]).Bottom < top)
                first = middle + 1;
            else
                end = middle;
        }
        for (int i = first; i < places.Count && Depths(places[i]).Top <= bottom; i++)
        {
            if (places[i].Get<T>() is { } view && !switchedOn.Contains(view))
                SwitchOn(view);
        }
    }

    private static bool IsFar(T view, float top, float bottom)
    {
        var (viewTop, viewBottom) = Depths(view.SceneObject);
        return viewBottom < top || viewTop > bottom;
    }

    private static (float Top, float Bottom) Depths(SceneObject place) => Depths(place.GetRect().ScreenBounds);

    private static (float Top, float Bottom) Depths(Bounds2 bounds) => (-bounds.Max.Y, -bounds.Min.Y);

    private void SwitchOn(T view)
    {
        bool isNew = !builtRoots.TryGetValue(view, out var root);
        if (isNew)
            builtRoots[view] = itemPrefab!.Dress(view);
        else
            root!.SetActive(true);
        view.Enabled = true;
        switchedOn.Add(view);
        (view as UIDataItem)?.CatchUp(isNew);
    }

    private void SwitchOff(T view)
    {
        view.Enabled = false;
        builtRoots[view].SetActive(false);
        switchedOn.Remove(view);
    }
}
