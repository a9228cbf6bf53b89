/*
 * Stacks children from top to bottom. Measuring and arranging both take a child's width from
 * WidthOf before asking for its height, as the height may depend on it. Arrange runs Deal to
 * settle the heights, then places the children one after another.
 */
namespace Qivra.Engine.Widgets;

public sealed class ColumnLayout() : LinearLayout(Align.Stretch)
{
    internal override float MeasureWidth(WidgetRect[] children) =>
        children.Length == 0 ? 0 : children.Max(child => child.PreferredWidth() + child.Margin.Horizontal);

    internal override float MeasureHeight(WidgetRect[] children, float width) =>
        children.Sum(child => child.PreferredHeight(WidthOf(child, width)) + child.Margin.Vertical) + Gaps(children.Length);

    internal override void Arrange(WidgetRect[] children, Vector2 corner, Vector2 room)
    {
        var shares = new Share[children.Length];
        var offered = room.Y - Gaps(children.Length);
        for (var i = 0; i < children.Length; i++)
        {
            var child = children[i];
            // A set height comes first; a growing child starts from nothing, and any other from
            // its preferred height.
            var basis = child.Height ?? (child.Grow > 0 ? 0 : child.PreferredHeight(WidthOf(child, room.X)));
            shares[i] = new(basis, child.Height is not null, child.Grow, child.MinHeight, child.MaxHeight);
            // With 300 of room, gaps of 10 in total and two children with vertical margins of 10,
            // 270 is left to deal.
            offered -= child.Margin.Vertical;
        }

        var (y, gap) = Spread(Justify, Deal(shares, offered), children.Length);
        for (var i = 0; i < children.Length; i++)
        {
            var (child, height) = (children[i], shares[i].Length);
            var width = WidthOf(child, room.X);
            var x = child.Margin.Left + CrossOffset(child, room.X - child.Margin.Horizontal - width);
            child.Place(corner + new Vector2(x, y + child.Margin.Top), new(width, height));
            y += height + child.Margin.Vertical + Spacing + gap;
        }
    }

    private float WidthOf(WidgetRect child, float room)
    {
        var offered = room - child.Margin.Horizontal;
        // The clamp comes last, so it can override the set width and the room offered.
        return child.ClampWidth(child.SetWidth ?? (Stretches(child) ? offered : Math.Min(child.PreferredWidth(), offered)));
    }
}
