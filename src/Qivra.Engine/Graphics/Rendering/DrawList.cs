namespace Qivra.Engine.Graphics;

public readonly record struct MeshDraw(MeshRenderer Renderer, Mesh Mesh, Matrix4x4 Placement, float Depth)
{
    /// <summary>For a jointed mesh, where each of its parts is placed; it replaces the placement.</summary>
    public ReadOnlyMemory<Matrix4x4> Joints { get; init; }
}

/// <summary>What one camera sees, in the order in which it is drawn. One list is refilled for every picture.</summary>
public sealed class DrawList
{
    public Viewpoint View { get; private set; }

    /// <summary>Nearest first, so that hidden pixels are never shaded.</summary>
    public List<MeshDraw> Solid { get; } = [];

    public Decals Shadows { get; } = new();

    /// <summary>Farthest first, so that each blends over what lies behind it.</summary>
    public List<MeshDraw> Translucent { get; } = [];

    public Decals Particles { get; } = new();

    /// <summary>Particles that add light; they come last, so that smoke never dulls them.</summary>
    public Decals Glows { get; } = new();

    public void Fill(Camera camera, float aspect)
    {
        View = camera.Viewpoint(aspect);
        Solid.Clear();
        Shadows.Clear();
        Translucent.Clear();
        Particles.Clear();
        Glows.Clear();

        foreach (var renderer in Renderer.Live)
        {
            if ((camera.LayerMask & 1 << renderer.SceneObject.Layer) != 0)
                renderer.AddTo(this);
        }
        Solid.Sort((a, b) => a.Depth.CompareTo(b.Depth));
        Translucent.Sort((a, b) => b.Depth.CompareTo(a.Depth));
    }
}
