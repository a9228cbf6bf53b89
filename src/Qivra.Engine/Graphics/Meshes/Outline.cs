namespace Qivra.Engine.Graphics;

/// <summary>Cuts a flat outline into triangles.</summary>
internal static class Outline
{
    public static Vector2[] Clockwise(IReadOnlyList<Vector2> outline)
    {
        var points = outline.Where((point, i) => point != outline[(i + 1) % outline.Count]).ToArray();
        if (points.Select((point, i) => Turn(Vector2.Zero, point, points[(i + 1) % points.Length])).Sum() > 0)
            Array.Reverse(points);
        return points;
    }

    /// <summary>Clips one corner after another off a clockwise outline.</summary>
    public static List<int> Triangulate(Vector2[] points)
    {
        var left = Enumerable.Range(0, points.Length).ToList();
        var triangles = new List<int>();
        while (left.Count >= 3)
        {
            // An outline that crosses itself may have no clean corner; it then loses its first.
            var corner = Enumerable.Range(0, left.Count).FirstOrDefault(CanClip);
            triangles.AddRange(At(corner - 1), At(corner), At(corner + 1));
            left.RemoveAt(corner);
        }
        return triangles;

        int At(int corner) => left[(corner + left.Count) % left.Count];

        bool CanClip(int corner)
        {
            Vector2 a = points[At(corner - 1)], b = points[At(corner)], c = points[At(corner + 1)];
            return Turn(a, b, c) < 0 && !left.Select(index => points[index]).Any(point =>
                point != a && point != b && point != c
                && Turn(a, b, point) <= 0 && Turn(b, c, point) <= 0 && Turn(c, a, point) <= 0);
        }
    }

    /// <summary>Negative when the way from a over b to c bends clockwise.</summary>
    private static float Turn(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
}
