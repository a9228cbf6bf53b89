namespace Qivra.Content.Models;

/// <summary>A character: parts on a rig.</summary>
internal sealed class Model
{
    public Rig Rig { get; set; } = new();
    public Weapon? Weapon { get; set; }
    public Vector3 Scale { get; set; } = Vector3.One;
    public Dictionary<string, string> Palette { get; set; } = [];
    public List<string>? Color { get; set; }
    public float Glow { get; set; }
    public List<Part> Parts { get; set; } = [];

    /// <summary>What a model adds to the parts of the one that it is like.</summary>
    public List<Part> Extras { get; set; } = [];
}

/// <summary>A solid piece of an effect or a projectile.</summary>
internal sealed class Ornament
{
    public List<Part> Parts { get; set; } = [];
}

internal sealed class Weapon
{
    /// <summary>How it sits in the hand: a blade is held out, a staff upright.</summary>
    public Vector3 Turn { get; set; }
    public Vector3 Scale { get; set; } = Vector3.One;
    public Dictionary<string, string> Palette { get; set; } = [];
    public List<Part> Parts { get; set; } = [];
}
