/*
 * Checks how a ScrollView turns drags, flings, the wheel and its bar into an offset, and when a
 * press on a card still counts as a tap. The constructor builds a view 400 wide and 300 high over
 * a grid of 100-unit cells, so four columns and three rows show at a time. Tests add cards first,
 * and each card writes its index to a shared list when clicked.
 */
using SkiaSharp;

namespace Qivra.Engine.Tests.Widgets;

public class ScrollTests : WidgetTest
{
    private readonly ScrollView view;
    private readonly GridLayout grid;
    private readonly List<int> clicks = [];

    public ScrollTests()
    {
        view = Put(Root, new ScrollView(), At(100, 100, 400, 300));
        grid = Put(view, new GridLayout { CellSize = new(100) });
    }

    [Fact]
    public void A_drag_moves_the_list_and_is_never_a_tap()
    {
        AddCards(40);

        DragFrom(new(150, 150), new(0, 120));
        // A sideways drag cannot move this list, and though it ends on the card it began on, it
        // must not click it.
        DragFrom(new(120, 150), new(40, 0));
        StepSeconds(1);
        Assert.Equal(120, view.Offset, 0.5);
        Assert.Empty(clicks);

        // With the offset at 120, a point 10 below the view's top is 130 down the list: second
        // row, first column, card 4. The next click is above the view, where that row is clipped
        // away.
        ClickAt(new(150, 390));
        ClickAt(new(150, 410));
        Assert.Equal([4], clicks);
    }

    [Fact]
    public void A_flung_list_glides_on_until_a_touch_stops_it()
    {
        AddCards(400);
        DragFrom(new(150, 150), new(0, 200), fling: true);
        Step(10);
        Assert.True(view.Offset > 300);

        ClickAt(new(150, 150));

        Assert.False(view.IsMoving);
        Assert.Empty(clicks);
    }

    [Fact]
    public void The_wheel_and_the_bar_stop_at_the_ends_and_a_shrinking_list_pulls_back()
    {
        var cards = AddCards(40);
        Scroll(view, -100);
        Assert.Equal((700, 0), (view.Offset, view.NormalizedPosition));

        // Ten rows are 1000 high in a view of 300, so the offset ends at 700. A unit on the bar
        // stands for 1000/300 of the list, and 105 upwards takes 350 off.
        DragFrom(new(496, 110), new(0, 105));
        Assert.Equal(350, view.Offset, 0.5);

        // Sixteen cards leave four rows and a largest offset of 100, so the offset of 350 is
        // pulled back and the last row sits at the bottom of the view.
        cards.Skip(16).ToList().ForEach(card => card.SceneObject.Destroy());
        AssertBox(cards[12], 100, 100, 100, 100);
        Scroll(view, 5);
        Assert.Equal(0, view.Offset);
        Assert.Empty(clicks);
    }

    [Fact]
    public void A_drag_goes_to_the_nested_view_of_its_direction()
    {
        AddCards(40);
        var inner = Put(grid.SceneObject.Children[0], new ScrollView { Axis = ScrollAxis.Horizontal });
        Put(inner, new Panel(), Sized(500, null));

        Drag(inner, new(-60, 0));
        Drag(inner, new(0, 30));

        Assert.Equal((60, 30), (MathF.Round(inner.Offset), MathF.Round(view.Offset)));
    }

    [Fact]
    public void Only_the_cards_in_view_are_drawn_and_the_last_can_be_reached()
    {
        var cards = AddCards(2000);
        var probes = cards.ConvertAll(card => Put(card, new Probe()));

        Click(cards[^1]);
        DrawWidgets().Dispose();

        Assert.Equal([1999], clicks);
        // Three whole rows make 12 cards; a fourth row partly in view makes 16.
        Assert.InRange(probes.Count(probe => probe.WasDrawn), 12, 16);
        Assert.True(probes[^1].WasDrawn);
    }

    private List<Button> AddCards(int count) =>
    [
        .. Enumerable.Range(0, count).Select(index =>
        {
            var card = Put(grid, new Button());
            card.onClick.AddListener(() => clicks.Add(index));
            return card;
        }),
    ];

    private sealed class Probe : Graphic
    {
        public bool WasDrawn { get; private set; }

        protected override void Draw(in DrawContext context, SKRect box) => WasDrawn = true;
    }
}
