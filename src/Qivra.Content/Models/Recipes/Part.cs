namespace Qivra.Content.Models;

/// <summary>
/// A piece of a model as content/models describes it: at most one shape, and any number of further parts placed within it.
/// Those take over its bone, colour, glow and detail unless they name their own.
/// </summary>
internal sealed class Part
{
    public List<Part> Parts { get; set; } = [];
    public string? Bone { get; set; }

    public Vector3 At { get; set; }
    public Vector3 Turn { get; set; }
    public Vector3 Scale { get; set; } = Vector3.One;

    /// <summary>Adds a mirror image across x, on the left twin of a right bone.</summary>
    public bool Mirror { get; set; }

    /// <summary>That many copies in a circle round the y axis.</summary>
    public int Around { get; set; } = 1;

    /// <summary>Bends the parts within onto the front of an ellipsoid with these radii, as a face lies on a head.</summary>
    public Vector3? Wrap { get; set; }

    /// <summary>One colour, or one for the bottom and one for the top. See <see cref="ModelPalette"/>.</summary>
    public List<string>? Color { get; set; }

    /// <summary>Colours for a model that does not name them itself.</summary>
    public Dictionary<string, string> Palette { get; set; } = [];
    public float? Glow { get; set; }

    /// <summary>Facets round a round shape.</summary>
    public int? Detail { get; set; }

    /// <summary>Pieces between two points of a tube.</summary>
    public int? Steps { get; set; }
    public bool Flat { get; set; }
    public float Rough { get; set; }

    /// <summary>The name of a drift of particles that rises from here.</summary>
    public string? Emit { get; set; }

    public Vector3? Ball { get; set; }
    public Vector3? Dome { get; set; }
    public Vector3? Gem { get; set; }
    public Vector3? Box { get; set; }
    public float Round { get; set; }

    /// <summary>Bottom radius, top radius and height.</summary>
    public Vector3? Cone { get; set; }

    /// <summary>Radius and thickness.</summary>
    public Vector2? Ring { get; set; }

    /// <summary>A flat oval that faces +z.</summary>
    public Vector2? Disc { get; set; }

    /// <summary>Points of radius and height, from the bottom.</summary>
    public List<Vector2>? Lathe { get; set; }

    /// <summary>Points of x, y, z and radius.</summary>
    public List<Vector4>? Tube { get; set; }

    /// <summary>An outline that faces +z; with <see cref="Twin"/>, the right half of one.</summary>
    public List<Vector2>? Plate { get; set; }
    public bool Twin { get; set; }
    public float Depth { get; set; }

    /// <summary>These parts and all those inside them, each once, a part before its contents.</summary>
    public static List<Part> Within(IEnumerable<Part> parts)
    {
        List<Part> found = [];
        HashSet<Part> seen = [];
        Stack<Part> waiting = new(parts.Reverse());
        while (waiting.TryPop(out var part))
        {
            if (!seen.Add(part))
                continue;
            found.Add(part);
            foreach (var inner in Enumerable.Reverse(part.Parts))
                waiting.Push(inner);
        }
        return found;
    }
}
