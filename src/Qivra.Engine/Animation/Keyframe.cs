namespace Qivra.Engine.Animation;

/// <summary>A value at a fraction (0 to 1) of a clip. Written as a tuple; a single number stands for all three axes.</summary>
public readonly record struct Keyframe(float At, Vector3 Value, Ease Ease = Ease.InOut)
{
    public static implicit operator Keyframe((float At, float Value) key) => new(key.At, new Vector3(key.Value));

    public static implicit operator Keyframe((float At, float Value, Ease Ease) key) =>
        new(key.At, new Vector3(key.Value), key.Ease);

    public static implicit operator Keyframe((float At, float X, float Y, float Z) key) =>
        new(key.At, new Vector3(key.X, key.Y, key.Z));

    public static implicit operator Keyframe((float At, float X, float Y, float Z, Ease Ease) key) =>
        new(key.At, new Vector3(key.X, key.Y, key.Z), key.Ease);
}
