/*
 * Pairs a panel face with a label style for each kind of button, and holds the shared look changes
 * for hovered, pressed and disabled buttons. Faces come from Surface.Candy, which derives border
 * and lip from its second colour.
 */
namespace Qivra.Content.Theme;

/// <summary>The styles of buttons.</summary>
public sealed record Style(PanelStyle Face, TextStyle Text)
{
    /// <summary>
    /// Keeps the weight and shadow of Heading at size 20 instead of 28. It must stay above the
    /// styles below, since static fields initialize in textual order.
    /// </summary>
    private static readonly TextStyle Light = TextStyle.Heading with { Size = TextSize.Body };

    public static readonly ControlLooks Looks = new(
        Hover: new(Brightness: 1.12f),
        Pressed: new(Brightness: 0.9f, Scale: 0.96f),
        Disabled: new(Brightness: 0.7f, Saturation: 0.1f));

    /// <summary>One a screen: what the player came to do.</summary>
    public static readonly Style Main = new(
        Surface.Candy(Palette.Gold.Lighter(0.2f), Color.Lerp(Palette.Gold, Palette.Amber, 0.7f)),
        Light with { Color = Palette.OnGold, Shadow = default });

    public static readonly Style Plain = new(Surface.Candy(Palette.Royal.Lighter(0.1f), Palette.Royal.Darker(0.2f)), Light);
    public static readonly Style Quiet = new(Surface.Candy(Palette.Edge, Palette.Raised), Light);
    public static readonly Style Confirm = new(Surface.Candy(Palette.Green.Darker(0.08f), Palette.Green.Darker(0.32f)), Light);
    public static readonly Style Danger = new(Surface.Candy(Palette.Red, Palette.Red.Darker(0.25f)), Light);
}
