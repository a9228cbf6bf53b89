namespace Qivra.Engine.Widgets;

/// <summary>A component that lives in a <see cref="WidgetRect"/>.</summary>
public abstract class Widget : Component
{
    public WidgetRect Rect => SceneObject.GetRect();

    /// <summary>Stores a value that the size or the arrangement of the content depends on.</summary>
    private protected bool SetContent<T>(ref T slot, T value)
    {
        if (EqualityComparer<T>.Default.Equals(slot, value))
            return false;
        slot = value;
        if (IsAttached)
            Rect.InvalidateContent();
        return true;
    }

    protected override void OnAttached() => Rect.InvalidateContent();

    protected override void OnEnabled() => Rect.InvalidateContent();

    protected override void OnDisabled() => Rect.InvalidateContent();
}
