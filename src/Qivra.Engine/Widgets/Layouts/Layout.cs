namespace Qivra.Engine.Widgets;

/// <summary>Sizes and places the children of its object. All rooms are inside the padding.</summary>
public abstract class Layout : Widget
{
    internal abstract float MeasureWidth(WidgetRect[] children);

    internal abstract float MeasureHeight(WidgetRect[] children, float width);

    internal abstract void Arrange(WidgetRect[] children, Vector2 corner, Vector2 room);

    /// <summary>Where the first of some items starts, and what is added to each gap, when room is left over.</summary>
    private protected static (float Start, float Gap) Spread(Justify justify, float free, int count) => justify switch
    {
        Justify.Center => (free / 2, 0),
        Justify.End => (free, 0),
        Justify.SpaceBetween when count > 1 && free > 0 => (0, free / (count - 1)),
        _ => (0, 0),
    };
}
