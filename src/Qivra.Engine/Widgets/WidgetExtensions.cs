namespace Qivra.Engine.Widgets;

public static class WidgetExtensions
{
    /// <summary>The object's box, added when it has none.</summary>
    public static WidgetRect GetRect(this SceneObject owner)
    {
        if (owner.Rect is null)
            owner.Add(new WidgetRect());
        return owner.Rect!;
    }

    public static WidgetRect GetRect(this Component component) => component.SceneObject.GetRect();
}
