/*
 * Checks that generated shapes are closed, face outwards and keep their size. Shapes are built
 * into a Mesh by MeshBuilder, and Triangles and Face then turn its index list into measurable
 * faces. Solids pairs a shape with its exact volume, and SolidNames feeds the keys to the theory.
 */
namespace Qivra.Engine.Tests.Graphics;

public class MeshTests
{
    /// <summary>
    /// An L of area 3: a 2 by 1 bar with a 1 by 1 square on it. Extruded by 2, it encloses 6.
    /// </summary>
    private static readonly Vector2[] Corner = [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)];

    /// <summary>
    /// The rounded box is a core of 1, six slabs of 0.5, twelve quarter cylinders making 0.75π and
    /// eight corners making a ball of π/6. The ellipsoid takes full sizes, not radii: 4π/3 × 0.5 ×
    /// 1 × 1.5 = π.
    /// </summary>
    private static readonly Dictionary<string, (Shape Shape, float Volume)> Solids = new()
    {
        ["box"] = (Shapes.Box(new(1, 2, 3)), 6),
        ["rounded box"] = (Shapes.RoundedBox(new(2, 2, 2), 0.5f, 8), 1 + 3 + 0.75f * MathF.PI + MathF.PI / 6),
        ["sphere"] = (Shapes.Sphere(1, 48), 4 * MathF.PI / 3),
        ["ellipsoid"] = (Shapes.Ellipsoid(new(1, 2, 3), 48), MathF.PI),
        ["dome"] = (Shapes.Dome(1, 48), 2 * MathF.PI / 3),
        ["cylinder"] = (Shapes.Cylinder(1, 2, 48), 2 * MathF.PI),
        ["cone"] = (Shapes.Cone(1, 3, 48), MathF.PI),
        ["torus"] = (Shapes.Torus(2, 0.5f, 48, 48), MathF.PI * MathF.PI),
        ["tube"] = (Shapes.Tube([Vector3.Zero, new(0, 0, 2)], [1], 48), 2 * MathF.PI),
        ["concave outline"] = (Shapes.Extrude(Corner, 2), 6),
        ["outline the other way"] = (Shapes.Extrude([.. Enumerable.Reverse(Corner)], 2), 6),
        ["faceted"] = (Shapes.Cylinder(1, 2, 48).Flat(), 2 * MathF.PI),
    };

    public static TheoryData<string> SolidNames => [.. Solids.Keys];

    // Away from the origin, a hole or a face turned inwards changes the signed volume.
    [Theory, MemberData(nameof(SolidNames))]
    public void A_solid_is_closed_and_faces_outwards_even_when_mirrored(string name)
    {
        var (shape, volume) = Solids[name];
        // The second scale mirrors X, but its factors multiply to -1, so the size of the volume is
        // unchanged.
        foreach (var scale in new Vector3[] { Vector3.One, new(-1, 2, 0.5f) })
        {
            var mesh = new MeshBuilder().Add(shape, Color.White, new(5, 6, 7), new(20, 30, 40), scale).Build();

            // Sums the signed tetrahedra between the origin and the faces. Face is twice the
            // triangle's area, hence 6 and not 3.
            var enclosed = Triangles(mesh).Sum(t => Vector3.Dot(t.A.Position, Face(t))) / 6;
            // Flat segments cut inside the true curve, so 2% is allowed.
            Assert.Equal(volume, enclosed, 0.02f * volume);
            // Triangles without area have no direction to compare and are skipped.
            Assert.All(
                Triangles(mesh).Where(t => Face(t).Length() > 1e-5f), t => Assert.True(Vector3.Dot(t.A.Normal, Face(t)) > 0));
        }
    }

    [Fact]
    public void A_concave_outline_is_filled_without_overlap()
    {
        // The outline starts at another corner, so the filling cannot depend on where it begins.
        var mesh = new MeshBuilder().Add(Shapes.Extrude([.. Corner[2..], .. Corner[..2]], 1), Color.White).Build();

        // Only the two caps have a normal along Z. Halving their sum gives one cap, and
        // overlapping triangles would push it above 3.
        Assert.Equal(3, Triangles(mesh).Where(t => t.A.Normal.Z != 0).Sum(t => Face(t).Length() / 2) / 2, 1e-4f);
    }

    [Fact]
    public void Roughening_moves_corners_without_tearing_facets_apart()
    {
        var ball = Shapes.Sphere(1).Flat();
        var rock = ball.Roughen(0.2f, seed: 3);

        Assert.NotEqual(ball.Positions.ToArray(), rock.Positions.ToArray());
        // Smooth joins corners that share a position. Had the copies of one corner moved apart,
        // more would be left than in the untouched ball.
        Assert.Equal(ball.Smooth().Positions.Length, rock.Smooth().Positions.Length);
    }

    private static Vector3 Face((Vertex A, Vertex B, Vertex C) t) =>
        Vector3.Cross(t.B.Position - t.A.Position, t.C.Position - t.A.Position);

    private static IEnumerable<(Vertex A, Vertex B, Vertex C)> Triangles(Mesh mesh) =>
        mesh.Indices.ToArray().Chunk(3).Select(i => (mesh.Vertices[i[0]], mesh.Vertices[i[1]], mesh.Vertices[i[2]]));
}
