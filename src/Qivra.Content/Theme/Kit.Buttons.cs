namespace Qivra.Content.Theme;

public static partial class Kit
{
    private const float LipRoom = 5;

    public static Button Button(string key, Style? style = null, string? icon = null)
    {
        style ??= Style.Plain;
        return Button(style, Glyph(icon, style), Text(key, style.Text)).Named(key);
    }

    /// <summary>A button with any content, in a centred row.</summary>
    public static Button Button(Style style, params ReadOnlySpan<SceneObject?> content) =>
        Tappable(Face(style.Face, content).Height(Measure.ButtonHeight).MinWidth(Measure.ButtonWidth));

    /// <summary>For the actions on a card or in a row.</summary>
    public static Button SmallButton(string key, Style? style = null, string? icon = null) =>
        Button(key, style, icon).Height(Measure.Touch).MinWidth(2 * Measure.Touch);

    /// <summary>An action and what it costs.</summary>
    public static Button PriceButton(string key, SceneObject price, Style? style = null)
    {
        style ??= Style.Main;
        return PriceButton(Text(key, style.Text), price, style).Named(key);
    }

    /// <summary>An action whose words a component fills in, and what it costs.</summary>
    public static Button PriceButton(Label action, SceneObject price, Style? style = null)
    {
        style ??= Style.Main;
        var tag = Row(price).Padding(Gap.Tiny, 1, Gap.Small + Gap.Tiny, 1)
            .On(Surface.Pill with { Border = default }, blocksPointer: false);
        return Button(style, action, tag);
    }

    public static Button IconButton(string icon, Style? style = null, float size = Measure.Touch + Gap.Tiny)
    {
        style ??= Style.Quiet;
        var face = Face(style.Face, Glyph(icon, style)!.Size(size / 2)).Padding(0, 0, 0, LipRoom);
        return Tappable(face.Size(size).Named(icon));
    }

    public static Button OkButton() => Button("TEXT_OK", Style.Main).OnEnter();

    public static Button BackButton(Action back) =>
        IconButton("ui/back", Style.Plain, Measure.ButtonHeight).Named("Back").OnEscape().OnClick(back);

    public static Button CloseButton(Action close) =>
        IconButton("ui/close", Style.Danger).Named("Close").OnEscape().OnClick(close);

    /// <summary>An illustrated entry of a menu, with its name underneath.</summary>
    public static Button MenuButton(string icon, string key, float size = IconSize.Large) =>
        Tappable(Column(-Gap.Small, Icon(icon, size), Text(key, TextStyle.SmallOverlay).Centered())
            .Centered().Width(size + Gap.Large + Gap.Medium).Named(key));

    /// <summary>Makes anything a button, with the hover and press looks and the click of one.</summary>
    public static Button Tappable(SceneObject target) => target.Add(new Button { Looks = Style.Looks, ClickSound = PlayClick });

    /// <summary>The centred row of buttons at the foot of a dialog or panel.</summary>
    public static SceneObject Actions(params ReadOnlySpan<SceneObject?> buttons) => Row(Gap.Medium, buttons).Centered();

    public static void PlaySound(string name) => AudioManager.PlaySfx(Assets.Sound(name));

    private static void PlayClick() => PlaySound("click");

    private static SceneObject Face(PanelStyle face, params ReadOnlySpan<SceneObject?> content) =>
        Row(content).Centered().Padding(Gap.Medium, 0, Gap.Medium, LipRoom).On(face);

    // Dark text on gold would turn an illustration black, so only plain glyphs should stand on the main button.
    private static Image? Glyph(string? icon, Style style) =>
        icon is null ? null : Icon(icon, IconSize.Small).Tint(style.Text.Color);
}
