/*
 * Turns the description of a part into a mesh shape. Of picks the geometry and applies the
 * finishing steps, with Tube and Plate for the kinds that need more work, and Wrap bends a
 * finished shape onto a curved body. Plate cuts its decals into smaller triangles because Wrap
 * moves only corners, and a large flat triangle could not follow the curve.
 */
namespace Qivra.Content.Models;

/// <summary>The geometry that a part describes.</summary>
internal static class PartShapes
{
    public static Shape? Of(Part part, int? detail, int steps)
    {
        // The first matching arm wins, so a part with both a ball and a box becomes a ball. A part
        // that sets none of these gives null, which the steps below pass on.
        var shape = part switch
        {
            { Ball: { } size } => Shapes.Ellipsoid(size, detail ?? 10),
            { Dome: { } size } => Shapes.Dome(0.5f, detail ?? 10).Deform(point => point * size * new Vector3(1, 2, 1)),
            { Gem: { } size } => Shapes.Lathe([new(0, -0.5f), new(0.5f, 0), new(0, 0.5f)], 4)
                .Deform(point => point * size).Flat(),
            { Box: { } size } => part.Round > 0 ? Shapes.RoundedBox(size, part.Round) : Shapes.Box(size),
            { Cone: { } cone } => Shapes.Frustum(cone.X, cone.Y, cone.Z, detail ?? 10),
            { Ring: { } ring } => Shapes.Torus(ring.X, ring.Y, detail ?? 10, 5),
            { Disc: { } size } => Shapes.Disc(0.5f, detail ?? 12).Deform(point => new(point.X * size.X, -point.Z * size.Y, 0)),
            { Lathe: { } profile } => Shapes.Lathe(profile, detail ?? 10),
            { Tube: { } points } => Tube(points, detail ?? 6, steps),
            { Plate: { } outline } => Plate(part.Twin ? WithLeftHalf(outline) : outline, part.Depth),
            _ => null,
        };
        shape = part.Rough > 0 ? shape?.Roughen(part.Rough) : shape;
        return part.Flat ? shape?.Flat() : shape;
    }

    /// <summary>Places a shape and lays it onto the front of an ellipsoid.</summary>
    public static Shape Wrap(Shape shape, Matrix4x4 placement, Vector3 radii)
    {
        var bent = shape.Deform(point =>
        {
            point = Vector3.Transform(point, placement);
            // Measures the distance from the centre in radii, squared. Halfway out it is 0.25, so
            // the point is raised by √0.75, about 0.87 of the Z radius. Past the rim the Max keeps
            // the root from a negative number, and the point stays at its own depth.
            float outwards = (point.AsVector2() / radii.AsVector2()).LengthSquared();
            return point with { Z = point.Z + radii.Z * MathF.Sqrt(Math.Max(0, 1 - outwards)) };
        });
        // A mirroring placement has a negative determinant and turns the triangles inside out.
        // Reversing the whole index list flips each one back: 0, 1, 2, 3, 4, 5 becomes 5, 4, 3, 2,
        // 1, 0.
        return placement.GetDeterminant() > 0 ? bent : new([.. bent.Positions], [.. Enumerable.Reverse(bent.Indices.ToArray())]);
    }

    /// <summary>
    /// Goes back along the half in reverse to keep the outline in one direction. Points on the
    /// middle line are not repeated: (0, 1), (1, 0), (0, -1) gains only (-1, 0).
    /// </summary>
    private static List<Vector2> WithLeftHalf(List<Vector2> half) =>
        [.. half, .. from point in Enumerable.Reverse(half) where point.X != 0 select point with { X = -point.X }];

    // Without depth it is a decal: one face, cut finely enough to follow a curve.
    private static Shape Plate(List<Vector2> outline, float depth)
    {
        if (depth > 0)
            return Shapes.Extrude(outline, depth);

        var slab = Shapes.Extrude(outline, 1);
        var corners = slab.Positions.ToArray();
        // Keeps the triangles whose three corners lie in front, which leaves out the back and the
        // sides, then flattens them to Z = 0.
        var face = slab.Indices.ToArray().Select(index => corners[index]).Chunk(3)
            .Where(triangle => triangle.All(corner => corner.Z > 0))
            .SelectMany(Quarters).Select(corner => corner with { Z = 0 }).ToArray();
        // Corners are not shared between triangles, so the indices simply count up.
        return new(face, [.. Enumerable.Range(0, face.Length)]);

        static Vector3[] Quarters(Vector3[] triangle)
        {
            var (a, b, c) = (triangle[0], triangle[1], triangle[2]);
            var (ab, bc, ca) = ((a + b) / 2, (b + c) / 2, (c + a) / 2);
            // Three corner triangles and the middle one, in the same winding as the original, so
            // the cut pieces face the same way.
            return [a, ab, ca, ab, b, bc, ca, bc, c, ab, bc, ca];
        }
    }

    // A Catmull-Rom curve through the points.
    private static Shape Tube(List<Vector4> points, int sides, int steps)
    {
        // Two points make a straight line, for which one step is enough. Four points with 5 steps
        // give 16 samples.
        steps = points.Count > 2 ? steps : 1;
        var curve = Enumerable.Range(0, (points.Count - 1) * steps + 1).Select(index =>
        {
            // The clamp repeats the first and last point where the curve has no further neighbour.
            // The last sample has t = 0 and lands exactly on the last point.
            Vector4 At(int offset) => points[Math.Clamp(index / steps + offset, 0, points.Count - 1)];
            var (before, start, end, after) = (At(-1), At(0), At(1), At(2));
            float t = index % steps / (float)steps;
            var bend = 2 * before - 5 * start + 4 * end - after + t * (3 * (start - end) + after - before);
            return start + 0.5f * t * (end - before + t * bend);
        }).ToList();
        // W is the radius and is curved like the position, so it can swing below zero: radii 1, 0,
        // 0, 1 give -0.125 midway between the zeros.
        return Shapes.Tube([.. curve.Select(point => point.AsVector3())],
            [.. curve.Select(point => Math.Max(0, point.W))], sides);
    }
}
