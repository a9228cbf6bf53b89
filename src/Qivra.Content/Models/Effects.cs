/*
 * Registers the game's effects and projectiles in an asset catalogue, composed in code from
 * particle emitters and a few small meshes. AddTo is the entry point: its local functions Once,
 * Lasting and Projectile wrap closures into templates, so emitters and meshes are made by a
 * template's builder rather than while names are being registered. The emitters grow in layers:
 * Particles gives a one-shot emitter that sends out nothing, and the other helpers set a burst or
 * a rate on top of it. Spray and Circling start from Rising and override parts of it. The drifts
 * are separate, looked up by name with HasDrift and Drift.
 */
namespace Qivra.Content.Models;

/// <summary>The particles of blows, spells and lasting states, and what flies between fighters.</summary>
internal static class Effects
{
    /// <summary>
    /// Must stay above Elements: static fields are initialised in the order they are written, and
    /// Elements reads Holy at once.
    /// </summary>
    private static readonly Color Steel = Color.Hex(0xFFD76B), Life = Color.Hex(0x5CF09A), Venom = Color.Hex(0xA6E83C), Holy = Color.Hex(0xFFE68A);

    /// <summary>
    /// Each entry becomes four assets in AddTo, named with hit_, cast_, burst_ and bolt_ before the
    /// key. The lasting "burn" also looks up "fire" here, so that key has to remain.
    /// </summary>
    private static readonly Dictionary<string, (Color Color, ParticleLook Look)> Elements = new()
    {
        ["fire"] = (Color.Hex(0xFF6A2B), ParticleLook.Dot),
        ["water"] = (Color.Hex(0x4FB8FF), ParticleLook.Shard),
        ["nature"] = (Color.Hex(0x6BD944), ParticleLook.Shard),
        ["light"] = (Holy, ParticleLook.Star),
        ["shadow"] = (Color.Hex(0x9A4FF0), ParticleLook.Dot),
    };

    /// <summary>
    /// Holds functions instead of emitters, so that each object made by Drift gets a ParticleSystem
    /// of its own. A negative speed, as in "frost", makes the particles sink.
    /// </summary>
    private static readonly Dictionary<string, Func<ParticleSystem>> Drifts = new()
    {
        ["embers"] = () => Rising(Color.Hex(0xFF8A2B), ParticleLook.Dot, rate: 7, size: 0.12f),
        ["frost"] = () => Rising(Color.Hex(0xCFF2FF), ParticleLook.Star, rate: 4, size: 0.14f, speed: -0.35f, radius: 0.7f),
        ["motes"] = () => Rising(Holy, ParticleLook.Star, rate: 4, size: 0.15f, speed: 0.45f, radius: 0.7f),
        ["gloom"] = () => Rising(Color.Hex(0x6B2F9E), ParticleLook.Dot, rate: 6, size: 0.26f, speed: 0.5f, radius: 0.6f),
        ["campfire"] = () => Rising(Color.Hex(0xFF7A1E), ParticleLook.Dot, rate: 26, size: 0.5f, speed: 1.3f, radius: 0.22f),
    };

    public static bool HasDrift(string name) => Drifts.ContainsKey(name);

    /// <summary>
    /// Throws KeyNotFoundException for an unlisted name, so ask HasDrift first when the name comes
    /// from data.
    /// </summary>
    public static SceneObject Drift(string name) => new(name, Drifts[name]());

