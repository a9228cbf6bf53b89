namespace Qivra.Engine.Graphics;

/// <summary>The light, sky and fog of a place. The one enabled last holds for the whole world.</summary>
public sealed class Atmosphere : Component
{
    private static readonly List<Atmosphere> Live = [];
    private static readonly Atmosphere SunnyDay = new();

    static Atmosphere() => GameLoop.Resetting += Live.Clear;

    public static Atmosphere Current => Live.Count > 0 ? Live[^1] : SunnyDay;

    /// <summary>The way towards the sun.</summary>
    public Vector3 SunDirection { get; set; } = new(-0.45f, 0.75f, -0.5f);

    /// <summary>What a white surface looks like in full sun.</summary>
    public Color SunColor { get; set; } = new(1, 0.97f, 0.88f);

    /// <summary>What a white surface looks like in the shade.</summary>
    public Color ShadeColor { get; set; } = new(0.56f, 0.58f, 0.80f);

    /// <summary>The light along the outline of lit things; its alpha is its strength.</summary>
    public Color RimColor { get; set; } = new(1, 0.96f, 0.85f);

    public Color SkyTop { get; set; } = new(0.30f, 0.60f, 0.95f);

    /// <summary>Also the colour of the fog, so that far things melt into the sky.</summary>
    public Color SkyHorizon { get; set; } = new(0.80f, 0.91f, 0.98f);

    public float FogStart { get; set; } = 25;
    public float FogEnd { get; set; } = 120;

    protected override void OnEnabled() => Live.Add(this);

    protected override void OnDisabled() => Live.Remove(this);
}
