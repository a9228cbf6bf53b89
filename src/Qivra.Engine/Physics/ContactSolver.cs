/*
 * Runs one step of solid contact for PhysicsWorld: it drops the mirrors of colliders that are no
 * longer solid, pushes the shape, pose and motion of the rest into Jitter, steps that world and
 * pulls the outcome back. Each collider has a Jitter body of its own, kept in a dictionary between
 * steps. Only colliders with an active Rigidbody are written back; the others take part as static
 * obstacles.
 */
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Qivra.Engine.Physics;

/// <summary>Mirrors the solid colliders into a Jitter world and copies its result back. The scene tree stays the truth.</summary>
internal sealed class ContactSolver : IDisposable
{
    // Jitter refuses shapes without thickness, and a shrinking object gets there.
    private const float Thinnest = 0.001f;

    private readonly Jitter2.World world = new() { Gravity = PhysicsWorld.Gravity, AllowDeactivation = false };
    private readonly Dictionary<Collider, Mirror> mirrors = [];

    public void Step(List<Collider> solids)
    {
        foreach (var (collider, mirror) in mirrors)
        {
            if (!collider.IsActiveAndEnabled || collider.IsTrigger)
            {
                world.Remove(mirror.Body);
                // A .NET Dictionary allows entries to be removed while it is enumerated, but not
                // added.
                mirrors.Remove(collider);
            }
        }

        solids.ForEach(Push);
        world.Step(Time.FixedDelta, multiThread: false);
        solids.ForEach(Pull);
    }

    public void Dispose() => world.Dispose();

    private void Push(Collider collider)
    {
        if (!mirrors.TryGetValue(collider, out var mirror))
            mirrors[collider] = mirror = new(world.CreateRigidBody());
        var (shape, position, rotation) = collider.Volume;
        var (ours, theirs) = (collider.Body, mirror.Body);
        // A new mirror has a null shape, so its first push always adds one; after that only a
        // changed shape is rebuilt.
        if (mirror.Shape != shape)
        {
            mirror.Shape = shape;
            theirs.ClearShapes(MassInertiaUpdateMode.Preserve);
            theirs.AddShape(ToJitter(shape));
        }

        theirs.Position = position;
        theirs.Orientation = rotation;
        theirs.MotionType = ours is null ? MotionType.Static : MotionType.Dynamic;
        if (ours is null)
            return;

        var free = ours.FreeAxes;
        theirs.SetMassInertia(ours.Mass);
        theirs.AllowedMotion = (free.X > 0 ? MotionAxes.LinearX : 0) | (free.Y > 0 ? MotionAxes.LinearY : 0)
            | (free.Z > 0 ? MotionAxes.LinearZ : 0)
            | (ours.IsFrozen(RigidbodyConstraints.FreezeRotation) ? 0 : MotionAxes.Angular);
        theirs.Damping = (0, 0.002f);
        theirs.AffectedByGravity = ours.UseGravity;
        theirs.Velocity = ours.Velocity;
        theirs.AngularVelocity = ours.AngularVelocity;
    }

    private void Pull(Collider collider)
    {
        if (collider.Body is not { } ours)
            return;
        var (theirs, transform) = (mirrors[collider].Body, collider.Transform);
        transform.Rotation = theirs.Orientation;
        // The Jitter body sits at the collider's centre, not the object's origin, so the object
        // moves by the gap between the two centres. The rotation has to be set first, since
        // TransformPoint depends on it.
        transform.Position += (Vector3)theirs.Position - transform.TransformPoint(collider.Center);
        (ours.Velocity, ours.AngularVelocity) = (theirs.Velocity, theirs.AngularVelocity);
    }

    /// <summary>
    /// Jitter's capsule length leaves out the caps: a height of 2 and a radius of 0.5 give an
    /// upward extent of 0.5 and so a length of 1.
    /// </summary>
    private static RigidBodyShape ToJitter(RoundedBox shape) => shape.Radius > 0
        ? new CapsuleShape(Math.Max(shape.Radius, Thinnest), shape.Extents.Y * 2)
        : new BoxShape(Vector3.Max(shape.Extents * 2, new(Thinnest)));

    private sealed class Mirror(RigidBody body)
    {
        public RigidBody Body => body;
        public RoundedBox? Shape { get; set; }
    }
}
