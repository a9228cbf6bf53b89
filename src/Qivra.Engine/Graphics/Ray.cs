namespace Qivra.Engine.Graphics;

/// <summary>A half-line from <paramref name="Origin"/> along a <paramref name="Direction"/> of length one.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;
}
