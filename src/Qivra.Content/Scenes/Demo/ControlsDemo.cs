/*
 * Assembles a test scene: a walker, a fountain and a blaster in a yard, a follow camera, and a
 * touch interface. Build makes the actors and the camera, then hands camera and blaster to
 * Controls, which wires the on-screen buttons to them. LayoutEditor adds the toolbar and sliders
 * for rearranging the pads, working on the MobileInputConfigManager that Controls made. Keyboard
 * and pads meet in the names Fire1 and Fire2, which must match in both places.
 */
using Qivra.Engine.Devices;
using Qivra.Game.Input;
using Qivra.Game.Tools;

namespace Qivra.Content.Scenes;

/// <summary>A yard in which to try the follow camera, the on-screen controls and the small scene scripts.</summary>
public static class ControlsDemo
{
    public const string Name = "ControlsDemo";

    public static SceneObject Build()
    {
        var walker = DemoYard.Walker();
        var fountain = DemoYard.Fountain();
        var blaster = DemoYard.Blaster();
        var sparkle = new InvokeRepeatEvent { time = 0.5f };
        sparkle.events.Wire(fountain.Play);

        // The start values lie within their limits: 16 between -5 and 70 for the tilt, 8 between 3
        // and 18 for the zoom. Each mask is a single bit shifted by a layer number, so walls and
        // aim targets are told apart by layer; layer 3, say, would give 8.
        var camera = new FollowCameraControls
        {
            target = walker.Transform,
            targetOffset = new(0, 1.3f, 0),
            smoothFollow = true,
            startXRotation = 16,
            limitXRotation = true,
            minXRotation = -5,
            maxXRotation = 70,
            rotationSpeed = 0.15f,
            startZoomDistance = 8,
            limitZoomDistance = true,
            minZoomDistance = 3,
            maxZoomDistance = 18,
            zoomSpeed = 0.01f,
            enableWallHitSpring = true,
            wallHitLayerMask = 1 << DemoYard.WallLayer,
            aimAssistRadius = 2.5f,
            aimAssistDistance = 30,
            aimAssistXSpeed = 20,
            aimAssistYSpeed = 40,
            aimAssistLayerMask = 1 << DemoYard.TargetLayer,
            isSaveCamera = true,
        };
        var lens = new Camera { FieldOfView = 45 };
        var demo = new CameraAndInputDemo { character = walker, controlleringCamera = lens, moveSpeed = 0.25f };
        return new SceneObject(Name, demo, sparkle).AddChildren(
            new SceneObject("Keys", new InputSettingManager { settings = [new("Fire1", KeyCode.F), new("Fire2", KeyCode.Q)] }),
            new SceneObject("Camera", lens, camera),
            DemoYard.Grounds(), walker, fountain, blaster,
            Interface(0, Controls(camera, blaster)));
    }

    private static SceneObject Controls(FollowCameraControls camera, ObjectInstance blaster)
    {
        var editor = new MobileInputConfigManager();
        var fire = new MobileInputButton { keyName = "Fire1" };
        // One press does both: it starts the blaster and kicks the camera.
        fire.onPointerDown.Wire(blaster.RepeatInstance);
        fire.onPointerDown.Wire(() => camera.Recoil(0.6f, 0));
        var aim = new MobileInputToggle { keyName = "Fire2" };
        aim.onToggle.Wire(isOn => camera.enableAimAssist = isOn);
        var run = new MobileInputToggleAxis { axisName = "Vertical", axisValueWhileOn = 1 };

        // The left half is the swipe area for moving; the right half is the one for looking, on
        // the mouse axes, with the pinch components beside it.
        return Stack(
            Area("TEXT_DEMO_MOVE_HINT", 0, 0.5f).With(new MobileSwipeArea { xSensitivity = 0.12f, ySensitivity = 0.12f }),
            Area("TEXT_DEMO_LOOK_HINT", 0.5f, 1).With(new MobileSwipeArea { axisXName = "Mouse X", axisYName = "Mouse Y" })
                .With(new MobilePinchArea()).With(new MobileSwipeAndPinchArea()),
            Pad(run, "RUN", "ui/speed", Style.Confirm, Anchors.BottomLeft, new(60, 80)),
            Pad(aim, "AIM", "ui/crit", Style.Plain, Anchors.BottomRight, new(-200, 80)),
            Pad(fire, "FIRE", "ui/power", Style.Danger, Anchors.BottomRight, new(-60, 130)),
            LayoutEditor(editor)).With(editor);
    }

