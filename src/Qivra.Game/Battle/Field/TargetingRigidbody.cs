namespace Qivra.Game.Battle;

/// <summary>Drives a body straight toward a point at a constant speed, and stops it just past the point.</summary>
public class TargetingRigidbody : Component
{
    // Closer than this is rounding, and gives no direction to face.
    private const float AlreadyThere = 0.001f;

    public float speed = 2;
    public Vector3 target;

    private Vector3 desiredVelocity;
    private Quaternion desiredRotation;
    private float lastSqrMag;
    private Transform? tempTransform;
    private Rigidbody? tempRigidbody;

    public bool IsMoving { get; private set; }
    public Transform TempTransform => tempTransform ??= Transform;
    public Rigidbody TempRigidbody => tempRigidbody ??= SceneObject.Require<Rigidbody>();

    public void StartMove(Vector3 target, float speed)
    {
        (this.target, this.speed, lastSqrMag) = (target, speed, float.PositiveInfinity);
        var way = target - Transform.Position;
        if (way.Length() < AlreadyThere || speed == 0)
            return;
        desiredVelocity = Vector3.Normalize(way) * speed;
        desiredRotation = Rotations.Look(desiredVelocity);
        IsMoving = true;
    }

    public void StopMove()
    {
        TempRigidbody.Velocity = desiredVelocity = Vector3.Zero;
        IsMoving = false;
    }

    // Looking at every step rather than every frame keeps the overshoot small whatever the frame rate and time scale.
    protected override void OnFixedStep()
    {
        if (!IsMoving)
            return;
        float sqrMag = Vector3.DistanceSquared(Transform.Position, target);
        if (sqrMag > lastSqrMag)
        {
            StopMove();
            return;
        }
        lastSqrMag = sqrMag;
        TempRigidbody.Velocity = desiredVelocity;
        Transform.Rotation = desiredRotation;
    }
}
