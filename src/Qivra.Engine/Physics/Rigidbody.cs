namespace Qivra.Engine.Physics;

[Flags]
public enum RigidbodyConstraints
{
    None = 0,
    FreezePositionX = 1,
    FreezePositionY = 2,
    FreezePositionZ = 4,
    FreezeRotation = 8,
}

/// <summary>Moves its object at every physics step. With a solid collider on the same object it also bumps and tumbles.</summary>
public sealed class Rigidbody : Component
{
    public Vector3 Velocity { get; set; }

    /// <summary>Radians a second about each world axis.</summary>
    public Vector3 AngularVelocity { get; set; }

    public float Mass { get; set; } = 1;
    public bool UseGravity { get; set; } = true;
    public RigidbodyConstraints Constraints { get; set; }

    /// <summary>1 along each world axis that the body may move on, 0 along the frozen ones.</summary>
    internal Vector3 FreeAxes => new(
        IsFrozen(RigidbodyConstraints.FreezePositionX) ? 0 : 1,
        IsFrozen(RigidbodyConstraints.FreezePositionY) ? 0 : 1,
        IsFrozen(RigidbodyConstraints.FreezePositionZ) ? 0 : 1);

    internal bool IsFrozen(RigidbodyConstraints constraint) => (Constraints & constraint) != 0;

    /// <summary>Pushes the body for the length of one physics step.</summary>
    public void AddForce(Vector3 force) => Velocity += force * Time.FixedDelta / Mass;

    /// <summary>
    /// Pushes the body away from a point, less and less up to the radius; a radius of 0 reaches everything in full.
    /// </summary>
    public void AddExplosionForce(float force, Vector3 center, float radius)
    {
        var away = Transform.Position - center;
        float distance = away.Length();
        float strength = radius > 0 ? force * Math.Max(1 - distance / radius, 0) : force;
        AddForce((distance > 0 ? away / distance : Vector3.UnitY) * strength);
    }

    protected override void OnEnabled() => PhysicsWorld.Bodies.Add(this);

    protected override void OnDisabled() => PhysicsWorld.Bodies.Remove(this);

    /// <summary>The step of a body that nothing can stop.</summary>
    internal void FlyFreely()
    {
        Velocity = (UseGravity ? Velocity + PhysicsWorld.Gravity * Time.FixedDelta : Velocity) * FreeAxes;
        if (Velocity != Vector3.Zero)
            Transform.Position += Velocity * Time.FixedDelta;
        if (AngularVelocity.Length() is > 0 and var rate && !IsFrozen(RigidbodyConstraints.FreezeRotation))
            Transform.Rotation =
                Quaternion.CreateFromAxisAngle(AngularVelocity / rate, rate * Time.FixedDelta) * Transform.Rotation;
    }
}
