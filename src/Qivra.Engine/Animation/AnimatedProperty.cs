namespace Qivra.Engine.Animation;

/// <summary>
/// Something a clip can drive. The transform properties are relative to the pose an object has when it is first
/// animated, so one clip fits bodies of any proportions.
/// </summary>
/// <param name="neutral">The value while the playing clip has no track for the property.</param>
/// <param name="bind">Makes the setter for an object, or null when the object lacks the property.</param>
public sealed class AnimatedProperty(Vector3 neutral, Func<SceneObject, Action<Vector3>?> bind)
{
    public static AnimatedProperty Position { get; } = new(Vector3.Zero, target =>
    {
        var rest = target.Transform.LocalPosition;
        return offset => target.Transform.LocalPosition = rest + offset;
    });

    /// <summary>Euler degrees, turned about the parent's axes.</summary>
    public static AnimatedProperty Rotation { get; } = new(Vector3.Zero, target =>
    {
        var rest = target.Transform.LocalRotation;
        return degrees => target.Transform.LocalRotation = Rotations.Euler(degrees) * rest;
    });

    public static AnimatedProperty Scale { get; } = new(Vector3.One, target =>
    {
        var rest = target.Transform.LocalScale;
        return factor => target.Transform.LocalScale = rest * factor;
    });

    public Vector3 Neutral => neutral;

    /// <summary>A number on a component, such as a widget's opacity. Keep the result: tracks blend by its identity.</summary>
    public static AnimatedProperty Of<T>(float neutral, Action<T, float> set) where T : Component =>
        new(new Vector3(neutral), target => target.Get<T>() is { } component ? value => set(component, value.X) : null);

    internal Action<Vector3>? Bind(SceneObject target) => bind(target);
}
