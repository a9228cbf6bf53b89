namespace Qivra.Engine.Physics;

/// <summary>Where a cast met a collider: the point on its surface, and how far the cast had travelled.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);

public enum QueryTriggerInteraction
{
    Collide,
    Ignore,
}
