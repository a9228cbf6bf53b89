using Qivra.Engine.Devices;

namespace Qivra.Content.Theme;

public static partial class Kit
{
    private const string NightSky = "backdrops/night";

    public static GameDatabase Database => GameContent.Current.Database;

    public static AssetCatalogue Assets => GameContent.Current.Assets;

    /// <summary>A picture by its place under content/icons, such as "ui/star".</summary>
    public static Sprite Art(string name) => Assets.Icon(name);

    /// <summary>The text of a key in the current language.</summary>
    public static string Say(string key) => LanguageManager.GetText(key, "");

    /// <summary>The text of a key, with the values in its numbered places.</summary>
    public static string Say(string key, params object[] values) => LanguageManager.Format(key, values);

    /// <summary>A label that shows the text of a key and follows the language.</summary>
    public static Label Text(string key, TextStyle? style = null)
    {
        string text = LanguageManager.GetText(key, key);
        return Value(style ?? TextStyle.Body, text).Named(key).With(new UILanguageText { dataKey = key, defaultText = text });
    }

    /// <summary>A label that a component fills in.</summary>
    public static Label Value(TextStyle? style = null, string text = "")
    {
        style ??= TextStyle.Strong;
        return Part("Value", new Label
        {
            Text = text,
            FontSize = style.Size,
            Weight = style.Weight,
            Color = style.Color,
            Wrap = style.Wraps,
            Outline = style.Outline,
            Shadow = style.Shadow,
        });
    }

    public static Image Icon(string name, float size = IconSize.Medium) => Picture(name, ImageFit.Contain).Size(size);

    /// <summary>An icon that a component fills in.</summary>
    public static Image Icon(float size = IconSize.Medium) => Picture(null, ImageFit.Contain).Size(size);

    /// <summary>A picture as large as the room it is given; without a name, one that a component fills in.</summary>
    public static Image Picture(string? name = null, ImageFit fit = ImageFit.Cover) =>
        Part(name ?? "Picture", new Image { Sprite = name is null ? null : Art(name), Fit = fit });

    /// <summary>An icon and a number.</summary>
    public static SceneObject Figure(string icon, Label value) => Row(Gap.Tiny, Icon(icon, IconSize.Small), value);

    /// <summary>A name at the left and its value at the right.</summary>
    public static SceneObject Fact(string key, SceneObject value) => Row(Text(key, TextStyle.Quiet).Grow(), value);

    /// <summary>A small heading with a rule behind it.</summary>
    public static SceneObject Section(string key) => Row(Text(key, TextStyle.Section), Divider().Grow());

    public static SceneObject Tag(string key, Color color) => Tag(Text(key, TextStyle.SmallOverlay), color);

    public static SceneObject Tag(Label label, Color color) =>
        Row(label).Centered().Padding(Gap.Small, 0).MinWidth(IconSize.Small)
            .On(Surface.Bar(color), blocksPointer: false);

    /// <summary>A short notice on a pill, behind a small icon of its colour, as a screen says what a pick or a click did.</summary>
    public static SceneObject NoticePill(string icon, Color tint, string key, TextStyle style) =>
        Pill(Icon(icon, IconSize.Tiny).Tint(tint), Text(key, style)).Padding(Inset.IconAndText);

    /// <summary>A red count on the corner of whatever contains it.</summary>
    public static SceneObject Badge(Label count) => Tag(count, Palette.Red).Floating(Anchors.TopRight, Gap.Tiny, Gap.Tiny);

    /// <summary>The moving part of a <see cref="Gauge"/>.</summary>
    public static Panel Fill(Color color) => Shape(Surface.Bar(color));

    public static SceneObject Gauge(Image fill, Label? label = null) =>
        Stack(fill.Margin(2), label?.Centered().Floating(Anchors.Fill))
            .Height(label is null ? Measure.ThinGauge : Measure.Gauge).On(Surface.Track, blocksPointer: false);

    /// <summary>What an empty list shows: what would fill it.</summary>
    public static SceneObject EmptyHint(string icon, string key) =>
        Column(Gap.Medium, Icon(icon, IconSize.Huge).Tint(Color.White.WithAlpha(0.6f)), Text(key, TextStyle.Quiet).Centered())
            .Centered().Padding(Gap.Large).MaxWidth(Measure.NarrowDialog).At(Anchors.Center);

    /// <summary>Slowly turning rays of light, to float behind a prize.</summary>
    public static Image Rays(Color color, float size) =>
        Icon("backdrops/rays", size).Tint(color).Floating(Anchors.Center).Spins();

    /// <summary>The night sky behind a full screen. It hides the world and takes the pointer.</summary>
    public static Image Backdrop()
    {
        var sky = Picture(NightSky).Floating(Anchors.Fill);
        sky.BlocksPointer = true;
        return sky;
    }

    /// <summary>Paints the night sky while a scene loads, so that the first screen to open need not wait for it.</summary>
    public static void PrepareBackdrop()
    {
        var sky = Art(NightSky);
        var pixels = Vector2.Round(sky.Size * Math.Max(Screen.Width / sky.Size.X, Screen.Height / sky.Size.Y));
        sky.GetImage((int)pixels.X, (int)pixels.Y);
    }
}
