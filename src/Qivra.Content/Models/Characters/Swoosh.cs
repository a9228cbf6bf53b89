namespace Qivra.Content.Models;

/// <summary>The pale crescent that a swing leaves in the air. Every character has one, unseen until a clip fades it in.</summary>
internal static class Swoosh
{
    public const string Name = "swoosh";

    private const int Steps = 12;

    private static readonly Lazy<Mesh> Crescent = new(() =>
    {
        // The sheet's z runs along the arc, from overhead to the ground in front, and its x from the inner edge to the outer.
        var sheet = Shapes.Grid(Vector2.One, 1, Steps).Deform(point =>
        {
            float along = point.Z + 0.5f, width = 0.42f * MathF.Sin(along * along * MathF.PI);
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(float.Lerp(-25, 118, along)));
            return new Vector3(0, cos, sin) * (1 + width * (point.X - 0.5f));
        });
        return new MeshBuilder().Add(sheet, point => Color.Hex(0xFFFBE6, point.Length() > 0.999f ? 1 : 0.25f)).Build();
    });

    public static AnimatedProperty Opacity { get; } = AnimatedProperty.Of<MeshRenderer>(0, (crescent, opacity) =>
    {
        crescent.Enabled = opacity > 0;
        crescent.Tint = Color.White.WithAlpha(opacity);
    });

    public static SceneObject Build(float height) =>
        new(Name, new MeshRenderer(Crescent.Value) { Enabled = false, DoubleSided = true, Shading = Shading.Unlit })
        {
            Transform = { LocalPosition = new(height * 0.22f, height * 0.42f, 0), LocalScale = new(height * 0.78f) },
        };
}