    public static void AddTo(AssetCatalogue assets)
    {
        Once("hit", () => Impact(Steel, ParticleLook.Spark));
        foreach (var (element, (color, look)) in Elements)
        {
            Once($"hit_{element}", () => Impact(color, look));
            // The smaller ring starts 0.2 after the larger one and lives 0.7, so it is gone at
            // 0.9, well within the lifetime that Once sets.
            Once($"cast_{element}", () => [Ripple(color, 3), Ripple(color, 2, delay: 0.2f), Whirl(color, look)]);
            // The second jet uses the Spark look, for which Geyser picks much smaller particles,
            // so it reads as glints within the first.
            Once($"burst_{element}", () => [Ripple(color, 4), Geyser(color, look), Geyser(color.Lighter(0.5f), ParticleLook.Spark)]);
            // Speed 0 takes the climb out of Rising, and the radius of 0.15 keeps the 60 particles
            // a second close to the bolt.
            Projectile($"bolt_{element}", color, () => Bolt(color), () => Rising(color, look, rate: 60, size: 0.3f, speed: 0, radius: 0.15f));
        }
        Once("heal", () => [Spray(Life, ParticleLook.Star), Halo(Life)]);
        Once("puff", () => [Puff()]);
        Once("cleanse", () => [Spray(Color.Hex(0x9FE8FF), ParticleLook.Ring), Halo(Color.White)]);
        Once("revive", () => [Ripple(Holy, 4), Whirl(Holy, ParticleLook.Star), Geyser(Color.White, ParticleLook.Spark)]);

        Lasting("poison", () => Rising(Venom, ParticleLook.Ring, rate: 7, size: 0.24f));
        Lasting("burn", () => Rising(Elements["fire"].Color, ParticleLook.Dot, rate: 14, size: 0.34f, speed: 1.2f));
        Lasting("buff", () => Rising(Palette.Gold, ParticleLook.Spark, rate: 9, size: 0.14f, speed: 1.8f, radius: 0.6f));
        Lasting("debuff", () => Rising(Palette.Violet, ParticleLook.Shard, rate: 7, size: 0.2f, speed: 0.6f, radius: 0.6f));
        Lasting("shield", () => Circling(Palette.Blue, ParticleLook.Shard, radius: 0.7f));
        Lasting("stun", () => Circling(Holy, ParticleLook.Star, radius: 0.5f), height: 0.85f);

        Projectile("arrow", Color.White, () => Missile(0.9f, Color.Hex(0xC98A4B)));
        Projectile("dart", Venom, () => Missile(0.5f, Color.Hex(0x433566)));
        Projectile("boulder", Color.Hex(0xD9CDB8), () => new MeshBuilder().Add(Shapes.Sphere(0.34f, 7).Roughen(0.05f).Flat(), Color.Hex(0x9A9488)));

        // The 1.4 covers the slowest layer in use: Spray emits for 0.5 and its particles live up
        // to 0.9. A longer layer needs a larger value here. Do serves only to fit the assignment
        // into the expression.
        void Once(string name, Func<ParticleSystem[]> layers) => assets.Add(AssetKind.Effect, name,
            Template.Of<GameEffect>(effect => new SceneObject("", layers()).Do(_ => effect.lifeTime = 1.4f), name));

        // The layer has to loop by itself, as those from Rising and Circling do, because isLoop is
        // set on the GameEffect and not on the emitter.
        void Lasting(string name, Func<ParticleSystem> layer, float height = 0) => assets.Add(AssetKind.Effect, name,
            Template.Of<GameEffect>(effect =>
            {
                (effect.isLoop, effect.lifeTime) = (true, 1);
                // The height sits on a child, so whoever positions the root does not wipe it out.
                // For "stun" the stars circle 0.85 above the root.
                return new SceneObject().AddChildren(new SceneObject(name, layer()).Placed(new(0, height, 0)));
            }, name));

        // A wake decides more than the extra emitter: with one the ribbon is 0.34 wide, without
        // one 0.12.
        void Projectile(string name, Color trail, Func<MeshBuilder> shape, Func<ParticleSystem>? wake = null)
        {
            // Shared by the copies of this projectile: the first one built makes the mesh and
            // later ones reuse it. The ribbon and the wake are made anew for each copy.
            var mesh = new Lazy<Mesh>(() => shape().Build());
            assets.Add(AssetKind.Projectile, name, new Template(name, () =>
            {
                var ribbon = new Trail { Width = wake is null ? 0.12f : 0.34f, Colors = [trail.WithAlpha(0.8f), trail.WithAlpha(0)], Additive = false };
                var body = new SceneObject(name, new MeshRenderer(mesh.Value), ribbon);
                return wake is null ? body : body.With(wake());
            }));
        }
    }

