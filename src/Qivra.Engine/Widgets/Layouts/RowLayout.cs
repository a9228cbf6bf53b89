/*
 * Places children side by side from left to right, after taking margins and spacing off the room
 * that is dealt out. MeasureHeight and Arrange both get their widths from Widths, so for the same
 * room a child is measured at the width it is later placed with.
 */
namespace Qivra.Engine.Widgets;

public sealed class RowLayout() : LinearLayout(Align.Center)
{
    internal override float MeasureWidth(WidgetRect[] children) =>
        children.Sum(child => child.PreferredWidth() + child.Margin.Horizontal) + Gaps(children.Length);

    internal override float MeasureHeight(WidgetRect[] children, float width)
    {
        var (shares, _) = Widths(children, width);
        float height = 0;
        for (var i = 0; i < children.Length; i++)
            height = Math.Max(height, children[i].PreferredHeight(shares[i].Length) + children[i].Margin.Vertical);
        return height;
    }

    internal override void Arrange(WidgetRect[] children, Vector2 corner, Vector2 room)
    {
        var (shares, free) = Widths(children, room.X);
        var (x, gap) = Spread(Justify, free, children.Length);
        for (var i = 0; i < children.Length; i++)
        {
            var (child, width) = (children[i], shares[i].Length);
            var offered = room.Y - child.Margin.Vertical;
            // A set height wins over stretching, while a preferred height is cut to what is
            // offered. A set height larger than that makes offered - height negative, and a
            // centred child then sticks out equally at both ends.
            var height = child.ClampHeight(
                child.Height ?? (Stretches(child) ? offered : Math.Min(child.PreferredHeight(width), offered)));
            var y = child.Margin.Top + CrossOffset(child, offered - height);
            child.Place(corner + new Vector2(x + child.Margin.Left, y), new(width, height));
            x += width + child.Margin.Horizontal + Spacing + gap;
        }
    }

    private (Share[] Shares, float Free) Widths(WidgetRect[] children, float room)
    {
        var shares = new Share[children.Length];
        for (var i = 0; i < children.Length; i++)
        {
            var child = children[i];
            // A growing child without a set width starts from 0, so its content has no say: in 300
            // free units, Grow 1 and Grow 2 get 100 and 200, limits permitting.
            var basis = child.SetWidth ?? (child.Grow > 0 ? 0 : child.PreferredWidth());
            shares[i] = new(basis, child.SetWidth is not null, child.Grow, child.MinWidth, child.MaxWidth);
            room -= child.Margin.Horizontal;
        }
        return (shares, Deal(shares, room - Gaps(children.Length)));
    }
}
