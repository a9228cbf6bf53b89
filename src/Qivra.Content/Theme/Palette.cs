/*
 * Holds the interface's colours as shared read-only values, most given as hex and a few derived
 * from or reusing another entry. Static fields are set from top to bottom, so an entry that uses
 * another must stand below it.
 */
namespace Qivra.Content.Theme;

/// <summary>Every colour of the interface. Screens choose from these and bring none of their own.</summary>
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
    /// <summary>
    /// Reads Green, so it must stay below it; placed above, it would darken a default colour
    /// instead.
    /// </summary>
    public static readonly Color DeepGreen = Green.Darker(0.15f);
    public static readonly Color Red = Color.Hex(0xFF5D6C);
    public static readonly Color Blue = Color.Hex(0x55C8FF);
    public static readonly Color Royal = Color.Hex(0x5B72F2);
    /// <summary>
    /// Also serves as the third of the four tiers, so a change here recolours that tier too.
    /// </summary>
    public static readonly Color Violet = Color.Hex(0xB877FF);

    /// <summary>From the lowest tier to the highest.</summary>
    public static readonly IReadOnlyList<Color> Tiers = [Color.Hex(0x9AA3B8), Color.Hex(0x55A8FF), Violet, Color.Hex(0xFFB02E)];
}