    /// <summary>
    /// The blend runs along Z: at -0.3 it is 0 and leaves the element's colour, at 0 it is an even
    /// mix, and at 0.3 it is 1, pure white. The divisor 0.6 is the ellipsoid's Z size, so change
    /// both together.
    /// </summary>
    private static MeshBuilder Bolt(Color color) =>
        new MeshBuilder().Add(Shapes.Ellipsoid(new(0.4f, 0.4f, 0.6f), 8), point => Color.Lerp(color, Color.White, point.Z / 0.6f + 0.5f), glow: 1);

    /// <summary>
    /// The quarter turns about X lay the pieces along Z, with the pale head at +Z and the red cone
    /// at -Z. For the arrow's length of 0.9 they sit at 0.45 and -0.45.
    /// </summary>
    private static MeshBuilder Missile(float length, Color shaft) => new MeshBuilder()
        .Add(Shapes.Cylinder(0.03f, length, 5), shaft, rotation: new(90, 0, 0))
        .Add(Shapes.Cone(0.08f, 0.22f, 4), Color.Hex(0xDFE8F7), position: new(0, 0, length / 2), rotation: new(90, 0, 0), glow: 0.5f)
        .Add(Shapes.Cone(0.09f, 0.26f, 3), Palette.Red, position: new(0, 0, -length / 2), rotation: new(90, 0, 0));

    // Added light washes out on bright ground, so the particles have a body colour of their own.
    private static ParticleSystem Particles(Color color, ParticleLook look) => new()
    {
        Look = look,
        Additive = false,
        Colors = [color.Lighter(0.65f), color, color.WithAlpha(0)],
        Rate = 0,
        Speed = 0,
        Loop = false,
        Duration = 0.5f,
    };

    /// <summary>
    /// The three layers end one after another: the star at 0.2, the ring at 0.28 and the flying
    /// bits between 0.3 and 0.55. Each needs its Burst, since the base emitter has a rate of 0.
    /// </summary>
    private static ParticleSystem[] Impact(Color color, ParticleLook look) =>
    [
        Particles(color, ParticleLook.Star).Do(flash => (flash.Burst, flash.Lifetime, flash.Size, flash.SizeOverLife) = (1, 0.2f, 2f, [0.5f, 1, 0.6f])),
        Particles(color, ParticleLook.Ring).Do(ring => (ring.Burst, ring.Lifetime, ring.Size, ring.SizeOverLife) = (1, 0.28f, 2f, [0.2f, 0.8f, 1])),
        Particles(color, look).Do(bits =>
        {
            (bits.Burst, bits.Shape, bits.Radius, bits.Drag, bits.Gravity) = (14, EmitterShape.Sphere, 0.15f, 5, 4);
            (bits.Lifetime, bits.Speed, bits.Size, bits.SizeOverLife) = ((0.3f, 0.55f), (5, 9), (0.2f, 0.38f), [1, 0.3f]);
        }),
    ];

    /// <summary>
    /// Gravity is negative here so that the smoke lifts, while drag slows its first push.
    /// </summary>
    private static ParticleSystem Puff() => Particles(Color.White, ParticleLook.Disc).Do(smoke =>
    {
        (smoke.Burst, smoke.Shape, smoke.Radius, smoke.Drag, smoke.Gravity) = (14, EmitterShape.Hemisphere, 0.5f, 5, -3);
        (smoke.Lifetime, smoke.Speed, smoke.Size, smoke.SizeOverLife) = ((0.4f, 0.7f), (2, 4), (0.5f, 0.95f), [0.5f, 1, 0]);
    });

