using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Qivra.Engine.Physics;

/// <summary>A box grown by a radius. It is a box without the radius, a sphere without the box, a capsule around a line.</summary>
internal readonly record struct RoundedBox(Vector3 Extents, float Radius) : ISupportMappable
{
    public void SupportMap(in JVector direction, out JVector result)
    {
        Vector3 along = direction;
        result = Vector3.CopySign(Extents, along) + (along == Vector3.Zero ? along : Vector3.Normalize(along) * Radius);
    }

    public void GetCenter(out JVector point) => point = JVector.Zero;
}

/// <summary>A shape at its place in the world.</summary>
internal readonly record struct Volume(RoundedBox Shape, Vector3 Position, Quaternion Rotation)
{
    public Bounds Bounds => new(
        Position,
        new Bounds(Vector3.Zero, Shape.Extents * 2).Transformed(Matrix4x4.CreateFromQuaternion(Rotation)).Size
        + new Vector3(Shape.Radius * 2));

    public bool Overlaps(in Volume other) =>
        NarrowPhase.Overlap(Shape, other.Shape, Rotation, other.Rotation, Position, other.Position);

    /// <summary>Where a sphere of that radius, moving along the ray, first touches this volume from outside.</summary>
    public bool Cast(Ray ray, float radius, out float distance, out Vector3 normal)
    {
        var grown = Shape with { Radius = Shape.Radius + radius };
        bool isHit = NarrowPhase.RayCast(grown, Rotation, Position, ray.Origin, ray.Direction, out distance, out var outwards);
        normal = outwards;
        return isHit && distance > 0;
    }
}
