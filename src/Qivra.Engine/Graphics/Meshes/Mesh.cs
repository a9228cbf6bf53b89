namespace Qivra.Engine.Graphics;

/// <param name="Glow">The share of the colour that shows whatever the light, from 0 to 1.</param>
public readonly record struct Vertex(Vector3 Position, Vector3 Normal, Color Color, float Glow);

/// <summary>
/// Coloured triangles, clockwise seen from the front. A mesh never changes, so renderers share it freely. A jointed mesh
/// is made of parts that each follow a placement of their own, and is drawn in one go however many parts it has.
/// </summary>
public sealed class Mesh
{
    /// <summary>
    /// The most parts that a jointed mesh may have: the placements of all of them go to the graphics card with each draw,
    /// and the room for those is small.
    /// </summary>
    public const int MaxParts = 24;

    private readonly Vertex[] vertices;
    private readonly int[] indices;
    private readonly float[] partOfVertex;
    private readonly Bounds[] partBounds;

    internal Mesh(Vertex[] vertices, int[] indices) : this(vertices, indices, [], [])
    {
    }

    private Mesh(Vertex[] vertices, int[] indices, float[] partOfVertex, Bounds[] partBounds)
    {
        this.vertices = vertices;
        this.indices = indices;
        this.partOfVertex = partOfVertex;
        this.partBounds = partBounds;
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var vertex in vertices)
        {
            min = Vector3.Min(min, vertex.Position);
            max = Vector3.Max(max, vertex.Position);
            IsTranslucent |= vertex.Color.A < 1;
        }
        Bounds = vertices.Length == 0 ? default : Bounds.FromMinMax(min, max);
    }

    public ReadOnlySpan<Vertex> Vertices => vertices;
    public ReadOnlySpan<int> Indices => indices;
    public int TriangleCount => indices.Length / 3;

    /// <summary>Around the whole mesh, with every part where it was made.</summary>
    public Bounds Bounds { get; }

    public bool IsTranslucent { get; }

    /// <summary>For a jointed mesh, the part that each vertex belongs to, as a float for the graphics card; else empty.</summary>
    public ReadOnlySpan<float> PartOfVertex => partOfVertex;

    /// <summary>The box round each part of a jointed mesh, in the part's own space; none for a mesh of one piece.</summary>
    public ReadOnlySpan<Bounds> PartBounds => partBounds;

    public bool IsJointed => partBounds.Length > 0;

    /// <summary>Joins meshes into one whose part i is the i-th of them, to be placed by a renderer's i-th joint.</summary>
    public static Mesh Jointed(IReadOnlyList<Mesh> parts)
    {
        if (parts.Count is 0 or > MaxParts)
            throw new ArgumentException($"A jointed mesh has from 1 to {MaxParts} parts, not {parts.Count}.", nameof(parts));
        int vertexCount = parts.Sum(part => part.vertices.Length), indexCount = parts.Sum(part => part.indices.Length);
        var (vertices, indices, partOf) = (new Vertex[vertexCount], new int[indexCount], new float[vertexCount]);
        int firstVertex = 0, firstIndex = 0;
        for (int part = 0; part < parts.Count; part++)
        {
            var mesh = parts[part];
            mesh.vertices.CopyTo(vertices, firstVertex);
            partOf.AsSpan(firstVertex, mesh.vertices.Length).Fill(part);
            for (int i = 0; i < mesh.indices.Length; i++)
                indices[firstIndex + i] = mesh.indices[i] + firstVertex;
            (firstVertex, firstIndex) = (firstVertex + mesh.vertices.Length, firstIndex + mesh.indices.Length);
        }
        return new(vertices, indices, partOf, [.. parts.Select(part => part.Bounds)]);
    }
}
