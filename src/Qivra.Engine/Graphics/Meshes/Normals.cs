namespace Qivra.Engine.Graphics;

public static class Normals
{
    /// <summary>What keeps normals square to a surface under that placement, even one that squashes it flat.</summary>
    public static Matrix4x4 MatrixFor(in Matrix4x4 placement)
    {
        Vector3 x = placement.X.AsVector3(), y = placement.Y.AsVector3(), z = placement.Z.AsVector3();
        var side = Vector3.Dot(Vector3.Cross(x, y), z) < 0 ? -1 : 1;
        return Matrix4x4.Create(
            new Vector4(Vector3.Cross(y, z) * side, 0),
            new Vector4(Vector3.Cross(z, x) * side, 0),
            new Vector4(Vector3.Cross(x, y) * side, 0),
            Vector4.UnitW);
    }

    /// <summary>The direction at length one, or up where there is none.</summary>
    internal static Vector3 Unit(Vector3 direction) =>
        direction.LengthSquared() > 1e-30f ? Vector3.Normalize(direction) : Vector3.UnitY;

    /// <summary>
    /// Averages the faces that meet at each vertex, each by its angle there, so slivers do not tilt the result.
    /// </summary>
    internal static Vector3[] Of(Vector3[] positions, int[] indices)
    {
        var normals = new Vector3[positions.Length];
        for (var i = 0; i < indices.Length; i++)
        {
            var triangle = i - i % 3;
            var corner = positions[indices[i]];
            var toNext = positions[indices[triangle + (i + 1) % 3]] - corner;
            var toLast = positions[indices[triangle + (i + 2) % 3]] - corner;
            var face = Vector3.Cross(toNext, toLast);
            normals[indices[i]] += Unit(face) * MathF.Atan2(face.Length(), Vector3.Dot(toNext, toLast));
        }
        return Array.ConvertAll(normals, Unit);
    }
}
