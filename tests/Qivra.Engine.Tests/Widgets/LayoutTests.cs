/*
 * Checks the boxes that rows, columns, grids and scaled parents give their widgets, and how those
 * boxes follow changes to the tree or the screen. Each test builds a small tree under Root with
 * Put, then reads sizes or calls AssertBox. No test steps a frame in between, so a change must
 * show as soon as a box is read. AssertBox counts in screen pixels from the bottom left, with y
 * upwards.
 */
namespace Qivra.Engine.Tests.Widgets;

public class LayoutTests : WidgetTest
{
    /// <summary>
    /// The smaller of width/1280 and height/720 sets the scale, and the other side gets the extra
    /// units: 1024x768 scales by 0.8 and gives 1280x960, 3360x1440 scales by 2 and gives 1680x720.
    /// </summary>
    [Theory]
    [InlineData(960, 540, 1280, 720), InlineData(1024, 768, 1280, 960), InlineData(3360, 1440, 1680, 720)]
    public void Every_window_offers_at_least_the_reference_size(int width, int height, float unitsWide, float unitsHigh)
    {
        var corner = Put(Root, new Panel(), rect => Sized(100, 50)(rect.Anchor(Anchors.TopRight)));
        // Reading the size lays the corner out for the old window first, so the resize has a
        // finished layout to replace.
        _ = corner.Rect.Size;

        Screen.Resize(width, height);

        Assert.Equal(new Vector2(unitsWide, unitsHigh), Root.GetRect().Size);
        Assert.Equal(Screen.Size, corner.Rect.ScreenBounds.Max);
    }

    [Fact]
    public void A_row_deals_its_free_room_by_share_within_the_limits()
    {
        var row = Put(Root, new RowLayout { Spacing = 10 }, At(0, 0, 650, 100));
        row.Rect.Padding = 10;
        var set = Put(row, new Panel(), Sized(100, 40));
        var capped = Put(row, new Panel(), rect => (rect.Grow, rect.MaxWidth, rect.AlignSelf) = (1, 50, Align.Stretch));
        var one = Put(row, new Panel(), rect => (rect.Grow, rect.Height, rect.AlignSelf) = (1, 20, Align.Start));
        var two = Put(row, new Panel(), rect => (rect.Grow, rect.Height, rect.AlignSelf) = (2, 20, Align.End));
        var background = Put(row, new Panel(), rect => rect.IgnoreLayout = true);

        // The padding leaves 630 units; three gaps and the fixed 100 leave 500 to share. The
        // capped panel stops at 50, and the other 450 is split 1 to 2, as 150 and 300. The
        // background takes neither a share nor a gap.
        AssertBox(set, 10, 30, 100, 40);
        AssertBox(capped, 120, 10, 50, 80);
        AssertBox(one, 180, 70, 150, 20);
        AssertBox(two, 340, 10, 300, 20);
        AssertBox(background, 0, 0, 650, 100);
    }

    [Fact]
    public void A_column_fits_its_content_and_follows_every_change_to_it()
    {
        var column = Put(Root, new ColumnLayout { Spacing = 10 }, At(0, 0, 200, null));
        var first = Put(column, new Panel(), Sized(null, 40));
        var label = Put(Put(column, new Panel()), new Label { Text = "Short" });
        AssertBox(column, 0, 0, 200, 76);

        label.Text = "One\nTwo\nThree";
        AssertBox(column, 0, 0, 200, 128);

        first.SceneObject.SiblingIndex = 1;
        AssertBox(first, 0, 0, 200, 40);

        first.SceneObject.SetActive(false);
        // A hidden child gives up its gap as well as its height: three lines of 26 are left.
        AssertBox(column, 0, 0, 200, 78);

        first.SceneObject.SetActive(true);
        label.SceneObject.Parent!.Destroy();
        AssertBox(column, 0, 0, 200, 40);
    }

    [Fact]
    public void A_long_text_wraps_before_the_button_beside_it_gives_way()
    {
        var row = Put(Root, new RowLayout(), At(0, 0, 300, null));
        var text = Put(row, new Label { Text = "A reward waits for everybody who comes back tomorrow" });
        var button = Put(row, new Label { Text = "Claim" });

        Assert.Equal(300, text.Rect.Size.X + button.Rect.Size.X, 0.01);
        Assert.Equal((20, 20), (text.FittedFontSize, button.FittedFontSize));
        Assert.Equal(["Claim"], button.Lines);
        Assert.Equal(26 * text.Lines.Count(), row.Rect.Size.Y);
    }

    /// <summary>
    /// Three columns fit, as 3 * 100 + 2 * 10 is within 380 and a fourth is not. Stretched cells
    /// share the 360 left by the gaps, 120 each, so the second column moves from 110 to 130.
    /// </summary>
    [Theory]
    [InlineData(false, 110, 100), InlineData(true, 130, 120)]
    public void A_grid_has_as_many_columns_as_fit(bool stretch, float secondX, float width)
    {
        var grid = Put(Root, new GridLayout { CellSize = new(100, 50), Spacing = new(10), StretchCells = stretch },
            At(0, 0, 380, null));
        var cells = Enumerable.Range(0, 5).Select(_ => Put(grid, new Panel())).ToList();

        AssertBox(grid, 0, 0, 380, 110);
        AssertBox(cells[4], secondX, 0, width, 50);
    }

    [Fact]
    public void A_widget_goes_to_the_screen_point_it_is_given_under_a_plain_and_a_scaled_parent()
    {
        Screen.Resize(1920, 1080);
        var holder = new SceneObject("Plain");
        var marker = Put(holder, new Panel(), rect => Sized(40, 20)(rect.Anchor(Anchors.Center)));
        holder.SetParent(Put(Root, new Panel(), rect => rect.Scale = new(2)));

        marker.Rect.ScreenPosition = new(300, 200);

        // The window scales by 1.5 and the parent by 2, so 40x20 becomes 120x60, centred on (300,
        // 200).
        AssertBox(marker, 240, 170, 120, 60);
    }
}
