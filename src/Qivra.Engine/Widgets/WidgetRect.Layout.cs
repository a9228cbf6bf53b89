namespace Qivra.Engine.Widgets;

// Layout is pulled, never pushed: a box arranges its children when somebody draws, hits or asks about one of them. So
// the inside of a card that is scrolled out of view costs nothing, and what is read is always current.
public sealed partial class WidgetRect
{
    private Vector2 place;
    private Vector2 size;
    private WidgetRect[]? children;
    private WidgetRect[] flow = [];
    private bool isArranged;
    private float contentWidth = float.NaN;
    private float contentHeight;
    private float measuredAtWidth = float.NaN;

    /// <summary>The size last given by the parent; current while walking down from an arranged parent.</summary>
    internal Vector2 PlacedSize => size;

    /// <summary>The switched-on child widgets, each in its place.</summary>
    internal ReadOnlySpan<WidgetRect> ArrangedChildren
    {
        get
        {
            Arrange();
            return children;
        }
    }

    /// <summary>The children that take part in this box's layout and size.</summary>
    internal WidgetRect[] Flow
    {
        get
        {
            CollectChildren();
            return flow;
        }
    }

    internal Layout? Layout => Find<Layout>();

    /// <summary>The first enabled component of a kind on this object.</summary>
    internal T? Find<T>() where T : class
    {
        var components = SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T found && components[i].Enabled)
                return found;
        }
        return null;
    }

    internal void InvalidateChildren()
    {
        children = null;
        InvalidateContent();
    }

    internal void InvalidateContent()
    {
        isArranged = false;

        // Nobody above depends on a content size that nobody has asked for.
        if (float.IsNaN(contentWidth) && float.IsNaN(measuredAtWidth))
            return;
        contentWidth = measuredAtWidth = float.NaN;
        Parent?.InvalidateContent();
    }

    internal float ClampWidth(float width) => Math.Max(MinWidth, Math.Min(width, MaxWidth));

    internal float ClampHeight(float height) => Math.Max(MinHeight, Math.Min(height, MaxHeight));

    internal float? SetWidth => Width ?? Height * Aspect;

    internal float PreferredWidth() => ClampWidth(SetWidth ?? ContentWidth());

    internal float PreferredHeight(float width) => ClampHeight(Height ?? width / Aspect ?? ContentHeight(width));

    internal void Place(Vector2 topLeft, Vector2 newSize)
    {
        place = topLeft;
        if (size == newSize)
            return;
        size = newSize;
        isArranged = false;
    }

    /// <summary>Brings this box's own place and size up to date.</summary>
    internal void Resolve()
    {
        if (Parent is { } parent)
        {
            parent.Resolve();
            parent.Arrange();
        }
        else
        {
            PlaceByAnchors(Vector2.Zero, Canvas.Room);
        }
    }

    internal void Arrange()
    {
        if (isArranged)
            return;
        CollectChildren();
        isArranged = true;

        var layout = Layout;
        var corner = new Vector2(Padding.Left, Padding.Top);
        var room = Vector2.Max(Vector2.Zero, size - new Vector2(Padding.Horizontal, Padding.Vertical));
        layout?.Arrange(flow, corner, room);
        foreach (var child in children!)
        {
            if (child.IgnoreLayout)
                child.PlaceByAnchors(Vector2.Zero, size);
            else if (layout is null)
                child.PlaceByAnchors(corner, room);
        }
    }

    private void CollectChildren()
    {
        if (children is not null)
            return;
        var found = new List<WidgetRect>(SceneObject.Children.Count);
        foreach (var child in SceneObject.Children)
        {
            if (child.ActiveSelf && child.Get<WidgetRect>() is { IsRoot: false } rect)
                found.Add(rect);
        }
        children = [.. found];
        flow = found.RemoveAll(child => child.IgnoreLayout) > 0 ? [.. found] : children;
    }

    private float ContentWidth()
    {
        if (!float.IsNaN(contentWidth))
            return contentWidth;
        var width = Find<Label>()?.PreferredWidth ?? 0;
        if (Layout is { } layout)
        {
            width = Math.Max(width, layout.MeasureWidth(Flow));
        }
        else
        {
            foreach (var child in Flow)
                width = Math.Max(width, child.PreferredWidth() + child.Margin.Horizontal);
        }
        return contentWidth = width + Padding.Horizontal;
    }

    private float ContentHeight(float width)
    {
        if (measuredAtWidth == width)
            return contentHeight;
        var room = Math.Max(0, width - Padding.Horizontal);
        var height = Find<Label>()?.PreferredHeight(room) ?? 0;
        if (Layout is { } layout)
        {
            height = Math.Max(height, layout.MeasureHeight(Flow, room));
        }
        else
        {
            foreach (var child in Flow)
                height = Math.Max(height, child.PreferredHeight(child.AnchoredWidth(room)) + child.Margin.Vertical);
        }
        measuredAtWidth = width;
        return contentHeight = height + Padding.Vertical;
    }

    private void PlaceByAnchors(Vector2 corner, Vector2 room)
    {
        var span = (AnchorMax - AnchorMin) * room - new Vector2(Margin.Horizontal, Margin.Vertical);
        var width = AnchoredWidth(room.X);
        var height = ClampHeight(Height ?? (AnchorMin.Y != AnchorMax.Y
            ? span.Y
            : AtMostOffered(PreferredHeight(width), room.Y - Margin.Vertical)));
        if (Aspect is { } aspect && Height is null)
        {
            height = Math.Min(height, width / aspect);
            width = height * aspect;
        }

        var box = new Vector2(width, height);
        var lowerLeft = AnchorMin * room + new Vector2(Margin.Left, Margin.Bottom) + (span - box) * Pivot;
        Place(corner + new Vector2(lowerLeft.X, room.Y - lowerLeft.Y - height), box);
    }

    private float AnchoredWidth(float room) => ClampWidth(SetWidth ?? (AnchorMin.X != AnchorMax.X
        ? (AnchorMax.X - AnchorMin.X) * room - Margin.Horizontal
        : AtMostOffered(ContentWidth(), room - Margin.Horizontal)));

    // A badge, or a widget hung on a mere point, may be larger than what it hangs on.
    private float AtMostOffered(float wanted, float offered) => IgnoreLayout || offered <= 0 ? wanted : Math.Min(wanted, offered);
}
