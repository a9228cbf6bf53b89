/*
 * Turns the follow camera by itself towards something near its line of sight. In the late frame
 * FindAim sweeps a sphere along the view and picks a hit, and TurnTowards moves xRotation and
 * yRotation, the same angles that the mouse turns, by a limited step. Without a live followed
 * target nothing is swept, because the reach is measured from that target.
 */
namespace Qivra.Game.Input;

public interface IAimAssistAvoidanceListener
{
    /// <summary>True for a hit that the aim assist must pass over.</summary>
    bool AvoidAimAssist(RaycastHit hit);
}

public sealed partial class FollowCameraControls
{
    public bool enableAimAssist, enableAimAssistX = true, enableAimAssistY = true;
    public float aimAssistRadius = 0.5f;
    public float aimAssistDistance = 10;
    public float aimAssistMinDistanceFromFollowingTarget = 3;
    public float aimAssistMaxAngleFromFollowingTarget = 360;

    /// <summary>What the sweep sees. It has to include the obstacle layers for them to block it.</summary>
    public int aimAssistLayerMask;
    public int aimAssistObstacleLayerMask;

    /// <summary>Degrees a second.</summary>
    public float aimAssistXSpeed = 10, aimAssistYSpeed = 10;

    public IAimAssistAvoidanceListener? AimAssistAvoidanceListener { get; set; }
    public RaycastHit? LastAimAssistHit { get; private set; }

    protected override void OnLateFrame()
    {
        if (enableAimAssist && LiveTarget is { } followed && FindAim(followed.Position) is { } hit)
            TurnTowards(hit);
        base.OnLateFrame();
    }

    /// <summary>
    /// The step is capped by speed and by the remaining arc, so it cannot overshoot. At 10 degrees
    /// a second and a frame of 0.02 s, going from 350 to 10 takes the short way up and gives 350.2.
    /// </summary>
    private static float Approach(float angle, float wanted, float speed) =>
        angle + Clamp(ShorterArc(angle, wanted), -speed * Time.Delta, speed * Time.Delta);

    private RaycastHit? FindAim(Vector3 followed)
    {
        var view = Camera.Transform;
        var sight = new Ray(view.Position, view.Forward);
        foreach (var hit in PhysicsWorld.SphereCastAll(sight, aimAssistRadius, aimAssistDistance, aimAssistLayerMask))
        {
            // An obstacle ends the search, whereas a hit that is avoided or out of reach is only
            // passed over.
            if ((aimAssistObstacleLayerMask & (1 << hit.Collider.SceneObject.Layer)) != 0)
                break;
            if (AimAssistAvoidanceListener?.AvoidAimAssist(hit) != true && IsWithinReach(hit.Point - followed))
                return hit;
        }
        return null;
    }

    private bool IsWithinReach(Vector3 fromTarget)
    {
        // Leaving here on short distances also keeps a zero vector from being normalized, as long
        // as the minimum is not negative.
        if (fromTarget.Length() <= aimAssistMinDistanceFromFollowingTarget)
            return false;
        // Rounding can push the dot product just past 1, where Acos gives NaN and the comparison
        // would fail. Acos yields at most 180 degrees, so the default of 360 lets every direction
        // through.
        float cosine = Clamp(Vector3.Dot(Camera.Transform.Forward, Vector3.Normalize(fromTarget)), -1, 1);
        return float.RadiansToDegrees(MathF.Acos(cosine)) <= aimAssistMaxAngleFromFollowingTarget;
    }

    private void TurnTowards(RaycastHit hit)
    {
        LastAimAssistHit = hit;
        var wanted = Rotations.ToEuler(Rotations.Look(hit.Collider.Bounds.Center - Camera.Transform.Position));
        if (enableAimAssistX)
            xRotation = Approach(xRotation, wanted.X, aimAssistXSpeed);
        if (enableAimAssistY)
            yRotation = Approach(yRotation, wanted.Y, aimAssistYSpeed);
    }
}
