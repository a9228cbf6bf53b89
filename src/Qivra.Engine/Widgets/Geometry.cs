namespace Qivra.Engine.Widgets;

/// <summary>Where something stands in its room. Start is the left or the top.</summary>
public enum Align { Start, Center, End, Stretch }

/// <summary>How a layout spreads its children along its direction.</summary>
public enum Justify { Start, Center, End, SpaceBetween }

/// <summary>Room along the four sides of a box.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float all) : this(all, all, all, all) { }

    public Insets(float horizontal, float vertical) : this(horizontal, vertical, horizontal, vertical) { }

    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;

    public static implicit operator Insets(float all) => new(all);
}

/// <summary>An upright rectangle from its lower-left to its upper-right corner.</summary>
public readonly record struct Bounds2(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;
    public Vector2 Center => (Min + Max) / 2;
    public bool IsEmpty => Max.X <= Min.X || Max.Y <= Min.Y;

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    public Bounds2 Intersect(Bounds2 other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));
}

/// <summary>The common ways to hang a widget in its parent: at a point, along an edge, or all over.</summary>
public readonly record struct Anchors(Vector2 Min, Vector2 Max)
{
    public static Anchors Fill => new(Vector2.Zero, Vector2.One);
    public static Anchors TopLeft => At(0, 1);
    public static Anchors Top => At(0.5f, 1);
    public static Anchors TopRight => At(1, 1);
    public static Anchors Left => At(0, 0.5f);
    public static Anchors Center => At(0.5f, 0.5f);
    public static Anchors Right => At(1, 0.5f);
    public static Anchors BottomLeft => At(0, 0);
    public static Anchors Bottom => At(0.5f, 0);
    public static Anchors BottomRight => At(1, 0);
    public static Anchors TopEdge => new(new(0, 1), new(1, 1));
    public static Anchors BottomEdge => new(new(0, 0), new(1, 0));

    public static Anchors At(float x, float y) => new(new(x, y), new(x, y));
}
