/*
 * Builds the controls that take input: switches, check boxes, tabs, sliders and text fields. Each
 * builder assembles its visible parts from the layout and text helpers, then adds one Toggle,
 * Slider or InputField component to the outer object and hands that component back. Everything
 * that toggles goes through Toggling, which ties the on state to a child's visibility. Tabs joins
 * such toggles in one group, and TabbedPages also wires each to its page.
 */
namespace Qivra.Content.Theme;

public static partial class Kit
{
    public const int LongestName = 24;

    private const float KnobSize = 32;

    /// <summary>Makes anything a toggle that shows one child while on, and perhaps another while off.</summary>
    public static Toggle Toggling(SceneObject target, SceneObject? on, SceneObject? off = null, bool isOn = false)
    {
        // Both children get their visibility here, so the piece matches isOn before any change is
        // raised.
        on?.SetActive(isOn);
        off?.SetActive(!isOn);
        return target.Add(new Toggle
        {
            IsOn = isOn,
            OnObject = on,
            OffObject = off,
            Looks = Style.Looks,
            ClickSound = PlayClick,
        });
    }

    /// <summary>
    /// The sizes interlock: a height of 44 less 4 above and below leaves 36 for the track, whose
    /// padding of 2 leaves 32, exactly one knob. Change one of them and the others must follow.
    /// </summary>
    public static Toggle Switch(bool isOn = false)
    {
        var on = Stack(Knob().At(Anchors.Right)).Padding(2).On(Surface.Bar(Palette.Green.Darker(0.1f)));
        var off = Stack(Knob().Tint(Palette.QuietText).At(Anchors.Left)).Padding(2).On(Surface.Track);
        var body = Stack(on, off).Padding(0, Gap.Tiny).Size(2 * KnobSize + Gap.Small, Measure.Touch);
        return Toggling(body, on, off, isOn);
    }

    public static Toggle CheckBox(string key, bool isOn = false)
    {
        var tick = Icon("ui/check", IconSize.Tiny).Tint(Palette.Green).At(Anchors.Center);
        var box = Stack(tick).Size(KnobSize).On(Surface.Track with { Radius = Radius.Small, Border = new(Palette.Edge, 2) });
        // The toggle sits on the whole row, not on the box alone, while only the tick is shown and
        // hidden.
        return Toggling(Row(box, Text(key)).Height(Measure.Touch).Named(key), tick, isOn: isOn);
    }

    public static Toggle Tab(string key, string? icon = null) => Tab(Text(key, Style.Plain.Text), icon).Named(key);

    public static Toggle Tab(Label title, string? icon = null)
    {
        // Floating keeps the lit face out of the row's layout, so it covers the whole tab without
        // pushing the icon and title aside. As first child it lies behind them.
        var lit = Shape(Style.Plain.Face).Floating(Anchors.Fill);
        var content = Row(lit, icon is null ? null : Icon(icon, IconSize.Small), title)
            .Centered().Padding(Gap.Medium, 0, Gap.Medium, Gap.Tiny);
        return Toggling(content.Height(Measure.Touch + Gap.Tiny).MinWidth(2.5f * Measure.Touch), lit);
    }

    /// <summary>A bar of tabs of which one is on, at first the first.</summary>
    public static SceneObject Tabs(params ReadOnlySpan<Toggle> tabs)
    {
        var bar = Row(Gap.Tiny).Padding(Gap.Tiny).On(Surface.Well with { Radius = Radius.Medium + Gap.Tiny })
            .AlignSelf(Align.Start);
        var group = bar.Add<ToggleGroup>();
        foreach (var tab in tabs)
        {
            tab.Group = group;
            bar.AddChildren(tab);
        }
        // The first tab is lit only after all have joined the group. An empty bar skips this.
        if (tabs is [var first, ..])
            first.SetIsOnSilently(true);
        return bar;
    }

    /// <summary>A bar of tabs over the pages that they show.</summary>
    public static SceneObject TabbedPages(params (Toggle Tab, SceneObject Page)[] pages)
    {
        foreach (var (tab, page) in pages)
        {
            // Tabs picks its first toggle silently, so the first page is shown by hand here and
            // the others hidden. With no pages the loop never reaches pages[0].
            page.SetActive(tab == pages[0].Tab);
            tab.onValueChanged.Wire(page.SetActive);
        }
        return Column(Tabs([.. pages.Select(entry => entry.Tab)]), Stack([.. pages.Select(entry => entry.Page)]).Grow());
    }

    public static Slider Slider()
    {
        var fill = Fill(Palette.Blue);
        var knob = Knob();
        // Half a knob of padding, 16 on each side, leaves room for the knob to stand centred on
        // either end of the gauge.
        var body = Stack(Gauge(fill).At(new Anchors(new(0, 0.5f), new(1, 0.5f))), knob)
            .Padding(KnobSize / 2, 0).Height(Measure.Touch).Named("Slider");
        return body.Add(new Slider { Fill = fill, Handle = knob.Rect, Looks = Style.Looks with { Pressed = Style.Looks.Hover } });
    }

    public static InputField Field(string placeholderKey, InputContentType type = InputContentType.Standard, int limit = 0) =>
        Field(Text(placeholderKey, TextStyle.Placeholder), type, limit).Named(placeholderKey);

    public static InputField Field(Label placeholder, InputContentType type = InputContentType.Standard, int limit = 0)
    {
        var text = Value(TextStyle.Body with { Wraps = false });
        var focus = Shape(Surface.Selection).Floating(Anchors.Fill).Hidden();
        var count = Value(TextStyle.Note with { Wraps = false });
        var body = Row(Gap.Small, focus, Stack(placeholder, text).Grow(), count).Padding(Gap.Medium, 0).Height(Measure.ButtonHeight)
            .On(Surface.Track with { Radius = Radius.Medium, Border = new(Palette.Edge, 2) }).Named("Field");
        // The count is followed from the body, not from its own label: a follower runs only while
        // its piece is shown, so a hidden count could never bring itself back.
        return body.Add(new InputField
        {
            TextLabel = text,
            Placeholder = placeholder,
            FocusObject = focus,
            ContentType = type,
            CharacterLimit = limit,
            SelectionColor = Palette.Blue.WithAlpha(0.4f),
        }).Do(field => body.EachFrame(() => CountCharacters(field, count)));
    }

    // While the player types, the count shows how much room is left; a field would otherwise cut a long text without a word.
    private static void CountCharacters(InputField field, Label count)
    {
        // With a limit of 0 or a password the count stays hidden. Otherwise five characters typed
        // under a limit of 24 read "5/24".
        bool shows = field.IsFocused && field.CharacterLimit > 0 && field.ContentType != InputContentType.Password;
        count.SceneObject.SetActive(shows);
        if (shows)
            count.Text = $"{field.Text.Length}/{field.CharacterLimit}";
    }

    private static Panel Knob() => Shape(Surface.Bar(Palette.Text) with { Border = new(Palette.Ink, 2) }).Size(KnobSize);
}
