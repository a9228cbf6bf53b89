namespace Qivra.Engine.Graphics;

/// <summary>Geometry without colour or place. Faces that share a vertex are shaded as one smooth surface.</summary>
public sealed class Shape
{
    private readonly Vector3[] positions;
    private readonly Vector3[] normals;
    private readonly int[] indices;

    /// <param name="indices">Three for each triangle, clockwise seen from the front.</param>
    public Shape(Vector3[] positions, int[] indices, Vector3[]? normals = null)
    {
        this.positions = positions;
        this.indices = indices;
        this.normals = normals ?? Graphics.Normals.Of(positions, indices);
    }

    public ReadOnlySpan<Vector3> Positions => positions;
    public ReadOnlySpan<Vector3> Normals => normals;
    public ReadOnlySpan<int> Indices => indices;

    /// <summary>The same shape with every facet showing.</summary>
    public Shape Flat() => new(Array.ConvertAll(indices, index => positions[index]), [.. Enumerable.Range(0, indices.Length)]);

    /// <summary>The same shape without creases.</summary>
    public Shape Smooth()
    {
        var merged = new List<Vector3>();
        var indexAt = new Dictionary<(int, int, int), int>();
        var triangles = Array.ConvertAll(indices, index =>
        {
            var spot = Spot(positions[index]);
            if (indexAt.TryAdd(spot, merged.Count))
                merged.Add(positions[index]);
            return indexAt[spot];
        });
        return new Shape([.. merged], triangles);
    }

    public Shape Deform(Func<Vector3, Vector3> move) => new(Array.ConvertAll(positions, position => move(position)), indices);

    /// <summary>Shifts each corner by up to that amount along each axis, the same way for the same seed.</summary>
    public Shape Roughen(float amount, int seed = 0) => Deform(position =>
    {
        var (x, y, z) = Spot(position);
        var state = (uint)(x * 73856093 ^ y * 19349663 ^ z * 83492791 ^ seed * 40503);
        return position + new Vector3(Scatter(ref state), Scatter(ref state), Scatter(ref state)) * amount;
    });

    // Corners that differ only by rounding count as one, or seams would open.
    private static (int, int, int) Spot(Vector3 position)
    {
        var spot = Vector3.Round(position * 4096);
        return ((int)spot.X, (int)spot.Y, (int)spot.Z);
    }

    private static float Scatter(ref uint state)
    {
        state = (state ^ state >> 15) * 2246822519 + 374761393;
        state = (state ^ state >> 13) * 3266489917;
        return (state >> 8) / (float)(1 << 23) - 1;
    }
}
