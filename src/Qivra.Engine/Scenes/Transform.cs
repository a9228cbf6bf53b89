/*
 * Stores a pose relative to the parent and derives the world pose from it. Setting a local part
 * goes through Change, which marks the cached matrix stale here and below, and LocalToWorld
 * rebuilds it when read. The world setters convert their value into the parent's space and store
 * the local part. A change of parent must call Invalidate too, as SceneObject.SetParent does.
 */
namespace Qivra.Engine.Scenes;

/// <summary>The pose of a scene object. The world has x to the right, y up and z forward.</summary>
public sealed class Transform
{
    private Matrix4x4 localToWorld;
    private bool isStale = true;

    internal Transform(SceneObject sceneObject) => SceneObject = sceneObject;

    public SceneObject SceneObject { get; }
    /// <summary>
    /// Null for a top object, since SceneObject.Parent hides the world's root; local and world pose
    /// are then the same.
    /// </summary>
    public Transform? Parent => SceneObject.Parent?.Transform;

    public Vector3 LocalPosition { get; set => Change(ref field, value); }
    public Quaternion LocalRotation { get; set => Change(ref field, value); } = Quaternion.Identity;
    public Vector3 LocalScale { get; set => Change(ref field, value); } = Vector3.One;

    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(LocalRotation);
        set => LocalRotation = Rotations.Euler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        // Under an unturned, unscaled parent at (10, 0, 0), setting (12, 0, 0) stores (2, 0, 0).
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        // In a quaternion product the right factor turns first, so the local turn comes before the
        // parent's; matrices below multiply the other way round.
        get => Parent is { } parent ? parent.Rotation * LocalRotation : LocalRotation;
        // The inverse on the left cancels the parent's turn: a yaw of 120 degrees under a parent
        // at 90 stores 30.
        set => LocalRotation = Parent is { } parent ? Quaternion.Inverse(parent.Rotation) * value : value;
    }

    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>The product of the scales from here to the top; exact unless a stretched parent has a turned child.</summary>
    public Vector3 Scale => LocalScale * (Parent?.Scale ?? Vector3.One);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (isStale)
            {
                localToWorld = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation);
                localToWorld.Translation = LocalPosition;
                // Reading the parent's matrix refreshes it as well, so a fresh transform has only
                // fresh ancestors. Invalidate relies on this when it stops at a stale one.
                if (Parent is { } parent)
                    localToWorld *= parent.LocalToWorld;
                isStale = false;
            }
            return localToWorld;
        }
    }

    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, LocalToWorld);

    /// <summary>
    /// A zero scale here or above leaves the matrix without an inverse, and the answer is then the
    /// zero vector.
    /// </summary>
    public Vector3 InverseTransformPoint(Vector3 point) =>
        Matrix4x4.Invert(LocalToWorld, out var inverse) ? Vector3.Transform(point, inverse) : Vector3.Zero;

    public void LookAt(Vector3 target) => Rotation = Rotations.Look(target - Position);

    /// <summary>Turns about the object's own axes by that many degrees.</summary>
    public void Rotate(Vector3 degrees) => LocalRotation = Quaternion.Normalize(LocalRotation * Rotations.Euler(degrees));

    internal void SetWorldPose(Matrix4x4 pose)
    {
        if (Parent is { } parent && Matrix4x4.Invert(parent.LocalToWorld, out var inverse))
            pose *= inverse;
        // The position is stored first because it holds even if the matrix cannot be decomposed;
        // scale and rotation then keep their values.
        LocalPosition = pose.Translation;
        if (Matrix4x4.Decompose(pose, out var scale, out var rotation, out _))
            (LocalScale, LocalRotation) = (scale, rotation);
    }

    // Whatever lies below a stale transform is stale too, so the walk can stop there.
    internal void Invalidate()
    {
        if (isStale)
            return;
        isStale = true;
        var children = SceneObject.Children;
        for (int i = 0; i < children.Count; i++)
            children[i].Transform.Invalidate();
    }

    private void Change<T>(ref T part, T value)
    {
        part = value;
        Invalidate();
    }
}
