namespace Qivra.Engine.Graphics;

public static partial class Shapes
{
    // A profile that bends by more than 50 degrees gets a crease.
    private const float CreaseCosine = 0.64f;

    public static Shape Sphere(float radius, int segments = 12) =>
        Lathe([.. Arc(radius, -90, 90, Math.Max(4, segments / 2 + 1))], segments);

    public static Shape Ellipsoid(Vector3 size, int segments = 12) => Sphere(0.5f, segments).Deform(point => point * size);

    /// <summary>The upper half of a sphere, standing on the origin.</summary>
    public static Shape Dome(float radius, int segments = 12) =>
        Lathe([Vector2.Zero, .. Arc(radius, 0, 90, QuarterSteps(segments))], segments);

    public static Shape Cylinder(float radius, float height, int segments = 12) => Frustum(radius, radius, height, segments);

    public static Shape Cone(float radius, float height, int segments = 12) => Frustum(radius, 0, height, segments);

    public static Shape Frustum(float bottomRadius, float topRadius, float height, int segments = 12) =>
        Lathe([new(0, -height / 2), new(bottomRadius, -height / 2), new(topRadius, height / 2), new(0, height / 2)], segments);

    /// <summary>A level disc that faces up.</summary>
    public static Shape Disc(float radius, int segments = 24) => Ring(0, radius, segments);

    /// <summary>A level band that faces up.</summary>
    public static Shape Ring(float innerRadius, float outerRadius, int segments = 32) =>
        Lathe([new(outerRadius, 0), new(innerRadius, 0)], segments);

    /// <summary>A level ring with a round section.</summary>
    public static Shape Torus(float radius, float thickness, int segments = 16, int sides = 8)
    {
        var section = Arc(thickness, 0, 360, sides).Select(point => point + new Vector2(radius, 0));
        var positions = section.SelectMany(point => Circle(point, segments));
        return new Shape([.. positions], [.. Sheet(0, segments, sides + 1, closed: true)]).Smooth();
    }

    /// <summary>Turns a profile of (radius, y) points, from the bottom to the top, about the y axis.</summary>
    public static Shape Lathe(IReadOnlyList<Vector2> profile, int segments = 12)
    {
        var points = profile.Where((point, i) => i == 0 || Vector2.Distance(point, profile[i - 1]) > 1e-6f).ToArray();
        var positions = new List<Vector3>();
        var indices = new List<int>();
        var heading = Vector2.Zero;
        for (var i = 1; i < points.Length; i++)
        {
            var before = heading;
            heading = Vector2.Normalize(points[i] - points[i - 1]);
            if (Vector2.Dot(before, heading) < CreaseCosine)
                positions.AddRange(Circle(points[i - 1], segments));
            var lower = positions.Count - segments;
            var upper = positions.Count;
            positions.AddRange(Circle(points[i], segments));

            // A blunt end shares one vertex and so looks round; a sharp tip keeps one for each facet.
            var blunt = Math.Abs(heading.Y) < 0.5f;
            bool opensAtAxis = points[i - 1].X < 1e-5f, closesAtAxis = points[i].X < 1e-5f;
            for (var left = 0; left < segments; left++)
            {
                var right = (left + 1) % segments;
                if (!closesAtAxis)
                    indices.AddRange(opensAtAxis && blunt ? lower : lower + left, upper + left, upper + right);
                if (!opensAtAxis)
                    indices.AddRange(lower + left, closesAtAxis && blunt ? upper : upper + right, lower + right);
            }
        }
        return new Shape([.. positions], [.. indices]);
    }

    /// <summary>A round, closed tube along a path. The last radius holds for the rest of the path.</summary>
    public static Shape Tube(IReadOnlyList<Vector3> path, IReadOnlyList<float> radii, int sides = 8)
    {
        var positions = new List<Vector3>();
        var across = Vector3.Zero;
        for (var i = 0; i < path.Count; i++)
        {
            var along = Normals.Unit(path[Math.Min(i + 1, path.Count - 1)] - path[Math.Max(i - 1, 0)]);
            // Each ring starts where the one before did, so the tube does not twist.
            across -= along * Vector3.Dot(across, along);
            if (across.LengthSquared() < 1e-6f)
                across = Vector3.Cross(along, Math.Abs(along.Z) < 0.9f ? Vector3.UnitZ : Vector3.UnitX);
            across = Vector3.Normalize(across);
            foreach (var point in Circle(new Vector2(radii[Math.Min(i, radii.Count - 1)], 0), sides))
                positions.Add(path[i] + across * point.X + Vector3.Cross(across, along) * point.Z);
        }

        var indices = Sheet(0, sides, path.Count, closed: true);
        int start = positions.Count, end = start + sides;
        positions.AddRange([.. positions[..sides], .. positions[^sides..]]);
        for (var i = 1; i < sides - 1; i++)
            indices.AddRange(start, start + i, start + i + 1, end, end + i + 1, end + i);
        return new Shape([.. positions], [.. indices]);
    }

    private static int QuarterSteps(int segments) => Math.Max(2, segments / 4);

    private static IEnumerable<Vector2> Arc(float radius, float fromDegrees, float toDegrees, int steps) =>
        Enumerable.Range(0, steps + 1)
            .Select(step => float.SinCosPi(float.Lerp(fromDegrees, toDegrees, (float)step / steps) / 180))
            .Select(angle => new Vector2(angle.CosPi, angle.SinPi) * radius);

    private static IEnumerable<Vector3> Circle(Vector2 radiusAndHeight, int segments) =>
        Arc(radiusAndHeight.X, 0, 360, segments).Take(segments).Select(point => new Vector3(point.X, radiusAndHeight.Y, point.Y));
}
