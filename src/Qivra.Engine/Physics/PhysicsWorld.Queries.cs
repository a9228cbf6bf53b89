/*
 * Answers casts by testing each collider that passes the layer mask and the trigger rule against
 * its current volume. The other casts end in SphereCastAll: a ray is a sphere of radius 0, and the
 * single-hit forms take the first of the sorted list. Volumes are worked out anew for each cast,
 * so a moved object counts at once, without a physics step.
 */
namespace Qivra.Engine.Physics;

// A cast passes out of a collider that it starts in without hitting it. A layer mask has the bit 1 << layer for each layer.
public static partial class PhysicsWorld
{
    public const int AllLayers = ~0;

    public static bool Raycast(
        Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers,
        QueryTriggerInteraction triggers = default) => SphereCast(ray, 0, out hit, maxDistance, layerMask, triggers);

    /// <summary>Every hit, the nearest first.</summary>
    public static List<RaycastHit> RaycastAll(
        Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers,
        QueryTriggerInteraction triggers = default) => SphereCastAll(ray, 0, maxDistance, layerMask, triggers);

    public static bool SphereCast(
        Ray ray, float radius, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers,
        QueryTriggerInteraction triggers = default)
    {
        var hits = SphereCastAll(ray, radius, maxDistance, layerMask, triggers);
        // On a miss this is a default hit, whose Collider is null.
        hit = hits.FirstOrDefault();
        return hits.Count > 0;
    }

    /// <summary>Every hit, the nearest first.</summary>
    public static List<RaycastHit> SphereCastAll(
        Ray ray, float radius, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers,
        QueryTriggerInteraction triggers = default)
    {
        List<RaycastHit> hits = [];
        if (ray.Direction == Vector3.Zero)
            return hits;
        // Unit length makes the distances world units. A zero direction has returned by now, as
        // normalising it would give NaN.
        ray = ray with { Direction = Vector3.Normalize(ray.Direction) };
        foreach (var collider in Matching(layerMask, triggers))
        {
            // The distance is how far the sphere's centre travels. With a radius of 0.5 and a wall
            // 3 ahead it is 2.5, and going 0.5 against the normal puts the point on the wall.
            if (collider.Volume.Cast(ray, radius, out float distance, out var normal) && distance <= maxDistance)
                hits.Add(new(collider, ray.GetPoint(distance) - normal * radius, normal, distance));
        }
        hits.Sort((first, second) => first.Distance.CompareTo(second.Distance));
        return hits;
    }

    private static IEnumerable<Collider> Matching(int layerMask, QueryTriggerInteraction triggers) => Colliders.Where(collider =>
        (layerMask & 1 << collider.SceneObject.Layer) != 0
        && !(collider.IsTrigger && triggers == QueryTriggerInteraction.Ignore));
}
