namespace Qivra.Engine.Graphics;

public enum Shading
{
    Lit,
    Unlit,

    /// <summary>Adds its colour to what lies behind, as light does.</summary>
    Additive,
}

public sealed class MeshRenderer(Mesh? mesh) : Renderer
{
    public MeshRenderer() : this(null)
    {
    }

    public Mesh? Mesh { get; set; } = mesh;

    /// <summary>Multiplies the mesh's colours; an alpha below one fades it.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Covers the mesh as far as its alpha says, whatever the light.</summary>
    public Color Flash { get; set; }

    public Shading Shading { get; set; }
    public bool Fogged { get; set; } = true;
    public bool DoubleSided { get; set; }

    internal override void AddTo(DrawList list)
    {
        if (Mesh is not { TriangleCount: > 0 } || Tint.A <= 0)
            return;
        var placement = Transform.LocalToWorld;
        if (!list.View.MaySee(Mesh.Bounds, placement))
            return;
        var solid = Tint.A >= 1 && !Mesh.IsTranslucent && Shading != Shading.Additive;
        var depth = list.View.DepthOf(Vector3.Transform(Mesh.Bounds.Center, placement));
        (solid ? list.Solid : list.Translucent).Add(new MeshDraw(this, Mesh, placement, depth));
    }
}
