namespace Qivra.Engine.Widgets;

public enum Gradient { Vertical, Horizontal, Radial }

public readonly record struct Stroke(Color Color, float Width)
{
    public bool IsVisible => Width > 0 && Color.A > 0;
}

/// <summary>A soft copy under a shape or a text; without an offset, a glow. The offset's y is up.</summary>
public readonly record struct Shadow(Color Color, float Blur, Vector2 Offset = default)
{
    public bool IsVisible => Color.A > 0;

    /// <summary>How far it may reach beyond its shape.</summary>
    internal float Reach => IsVisible ? 1.25f * Blur + Math.Max(Math.Abs(Offset.X), Math.Abs(Offset.Y)) : 0;
}

/// <summary>The look of a <see cref="Panel"/>.</summary>
public sealed record PanelStyle
{
    /// <summary>The colour at the top, the left or the centre.</summary>
    public Color Fill { get; init; } = Color.White;

    /// <summary>The gradient's other colour; none for a flat fill.</summary>
    public Color? FillEnd { get; init; }

    public Gradient Gradient { get; init; }

    /// <summary>Of the corners; more than half the shorter side makes a pill or a circle.</summary>
    public float Radius { get; init; }

    /// <summary>Runs inside the edge.</summary>
    public Stroke Border { get; init; }

    /// <summary>A band along the bottom that makes the shape look thick.</summary>
    public Stroke Lip { get; init; }

    /// <summary>A sheen over the upper half.</summary>
    public Color Gloss { get; init; }

    public Shadow Shadow { get; init; }

    internal bool IsBare => Radius <= 0 && !Border.IsVisible && !Lip.IsVisible && Gloss.A <= 0 && !Shadow.IsVisible;
}
