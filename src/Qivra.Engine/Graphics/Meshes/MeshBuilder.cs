using System.Runtime.CompilerServices;

namespace Qivra.Engine.Graphics;

/// <summary>Places and paints <see cref="Shapes"/> and joins them into one mesh.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vertex> vertices = [];
    private readonly List<int> indices = [];

    /// <summary>Scales, then turns by Euler angles in degrees, then moves.</summary>
    public static Matrix4x4 Place(Vector3 position = default, Vector3 rotation = default, Vector3? scale = null) =>
        Matrix4x4.CreateScale(scale ?? Vector3.One)
        * Matrix4x4.CreateFromQuaternion(Rotations.Euler(rotation))
        * Matrix4x4.CreateTranslation(position);

    public MeshBuilder Add(
        Shape shape, Color color,
        Vector3 position = default, Vector3 rotation = default, Vector3? scale = null, float glow = 0) =>
        Add(shape, color, Place(position, rotation, scale), glow);

    public MeshBuilder Add(
        Shape shape, Func<Vector3, Color> paint,
        Vector3 position = default, Vector3 rotation = default, Vector3? scale = null, float glow = 0) =>
        Add(shape, paint, Place(position, rotation, scale), glow);

    // The matrix forms rank lower, so that a bare "new(x, y, z)" means a position.
    [OverloadResolutionPriority(-1)]
    public MeshBuilder Add(Shape shape, Color color, Matrix4x4 placement, float glow = 0) =>
        Add(shape, _ => color, placement, glow);

    /// <param name="paint">The colour at a point of the shape, before it is placed.</param>
    [OverloadResolutionPriority(-1)]
    public MeshBuilder Add(Shape shape, Func<Vector3, Color> paint, Matrix4x4 placement, float glow = 0)
    {
        var painted = new Vertex[shape.Positions.Length];
        for (var i = 0; i < painted.Length; i++)
            painted[i] = new Vertex(shape.Positions[i], shape.Normals[i], paint(shape.Positions[i]), glow);
        return Append(painted, shape.Indices, placement);
    }

    [OverloadResolutionPriority(-1)]
    public MeshBuilder Add(Mesh mesh, Matrix4x4 placement) => Append(mesh.Vertices, mesh.Indices, placement);

    public MeshBuilder Add(Mesh mesh, Vector3 position = default, Vector3 rotation = default, Vector3? scale = null) =>
        Add(mesh, Place(position, rotation, scale));

    public Mesh Build() => new([.. vertices], [.. indices]);

    private MeshBuilder Append(ReadOnlySpan<Vertex> added, ReadOnlySpan<int> triangles, Matrix4x4 placement)
    {
        var first = vertices.Count;
        var turnNormals = Normals.MatrixFor(placement);
        foreach (var vertex in added)
        {
            vertices.Add(vertex with
            {
                Position = Vector3.Transform(vertex.Position, placement),
                Normal = Normals.Unit(Vector3.TransformNormal(vertex.Normal, turnNormals)),
            });
        }

        // A mirror image would otherwise be inside out.
        var (second, third) = placement.GetDeterminant() < 0 ? (2, 1) : (1, 2);
        for (var i = 0; i < triangles.Length; i += 3)
            indices.AddRange(first + triangles[i], first + triangles[i + second], first + triangles[i + third]);
        return this;
    }
}
