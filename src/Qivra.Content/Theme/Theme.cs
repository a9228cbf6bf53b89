namespace Qivra.Content.Theme;

// Every colour, measure and style of the interface. Screens choose from these and bring no values of their own.

public static class Palette
{
    public static readonly Color Backdrop = Color.Hex(0x141733);
    public static readonly Color PanelTop = Color.Hex(0x242A57);
    public static readonly Color PanelBottom = Color.Hex(0x1B2046);
    public static readonly Color Edge = Color.Hex(0x4A55A2);
    public static readonly Color Raised = Color.Hex(0x363F80);
    public static readonly Color Ink = Color.Hex(0x0C0E24);
    public static readonly Color Text = Color.Hex(0xF6F4FF);
    public static readonly Color QuietText = Color.Hex(0xA9AFDA);
    public static readonly Color Gold = Color.Hex(0xFFC247);
    public static readonly Color Amber = Color.Hex(0xF08C1E);
    public static readonly Color OnGold = Color.Hex(0x4A2305);
    public static readonly Color Green = Color.Hex(0x4FD68A);
    public static readonly Color Red = Color.Hex(0xFF5D6C);
    public static readonly Color Blue = Color.Hex(0x55C8FF);
    public static readonly Color Royal = Color.Hex(0x5B72F2);
    public static readonly Color Violet = Color.Hex(0xB877FF);

    /// <summary>From the lowest tier to the highest.</summary>
    public static readonly IReadOnlyList<Color> Tiers = [Color.Hex(0x9AA3B8), Color.Hex(0x55A8FF), Violet, Color.Hex(0xFFB02E)];
}

public static class Gap
{
    public const float None = 0, Tiny = 4, Small = 8, Medium = 16, Large = 24;
}

public static class Radius
{
    public const float Small = 8, Medium = 14, Large = 22, Round = 999;
}

public static class TextSize
{
    public const float Small = 16, Body = 20, Heading = 28, Display = 44;
}

public static class IconSize
{
    public const float Tiny = 20, Small = 28, Medium = 40, Large = 64, Dock = 76, Huge = 96;
}

public static class Measure
{
    /// <summary>The least that anything to tap may measure.</summary>
    public const float Touch = 44;
    public const float ButtonHeight = 56, ButtonWidth = 168;
    public const float ThinGauge = 12, Gauge = 24;
    public const float SidePanel = 440, WidestPage = 1520;
    public const float NarrowDialog = 560, WideDialog = 860, TallestDialog = 660;
    public const float EntranceSeconds = 0.15f;
}

public sealed record TextStyle(float Size, FontWeight Weight, Color Color)
{
    private static readonly Shadow Drop = new(Palette.Ink.WithAlpha(0.6f), 0, new(0, -2));

    public static readonly TextStyle Body = new(TextSize.Body, FontWeight.Medium, Palette.Text) { Wraps = true };
    public static readonly TextStyle Quiet = Body with { Color = Palette.QuietText };
    public static readonly TextStyle Note = Quiet with { Size = TextSize.Small };
    public static readonly TextStyle Caption = new(TextSize.Small, FontWeight.Bold, Palette.QuietText);
    public static readonly TextStyle Strong = new(TextSize.Body, FontWeight.Bold, Palette.Text);
    public static readonly TextStyle Section = Strong with { Color = Palette.Gold, Weight = FontWeight.Black };
    public static readonly TextStyle Heading = new(TextSize.Heading, FontWeight.Black, Palette.Text) { Shadow = Drop };
    public static readonly TextStyle Display = (Heading with { Size = TextSize.Display, Color = Palette.Gold }).Outlined();

    /// <summary>For text that stands on a picture or on the world.</summary>
    public static readonly TextStyle Overlay = new TextStyle(TextSize.Body, FontWeight.Black, Palette.Text).Outlined();
    public static readonly TextStyle SmallOverlay = (Overlay with { Size = TextSize.Small }).Outlined();

    public bool Wraps { get; init; }
    public Stroke Outline { get; init; }
    public Shadow Shadow { get; init; }

    public TextStyle In(Color color) => this with { Color = color };

    public TextStyle Outlined() => this with { Outline = new(Palette.Ink, 1 + Size / 12) };
}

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
    public static readonly PanelStyle Scrim = new() { Fill = Palette.Ink.WithAlpha(0.72f) };
    public static readonly PanelStyle Track = Pill with { Fill = Palette.Ink.WithAlpha(0.85f), Border = new(Palette.Edge, 1) };
    public static readonly PanelStyle Ribbon = Candy(Palette.Violet.Darker(0.08f), Palette.Royal.Darker(0.15f)) with { Radius = Radius.Round };
    public static readonly PanelStyle Selection = Ring(Palette.Blue);

    /// <summary>The edge of a panel alone, to frame a picture.</summary>
    public static readonly PanelStyle Outline = new() { Fill = Color.Clear, Radius = Radius.Large, Border = new(Palette.Edge, 2) };

    /// <summary>Darkens a picture towards its foot, for the text that stands there.</summary>
    public static readonly PanelStyle Shade = new() { Fill = Palette.Ink.WithAlpha(0), FillEnd = Palette.Ink.WithAlpha(0.75f) };

    /// <summary>A glowing outline to lay over something.</summary>
    public static PanelStyle Ring(Color color, float radius = Radius.Medium) =>
        new() { Fill = color.WithAlpha(0.12f), Radius = radius, Border = new(color, 3) };

    /// <summary>A card washed in a colour, for what should stand out among plain cards.</summary>
    public static PanelStyle Tinted(Color color) => Card with
    {
        Fill = Color.Lerp(Palette.Raised, color, 0.5f),
        FillEnd = Color.Lerp(Palette.PanelTop, color, 0.12f),
        Border = new(color, 2),
    };

    /// <summary>A glossy bar or tag.</summary>
    public static PanelStyle Bar(Color color) =>
        new() { Fill = color.Lighter(0.15f), FillEnd = color.Darker(0.2f), Radius = Radius.Round, Gloss = Color.White.WithAlpha(0.2f) };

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

/// <summary>The styles of buttons.</summary>
public sealed record Style(PanelStyle Face, TextStyle Text)
{
    private static readonly TextStyle Light = TextStyle.Heading with { Size = TextSize.Body };

    public static readonly ControlLooks Looks = new(
        Hover: new(Brightness: 1.12f), Pressed: new(Brightness: 0.9f, Scale: 0.96f), Disabled: new(Brightness: 0.7f, Saturation: 0.1f));

    /// <summary>One a screen: what the player came to do.</summary>
    public static readonly Style Main = new(
        Surface.Candy(Palette.Gold.Lighter(0.2f), Color.Lerp(Palette.Gold, Palette.Amber, 0.7f)),
        Light with { Color = Palette.OnGold, Shadow = default });

    public static readonly Style Plain = new(Surface.Candy(Palette.Royal.Lighter(0.1f), Palette.Royal.Darker(0.2f)), Light);
    public static readonly Style Quiet = new(Surface.Candy(Palette.Edge, Palette.Raised), Light);
    public static readonly Style Confirm = new(Surface.Candy(Palette.Green.Darker(0.08f), Palette.Green.Darker(0.32f)), Light);
    public static readonly Style Danger = new(Surface.Candy(Palette.Red, Palette.Red.Darker(0.25f)), Light);
}
