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
    private Matrix4x4[] jointPlacements = [];

    public MeshRenderer() : this(null)
    {
    }

    public Mesh? Mesh { get; set; } = mesh;

    /// <summary>
    /// For a jointed mesh, what places each of its parts, in the mesh's order; a part whose joint is inactive is not
    /// drawn. The parts are drawn in one go, so they share one front side: the joints must all be mirrored or none.
    /// </summary>
    public IReadOnlyList<Transform>? Joints { get; set; }

    /// <summary>Multiplies the mesh's colours; an alpha below one fades it.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Covers the mesh as far as its alpha says, whatever the light.</summary>
    public Color Flash { get; set; }

    public Shading Shading { get; set; }
    public bool Fogged { get; set; } = true;
    public bool DoubleSided { get; set; }

    /// <summary>The box round what is drawn, as it stands now, in the space that the matrix leads to from the world's.</summary>
    public Bounds BoundsIn(in Matrix4x4 worldToSpace)
    {
        if (Mesh is not { } shown)
            return default;
        if (!IsJointed(shown))
            return shown.Bounds.Transformed(Transform.LocalToWorld * worldToSpace);
        return PartsExtent(shown, worldToSpace, placements: null, out _) ?? default;
    }

    internal override void AddTo(DrawList list)
    {
        if (Mesh is not { TriangleCount: > 0 } || Tint.A <= 0)
            return;
        var placement = Transform.LocalToWorld;
        var solid = Tint.A >= 1 && !Mesh.IsTranslucent && Shading != Shading.Additive;
        if (IsJointed(Mesh))
        {
            AddJointed(list, solid);
            return;
        }
        if (!list.View.MaySee(Mesh.Bounds, placement))
            return;
        var depth = list.View.DepthOf(Vector3.Transform(Mesh.Bounds.Center, placement));
        (solid ? list.Solid : list.Translucent).Add(new MeshDraw(this, Mesh, placement, depth));
    }

    private bool IsJointed(Mesh shown)
    {
        if (!shown.IsJointed)
            return false;
        if (Joints is not { } joints || joints.Count < shown.PartBounds.Length)
            throw new InvalidOperationException($"{SceneObject} has a mesh of {shown.PartBounds.Length} parts and fewer joints.");
        return true;
    }

    // The placements go into an array of the renderer's own, which the list only borrows until the next picture. The
    // first part shown decides which side is the front.
    private void AddJointed(DrawList list, bool solid)
    {
        var parts = Mesh!.PartBounds;
        if (jointPlacements.Length != parts.Length)
            jointPlacements = new Matrix4x4[parts.Length];
        if (PartsExtent(Mesh, Matrix4x4.Identity, jointPlacements, out int first) is not { } seen
            || !list.View.MaySee(seen, Matrix4x4.Identity))
            return;
        (solid ? list.Solid : list.Translucent)
            .Add(new MeshDraw(this, Mesh, jointPlacements[first], list.View.DepthOf(seen.Center)) { Joints = jointPlacements });
    }

    /// <summary>
    /// The box round the parts whose joints are active, each placed by its joint and then by the matrix; null when none
    /// is. Each part's placement in the world goes into <paramref name="placements"/> when given, that of a part whose
    /// joint is inactive as nothing, so that every corner of it falls on one point and it is not drawn.
    /// </summary>
    /// <param name="first">The first part that is shown.</param>
    private Bounds? PartsExtent(Mesh shown, in Matrix4x4 worldToSpace, Matrix4x4[]? placements, out int first)
    {
        (Bounds? extent, first) = (null, -1);
        var parts = shown.PartBounds;
        for (int part = 0; part < parts.Length; part++)
        {
            var joint = Joints![part];
            bool isShown = joint.SceneObject.ActiveInHierarchy;
            var placement = isShown ? joint.LocalToWorld : default;
            placements?[part] = placement;
            if (!isShown)
                continue;
            if (first < 0)
                first = part;
            var box = parts[part].Transformed(placement * worldToSpace);
            extent = extent?.Encapsulate(box) ?? box;
        }
        return extent;
    }
}
