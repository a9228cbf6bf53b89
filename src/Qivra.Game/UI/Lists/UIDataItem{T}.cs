namespace Qivra.Game.UI;

/// <summary>
/// A view that redraws when <see cref="data"/> becomes another value. A record changed in place is still the same value:
/// that takes <see cref="ForceUpdate"/>.
/// </summary>
public abstract class UIDataItem<T> : UIDataItem
{
    public T? data;

    private T? dirtyData;
    private bool dirtySelected;

    public bool IsDirty => !EqualityComparer<T?>.Default.Equals(data, dirtyData);

    protected override void OnCreated()
    {
        base.OnCreated();
        selectedObject?.SetActive(false);
        emptyInfoObject?.SetActive(false);
    }

    protected override void OnEachFrame() => Sync(force: false);

    public override object? GetData() => data;

    public override void SetData(object? newData)
    {
        data = newData switch
        {
            T value => value,
            null when default(T) is null => default,
            _ => throw new ArgumentException($"{GetType().Name} shows a {typeof(T).Name}.", nameof(newData)),
        };
        ForceUpdate();
    }

    public override void ForceUpdate() => UpdateLogic();

    internal override void CatchUp(bool widgetsAreNew)
    {
        if (widgetsAreNew && !IsDirty)
        {
            // New widgets are empty already, and clearing would drop what the view keeps beside its value.
            UpdateData();
            eventUpdate.Invoke(this);
        }
        Sync(force: true);
    }

    public virtual void OnClick()
    {
        if (clickMode == UIDataItemClickMode.Default)
            Click();
        else if (clickMode == UIDataItemClickMode.Selection)
            ToggleSelection();
    }

    public virtual void Select(bool invokeEvent = true) => SetSelected(true, invokeEvent ? eventSelect : null);

    public virtual void Deselect(bool invokeEvent = true) => SetSelected(false, invokeEvent ? eventDeselect : null);

    public virtual void Click(bool invokeEvent = true) => SetSelected(false, invokeEvent ? eventClick : null);

    public abstract void UpdateData();

    public abstract void Clear();

    public abstract bool IsEmpty();

    private void UpdateLogic()
    {
        Clear();
        UpdateData();
        dirtyData = data;
        eventUpdate.Invoke(this);
    }

    /// <summary>Redraws a changed value and shows the selection; forced, it shows the selection even if unchanged.</summary>
    private void Sync(bool force)
    {
        if (IsDirty)
            UpdateLogic();
        if (force || Selected != dirtySelected)
        {
            dirtySelected = Selected;
            selectedObject?.SetActive(dirtySelected);
        }
        emptyInfoObject?.SetActive(IsEmpty());
    }

    private void ToggleSelection()
    {
        if (!Selected && list is { limitSelection: > 0 } && list.SelectedAmount >= list.limitSelection)
        {
            list.eventSelectionRefused.Invoke(this);
            return;
        }
        Selected = !Selected;
        if (Selected)
            Select();
        else
            Deselect();
    }

    private void SetSelected(bool isSelected, UIDataItemEvent? announcement)
    {
        Selected = isSelected;
        announcement?.Invoke(this);
    }
}
