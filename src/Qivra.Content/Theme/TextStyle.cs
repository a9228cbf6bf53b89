/*
 * Defines the text styles of the interface as immutable records, many of them changed copies of an
 * earlier one. Static fields initialize from top to bottom, so a style must stand below the one it
 * copies, or its initializer would fail on null.
 */
namespace Qivra.Content.Theme;

public sealed record TextStyle(float Size, FontWeight Weight, Color Color)
{
    private static readonly Shadow Drop = new(Palette.Ink.WithAlpha(0.6f), 0, new(0, -2));

    public static readonly TextStyle Body = new(TextSize.Body, FontWeight.Medium, Palette.Text) { Wraps = true };
    public static readonly TextStyle Quiet = Body with { Color = Palette.QuietText };
    public static readonly TextStyle Note = Quiet with { Size = TextSize.Small };
    /// <summary>
    /// Wraps is switched off here because Quiet inherits it from Body.
    /// </summary>
    public static readonly TextStyle Placeholder = Quiet with { Wraps = false };
    public static readonly TextStyle Caption = new(TextSize.Small, FontWeight.Bold, Palette.QuietText);
    public static readonly TextStyle Small = Caption with { Color = Palette.Text };
    public static readonly TextStyle Strong = new(TextSize.Body, FontWeight.Bold, Palette.Text);
    public static readonly TextStyle Section = Strong with { Color = Palette.Gold, Weight = FontWeight.Black };
    public static readonly TextStyle Heading = new(TextSize.Heading, FontWeight.Black, Palette.Text) { Shadow = Drop };
    public static readonly TextStyle Title = Heading with { Color = Palette.Gold };
    public static readonly TextStyle Display = (Heading with { Size = TextSize.Display, Color = Palette.Gold }).Outlined();

    /// <summary>For text that stands on a picture or on the world.</summary>
    public static readonly TextStyle Overlay = new TextStyle(TextSize.Body, FontWeight.Black, Palette.Text).Outlined();
    /// <summary>
    /// Outlined again because the copy still carries the stroke for size 20, about 2.67, where size
    /// 16 gives about 2.33.
    /// </summary>
    public static readonly TextStyle SmallOverlay = (Overlay with { Size = TextSize.Small }).Outlined();

    public bool Wraps { get; init; }
    public Stroke Outline { get; init; }
    public Shadow Shadow { get; init; }

    public TextStyle In(Color color) => this with { Color = color };

    /// <summary>
    /// The stroke width is worked out from Size once, so set the size first; a later change of Size
    /// leaves the old width.
    /// </summary>
    public TextStyle Outlined() => this with { Outline = new(Palette.Ink, 1 + Size / 12) };
}
