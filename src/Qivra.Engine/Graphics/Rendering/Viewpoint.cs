namespace Qivra.Engine.Graphics;

/// <summary>Where a camera stands and what it sees, for one picture.</summary>
/// <param name="HalfSize">Half the width and height seen: in perspective at a distance of one, else everywhere.</param>
public readonly record struct Viewpoint(
    Vector3 Position, Quaternion Rotation, Vector2 HalfSize, bool Orthographic, float Near, float Far)
{
    public Vector3 Right { get; } = Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up { get; } = Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Forward { get; } = Vector3.Transform(Vector3.UnitZ, Rotation);

    public Matrix4x4 WorldToView { get; } =
        Matrix4x4.CreateTranslation(-Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Rotation));

    /// <summary>Maps what is seen to -1..1 across and up, and to 0..1 in depth.</summary>
    public Matrix4x4 WorldToClip => WorldToView * (Orthographic
        ? Matrix4x4.CreateOrthographicLeftHanded(2 * HalfSize.X, 2 * HalfSize.Y, Near, Far)
        : Matrix4x4.CreatePerspectiveLeftHanded(2 * HalfSize.X * Near, 2 * HalfSize.Y * Near, Near, Far));

    public float DepthOf(Vector3 point) => Vector3.Dot(point - Position, Forward);

    /// <param name="point">From (-1, -1) at the lower left of the picture to (1, 1) at its upper right.</param>
    public Ray RayThrough(Vector2 point)
    {
        var aside = Right * point.X * HalfSize.X + Up * point.Y * HalfSize.Y;
        return Orthographic ? new Ray(Position + aside, Forward) : new Ray(Position, Vector3.Normalize(Forward + aside));
    }

    /// <summary>False only when nothing of a box, placed by that matrix, can be in the picture.</summary>
    public bool MaySee(Bounds box, in Matrix4x4 placement)
    {
        var seen = box.Transformed(placement * WorldToView);
        var reach = Orthographic ? HalfSize : HalfSize * seen.Max.Z;
        return seen.Max.Z >= Near && seen.Min.Z <= Far
               && Vector2.LessThanOrEqualAll(Vector2.Abs(seen.Center.AsVector2()) - seen.Extents.AsVector2(), reach);
    }
}
