namespace Qivra.Content.Models;

/// <summary>Parts turned into geometry: a mesh for each bone, in the model's space, shared by all its copies.</summary>
internal sealed class Sculpture(ModelPalette palette)
{
    public const string RootBone = "figure";

    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(-1, 1, 1);

    // A builder holds as much again as its mesh, so it goes once the meshes are made; the bones that had one stay known.
    private readonly Dictionary<string, MeshBuilder> builders = [];
    private readonly HashSet<string> shapedBones = [];
    private readonly Dictionary<string, Mesh> meshes = [];
    private readonly List<(string Bone, Vector3 At, string Drift)> emitters = [];

    /// <summary>
    /// The meshes of all the bones joined, each part following its own bone, so that a figure takes a call or two to draw
    /// rather than one for each bone: one for its solid parts, one for any that can be seen through, which are drawn after
    /// all that is solid. Empty until <see cref="WithFigure"/>.
    /// </summary>
    public IReadOnlyList<(Mesh Mesh, string[] Bones)> Figure { get; private set; } = [];

    public MeshBuilder BuilderOf(string bone = RootBone)
    {
        shapedBones.Add(bone);
        return builders.GetValueOrDefault(bone) ?? (builders[bone] = new());
    }

    public Mesh MeshOf(string bone = RootBone) => meshes.GetValueOrDefault(bone) ?? (meshes[bone] = BuilderOf(bone).Build());

    /// <summary>Makes every mesh now, so that the first showing, on the main thread, only puts them on.</summary>
    public Sculpture WithMeshes()
    {
        foreach (string bone in builders.Keys)
            MeshOf(bone);
        builders.Clear();
        return this;
    }

    /// <summary>Makes the <see cref="Figure"/> now, and no mesh for a single bone.</summary>
    public Sculpture WithFigure()
    {
        var bones = builders.Select(bone => (Bone: bone.Key, Mesh: bone.Value.Build())).Where(bone => bone.Mesh.TriangleCount > 0);
        Figure = [.. bones.GroupBy(bone => bone.Mesh.IsTranslucent)
            .SelectMany(alike => alike.Chunk(Mesh.MaxParts))
            .Select(group => (Mesh.Jointed([.. group.Select(bone => bone.Mesh)]), group.Select(bone => bone.Bone).ToArray()))];
        builders.Clear();
        return this;
    }

    public Sculpture Add(IEnumerable<Part> parts, Matrix4x4? placement = null, List<string>? color = null, float glow = 0)
    {
        var context = new Context(RootBone, color ?? ["#ffffff"], glow, null, 2, placement ?? Matrix4x4.Identity);
        foreach (var part in parts)
            Add(part, context);
        return this;
    }

    /// <summary>What hangs on a bone, or null when nothing does.</summary>
    /// <param name="isJointed">Whether the bone's mesh is drawn as a part of the <see cref="Figure"/>, which this places.</param>
    public SceneObject? Skin(string bone = RootBone, bool isJointed = false)
    {
        var drifts = emitters.FindAll(emitter => emitter.Bone == bone);
        bool hasMesh = shapedBones.Contains(bone);
        if (!hasMesh && drifts.Count == 0)
            return null;
        var skin = new SceneObject("Skin")
            .AddChildren([.. drifts.Select(emitter => Drifts.Build(emitter.Drift).Placed(emitter.At))]);
        return hasMesh && !isJointed ? skin.With(new MeshRenderer(MeshOf(bone))) : skin;
    }

    public static string TwinOf(string bone) => bone.EndsWith('R') ? bone[..^1] + 'L' : bone;

    private void Add(Part part, Context outer)
    {
        var context = outer with
        {
            Bone = part.Bone ?? outer.Bone,
            Color = part.Color ?? outer.Color,
            Glow = part.Glow ?? outer.Glow,
            Detail = part.Detail ?? outer.Detail,
            Steps = part.Steps ?? outer.Steps,
        };
        var shape = PartShapes.Of(part, context.Detail, context.Steps);
        for (int copy = 0; copy < part.Around; copy++)
        {
            var placement = MeshBuilder.Place(part.At, part.Turn, part.Scale)
                            * Matrix4x4.CreateRotationY(MathF.Tau * copy / part.Around);
            AddCopy(part, shape, context with { Placement = placement * outer.Placement });
            if (part.Mirror)
                AddCopy(part, shape, context with { Placement = placement * Mirror * outer.Placement, IsLeft = !outer.IsLeft });
        }
    }

    private void AddCopy(Part part, Shape? shape, Context context)
    {
        string bone = context.IsLeft ? TwinOf(context.Bone) : context.Bone;
        if (part.Emit is { } drift)
            emitters.Add((bone, context.Placement.Translation, drift));
        if (shape is not null)
            Paint(BuilderOf(bone), shape, context);
        if (part.Wrap is { } radii)
            context = context with { Curve = (radii, context.Placement), Placement = Matrix4x4.Identity };
        foreach (var inner in part.Parts)
            Add(inner, context);
    }

    private void Paint(MeshBuilder builder, Shape shape, Context context)
    {
        var placement = context.Placement;
        if (context.Curve is { } curve)
            (shape, placement) = (PartShapes.Wrap(shape, placement, curve.Radii), curve.Placement);

        var heights = shape.Positions.ToArray().Select(point => point.Y).DefaultIfEmpty().ToList();
        float bottom = heights.Min(), height = Math.Max(heights.Max() - bottom, float.Epsilon);
        Color low = palette[context.Color[0]], high = palette[context.Color[^1]];
        builder.Add(shape, point => Color.Lerp(low, high, (point.Y - bottom) / height), placement, context.Glow);
    }

    /// <summary>What a part takes over from the parts around it. On a curve, the placement is relative to that curve's.</summary>
    private sealed record Context(string Bone, List<string> Color, float Glow, int? Detail, int Steps, Matrix4x4 Placement)
    {
        public bool IsLeft { get; init; }
        public (Vector3 Radii, Matrix4x4 Placement)? Curve { get; init; }
    }
}
