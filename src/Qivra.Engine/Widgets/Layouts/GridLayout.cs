/*
 * Places children by index alone, in cells of one size. Measuring and arranging both take the
 * column count from ColumnsIn, so the measured height fits the rows placed at the same width.
 */
namespace Qivra.Engine.Widgets;

/// <summary>Equal cells in rows from the top. It never measures a child, so it suits lists of any length.</summary>
public sealed class GridLayout : Layout
{
    public Vector2 CellSize { get; set => SetContent(ref field, value); } = new(100);

    public Vector2 Spacing { get; set => SetContent(ref field, value); }

    /// <summary>0 for as many as fit.</summary>
    public int Columns { get; set => SetContent(ref field, value); }

    /// <summary>Widens the cells until a full row fills the width.</summary>
    public bool StretchCells { get; set => SetContent(ref field, value); }

    public Justify Justify { get; set => SetContent(ref field, value); }

    internal override float MeasureWidth(WidgetRect[] children) =>
        Extent(Columns > 0 ? Columns : children.Length, CellSize.X, Spacing.X);

    internal override float MeasureHeight(WidgetRect[] children, float width)
    {
        var columns = ColumnsIn(width);
        // Rounds up: 7 children in 3 columns make (7 + 2) / 3 = 3 rows.
        return Extent((children.Length + columns - 1) / columns, CellSize.Y, Spacing.Y);
    }

    internal override void Arrange(WidgetRect[] children, Vector2 corner, Vector2 room)
    {
        var columns = ColumnsIn(room.X);
        // The width at which a full row fills the room: (320 + 10) / 3 - 10 = 100. Without
        // stretching, cells may still shrink to it.
        var fillingWidth = Math.Max(0, (room.X + Spacing.X) / columns - Spacing.X);
        var cell = CellSize with { X = StretchCells ? fillingWidth : Math.Min(CellSize.X, fillingWidth) };
        // SpaceBetween reckons with full rows; otherwise a single short row is placed by the cells
        // it has.
        var spread = Justify == Justify.SpaceBetween ? columns : Math.Min(columns, children.Length);
        var (start, gap) = Spread(Justify, room.X - Extent(spread, cell.X, Spacing.X), columns);
        var step = cell + Spacing + new Vector2(gap, 0);
        for (var i = 0; i < children.Length; i++)
            children[i].Place(corner + new Vector2(start + i % columns * step.X, i / columns * step.Y), cell);
    }

    private static float Extent(int count, float cell, float spacing) => Math.Max(0, count * (cell + spacing) - spacing);

    /// <summary>
    /// The small addition keeps a rounding error from losing a column that just fits. At least one
    /// column protects the divisions.
    /// </summary>
    private int ColumnsIn(float width) =>
        Columns > 0 ? Columns : Math.Max(1, (int)((width + Spacing.X + 0.01f) / (CellSize.X + Spacing.X)));
}
