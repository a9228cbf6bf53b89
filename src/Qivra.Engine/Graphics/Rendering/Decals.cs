using System.Runtime.InteropServices;

namespace Qivra.Engine.Graphics;

/// <param name="Uv">A point of the <see cref="ParticleAtlas"/>.</param>
/// <param name="Color">Premultiplied; with an alpha of zero it adds light.</param>
public readonly record struct DecalVertex(Vector3 Position, Vector2 Uv, Vector4 Color);

/// <summary>Small textured triangles in the world that are made anew for every picture and drawn in one go.</summary>
public sealed class Decals
{
    private readonly List<DecalVertex> vertices = [];

    public ReadOnlySpan<DecalVertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    internal static Vector4 Paint(Color color, bool additive) =>
        new Vector4(color.R, color.G, color.B, additive ? 0 : 1) * Math.Clamp(color.A, 0, 1);

    internal void Add(Vector3 center, Vector3 halfRight, Vector3 halfUp, ParticleLook look, Vector4 paint)
    {
        Add(Corner(-1, -1), Corner(-1, 1), Corner(1, 1), Corner(1, -1));

        DecalVertex Corner(float x, float y) => new(center + halfRight * x + halfUp * y, ParticleAtlas.Uv(look, x, y), paint);
    }

    internal void Add(DecalVertex a, DecalVertex b, DecalVertex c, DecalVertex d) => vertices.AddRange(a, b, c, a, c, d);

    internal void Clear() => vertices.Clear();
}
