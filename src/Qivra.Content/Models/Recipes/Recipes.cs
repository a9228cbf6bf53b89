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

internal sealed class Rig
{
    public float Height { get; set; } = 1;
    public float Radius { get; set; } = 0.5f;
    public Framing Portrait { get; set; } = new();
    public Grip? Grip { get; set; }

    /// <summary>Parents first. A bone whose name ends in R has a twin that ends in L.</summary>
    public Dictionary<string, Bone> Bones { get; set; } = [];
}

internal sealed class Framing
{
    public Vector3 Centre { get; set; }
    public float Size { get; set; } = 1;
}

/// <summary>Where the right hand holds a weapon.</summary>
internal sealed class Grip
{
    public Vector3 At { get; set; }
    public Vector3 Turn { get; set; }
}

/// <summary>A joint, placed in the model's own space. One with a period moves by itself, whatever clip is playing.</summary>
internal sealed record Bone
{
    public string Parent { get; set; } = "";
    public Vector3 At { get; set; }
    public float Period { get; set; }
    public Vector3 Sway { get; set; }
    public Vector3 Spin { get; set; }
    public float Bob { get; set; }
}

/// <summary>A place: its light, its ground, and what stands on it.</summary>
internal sealed class Scenery
{
    public float Width { get; set; } = 16;

    /// <summary>How many different tiles there are.</summary>
    public int Variants { get; set; } = 3;
    public Color SkyTop { get; set; }
    public Color Horizon { get; set; }
    public Color Sun { get; set; }
    public Color Shade { get; set; }

    /// <summary>Where the fog begins and where it is complete.</summary>
    public Vector2 Fog { get; set; } = new(24, 80);

    /// <summary>It needs the colours "ground" and "path".</summary>
    public Dictionary<string, string> Palette { get; set; } = [];

    /// <summary>Half the width of the path.</summary>
    public float Path { get; set; } = 3.3f;
    public List<Scatter> Scatter { get; set; } = [];

    /// <summary>Placed from the middle of every tile.</summary>
    public List<Part> Parts { get; set; } = [];

    /// <summary>The first stands in the first variant only, the second in the second, and so on.</summary>
    public List<Part> Landmarks { get; set; } = [];
}

/// <summary>Copies of a part, spread along a tile and at random within a range of depths and sizes.</summary>
internal sealed class Scatter
{
    public Part Part { get; set; } = new();
    public int Count { get; set; }
    public Vector2 Depth { get; set; }
    public Vector2 Size { get; set; } = Vector2.One;
}
