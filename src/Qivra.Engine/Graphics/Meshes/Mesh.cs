namespace Qivra.Engine.Graphics;

/// <param name="Glow">The share of the colour that shows whatever the light, from 0 to 1.</param>
public readonly record struct Vertex(Vector3 Position, Vector3 Normal, Color Color, float Glow);

/// <summary>Coloured triangles, clockwise seen from the front. A mesh never changes, so renderers share it freely.</summary>
public sealed class Mesh
{
    private readonly Vertex[] vertices;
    private readonly int[] indices;

    internal Mesh(Vertex[] vertices, int[] indices)
    {
        this.vertices = vertices;
        this.indices = indices;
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
    public Bounds Bounds { get; }
    public bool IsTranslucent { get; }
}
