namespace Qivra.Engine.Graphics;

/// <summary>A soft round shadow at its object's position.</summary>
public sealed class BlobShadow : Renderer
{
    // Enough to clear a path or a rug that lies on the ground.
    private const float Lift = 0.04f;

    public float Radius { get; set; } = 0.5f;
    public float Opacity { get; set; } = 0.35f;

    /// <summary>When set, the shadow stays at this height in the world and shrinks as the object rises.</summary>
    public float? GroundHeight { get; set; }

    internal override void AddTo(DrawList list)
    {
        var placement = Transform.LocalToWorld;
        var position = placement.Translation;
        var ground = GroundHeight ?? position.Y;
        var nearness = 1 / (1 + 0.3f * Math.Max(0, position.Y - ground));
        // The radius is that of the dark middle; the soft edge lies round it.
        var reach = 1.25f * Radius * placement.X.Length() * nearness;
        list.Shadows.Add(
            position with { Y = ground + Lift }, Vector3.UnitX * reach, Vector3.UnitZ * reach,
            ParticleLook.Puff, Decals.Paint(new Color(0.04f, 0.04f, 0.16f, Opacity * nearness), additive: false));
    }
}
