/*
 * Each late frame records where the object is, stamped by the trail's own clock, and drops the
 * points that have outlived Lifetime. Drawing then turns the remaining points, oldest first, into
 * a strip of quads turned towards the camera. Both work on the one list, so it must stay in order
 * of time.
 */
namespace Qivra.Engine.Graphics;

/// <summary>A ribbon along the way that its object has just come, narrowing to its tail.</summary>
public sealed class Trail : Renderer
{
    private const float ShortestStep = 0.02f;

    private readonly List<(Vector3 Position, float Time)> points = [];
    private float clock;

    /// <summary>Seconds that a stretch of the ribbon lasts.</summary>
    public float Lifetime { get; set; } = 0.25f;

    public float Width { get; set; } = 0.2f;

    /// <summary>From the head to the tail.</summary>
    public Color[] Colors { get; set; } = [Color.White, new(1, 1, 1, 0)];

    public bool Additive { get; set; } = true;

    internal override void AddTo(DrawList list)
    {
        var decals = Additive ? list.Glows : list.Particles;
        (DecalVertex Left, DecalVertex Right) last = default;
        for (var i = 0; i < points.Count; i++)
        {
            var (position, time) = points[i];
            // Runs from 0 at a fresh point towards 1 at the tail, as OnLateFrame drops what is
            // older. With a lifetime of 0.25, a point 0.1 old has an age of 0.4 and a half width
            // of 0.06.
            var age = (clock - time) / Lifetime;
            var along = points[Math.Min(i + 1, points.Count - 1)].Position - points[Math.Max(i - 1, 0)].Position;
            var aside = Normals.Unit(Vector3.Cross(along, list.View.Forward)) * Width / 2 * (1 - age);
            var paint = Decals.Paint(Colors.At(age), Additive);
            var left = new DecalVertex(position - aside, ParticleAtlas.Uv(ParticleLook.Puff, -1, 0), paint);
            var right = new DecalVertex(position + aside, ParticleAtlas.Uv(ParticleLook.Puff, 1, 0), paint);
            if (i > 0)
                decals.Add(last.Left, left, right, last.Right);
            last = (left, right);
        }
    }

    protected override void OnLateFrame()
    {
        clock += Time.Delta;
        var position = Transform.Position;
        if (points.Count == 0 || Vector3.Distance(points[^1].Position, position) >= ShortestStep)
            points.Add((position, clock));
        points.RemoveAll(point => clock - point.Time >= Lifetime);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        // Points left here could join the old place to the new one by a long stretch when the
        // trail is enabled again.
        points.Clear();
    }
}
