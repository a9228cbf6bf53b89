/*
 * Drives buttons, toggles and a slider with mouse, touch and key input, and checks which widget
 * answers. Input posted to DeviceInput waits until a frame is stepped, while helpers such as
 * ClickAt and Press need no Step from the test. Listeners write what happened to one shared list,
 * so its order is checked along with its content.
 */
using Xunit.Sdk;

namespace Qivra.Engine.Tests.Widgets;

public class PointerTests : WidgetTest
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the list starts empty.
    /// </summary>
    private readonly List<string> clicks = [];

    [Fact]
    public void Ten_clicks_within_one_frame_are_ten_clicks_and_a_release_elsewhere_is_none()
    {
        Button(Root, "Go", At(0, 0, 100, 100));
        // Even turns press and odd turns release, which makes ten pairs with no frame between
        // them.
        for (var i = 0; i < 20; i++)
            DeviceInput.Post(new MouseButtonChanged(0, i % 2 == 0, new(50)));
        // The press lands on the button but the release is 100 units past its right edge, so the
        // count must stay at ten.
        DragFrom(new(50), new(200, 0));

        Assert.Equal(10, clicks.Count);
    }

    [Fact]
    public void A_hidden_disabled_or_covered_button_cannot_be_clicked()
    {
        var group = Put(Root, new WidgetGroup());
        var button = Button(group, "Go", At(0, 0, 100, 100));

        group.Alpha = 0;
        AssertRefused("hidden");
        (group.Alpha, group.Interactable) = (1, false);
        AssertRefused("disabled");
        // Each obstacle is removed before the next is set up, so that the refusal can only name
        // the one under test.
        group.Interactable = true;
        var overlay = World.Add(new SceneObject("Veil", new Canvas { SortOrder = 1 }, new Panel()));
        AssertRefused("covered by Veil");

        overlay.Get<Canvas>()!.SortOrder = -1;
        Click(button);
        Assert.Equal(["Go"], clicks);

        // Tries both ways: a raw click at the point must reach no listener, and the Click helper
        // must fail with a message that gives the reason.
        void AssertRefused(string reason)
        {
            ClickAt(new(50));
            Assert.Empty(clicks);
            Assert.Contains(reason, Assert.Throws<FailException>(() => Click(button)).Message);
        }
    }

    /// <summary>
    /// Inner is 300 wide but its clip ends at x = 200, so (250, 150) finds only Back. (103, 103) is
    /// inside the clip's square but about 38 units from the corner's centre at (130, 130), beyond
    /// the radius of 30. The label and the group that does not block the pointer lie on top and
    /// must not be listed.
    /// </summary>
    [Theory]
    [InlineData(150, 150, "Inner Back"), InlineData(250, 150, "Back"), InlineData(103, 103, "Back")]
    public void A_ray_cast_lists_the_topmost_first_and_misses_what_is_clipped_away(float x, float y, string expected)
    {
        Put(Root, new Panel(), name: "Back");
        Button(Put(Root, new Clip { Radius = 30 }, At(100, 100, 100, 100)), "Inner", At(0, 0, 300, 100));
        Put(Root, new Label { Text = "Lets the pointer through" });
        Put(Put(Root, new WidgetGroup { BlocksPointer = false }), new Panel());

        List<SceneObject> hits = [];
        WidgetRaycast.All(new(x, y), hits);

        Assert.Equal(expected, string.Join(' ', hits.Select(hit => hit.Name)));
    }

    [Fact]
    public void Two_fingers_hold_two_buttons_and_a_canceled_touch_is_no_click()
    {
        var (left, right) = (Button(Root, "Left", At(0, 0, 100, 100)), Button(Root, "Right", At(200, 0, 100, 100)));
        DeviceInput.Post(new TouchChanged(1, TouchPhase.Began, new(50)));
        DeviceInput.Post(new TouchChanged(2, TouchPhase.Began, new(250, 50)));
        Step();
        Assert.True(left.IsPressed && right.IsPressed);

        DeviceInput.Post(new TouchChanged(1, TouchPhase.Canceled, new(50)));
        DeviceInput.Post(new TouchChanged(2, TouchPhase.Ended, new(250, 50)));
        Step();
        Assert.Equal(["Right"], clicks);
        Assert.False(left.IsPressed || right.IsPressed || right.IsHovered);
    }

    [Fact]
    public void Escape_goes_to_the_topmost_button_that_can_be_clicked()
    {
        Button(Root, "Back", At(0, 0, 100, 100)).Shortcut = Shortcut.Escape;
        var dialog = Put(Root, new Panel());
        var close = Button(dialog, "Close", At(500, 0, 100, 100));
        close.Shortcut = Shortcut.Escape | Shortcut.Enter;

        // The first Escape clicks Close. The second clicks nothing, since Close is disabled and
        // its dialog still covers Back. With the dialog hidden, Enter matches no button and the
        // last Escape reaches Back.
        Press(KeyCode.Escape);
        close.Interactable = false;
        Press(KeyCode.Escape);
        dialog.SceneObject.SetActive(false);
        Press(KeyCode.Enter);
        Press(KeyCode.Escape);

        Assert.Equal(["Close", "Back"], clicks);
    }

    [Fact]
    public void A_toggle_group_keeps_one_on_for_the_player_but_code_may_clear_it()
    {
        var group = Put(Root, new RowLayout()).SceneObject.Add(new ToggleGroup());
        var toggles = "AB".Select(name =>
        {
            var toggle = Put(group, new Toggle { Group = group }, Sized(50, 50));
            toggle.onValueChanged.AddListener(isOn => clicks.Add($"{name}{(isOn ? '+' : '-')}"));
            return toggle;
        }).ToList();

        Click(toggles[0]);
        Click(toggles[1]);
        // A click on the toggle that is on changes nothing and raises no event; only the
        // assignment from code below gives "B-".
        Click(toggles[1]);
        toggles[1].IsOn = false;

        Assert.Equal(["A+", "A-", "B+", "B-"], clicks);
    }

    [Fact]
    public void A_slider_follows_the_pointer_within_its_range()
    {
        var slider = Put(Root, new Slider { MinValue = 10, MaxValue = 20 }, At(100, 100, 220, 40));
        slider.Rect.Padding = new(10, 0);
        slider.Handle = Put(slider, new Panel(), Sized(20, 20)).Rect;

        // The padding leaves a track from 110 to 310, so x = 160 is a quarter of the way: 10 +
        // 0.25 * 10 = 12.5. The handle is centred on that point.
        ClickAt(new(160, 120));
        Assert.Equal(12.5f, slider.Value);
        AssertBox(slider.Handle, 150, 110, 20, 20);

        Drag(slider, new(900, 300));
        Assert.Equal(20, slider.Value);
    }

    private Button Button(SceneObject parent, string name, Action<WidgetRect> place)
    {
        var button = Put(parent, new Button(), place, name);
        button.onClick.AddListener(() => clicks.Add(name));
        return button;
    }
}
