namespace Qivra.Engine.Physics;

/// <summary>A volume that casts can hit and, unless it is a trigger, bodies cannot enter.</summary>
public abstract class Collider : Component
{
    public Vector3 Center { get; set; }
    public bool IsTrigger { get; set; }

    /// <summary>The box around the collider in the world.</summary>
    public Bounds Bounds => Volume.Bounds;

    /// <summary>
    /// Raised at every physics step for each collider that overlaps this one, when one of the two is a trigger
    /// and one of the two is on a <see cref="Rigidbody"/>.
    /// </summary>
    public event Action<Collider>? TriggerStay;

    internal Rigidbody? Body => SceneObject.Get<Rigidbody>() is { IsActiveAndEnabled: true } body ? body : null;
    internal Volume Volume => new(GetShape(Vector3.Abs(Transform.Scale)), Transform.TransformPoint(Center), Transform.Rotation);

    protected override void OnEnabled() => PhysicsWorld.Colliders.Add(this);

    protected override void OnDisabled() => PhysicsWorld.Colliders.Remove(this);

    internal abstract RoundedBox GetShape(Vector3 scale);

    internal void Touch(Collider other)
    {
        try
        {
            if (IsActiveAndEnabled && other.IsActiveAndEnabled)
                TriggerStay?.Invoke(other);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, ToString());
        }
    }
}

public class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    internal override RoundedBox GetShape(Vector3 scale) => new(Size * scale / 2, 0);
}

/// <summary>An upright capsule; its height includes both caps.</summary>
public class CapsuleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;
    public float Height { get; set; } = 2;

    internal override RoundedBox GetShape(Vector3 scale)
    {
        float radius = Radius * Math.Max(scale.X, scale.Z);
        return new(Vector3.UnitY * Math.Max(Height * scale.Y / 2 - radius, 0), radius);
    }
}
