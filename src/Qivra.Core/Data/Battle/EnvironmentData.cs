namespace Qivra.Core.Data;

/// <summary>The tiles from which a battle's scenery is laid.</summary>
public class EnvironmentData : BaseEnvironmentData
{
    public List<Template<EnvironmentObject>> environmentObjects = [];
}

/// <summary>A tile of scenery. Its pivot is at its low-x edge, and its box collider gives its width.</summary>
public class EnvironmentObject : Component
{
    public Transform TempTransform => Transform;

    public BoxCollider TempBoxCollider => field ??= SceneObject.Require<BoxCollider>();

    public Bounds GetBounds() => TempBoxCollider.Bounds;
}
