namespace Qivra.Content.Theme;

/// <summary>The words that scenes are written in. Each makes a detached piece of interface in the theme's looks.</summary>
public static partial class Kit
{
    /// <summary>A root of widgets. Higher orders lie in front.</summary>
    public static SceneObject Interface(int order, params ReadOnlySpan<SceneObject?> children) =>
        new SceneObject("Interface", new WidgetRect(), new Canvas { SortOrder = order }).AddChildren(children);

    /// <summary>Children one over the other, each filling it unless placed with <see cref="Modifiers.At"/>.</summary>
    public static SceneObject Stack(params ReadOnlySpan<SceneObject?> children) => Box("Stack").AddChildren(children);

    public static SceneObject Row(params ReadOnlySpan<SceneObject?> children) => Row(Gap.Small, children);

    public static SceneObject Row(float gap, params ReadOnlySpan<SceneObject?> children) =>
        Part("Row", new RowLayout { Spacing = gap }).SceneObject.AddChildren(children);

    public static SceneObject Column(params ReadOnlySpan<SceneObject?> children) => Column(Gap.Small, children);

    public static SceneObject Column(float gap, params ReadOnlySpan<SceneObject?> children) =>
        Part("Column", new ColumnLayout { Spacing = gap }).SceneObject.AddChildren(children);

    /// <summary>Panels side by side, all of one height.</summary>
    public static SceneObject Panes(params ReadOnlySpan<SceneObject?> panes) => Row(Gap.Medium, panes).Aligned(Align.Stretch);

    /// <summary>Cells of one size, as many to a row as fit.</summary>
    public static SceneObject Grid(Vector2 cell, float gap = Gap.Small) =>
        Part("Grid", new GridLayout { CellSize = cell, Spacing = new(gap), Justify = Justify.SpaceBetween });

    /// <summary>Cells at least that large, widened until each row is full.</summary>
    public static SceneObject Tiles(Vector2 cell, float gap = Gap.Medium, int columns = 0) =>
        Part("Tiles", new GridLayout { CellSize = cell, Spacing = new(gap), Columns = columns, StretchCells = true });

    /// <summary>Takes up the free room of a row or column.</summary>
    public static SceneObject Spacer() => Box("Spacer").Grow();

    public static SceneObject Divider() => Shape(Surface.Bar(Palette.Edge.WithAlpha(0.6f))).Height(2);

    public static SceneObject Panel(params ReadOnlySpan<SceneObject?> children) =>
        Column(Gap.Medium, children).Padding(Gap.Medium).On(Surface.Panel);

    public static SceneObject Card(params ReadOnlySpan<SceneObject?> children) =>
        Column(children).Padding(Gap.Medium).On(Surface.Card);

    /// <summary>A line of a list.</summary>
    public static SceneObject CardRow(params ReadOnlySpan<SceneObject?> children) =>
        Row(Gap.Medium, children).Padding(Inset.Card).On(Surface.Card);

    public static SceneObject Well(params ReadOnlySpan<SceneObject?> children) =>
        Column(children).Padding(Gap.Medium).On(Surface.Well);

    public static SceneObject Pill(params ReadOnlySpan<SceneObject?> children) =>
        Row(children).Padding(Gap.Medium, Gap.Tiny).On(Surface.Pill);

    /// <summary>A bare shape that lets the pointer through.</summary>
    public static Panel Shape(PanelStyle style) => Part("Shape", new Panel { Style = style, BlocksPointer = false });

    /// <summary>Scrolls its content in the free room of a row or column.</summary>
    public static ScrollView Scroll(SceneObject content, ScrollAxis axis = ScrollAxis.Vertical)
    {
        var view = new ScrollView
        {
            Axis = axis,
            BarColor = Palette.QuietText.WithAlpha(0.5f),
            BarWidth = Gap.Tiny,
            EdgeFade = Gap.Large + Gap.Small,
        };
        return Part("Scroll", view).Grow().Containing(content.Padding(Gap.Small));
    }

    private static SceneObject Box(string name) => new(name, new WidgetRect());

    private static T Part<T>(string name, T widget) where T : Component => Box(name).Add(widget);
}
