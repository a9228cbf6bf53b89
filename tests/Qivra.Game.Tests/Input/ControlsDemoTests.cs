/*
 * Drives the controls demo with made-up touches, mouse events and clicks, and reads the result
 * from InputManager, the camera and the layout of the buttons. Each test begins in the loaded demo
 * scene. Post queues an event and steps one frame, so an assertion right after it sees the input
 * of that frame. Layout tests drag the FIRE button in and out of edit mode, and one restarts the
 * engine on the same data folder to see what was saved.
 */
using Qivra.Content;
using Qivra.Content.Scenes;
using Qivra.Game.Tools;

namespace Qivra.Game.Tests.Input;

public sealed class ControlsDemoTests : IDisposable
{
    /// <summary>
    /// One point for each half of the screen: a drag on the left steers the hero, one on the right
    /// turns the camera or zooms.
    /// </summary>
    private static readonly Vector2 LeftSide = new(300, 400), RightSide = new(900, 400);

    private readonly TestHost host = new();

    public ControlsDemoTests() => Begin();

    /// <summary>
    /// Looked up at each use, here and for Fire, so that neither refers to an object from before an
    /// engine restart.
    /// </summary>
    private static FollowCameraControls Camera => World.Find<FollowCameraControls>()!;
    private MobileInputConfig Fire => host.Find("FIRE").Require<MobileInputConfig>();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_run_toggle_walks_the_hero_away_from_the_camera_until_it_is_switched_off()
    {
        var hero = World.Find<CharacterController>()!.Transform;
        host.Click("RUN");
        host.StepSeconds(1);
        host.Click("RUN");
        // Two frames let the hero come to rest before its position is taken as the final one.
        host.Step(2);
        float reached = hero.Position.Z;
        host.StepSeconds(0.5f);

        Assert.InRange(reached, 3, 5);
        Assert.Equal(reached, hero.Position.Z, 0.01f);
    }

    [Fact]
    public void The_button_and_the_toggle_hold_their_named_buttons_and_a_hidden_button_lets_go()
    {
        host.Click("AIM");
        Touch(1, TouchPhase.Began, Fire.Rect.ScreenBounds.Center);
        Assert.True(InputManager.GetButton("Fire1") && InputManager.GetButton("Fire2") && Camera.enableAimAssist);
        Assert.Equal(0.75f, Fire.CurrentAlpha);
        // One from the blaster's own rhythm, and one from the button.
        Assert.Equal(2, World.FindAll<CellExplosion>().Count);
        host.StepSeconds(0.3f);
        Screenshots.Save("controls-demo.png");

        // The finger is still down at this point, so hiding the button has to release "Fire1" by
        // itself.
        Fire.SceneObject.SetActive(false);
        host.Click("AIM");
        Assert.False(InputManager.GetButton("Fire1") || InputManager.GetButton("Fire2"));
    }

    [Fact]
    public void One_finger_swipes_a_second_ends_the_swipe_and_the_two_pinch()
    {
        Device.IsMobile = true;
        Touch(1, TouchPhase.Began, RightSide);
        Touch(1, TouchPhase.Moved, RightSide + new Vector2(10, 0));
        Assert.Equal(16.67f, InputManager.GetAxis("Mouse X", false), 0.01f);
        // The axis holds the movement of one frame only and falls to zero when the finger rests.
        host.Step();
        Assert.Equal(0, InputManager.GetAxis("Mouse X", false));

        Touch(2, TouchPhase.Began, RightSide + new Vector2(210, 0));
        float distance = Camera.zoomDistance;
        // The fingers were 200 apart and are now 170. A change of 30 gives 50, the same ratio as
        // 10 to 16.67 above, and closing them moves the camera away.
        Touch(1, TouchPhase.Moved, RightSide + new Vector2(40, 0));
        Assert.Equal(0, InputManager.GetAxis("Mouse X", false));
        Assert.Equal(50, InputManager.GetAxis("Mouse ScrollWheel", false), 0.01f);

        Touch(2, TouchPhase.Ended, RightSide + new Vector2(210, 0));
        host.Step();
        Assert.Equal(0, InputManager.GetAxis("Mouse ScrollWheel", false));
        Assert.True(Camera.zoomDistance > distance);
    }

    [Fact]
    public void A_finger_on_a_button_is_not_a_swipe()
    {
        Device.IsMobile = true;
        // What counts is where the finger went down: having begun on the button, its movement must
        // not turn the camera.
        var onButton = Fire.Rect.ScreenBounds.Center;
        Touch(1, TouchPhase.Began, onButton);
        Touch(1, TouchPhase.Moved, onButton + new Vector2(10, 0));

        Assert.Equal(0, InputManager.GetAxis("Mouse X", false));
    }

