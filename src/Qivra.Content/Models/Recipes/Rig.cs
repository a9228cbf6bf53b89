namespace Qivra.Content.Models;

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
