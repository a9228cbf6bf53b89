/*
 * Checks that Canvas.Look() can tell whether the screen has to be drawn again. Two looks are
 * compared with IsSameAs: they must differ after a visible change and match after an idle frame.
 * IsMoving marks a screen whose picture may change without any change to a widget, as with a
 * camera view or a focused field. Each change is followed by a Step before the look is taken.
 */
namespace Qivra.Engine.Tests.Widgets;

public class ScreenLookTests : WidgetTest
{
    private const string WhiteSquare =
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8"><rect width="8" height="8" fill="#fff"/></svg>""";

    private const string WhiteDot =
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8"><circle cx="4" cy="4" r="4" fill="#fff"/></svg>""";

    private static readonly Color Red = new(1, 0, 0);

    [Fact]
    public void Every_change_that_can_be_seen_changes_the_look_and_an_idle_frame_does_not()
    {
        var label = Put(Root, new Label { Text = "Gold" }, At(10, 10, 200, 40));
        var image = Put(Root, new Image { Sprite = Sprite.FromSvg(WhiteSquare) }, At(10, 60, 50, 50));
        var panel = Put(Root, new Panel { Style = new PanelStyle { Fill = Red, Radius = 4 } }, At(100, 60, 80, 50));
        var group = panel.SceneObject.Add(new WidgetGroup());
        // Only the Disabled look is set, so the loss of saturation on the button's picture is what
        // disabling it has to bring into the look.
        var button = Put(Root, new Button { Looks = ControlLooks.None with { Disabled = new Look(Saturation: 0) } }, At(300, 60, 80, 50));
        Put(button, new Image { Sprite = Sprite.FromSvg(WhiteSquare) });
        var view = Put(Root, new ScrollView(), At(400, 100, 200, 100));
        var list = Put(view, new ColumnLayout());
        // Ten rows of 40 in a view 100 high leave enough room for the later scroll to 60.
        foreach (var line in Enumerable.Range(0, 10))
            Put(list, new Label { Text = $"Line {line}" }, Sized(null, 40));
        // Its content draws nothing, so all that shows of it is its bar.
        var bare = Put(Root, new ScrollView(), At(650, 100, 100, 100));
        var bareGroup = bare.SceneObject.Add(new WidgetGroup());
        Put(bare, new ColumnLayout(), Sized(null, 400));
        // This canvas starts above the root one, and its white panel overlaps the red panel
        // between x = 100 and 120. The overlap matters when the sort order drops to -1: by then
        // the image is hidden and the label is off, but the red panel is still there to come out
        // on top.
        var front = World.Add(new SceneObject("Front", new Canvas { SortOrder = 1 })).Require<Canvas>();
        Put(front.SceneObject, new Panel { Style = new PanelStyle { Fill = Color.White } }, At(20, 20, 100, 100));

        (string What, Action Change)[] changes =
        [
            ("the words of a text", () => label.Text = "Gems"),
            ("the colour of a text", () => label.Color = Red),
            ("the size of a text", () => label.FontSize = 30),
            ("the outline of a text", () => label.Outline = new Stroke(Color.Black, 2)),
            ("a picture", () => image.Sprite = Sprite.FromSvg(WhiteDot)),
            ("the tint of a picture", () => image.Color = Red),
            ("how much of a picture is filled", () => image.FillAmount = 0.5f),
            ("the way a picture fills", () => image.FillMethod = FillMethod.Radial),
            ("a greyed picture", () => image.Greyscale = true),
            ("the style of a panel", () => panel.Style = panel.Style with { Radius = 12 }),
            ("the fading of a group", () => group.Alpha = 0.5f),
            ("a button that can no longer be pressed", () => button.Interactable = false),
            ("a widget's place", () => image.Rect.Anchor(Anchors.BottomLeft, 20, 60)),
            ("a widget's size", () => image.Rect.Width = 70),
            ("a turned widget", () => panel.Rect.Rotation = 10),
            ("a hidden widget", () => image.SceneObject.SetActive(false)),
            ("a graphic switched off", () => label.Enabled = false),
            ("a new widget", () => Put(Root, new Label { Text = "New" }, At(700, 10, 100, 40))),
            ("a scrolled list", () => view.Offset = 60),
            ("the fading of a scrollbar", () => bareGroup.Alpha = 0.5f),
            ("a turned scrollbar", () => bare.Rect.Rotation = 10),
            ("the order of the canvases", () => front.SortOrder = -1),
            ("the size of the window", () => Screen.Resize(1000, 600)),
        ];

        // The changes run in order on one scene and are not undone, so each is compared with the
        // look left by the one before. A new entry must come before the one that hides or switches
        // off its widget, or it would have nothing to show.
        var look = Canvas.Look();
        foreach (var (what, change) in changes)
        {
            change();
            Step();
            var after = Canvas.Look();
            Assert.False(after.IsSameAs(look), $"Changing {what} left the look as it was.");
            // A second frame with no change must give the same look. This catches a change that
            // takes more than one frame to settle, or a look that differs each time it is taken.
            Step();
            Assert.True(Canvas.Look().IsSameAs(after), $"The look after changing {what} went on changing by itself.");
            look = after;
        }
    }

    [Fact]
    public void A_camera_in_a_widget_or_a_focused_input_field_keeps_the_screen_moving()
    {
        Put(Root, new Label { Text = "Still" }, At(10, 10, 200, 40));
        Assert.False(Canvas.Look().IsMoving);

        // The camera stays in the world to the end of the test, yet the look is still again once
        // the view is gone: it is the view that keeps the screen moving.
        var camera = World.Add(new SceneObject("Camera", new Camera())).Require<Camera>();
        var view = Put(Root, new CameraView { Camera = camera }, At(300, 300, 200, 200));
        Step();
        Assert.True(Canvas.Look().IsMoving);
        // Both looks are taken in the same frame and still differ, so a moving look never passes
        // for one already drawn.
        Assert.False(Canvas.Look().IsSameAs(Canvas.Look()));

        view.SceneObject.Destroy();
        var field = Put(Root, new InputField(), At(100, 100, 300, 44));
        // The field shows its text through this label, so it must be set before the typed text can
        // change the look.
        field.TextLabel = Put(field, new Label());
        Step();
        Assert.False(Canvas.Look().IsMoving);

        field.Focus();
        Step();
        Assert.True(Canvas.Look().IsMoving);

        field.Unfocus();
        Step();
        var look = Canvas.Look();
        Assert.False(look.IsMoving);
        // The field has no focus here, so IsMoving cannot cover for a missed change: the text
        // itself must make the looks differ.
        field.Text = "Typed";
        Step();
        Assert.False(Canvas.Look().IsSameAs(look), "A new text in a field left the look as it was.");
    }
}
