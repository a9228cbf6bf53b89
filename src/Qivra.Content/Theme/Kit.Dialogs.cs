namespace Qivra.Content.Theme;

public static partial class Kit
{
    private const string WindowName = "Window";

    public static SceneObject Dialog(string titleKey, params ReadOnlySpan<SceneObject?> content) =>
        Dialog(Text(titleKey, TextStyle.Heading), content);

    /// <summary>A titled window on a dimmed screen. It grows with its content, up to the screen's height.</summary>
    public static SceneObject Dialog(Label title, params ReadOnlySpan<SceneObject?> content)
    {
        const float Overhang = Measure.ButtonHeight / 2;
        var ribbon = Ribbon(title).MaxWidth(Measure.NarrowDialog - 2 * Measure.ButtonHeight);
        var window = Column(Gap.Medium, content).Padding(Gap.Large, Overhang + Gap.Large, Gap.Large, Gap.Large)
            .On(Surface.Window).Width(Measure.NarrowDialog).MaxHeight(Measure.TallestDialog).Named(WindowName)
            .Containing(ribbon.Floating(Anchors.Top, 0, Overhang));
        return Modal(window.At(Anchors.Center, 0, -Overhang / 2).PopsIn());
    }

    /// <summary>Dims the screen and keeps the pointer from everything behind the content.</summary>
    public static SceneObject Modal(params ReadOnlySpan<SceneObject?> content) =>
        Stack(Stack().On(Surface.Scrim).Named("Scrim").FadesIn()).AddChildren(content);

    public static SceneObject Ribbon(Label title) =>
        Face(Surface.Ribbon, title.Centered()).Padding(2 * Gap.Large, 0, 2 * Gap.Large, LipRoom)
            .Height(Measure.ButtonHeight).MinWidth(1.5f * Measure.ButtonWidth);

    /// <summary>Gives a dialog a close button, which Escape presses too.</summary>
    public static SceneObject Closable(this SceneObject dialog, Action close) => dialog.Closable(CloseButton(close));

    public static SceneObject Closable(this SceneObject dialog, Button close)
    {
        WindowOf(dialog).AddChildren(close.Floating(Anchors.TopRight, Gap.Small, Gap.Medium));
        return dialog;
    }

    /// <summary>Widens a dialog and, for one that holds a list, fixes its height.</summary>
    public static SceneObject Wide(this SceneObject dialog, float width = Measure.WideDialog, float? height = null)
    {
        WindowOf(dialog).Width(width).GetRect().Height = height;
        return dialog;
    }

    public static SceneObject WindowOf(SceneObject dialog) => dialog.Children.First(child => child.Name == WindowName);

    /// <summary>Leaves the world behind a dialog as bright as it is, and within reach.</summary>
    public static SceneObject Undimmed(this SceneObject dialog) => dialog.Do(_ => dialog.Children[0].Destroy());
}