    /// <summary>
    /// The slight upward velocity raises the flat ring by 0.2 × 0.7 = 0.14 over its life.
    /// </summary>
    private static ParticleSystem Ripple(Color color, float size, float delay = 0) => Particles(color, ParticleLook.Ring).Do(ring =>
    {
        (ring.Burst, ring.Delay, ring.LieFlat, ring.Velocity) = (1, delay, true, new(0, 0.2f, 0));
        (ring.Lifetime, ring.Size, ring.SizeOverLife) = (0.7f, size, [0.2f, 0.85f, 1]);
    });

    private static ParticleSystem Halo(Color color) => Particles(color.WithAlpha(0.5f), ParticleLook.Dot).Do(glow => (glow.Burst, glow.Lifetime, glow.Size, glow.SizeOverLife) = (1, 0.6f, 2.6f, [0.4f, 1, 1]));

    /// <summary>
    /// A rate of 55 over 0.6 gives about 33 particles, and each climbs 2.6 × 0.7 = 1.82 while it
    /// orbits. With WorldSpace off, the column stays with the effect when its host moves.
    /// </summary>
    private static ParticleSystem Whirl(Color color, ParticleLook look) => Particles(color, look).Do(whirl =>
    {
        (whirl.Rate, whirl.Duration, whirl.Shape, whirl.Radius, whirl.Orbit, whirl.Velocity) = (55, 0.6f, EmitterShape.Circle, 0.85f, 360, new(0, 2.6f, 0));
        (whirl.Lifetime, whirl.Size, whirl.SizeOverLife, whirl.WorldSpace) = (0.7f, (0.2f, 0.38f), [0.4f, 1, 0.2f], false);
    });

    private static ParticleSystem Geyser(Color color, ParticleLook look) => Particles(color, look).Do(jet =>
    {
        (jet.Rate, jet.Duration, jet.Burst, jet.Shape, jet.Radius, jet.ConeAngle, jet.Gravity) = (50, 0.25f, 8, EmitterShape.Cone, 0.5f, 14, 8);
        (jet.Lifetime, jet.Speed, jet.SizeOverLife) = ((0.45f, 0.7f), (4, 8.5f), [0.6f, 1, 0.2f]);
        jet.Size = look == ParticleLook.Spark ? (0.15f, 0.25f) : (0.45f, 0.9f);
    });

    /// <summary>
    /// Rising loops with a duration of 0.2, so both values must be replaced: at a rate of 32, a
    /// single run of 0.5 yields about 16 particles.
    /// </summary>
    private static ParticleSystem Spray(Color color, ParticleLook look) =>
        Rising(color, look, rate: 32, size: 0.34f, speed: 1.5f, radius: 0.65f).Do(spray => (spray.Loop, spray.Duration) = (false, 0.5f));

    /// <summary>
    /// Size is a middle value that is spread from 0.7 to 1.2 times itself, so 0.5 gives 0.35 to
    /// 0.6. Particles live 0.7 on average, so a rate of 26 keeps about 18 in the air.
    /// </summary>
    private static ParticleSystem Rising(Color color, ParticleLook look, float rate, float size, float speed = 0.8f, float radius = 0.45f) =>
        Particles(color, look).Do(drift =>
        {
            (drift.Loop, drift.Duration, drift.Rate, drift.Shape, drift.Radius, drift.Velocity) = (true, 0.2f, rate, EmitterShape.Sphere, radius, new(0, speed, 0));
            (drift.Lifetime, drift.Size, drift.SizeOverLife) = ((0.5f, 0.9f), (size * 0.7f, size * 1.2f), [0.4f, 1, 0.3f]);
        });

    /// <summary>
    /// The overrides come after Rising, which would otherwise leave the shape a sphere. Speed 0
    /// keeps the circle level.
    /// </summary>
    private static ParticleSystem Circling(Color color, ParticleLook look, float radius) =>
        Rising(color, look, rate: 6, size: 0.3f, speed: 0, radius).Do(ring => (ring.Shape, ring.Orbit, ring.WorldSpace) = (EmitterShape.Circle, 240, false));
}
