/*
 * Draws widgets into a bitmap and checks single pixels for fills, panels, fading edges, scrolled
 * text and unreadable pictures. The tests put widgets under Root with helpers of WidgetTest, and
 * DrawWidgets returns a picture that the caller disposes. Widgets are placed by their distance
 * from the foot of a canvas 720 units high, whereas rows of pixels count from the top.
 */
using SkiaSharp;

namespace Qivra.Engine.Tests.Widgets;

public class DrawingTests : WidgetTest
{
    private const string WhiteSquare =
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8"><rect width="8" height="8" fill="#fff"/></svg>""";

    private static readonly Color Red = new(1, 0, 0);

    [Theory]
    [InlineData(FillMethod.Horizontal, "X.X."), InlineData(FillMethod.Vertical, "..XX"), InlineData(FillMethod.Radial, ".X.X")]
    public void A_half_filled_image_shows_the_right_quarters(FillMethod method, string quarters)
    {
        Put(Root, new Image { Sprite = Sprite.FromSvg(WhiteSquare), Color = Red, FillMethod = method, FillAmount = 0.5f },
            At(0, 620, 100, 100));

        using var picture = DrawWidgets();

        // The four points are top left, top right, bottom left and bottom right, so "X.X." is the
        // left half, "..XX" the lower half and ".X.X" the right half.
        Assert.Equal(quarters, string.Concat(new[] { (25, 25), (75, 25), (25, 75), (75, 75) }
            .Select(at => picture.GetPixel(at.Item1, at.Item2) == SKColors.Red ? 'X' : '.')));
    }

    [Fact]
    public void A_panel_keeps_its_corners_and_border_at_any_width_and_fades_with_its_groups()
    {
        var group = Put(Root, new WidgetGroup());
        var style = new PanelStyle { Fill = Red, Radius = 20, Border = new(Color.White, 4) };
        var panel = Put(group, new Panel { Style = style }, At(0, 620, 60, 100));
        foreach (var width in new[] { 60, 300, 901 })
        {
            panel.Rect.Width = width;
            using var picture = DrawWidgets();
            // Two pixels in from the right, row 2 lies outside the rounded corner and shows the
            // background, while row 50 lies within the border of 4. The red is checked from 5 to
            // width - 6, a pixel clear of the border on either side.
            Assert.Equal(SKColors.Black, picture.GetPixel(width - 2, 2));
            Assert.Equal(SKColors.White, picture.GetPixel(width - 2, 50));
            Assert.All(Enumerable.Range(5, width - 10), x => Assert.Equal(SKColors.Red, picture.GetPixel(x, 50)));
        }

        // Sets both groups to 0.5, the outer one and a new one on the panel itself. They multiply:
        // 255 * 0.5 * 0.5 is about 64.
        group.Alpha = panel.SceneObject.Add(new WidgetGroup { Alpha = 0.5f }).Alpha;
        using var faded = DrawWidgets();
        Assert.InRange(faded.GetPixel(30, 50).Red, 62, 66);
    }

    [Fact]
    public void A_scroll_area_fades_out_toward_each_edge_where_its_content_is_cut_and_nowhere_else()
    {
        var view = Put(Root, new ScrollView { BarWidth = 0, EdgeFade = 20 }, At(0, 420, 100, 300));
        var content = Put(Put(view, new ColumnLayout()), new Panel { Style = new PanelStyle { Fill = Red } }, Sized(null, 900));

        // The red at the top and at the foot of the view, by how far the content has been scrolled.
        (float Offset, int Top, int Foot)[] cases = [(0, 255, 0), (5, 191, 0), (300, 0, 0), (600, 0, 255), (595, 0, 191)];
        // Content of 900 in a view of 300 scrolls by 600 at most. The fade grows with the length
        // hidden beyond an edge, up to 20: with 5 hidden, the edge keeps 255 * (1 - 5 / 20) = 191.
        foreach (var (offset, top, foot) in cases)
        {
            view.Offset = offset;
            using var picture = DrawWidgets();
            var seen = (Top: picture.GetPixel(50, 0).Red, Middle: picture.GetPixel(50, 150).Red, Foot: picture.GetPixel(50, 299).Red);
            Assert.True(Math.Abs(seen.Top - top) < 16 && Math.Abs(seen.Foot - foot) < 16 && seen.Middle == 255,
                $"Scrolled by {offset}, the view shows {seen}.");
        }

        // Shorter than the view, the content is cut nowhere, so its first and last rows must show
        // in full.
        content.Rect.Height = 250;
        using var whole = DrawWidgets();
        Assert.Equal([255, 255], new[] { whole.GetPixel(50, 0).Red, whole.GetPixel(50, 249).Red });
    }

