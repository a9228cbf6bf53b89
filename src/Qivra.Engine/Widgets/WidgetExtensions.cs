namespace Qivra.Engine.Widgets;

public static class WidgetExtensions
{
    /// <summary>The object's box, added when it has none.</summary>
    public static WidgetRect GetRect(this SceneObject owner) => owner.Get<WidgetRect>() ?? owner.Add(new WidgetRect());

    public static WidgetRect GetRect(this Component component) => component.SceneObject.GetRect();
}
