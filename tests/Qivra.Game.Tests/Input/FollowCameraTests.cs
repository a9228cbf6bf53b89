/*
 * Runs the follow cameras in a simulated engine and checks where they end up: distance, pitch, yaw
 * and zoom. Each test passes a configured camera to Following, which adds a target, puts both into
 * the world and steps one frame. Tests that need more then add recoil, blocks or device input and
 * step again, because the camera reacts only when a frame runs. xUnit makes a new instance, and so
 * a new host, for each test case.
 */
namespace Qivra.Game.Tests.Input;

public sealed class FollowCameraTests : IDisposable
{
    private const int TargetLayer = 8, WallLayer = 9;

    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(1920, 1080, 0.0001f), InlineData(1024, 768, 5.5f), InlineData(1520, 1000, 3)]
    [InlineData(1550, 1000, 10), InlineData(720, 1280, 10)]
    public void The_screens_shape_can_choose_the_distance(int width, int height, float distance)
    {
        // The shape must be set before Following, whose single step places the camera. The rows
        // are not monotonic: 1024/768 = 1.33 gives 5.5, 1.52 gives 3, 1.55 gives 10 and 1.78 gives
        // almost 0.
        Screen.Resize(width, height);
        var camera = Following(new FollowCamera { zoomByAspectRatio = true });

        Assert.Equal(-distance, camera.Transform.Position.Z, 0.00001f);
    }

    [Theory]
    [InlineData(370, false, 10), InlineData(-400, false, -40), InlineData(75, true, 60), InlineData(-31, true, -30)]
    public void The_pitch_wraps_once_and_keeps_its_limits(float start, bool isLimited, float pitch)
    {
        var camera = new FollowCameraControls { startXRotation = start, limitXRotation = isLimited };
        (camera.minXRotation, camera.maxXRotation) = (-30, 60);

        // One full turn is added or taken away: 370 - 360 = 10 and -400 + 360 = -40. With limits
        // on, 75 is cut to 60 and -31 to -30.
        Assert.Equal(pitch, Following(camera).xRotation);
    }

    [Theory]
    [InlineData(2, 0, -8, 0), InlineData(0, 2, 0, 8), InlineData(0.01f, 0, 0, 0)]
    public void A_recoil_kicks_the_view_and_brings_it_back(float x, float y, float furthestPitch, float furthestYaw)
    {
        var camera = Following(new FollowCameraControls());
        camera.Recoil(x, y);
        host.Step(19);
        // The kick peaks at four times the recoil, and x tips the pitch downwards in value: 2
        // gives -8, while y = 2 gives a yaw of +8.
        Assert.Equal(furthestPitch, camera.xRotation, 0.05f);
        Assert.Equal(furthestYaw, camera.yRotation, 0.05f);

        host.StepSeconds(1);
        // Absolute values are added so that a pitch and a yaw of opposite sign cannot cancel out.
        Assert.Equal(0, Math.Abs(camera.xRotation) + Math.Abs(camera.yRotation), 0.001f);
    }

    [Fact]
    public void An_orthographic_camera_zooms_by_its_size()
    {
        var lens = Following(new FollowCamera { zoomDistance = 7 }).SceneObject.Require<Camera>();
        lens.Orthographic = true;
        // Following has already stepped once with a perspective lens, so the size is written only
        // in this further frame.
        host.Step();

        Assert.Equal(7, lens.OrthographicSize);
    }

    [Fact]
    public void The_nearest_solid_wall_pulls_the_camera_in()
    {
        Block(new(0, 0, -7), WallLayer);
        Block(new(0, 0, -4), WallLayer);
        // A trigger is not solid. The camera stops at -3.5, half a unit before the centre of the
        // wall at -4, and ignores this nearer block.
        Block(new(0, 0, -2), WallLayer).IsTrigger = true;

        Assert.Equal(-3.5f, Following(new FollowCamera { enableWallHitSpring = true }).Transform.Position.Z, 0.01f);
    }

    [Theory]
    [InlineData(6, null, 0.1667f), InlineData(6, 4f, 0), InlineData(6, 8f, 0.1667f), InlineData(2, null, 0)]
    public void The_aim_assist_turns_to_a_target_unless_it_is_near_or_behind_a_wall(float targetZ, float? wallZ, float yaw)
    {
        var camera = Following(new FollowCameraControls
        {
            startZoomDistance = 1,
            enableAimAssist = true,
            aimAssistLayerMask = 1 << TargetLayer | 1 << WallLayer,
            aimAssistObstacleLayerMask = 1 << WallLayer,
        });
        // The blocks arrive after Following's step, so the assist has one frame to act. It turns
        // 0.1667 degrees, a small part of the way to the target. A wall at 4 hides a target at 6,
        // but a wall at 8 stands behind it.
        Block(new(0.8f, 0, targetZ), TargetLayer);
        if (wallZ is { } z)
            Block(new(0, 0, z), WallLayer);
        host.Step();

        Assert.Equal(yaw, camera.yRotation, 0.001f);
    }

    [Fact]
    public void The_players_view_survives_a_restart_and_is_not_written_while_it_stands_still()
    {
        Following(new FollowCameraControls { isSaveCamera = true, startZoomDistance = 5 });
        DeviceInput.Post(new MouseMoved(new(40, 20)));
        DeviceInput.Post(new WheelTurned(new(0, 2)));
        host.Step(2);
        host.RestartEngine();

        var camera = Following(new FollowCameraControls { isSaveCamera = true, startZoomDistance = 5 });
        // Both cameras start with the same settings, so these values can come only from the saved
        // view: the mouse's 40 became yaw 20, its 20 became pitch -10, and two wheel notches moved
        // the zoom from 5 to 6.
        Assert.Equal((-10, 20, 6), (camera.xRotation, camera.yRotation, camera.zoomDistance));

        string file = Path.Combine(host.DataFolder, Prefs.FileName);
        // With the file gone, any write by the resting camera during the next five frames would
        // bring it back.
        File.Delete(file);
        host.Step(5);
        Assert.False(File.Exists(file));
    }

    private static BoxCollider Block(Vector3 position, int layer) =>
        World.Add(new SceneObject { Layer = layer, Transform = { Position = position } }).Add<BoxCollider>();

    private T Following<T>(T camera) where T : FollowCamera
    {
        // The target is set before the camera enters the world, so its first frame already has
        // something to follow.
        camera.target = World.Add(new SceneObject("Hero")).Transform;
        World.Add(new SceneObject("Camera", new Camera(), camera));
        host.Step();
        return camera;
    }
}
