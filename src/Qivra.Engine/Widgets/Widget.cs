namespace Qivra.Engine.Widgets;

/// <summary>A component that lives in a <see cref="WidgetRect"/>.</summary>
public abstract class Widget : Component
{
    private WidgetRect? rect;

    public WidgetRect Rect => rect ??= SceneObject.GetRect();

    /// <summary>Stores a value that the size or the arrangement of the content depends on.</summary>
    private protected bool SetContent<T>(ref T slot, T value)
    {
        if (EqualityComparer<T>.Default.Equals(slot, value))
            return false;
        slot = value;
        rect?.InvalidateContent();
        return true;
    }

    protected override void OnEnabled() => Rect.InvalidateContent();

    protected override void OnDisabled() => rect?.InvalidateContent();
}
