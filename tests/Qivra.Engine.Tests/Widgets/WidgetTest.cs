/*
 * A derived test hangs its widgets below Root with Put, passes it At, Sized or a placing action of
 * its own, and checks where they ended up on the screen with AssertBox.
 */
namespace Qivra.Engine.Tests.Widgets;

/// <summary>A host with one empty canvas, and short ways to put widgets on it.</summary>
public abstract class WidgetTest : TestHost
{
    protected WidgetTest() => Root = World.Add(new SceneObject("Canvas", new Canvas()));

    protected SceneObject Root { get; }

    protected static T Put<T>(SceneObject parent, T component, Action<WidgetRect>? place = null, string name = "")
        where T : Component
    {
        // The rect is placed before its object gets a parent, so the widget joins the canvas with
        // its size and anchors already set.
        var rect = new SceneObject(name, component).GetRect();
        place?.Invoke(rect);
        rect.SceneObject.SetParent(parent);
        return component;
    }

    /// <summary>A fixed box, by its lower-left corner.</summary>
    protected static Action<WidgetRect> At(float x, float y, float? width, float? height) =>
        rect => (rect.Anchor(Anchors.BottomLeft, x, y).Width, rect.Height) = (width, height);

    protected static Action<WidgetRect> Sized(float? width, float? height) => rect => (rect.Width, rect.Height) = (width, height);

    protected static void AssertBox(SceneObject widget, float x, float y, float width, float height)
    {
        // Sides are compared to a tenth of a unit: a box at 10.04 counts as 10.
        var box = widget.GetRect().ScreenBounds;
        Assert.Equal([x, y, width, height],
            new[] { box.Min.X, box.Min.Y, box.Size.X, box.Size.Y }.Select(side => MathF.Round(side, 1)));
    }
}
