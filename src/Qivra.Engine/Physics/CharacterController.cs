namespace Qivra.Engine.Physics;

/// <summary>A capsule that walks: it stays upright, falls, and slides along whatever is in its way.</summary>
public sealed class CharacterController : CapsuleCollider
{
    private Vector3 walk;

    /// <summary>Walks at that velocity until told otherwise. Its vertical part is left to gravity.</summary>
    public void SimpleMove(Vector3 velocity) => walk = velocity;

    protected override void OnCreated() => SceneObject.GetOrAdd<Rigidbody>().Constraints |= RigidbodyConstraints.FreezeRotation;

    protected override void OnFixedStep()
    {
        if (Body is { } body)
            body.Velocity = walk with { Y = body.Velocity.Y };
    }
}
