namespace Qivra.Content.Models;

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