    /// <summary>
    /// The mouse moves 20 down and to the left in both cases. Raw values keep only the direction:
    /// -1 for steering, 1 for the wheel.
    /// </summary>
    [Theory]
    [InlineData(0, "Horizontal", false), InlineData(1, "Mouse ScrollWheel", true)]
    public void The_mouse_swipes_with_its_left_button_and_pinches_with_its_right(int button, string axis, bool isPositive)
    {
        var start = button == 0 ? LeftSide : RightSide;
        Post(new MouseButtonChanged(button, true, start));
        Post(new MouseMoved(start - new Vector2(20)));
        Assert.Equal(isPositive ? 1 : -1, InputManager.GetAxis(axis, raw: true));

        Post(new MouseButtonChanged(button, false, start - new Vector2(20)));
        Assert.Equal(0, InputManager.GetAxis(axis, raw: true));
    }

    [Fact]
    public void A_layout_changes_only_while_it_is_edited_and_survives_a_restart_once_saved()
    {
        var home = Fire.CurrentPosition;
        // Outside edit mode a drag must leave the button where it is.
        host.Drag(Fire, new(-40, 30));
        Assert.Equal(home, Fire.CurrentPosition);

        host.Click("TEXT_DEMO_EDIT");
        host.Drag(Fire, new(-40, 30));
        host.Click("TEXT_DEMO_DISCARD");
        Assert.Equal(home, Fire.CurrentPosition);

        host.Click("TEXT_DEMO_EDIT");
        host.Drag(Fire, new(-40, 30));
        // 600 pixels is meant to overshoot the slider's end, so the scale stops at its maximum and
        // the alpha, dragged the other way, at its minimum.
        host.Drag(MobileInputConfigManager.Instance!.scaleSlider, new(600, 0));
        host.Drag(MobileInputConfigManager.Instance.alphaSlider, new(-600, 0));
        Screenshots.Save("controls-editor.png");
        host.Click("TEXT_DEMO_SAVE");
        // Discards the running scene, so the layout checked below can only come from what was
        // saved.
        host.RestartEngine();
        Begin();
        host.Click(Fire);

        Assert.Equal(0, Vector2.Distance(home + new Vector2(-40, 30), Fire.CurrentPosition), 0.01f);
        Assert.Equal((Fire.maxScale, Fire.minAlpha), (Fire.CurrentScale, Fire.CurrentAlpha));
    }

    /// <summary>
    /// With autoSave the drag is stored as it happens, so discarding has nothing older to go back
    /// to.
    /// </summary>
    [Fact]
    public void A_control_that_saves_itself_keeps_its_place_when_the_layout_is_discarded()
    {
        var home = Fire.CurrentPosition;
        Fire.autoSave = true;

        host.Click("TEXT_DEMO_EDIT");
        host.Drag(Fire, new(-40, 30));
        host.Click("TEXT_DEMO_DISCARD");

        Assert.Equal(0, Vector2.Distance(home + new Vector2(-40, 30), Fire.CurrentPosition), 0.01f);
    }

    [Fact]
    public void A_reset_brings_back_the_first_layout_and_the_sliders_can_be_moved_aside()
    {
        var (home, sliders) = (Fire.CurrentPosition, MobileInputConfigManager.Instance!.uiRoot!.GetRect());
        host.Click("TEXT_DEMO_EDIT");
        host.Drag(Fire, new(-40, 30));
        host.Drag(MobileInputConfigManager.Instance.scaleSlider, new(600, 0));
        var corner = sliders.ScreenBounds.Min;

        // Grips the panel ten pixels inside its corner, clear of the sliders, which would take the
        // drag for themselves.
        host.DragFrom(corner + new Vector2(10), new(-300, -100));
        host.Click("TEXT_DEMO_RESET");

        // The panel follows the pointer from where the drag began, the hand's first eighth of the way past the press.
        Assert.Equal(Vector2.Round(corner + new Vector2(-300, -100) * 7 / 8), Vector2.Round(sliders.ScreenBounds.Min));
        // The reset restores the button's place and scale, but leaves the panel where it was moved
        // to.
        Assert.Equal((home, 1), (Fire.CurrentPosition, Fire.CurrentScale));
    }

    /// <summary>
    /// Also called after an engine restart. The save path is the same each time within a test, so
    /// the second start finds the data of the first.
    /// </summary>
    private void Begin()
    {
        Startup.Begin(new Core.Offline.SQLiteGameService { dbPath = Path.Combine(host.DataFolder, "save") }, ControlsDemo.Name);
        host.WaitUntil(() => SceneManager.ActiveSceneName == ControlsDemo.Name);
        host.StepSeconds(0.3f);
    }

    private void Touch(int finger, TouchPhase phase, Vector2 position) => Post(new TouchChanged(finger, phase, position));

    /// <summary>
    /// The step is part of the call because a posted event has no effect until a frame has read it.
    /// </summary>
    private void Post(InputEvent input)
    {
        DeviceInput.Post(input);
        host.Step();
    }
}