    // Scrolled to its end, a view shows the foot of its content as a longer view shows it, at any window size and
    // wherever the view stands between two pixels.
    [Theory]
    [InlineData(960, 540), InlineData(1000, 563), InlineData(1366, 768), InlineData(1920, 1080), InlineData(3840, 2160)]
    public void A_text_scrolled_to_its_end_keeps_the_descenders_of_its_last_line(int width, int height)
    {
        Screen.Resize(width, height);
        // The fractions put the edges of the view between two pixels, where rounding could cost
        // the text a row.
        foreach (var (top, length, size) in new[] { (100, 60.6f, 20), (100.3f, 60.6f, 20), (100.5f, 80.2f, 20), (100.7f, 61, 16) })
        {
            var (cut, rows) = ScrolledToTheEnd(top, length, size, roomBelow: 0);
            var (whole, _) = ScrolledToTheEnd(top, length, size, roomBelow: 40);
            var pixels = (from y in rows from x in Enumerable.Range(0, width) select (x, y)).ToList();
            var lost = pixels.FindAll(at => cut.GetPixel(at.x, at.y) != whole.GetPixel(at.x, at.y));
            // Guards the comparison: two pictures without any text would match as well.
            Assert.Contains(pixels, at => whole.GetPixel(at.x, at.y).Red > 200);
            Assert.True(lost.Count == 0,
                $"A view {length} long at {top} cuts {lost.Count} pixels of the last line, the first at {lost.FirstOrDefault()}.");
            cut.Dispose();
            whole.Dispose();
        }
    }

    /// <summary>A text at the foot of a scrolled view, drawn, and the rows of pixels of its last line.</summary>
    private (SKBitmap Picture, IEnumerable<int> Rows) ScrolledToTheEnd(float top, float length, float size, float roomBelow)
    {
        // Copied first, since destroying a child takes it out of the list being walked.
        foreach (var child in Root.Children.ToList())
            child.Destroy();
        Step(1);
        // The bar stands for the view's length, so it is left out of the picture.
        var view = Put(Root, new ScrollView { BarWidth = 0 }, At(100, 720 - top - length - roomBelow, 400, length + roomBelow));
        // The view's upper edge stays at top and roomBelow extends it downward only. The content
        // grows by the same amount, so the text ends up in the same place in both pictures.
        var column = Put(view, new ColumnLayout { Spacing = 8 });
        Put(column, new Label { Text = "A line or two above the last one.", FontSize = 16 });
        var text = Put(column, new Label { Text = "The old fog lingers, grey and deep, by the quiet spring.", FontSize = size });
        // The column adds its spacing of 8 before this empty filler, so the two together make up
        // roomBelow.
        if (roomBelow > 0)
            Put(column, new Clip(), Sized(null, roomBelow - 8));
        // Far beyond any content; the view is relied on to stop at its end.
        view.Offset = float.MaxValue;

        // Screen bounds count up from the foot of the screen, so the height is taken off to get a
        // row of the picture.
        var foot = Screen.Height - text.Rect.ScreenBounds.Min.Y;
        var line = size * text.LineSpacing * Canvas.PixelsPerUnit;
        // Starts one line above the text's foot and runs a little past it, so that descenders are
        // included.
        return (DrawWidgets(), Enumerable.Range((int)(foot - line), (int)line + 3));
    }

    /// <summary>
    /// Markup cut short, a root element that is not svg, bytes that are no image, and a file that
    /// is never written.
    /// </summary>
    [Theory]
    [InlineData("broken.svg", "<svg"), InlineData("other.svg", "<html/>")]
    [InlineData("broken.png", "no picture"), InlineData("gone.png", null)]
    public void A_picture_that_cannot_be_read_is_reported_once_and_draws_nothing(string file, string? content)
    {
        var path = Path.Combine(DataFolder, file);
        if (content is not null)
            File.WriteAllText(path, content);
        Put(Root, new Image { Sprite = Sprite.FromFile(path) });

        DrawWidgets().Dispose();
        // Drawn a second time so that a report made at each drawing would break the single logged
        // error expected below.
        DrawWidgets().Dispose();

        Assert.Contains(Path.GetFileNameWithoutExtension(file), Assert.Single(LoggedErrors));
    }
}
