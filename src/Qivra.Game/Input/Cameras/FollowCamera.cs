namespace Qivra.Game.Input;

public readonly record struct ZoomByAspectRatioSetting(int width, int height, float zoomDistance)
{
    public float Aspect => (float)width / height;
}

/// <summary>Keeps a camera at a distance from a target, looking at it from a pitch and a yaw.</summary>
public class FollowCamera : Component
{
    private const float ClosestZoom = 0.0001f;
    private const float AspectTolerance = 0.025f;

    /// <summary>When not set, the camera on this object.</summary>
    public Camera? targetCamera;
    public Transform? target;

    /// <summary>Moves the aim point along the camera's right, the target's up and the camera's forward.</summary>
    public Vector3 targetOffset;
    public bool smoothFollow;
    public float followSmoothing = 10;
    public float xRotation;
    public float yRotation;
    public bool useTargetYRotation;

    /// <summary>Also the half height of an orthographic camera.</summary>
    public float zoomDistance = 10;
    public bool zoomByAspectRatio;
    public List<ZoomByAspectRatioSetting> zoomByAspectRatioSettings =
        [new(16, 9, ClosestZoom), new(16, 10, 1.75f), new(3, 2, 3), new(4, 3, 5.5f), new(5, 4, 7)];

    /// <summary>Pulls the camera in front of whatever stands between it and the aim point.</summary>
    public bool enableWallHitSpring;
    public int wallHitLayerMask = PhysicsWorld.AllLayers;
    public QueryTriggerInteraction wallHitQueryTriggerInteraction = QueryTriggerInteraction.Ignore;

    // It stays where the target last was, so that the view holds when the target is gone.
    private readonly Transform follower = new SceneObject("_CameraTargetFollower").Transform;

    protected Camera Camera => targetCamera ??= SceneObject.Require<Camera>();
    protected Transform? LiveTarget => target is { SceneObject.IsDestroyed: false } ? target : null;

    protected override void OnCreated() => World.Add(follower.SceneObject);

    protected override void OnDestroyed() => follower.SceneObject.Destroy();

    protected override void OnLateFrame()
    {
        if (LiveTarget is { } followed)
        {
            float share = smoothFollow ? FrameShare(followSmoothing) : 1;
            follower.Position = Vector3.Lerp(follower.Position, followed.Position, share);
            follower.Rotation = followed.Rotation;
        }

        ChooseZoom();
        var view = Camera.Transform;
        var offset = view.Right * targetOffset.X + follower.Up * targetOffset.Y + view.Forward * targetOffset.Z;
        var aim = follower.Position + offset;
        view.Rotation = Rotations.Euler(xRotation, useTargetYRotation ? follower.EulerAngles.Y : yRotation, 0);
        view.Position = InFrontOfWalls(aim, aim - view.Forward * zoomDistance);
    }

    /// <summary>How much of a gap closes in this frame at that rate of smoothing.</summary>
    protected static float FrameShare(float rate) => Math.Clamp(rate * Time.Delta, 0, 1);

    private void ChooseZoom()
    {
        if (zoomByAspectRatio)
        {
            float aspect = Camera.Aspect;
            zoomDistance = zoomByAspectRatioSettings
                .Where(row => Math.Abs(row.Aspect - aspect) < aspect * AspectTolerance)
                .OrderBy(row => row.Aspect)
                .Select(row => row.zoomDistance)
                .FirstOrDefault(zoomDistance);
        }
        if (zoomDistance == 0)
            zoomDistance = ClosestZoom;
        if (Camera.Orthographic)
            Camera.OrthographicSize = zoomDistance;
    }

    private Vector3 InFrontOfWalls(Vector3 aim, Vector3 wanted)
    {
        float length = Vector3.Distance(aim, wanted);
        if (!enableWallHitSpring || length == 0)
            return wanted;
        var ray = new Ray(aim, (wanted - aim) / length);
        bool isBlocked = PhysicsWorld.Raycast(ray, out var wall, length, wallHitLayerMask, wallHitQueryTriggerInteraction);
        return isBlocked ? wall.Point : wanted;
    }
}
