/*
 * Builds one tile of a scenery, running from x = 0 to its width: parts, one landmark, scattered
 * copies and the ground beneath them. The constructor only gathers the parts and the palette; the
 * geometry is made once, by whichever of Prepare and Build first asks for it, and Build then hangs
 * it in a scene object with the collider and the atmosphere.
 */
using Qivra.Engine.Physics;

namespace Qivra.Content.Models;

/// <summary>One stretch of a scenery. Ground and path repeat with its width, so any two meet without a seam.</summary>
internal sealed class SceneryTile
{
    private const float Front = -13, Back = 19;

    private readonly Scenery scenery;
    private readonly int variant;

    // Another thread may be sculpting the tile ahead of its first showing.
    private readonly Sculpted<Sculpture> sculpture;

    public SceneryTile(Scenery scenery, int variant)
    {
        (this.scenery, this.variant) = (scenery, variant);
        // Holds the landmarks of all variants, not just the one that this tile shows.
        Parts = [.. scenery.Parts, .. scenery.Landmarks, .. scenery.Scatter.Select(scatter => scatter.Part)];
        // Worked out here, before any thread can sculpt with it.
        Palette = new(Parts, scenery.Palette);
        sculpture = new(() => Sculpt().WithMeshes());
    }

    public ModelPalette Palette { get; }
    public List<Part> Parts { get; }

    private Sculpture Sculpture => sculpture.Value;

    /// <summary>Sculpts the tile, on any thread, so that the first <see cref="Build"/> has less to do.</summary>
    public void Prepare() => _ = Sculpture;

    /// <summary>
    /// The collider's top lies at y = 0: its centre is at -0.5 and it is 1 high.
    /// </summary>
    public SceneObject Build() => new SceneObject("",
        new EnvironmentObject(),
        new BoxCollider { Center = new(scenery.Width / 2, -0.5f, 0), Size = new(scenery.Width, 1, 20), IsTrigger = true },
        new Atmosphere
        {
            SkyTop = scenery.SkyTop,
            SkyHorizon = scenery.Horizon,
            SunColor = scenery.Sun,
            ShadeColor = scenery.Shade,
            FogStart = scenery.Fog.X,
            FogEnd = scenery.Fog.Y,
        }).AddChildren(Sculpture.Skin());

    private Sculpture Sculpt()
    {
        var middle = Matrix4x4.CreateTranslation(scenery.Width / 2, 0, 0);
        // A variant beyond the last landmark gets none.
        var sculpture = new Sculpture(Palette).Add([.. scenery.Parts, .. scenery.Landmarks.Skip(variant).Take(1)], middle);
        // Seeded by the variant, so a tile comes out alike each time; adding or reordering draws
        // below rearranges its scatter.
        var chance = new Random(variant);
        foreach (var scatter in scenery.Scatter)
        {
            for (int i = 0; i < scatter.Count; i++)
            {
                // Each copy has its own slot along x: with 4 copies on a width of 16, copy 1 lands
                // between 4 and 8.
                var place = new Vector3((i + chance.NextSingle()) / scatter.Count * scenery.Width, 0, Within(scatter.Depth));
                var turn = new Vector3(0, Within(new(-50, 50)), 0);
                sculpture.Add([scatter.Part], MeshBuilder.Place(place, turn, new(Within(scatter.Size))));
            }
        }
        AddGround(sculpture.BuilderOf());
        return sculpture;

        float Within(Vector2 range) => float.Lerp(range.X, range.Y, chance.NextSingle());
    }

    private void AddGround(MeshBuilder mesh)
    {
        int columns = (int)scenery.Width;
        var field = Shapes.Grid(new(scenery.Width, Back - Front), columns / 2, 16)
            .Deform(point => point + new Vector3(scenery.Width / 2, -0.04f, (Front + Back) / 2));
        mesh.Add(field, point => Mottled("ground", point));
        // The heights stack the layers: field at -0.04, this border at -0.025, path at -0.01.
        Band("path-", scenery.Path + 0.22f, -0.025f);
        Band("path", scenery.Path, -0.01f);

        void Band(string color, float reach, float height) => mesh.Add(
            Shapes.Grid(new(scenery.Width, 2), columns, 4).Deform(point =>
            {
                float x = point.X + scenery.Width / 2;
                // Z runs from -1 to 1, so a reach of 3.3 puts the edge between 2.96 and 3.64.
                return new(x, height, point.Z * (reach + 0.22f * Wave(x, 2, point.Z * 2) + 0.12f * Wave(x, 5, point.Z)));
            }),
            point => Mottled(color, point));
    }

    /// <summary>
    /// The weight stays within 0 and 1, as the waves add at most 0.5 either way.
    /// </summary>
    private Color Mottled(string color, Vector3 point) => Color.Lerp(Palette[color], Palette[color + "+"],
        0.5f + 0.3f * Wave(point.X, 1, point.Z * 0.7f) + 0.2f * Wave(point.X, 3, point.Z * 1.9f));

    /// <summary>
    /// Whole crests in 16 units make the wave repeat at widths that are multiples of 16.
    /// </summary>
    private float Wave(float x, int crestsInSixteen, float phase) => MathF.Sin(x / 16 * crestsInSixteen * MathF.Tau + phase);
}
