namespace Qivra.Game.UI;

public enum UIDataItemClickMode
{
    Default,
    Selection,
    Disable,
}

public sealed class UIDataItemEvent : SceneEvent<UIDataItem>;

/// <summary>A view of one value, whatever its type.</summary>
public abstract class UIDataItem : UIBase
{
    public SceneObject? selectedObject;
    public SceneObject? emptyInfoObject;
    public UIDataItemClickMode clickMode;
    public readonly UIDataItemEvent eventClick = new();
    public readonly UIDataItemEvent eventSelect = new();
    public readonly UIDataItemEvent eventDeselect = new();
    public readonly UIDataItemEvent eventUpdate = new();
    public UIList? list;

    private bool selected;

    public virtual bool Selected
    {
        get => selected;
        set => selected = value;
    }

    public abstract object? GetData();

    /// <summary>Takes the value and redraws at once.</summary>
    /// <exception cref="ArgumentException">The value is not of the view's type.</exception>
    public abstract void SetData(object? newData);

    public abstract void ForceUpdate();

    /// <summary>Redraws the same value in the language that has just been chosen.</summary>
    public virtual void FollowLanguage() => ForceUpdate();

    public void CopyDataFromUI(UIDataItem ui) => SetData(ui.GetData());

    /// <summary>Brings widgets that were just built, or switched on again, up to date before they are drawn.</summary>
    internal virtual void CatchUp(bool widgetsAreNew) => ForceUpdate();
}
