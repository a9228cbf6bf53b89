namespace Qivra.Content.Theme;

/// <summary>The styles of panels.</summary>
public static class Surface
{
    private static readonly Shadow Drop = new(Palette.Ink.WithAlpha(0.5f), 8, new(0, -4));

    public static readonly PanelStyle Panel = new()
    {
        Fill = Palette.PanelTop,
        FillEnd = Palette.PanelBottom,
        Radius = Radius.Large,
        Border = new(Palette.Edge, 2),
        Shadow = Drop,
    };

    public static readonly PanelStyle Window = Panel with
    {
        Border = new(Palette.Edge.Lighter(0.15f), 3),
        Shadow = new(Palette.Ink.WithAlpha(0.7f), 20, new(0, -8)),
    };

    /// <summary>Raised from a panel: a row of a list, an offer, a stage.</summary>
    public static readonly PanelStyle Card = new()
    {
        Fill = Palette.Raised,
        FillEnd = Color.Lerp(Palette.Raised, Palette.PanelTop, 0.6f),
        Radius = Radius.Medium,
        Border = new(Palette.Edge, 1.5f),
        Lip = new(Palette.Ink.WithAlpha(0.35f), 4),
    };

    /// <summary>Sunk into a panel: the ground of a list, a field or an empty slot.</summary>
    public static readonly PanelStyle Well = new() { Fill = Palette.Ink.WithAlpha(0.5f), Radius = Radius.Medium };

    /// <summary>A place in a well that holds no card yet.</summary>
    public static readonly PanelStyle Socket = Well with { Fill = Palette.Raised.WithAlpha(0.22f) };

    /// <summary>The ground of one line of a table.</summary>
    public static readonly PanelStyle Line = Well with { Radius = Radius.Small };

    /// <summary>Dark and see-through, for what floats over the world.</summary>
    public static readonly PanelStyle Glass = new()
    {
        Fill = Palette.Backdrop.WithAlpha(0.78f),
        Radius = Radius.Large,
        Border = new(Palette.Text.WithAlpha(0.18f), 1.5f),
    };

    public static readonly PanelStyle Pill = Glass with { Radius = Radius.Round };
    public static readonly PanelStyle Scrim = Solid(Palette.Ink.WithAlpha(0.72f));
    public static readonly PanelStyle Track = Pill with { Fill = Palette.Ink.WithAlpha(0.85f), Border = new(Palette.Edge, 1) };
    public static readonly PanelStyle Ribbon =
        Candy(Palette.Violet.Darker(0.08f), Palette.Royal.Darker(0.15f)) with { Radius = Radius.Round };
    public static readonly PanelStyle Selection = Ring(Palette.Blue);

    /// <summary>The edge of a panel alone, to frame a picture.</summary>
    public static readonly PanelStyle Outline =
        new() { Fill = Color.Clear, Radius = Radius.Large, Border = new(Palette.Edge, 2) };

    /// <summary>Darkens a picture towards its foot, for the text that stands there.</summary>
    public static readonly PanelStyle Shade = new() { Fill = Palette.Ink.WithAlpha(0), FillEnd = Palette.Ink.WithAlpha(0.75f) };

    public static PanelStyle Solid(Color color) => new() { Fill = color };

    /// <summary>A glowing outline to lay over something.</summary>
    public static PanelStyle Ring(Color color, float radius = Radius.Medium) =>
        new() { Fill = color.WithAlpha(0.12f), Radius = radius, Border = new(color, 3) };

    public static PanelStyle BoldRing(Color color, float radius = Radius.Medium) =>
        Ring(color, radius) with { Border = new(color, 5) };

    /// <summary>A bold ring that leaves what it surrounds untinted.</summary>
    public static PanelStyle Highlight(Color color, float radius = Radius.Medium) =>
        BoldRing(color, radius) with { Fill = Color.Clear };

    /// <summary>A card washed in a colour, for what should stand out among plain cards.</summary>
    public static PanelStyle Tinted(Color color) => Card with
    {
        Fill = Color.Lerp(Palette.Raised, color, 0.5f),
        FillEnd = Color.Lerp(Palette.PanelTop, color, 0.12f),
        Border = new(color, 2),
    };

    /// <summary>A glossy bar or tag.</summary>
    public static PanelStyle Bar(Color color) => new()
    {
        Fill = color.Lighter(0.15f),
        FillEnd = color.Darker(0.2f),
        Radius = Radius.Round,
        Gloss = Color.White.WithAlpha(0.2f),
    };

    /// <summary>A soft round light to put behind something precious.</summary>
    public static PanelStyle Glow(Color color) =>
        new() { Fill = color.WithAlpha(0.55f), FillEnd = color.WithAlpha(0), Gradient = Gradient.Radial, Radius = Radius.Round };

    /// <summary>Thick and glossy, like something to press.</summary>
    public static PanelStyle Candy(Color top, Color bottom) => new()
    {
        Fill = top,
        FillEnd = bottom,
        Radius = Radius.Medium,
        Border = new(Color.Lerp(bottom, Palette.Ink, 0.7f), 2),
        Lip = new(bottom.Darker(0.3f), 6),
        Gloss = Color.White.WithAlpha(0.16f),
        Shadow = new(Palette.Ink.WithAlpha(0.4f), 4, new(0, -2)),
    };
}
