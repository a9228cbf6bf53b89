namespace Qivra.Engine.Graphics;

/// <summary>
/// The shapes that models are made of. Unless one says otherwise, it is centred on the origin and stands along y.
/// </summary>
public static partial class Shapes
{
    private static readonly Vector3[] BoxSides =
        [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitX, -Vector3.UnitY, -Vector3.UnitZ];

    public static Shape Box(Vector3 size)
    {
        var (corners, indices) = Cube([-1, 1]);
        return new Shape([.. corners.Select(corner => corner * size / 2)], indices);
    }

    /// <param name="steps">The facets across each rounded edge, made even.</param>
    public static Shape RoundedBox(Vector3 size, float radius, int steps = 2)
    {
        radius = Math.Min(radius, Math.Min(size.X, Math.Min(size.Y, size.Z)) / 2);

        // On a cube that reaches to 2, what lies within 1 becomes the flat middle and the rest bends round the edges.
        var half = Math.Max(1, (steps + 1) / 2);
        var outer = Enumerable.Range(0, half + 1).Select(i => 1 + (float)i / half).ToArray();
        var (corners, indices) = Cube([.. outer.Select(cut => -cut).Order(), .. outer]);
        var middles = corners.ConvertAll(corner => Vector3.Clamp(corner, -Vector3.One, Vector3.One));
        var normals = corners.Select((corner, i) => Vector3.Normalize(corner - middles[i])).ToArray();
        var inner = size / 2 - new Vector3(radius);
        return new Shape([.. middles.Select((middle, i) => middle * inner + normals[i] * radius)], indices, normals);
    }

    /// <summary>A level sheet that faces up; deform it into ground.</summary>
    public static Shape Grid(Vector2 size, int columns = 1, int rows = 1)
    {
        var positions = new List<Vector3>();
        for (var row = 0; row <= rows; row++)
        {
            for (var column = 0; column <= columns; column++)
                positions.Add(new Vector3(size.X * ((float)column / columns - 0.5f), 0, size.Y * ((float)row / rows - 0.5f)));
        }
        return new Shape([.. positions], [.. Sheet(0, columns + 1, rows + 1, closed: false)]);
    }

    /// <summary>
    /// An outline in the xy plane, thickened along z. It may be concave and run either way, but not cross itself.
    /// </summary>
    public static Shape Extrude(IReadOnlyList<Vector2> outline, float depth)
    {
        var points = Outline.Clockwise(outline);
        var face = Outline.Triangulate(points);
        List<Vector3> positions =
            [.. points.Select(p => new Vector3(p, -depth / 2)), .. points.Select(p => new Vector3(p, depth / 2))];
        List<int> indices = [.. face, .. Enumerable.Reverse(face).Select(index => index + points.Length)];
        for (var i = 0; i < points.Length; i++)
        {
            var next = (i + 1) % points.Length;
            indices.AddRange(Sheet(positions.Count, 2, 2, closed: false));
            positions.AddRange(positions[i], positions[next], positions[i + points.Length], positions[next + points.Length]);
        }
        return new Shape([.. positions], [.. indices]);
    }

    /// <summary>Six sheets, each cut across both ways at the given distances from its middle.</summary>
    private static (List<Vector3> Corners, int[] Indices) Cube(float[] cuts)
    {
        var corners = new List<Vector3>();
        var indices = new List<int>();
        foreach (var side in BoxSides)
        {
            var up = new Vector3(side.Z, side.X, side.Y);
            var right = Vector3.Cross(side, up);
            indices.AddRange(Sheet(corners.Count, cuts.Length, cuts.Length, closed: false));
            corners.AddRange(cuts.SelectMany(y => cuts.Select(x => side * cuts[^1] + right * x + up * y)));
        }
        return (corners, [.. indices]);
    }

    /// <summary>
    /// The triangles between rows of vertices that, seen from the front, run to the right and are stacked upwards.
    /// </summary>
    private static List<int> Sheet(int first, int width, int height, bool closed)
    {
        var indices = new List<int>();
        for (var row = first; row < first + (height - 1) * width; row += width)
        {
            for (var column = 0; column < (closed ? width : width - 1); column++)
            {
                int left = row + column, right = row + (column + 1) % width;
                indices.AddRange(left, left + width, right + width, left, right + width, right);
            }
        }
        return indices;
    }
}