    /// <summary>
    /// left and right are fractions of the width, so 0.5 and 1 cover the right half at full height.
    /// </summary>
    private static SceneObject Area(string hintKey, float left, float right) =>
        Stack(Text(hintKey, TextStyle.SmallOverlay).At(Anchors.Bottom, 0, Gap.Medium))
            .On(Surface.Solid(Color.Clear)).At(new Anchors(new(left, 0), new(right, 1)));

    /// <summary>
    /// The name feeds the text key, the save key and the object's name: RUN gives TEXT_DEMO_RUN and
    /// DEMO_RUN. Renaming a pad thus also changes the key given for its saved layout.
    /// </summary>
    private static SceneObject Pad(
        BaseMobileInputControl control, string name, string icon, Style style, Anchors corner, Vector2 place) =>
        Column(Gap.None, Icon(icon, IconSize.Large), Text($"TEXT_DEMO_{name}", TextStyle.SmallOverlay)).Centered()
            .Size(IconSize.Huge + Gap.Large).On(style.Face with { Radius = Radius.Round }).At(corner)
            .With(new MobileInputConfig { saveKey = $"DEMO_{name}", defaultPosition = place, minScale = 0.6f, minAlpha = 0.3f })
            .With(control).Named(name);

    private static SceneObject LayoutEditor(MobileInputConfigManager editor)
    {
        var advertising = new NewBehaviourScript();
        // Both rows exist before their buttons, since the buttons' handlers switch the rows
        // themselves.
        SceneObject playing = Row(), editing = Row().Hidden();
        playing.Containing(
            SmallButton("TEXT_DEMO_WATCH_AD", Style.Quiet, "ui/play").OnClick(advertising.PlayRewardedAd),
            SmallButton("TEXT_DEMO_EDIT", icon: "ui/edit").OnClick(() => SetEditing(true)));
        // Save is wired ahead of the switch back because SetEditing reloads the config: the other
        // way round, the changes would be reloaded away before they were stored. Discard relies on
        // that same reload to drop them.
        editing.Containing(
            SmallButton("TEXT_DEMO_RESET", Style.Quiet).OnClick(editor.ResetConfig),
            SmallButton("TEXT_DEMO_DISCARD", Style.Quiet).OnEscape().OnClick(() => SetEditing(false)),
            SmallButton("TEXT_DEMO_SAVE", Style.Main).OnEnter().OnClick(editor.SaveConfig).OnClick(() => SetEditing(false)));
        // The player can put a control anywhere, so the sliders have to be able to get out of the way.
        editor.uiRoot = Panel(
                Fact("TEXT_DEMO_SIZE", editor.scaleSlider = Slider().Grow(3)),
                Fact("TEXT_DEMO_OPACITY", editor.alphaSlider = Slider().Grow(3)))
            .Width(Measure.SidePanel).At(Anchors.TopRight, 0, -Measure.ButtonHeight)
            .With(new WidgetGroup()).With(new UIDraggable());

        return Stack(
                Ribbon(Text("TEXT_DEMO_TITLE", TextStyle.Heading)).At(Anchors.TopLeft),
                Column(playing, editing).Aligned(Align.End).At(Anchors.TopRight),
                editor.uiRoot)
            .Padding(Gap.Medium).With(advertising);

        void SetEditing(bool isEditing)
        {
            // Just one of the two toolbars is active. The selection is dropped and the config
            // loaded on the way in as well as out, before the mode changes.
            playing.SetActive(!isEditing);
            editing.SetActive(isEditing);
            editor.DeselectMobileInput();
            editor.LoadConfig();
            if (isEditing)
                editor.TurnOnEditMode();
            else
                editor.TurnOffEditMode();
        }
    }
}
