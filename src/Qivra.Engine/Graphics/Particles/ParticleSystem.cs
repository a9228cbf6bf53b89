using System.Runtime.InteropServices;

namespace Qivra.Engine.Graphics;

/// <summary>Sparks, smoke and glitter. It runs in cycles: a burst at the start of each, and a steady rate throughout.</summary>
public sealed class ParticleSystem : Renderer, IPlayback
{
    private const int MostParticles = 1000;

    // Particles have a stream of their own, so that adding an effect never changes a battle's dice.
    private static Random random = new(1);

    private readonly List<Particle> particles = [];
    private float cycleTime;
    private float owed;
    private bool burstIsDue;

    static ParticleSystem() => GameLoop.Resetting += () => random = new Random(1);

    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Turned off while playing, it lets the running cycle finish.</summary>
    public bool Loop { get; set; }

    /// <summary>Seconds of one cycle.</summary>
    public float Duration { get; set; } = 1;

    public int Burst { get; set; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    public EmitterShape Shape { get; set; }
    public float Radius { get; set; } = 0.3f;

    /// <summary>Degrees between the cone's axis and its side.</summary>
    public float ConeAngle { get; set; } = 25;

    public Vector3 BoxSize { get; set; } = Vector3.One;

    public FloatRange Lifetime { get; set; } = 1;

    /// <summary>Along the way that the shape gives; a negative speed pulls inwards.</summary>
    public FloatRange Speed { get; set; }

    /// <summary>Added to every particle's starting velocity.</summary>
    public Vector3 Velocity { get; set; }

    public float Gravity { get; set; }
    public float Drag { get; set; }

    /// <summary>Degrees a second round the upright through the emitter.</summary>
    public float Orbit { get; set; }

    /// <summary>Whether particles stay behind when the emitter moves.</summary>
    public bool WorldSpace { get; set; } = true;

    public ParticleLook Look { get; set; }
    public bool Additive { get; set; } = true;

    /// <summary>Lies level instead of facing the camera.</summary>
    public bool LieFlat { get; set; }

    /// <summary>From edge to edge.</summary>
    public FloatRange Size { get; set; } = 0.2f;

    /// <summary>Factors of the size, spread evenly over a particle's life.</summary>
    public float[] SizeOverLife { get; set; } = [];

    /// <summary>Spread evenly over a particle's life.</summary>
    public Color[] Colors { get; set; } = [Color.White, new(1, 1, 1, 0)];

    public bool IsEmitting { get; private set; }
    public bool IsPlaying => IsEmitting || particles.Count > 0;
    public int ParticleCount => particles.Count;

    /// <summary>Starts the first cycle, unless one is running.</summary>
    public void Play()
    {
        if (IsEmitting)
            return;
        IsEmitting = burstIsDue = true;
        cycleTime = 0;
        owed = 0;
    }

    /// <summary>Emits no more; the particles live out their lives.</summary>
    public void Stop() => IsEmitting = false;

    public void Emit(int count)
    {
        var placement = WorldSpace ? Transform.LocalToWorld : Matrix4x4.Identity;
        var scale = placement.X.Length();
        for (var i = Math.Min(count, MostParticles - particles.Count); i > 0; i--)
        {
            var (start, heading) = PickStart();
            particles.Add(new Particle
            {
                Origin = placement.Translation,
                Offset = Vector3.TransformNormal(start, placement),
                Velocity = Vector3.TransformNormal(heading * Speed.Pick(random) + Velocity, placement),
                Lifetime = Math.Max(Lifetime.Pick(random), 1e-3f),
                Size = Size.Pick(random) * scale,
            });
        }
    }

    internal override void AddTo(DrawList list)
    {
        var placement = WorldSpace ? Matrix4x4.Identity : Transform.LocalToWorld;
        var scale = placement.X.Length();
        var (right, up) = LieFlat ? (Vector3.UnitX, Vector3.UnitZ) : (list.View.Right, list.View.Up);
        var decals = Additive ? list.Glows : list.Particles;
        foreach (var particle in particles)
        {
            var life = particle.Age / particle.Lifetime;
            var halfSize = particle.Size * SizeOverLife.At(life) * scale / 2;
            var (sin, cos) = (0f, 1f);
            var (halfWidth, halfLength) = (halfSize, halfSize);
            if (Look == ParticleLook.Spark)
            {
                var velocity = Vector3.TransformNormal(particle.Velocity, placement);
                var seen = new Vector2(Vector3.Dot(velocity, right), Vector3.Dot(velocity, up));
                (sin, cos) = MathF.SinCos(MathF.Atan2(-seen.X, seen.Y));
                (halfWidth, halfLength) = (halfSize / 2, halfSize * Math.Min(1 + 0.4f * seen.Length(), 4));
            }
            decals.Add(
                Vector3.Transform(particle.Origin + particle.Offset, placement),
                (right * cos + up * sin) * halfWidth, (up * cos - right * sin) * halfLength,
                Look, Decals.Paint(Colors.At(life), Additive));
        }
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Stop();
        particles.Clear();
    }

    // Late, so that particles start where the emitter has been moved to in this frame.
    protected override void OnLateFrame()
    {
        Move(Time.Delta);
        if (IsEmitting)
            RunCycle(Time.Delta);
    }

    private void Move(float seconds)
    {
        var orbit = Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(Orbit) * seconds);
        var keptSpeed = MathF.Exp(-Drag * seconds);
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.Age += seconds;
            particle.Velocity = Vector3.Transform(particle.Velocity - Vector3.UnitY * Gravity * seconds, orbit) * keptSpeed;
            particle.Offset = Vector3.Transform(particle.Offset, orbit) + particle.Velocity * seconds;
        }
        particles.RemoveAll(particle => particle.Age >= particle.Lifetime);
    }

    private void RunCycle(float seconds)
    {
        var before = cycleTime;
        cycleTime += seconds;
        owed += Rate * Math.Max(0, (Loop ? cycleTime : Math.Min(cycleTime, Duration)) - before);
        Emit((int)owed + (burstIsDue ? Burst : 0));
        owed %= 1;

        burstIsDue = cycleTime >= Duration;
        if (!burstIsDue)
            return;
        IsEmitting = Loop;
        cycleTime = Duration > 0 ? cycleTime % Duration : 0;
    }

    private (Vector3 Start, Vector3 Heading) PickStart()
    {
        var (sin, cos) = MathF.SinCos(random.NextSingle() * MathF.Tau);
        var outwards = new Vector3(cos, 0, sin);
        var lowest = Shape switch
        {
            EmitterShape.Hemisphere => 0,
            EmitterShape.Cone => MathF.Cos(float.DegreesToRadians(ConeAngle)),
            _ => -1,
        };
        var height = new FloatRange(lowest, 1).Pick(random);
        var heading = outwards * MathF.Sqrt(Math.Max(0, 1 - height * height)) + Vector3.UnitY * height;
        var onDisc = outwards * Radius * MathF.Sqrt(random.NextSingle());
        return Shape switch
        {
            EmitterShape.Sphere or EmitterShape.Hemisphere => (heading * Radius, heading),
            EmitterShape.Cone => (onDisc, heading),
            EmitterShape.Circle => (outwards * Radius, outwards),
            EmitterShape.Box => (new Vector3(Centred(), Centred(), Centred()) * BoxSize, heading),
            _ => (Vector3.Zero, heading),
        };

        static float Centred() => random.NextSingle() - 0.5f;
    }

    private struct Particle
    {
        public Vector3 Origin, Offset, Velocity;
        public float Age, Lifetime, Size;
    }
}
