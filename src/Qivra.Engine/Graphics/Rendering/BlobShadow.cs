namespace Qivra.Engine.Graphics;

/// <summary>A soft round shadow at its object's position.</summary>
public sealed class BlobShadow : Renderer
{
    // Enough to clear a path or a rug that lies on the ground.
    private const float Lift = 0.04f;

    public float Radius { get; set; } = 0.5f;
    public float Opacity { get; set; } = 0.35f;

    internal override void AddTo(DrawList list)
    {
        var placement = Transform.LocalToWorld;
        var position = placement.Translation;
        // The radius is that of the dark middle; the soft edge lies round it.
        var reach = 1.25f * Radius * placement.X.Length();
        list.Shadows.Add(
            position with { Y = position.Y + Lift }, Vector3.UnitX * reach, Vector3.UnitZ * reach,
            ParticleLook.Puff, Decals.Paint(new Color(0.04f, 0.04f, 0.16f, Opacity), additive: false));
    }
}
