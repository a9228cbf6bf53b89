/*
 * Builds configured particle emitters, a new one on each call, for effects and drifts to combine.
 * Most describe only their motion and pass through Painted, which adds look, blending and colours.
 * Ripple and Aura adjust a Flash and Spray adjusts a Rising, so a change to those bases reaches
 * them too. Weather sets its own colours, fading in as well as out, and its rate of a quarter of
 * the count matches a mean life of 4: 60 flakes are renewed at 15 a second.
 */
namespace Qivra.Content.Models;

/// <summary>The kinds of emitter that effects are put together from.</summary>
internal static class Particles
{
    private const float Moment = 0.5f;

    /// <summary>
    /// Emits a single particle that grows over its life. Only its lifetime sets how long it shows,
    /// as long as the emitter's Duration is not looped.
    /// </summary>
    public static ParticleSystem Flash(Color color, ParticleLook look, float size, float seconds) => Painted(color, look, new()
    {
        Duration = Moment,
        Burst = 1,
        Lifetime = seconds,
        Size = size,
        SizeOverLife = [0.4f, 0.9f, 1],
    });

    public static ParticleSystem Ripple(Color color, float size) => Flash(color, ParticleLook.Ring, size, 0.55f).Do(ring =>
    {
        ring.LieFlat = true;
        ring.Velocity = new(0, 0.2f, 0);
    });

    /// <summary>
    /// One glow each 0.05 with a life of 0.15 keeps about three overlapping, so the light has no
    /// gaps. With WorldSpace off they travel with the projectile instead of trailing behind it.
    /// </summary>
    public static ParticleSystem Aura(Color color) => Flash(color, ParticleLook.Dot, size: 1.2f, seconds: 0.15f).Do(glow =>
    {
        glow.Loop = true;
        glow.Duration = 0.05f;
        glow.WorldSpace = false;
    });

    public static ParticleSystem Shatter(Color color, ParticleLook look) => Painted(color, look, new()
    {
        Duration = Moment,
        Burst = 14,
        Shape = EmitterShape.Sphere,
        Radius = 0.15f,
        Speed = (4, 8),
        Drag = 5,
        Gravity = 4,
        Lifetime = (0.3f, 0.55f),
        Size = (0.25f, 0.45f),
        SizeOverLife = [1, 0.3f],
    });

    /// <summary>
    /// Emits about 40 × 0.7 = 28 particles, the last of which fade at 1.4. That is the whole
    /// lifetime of a one-time effect, so a longer Duration or Lifetime would be cut short.
    /// </summary>
    public static ParticleSystem Whirl(Color color, ParticleLook look) => Painted(color, look, new()
    {
        Duration = 0.7f,
        Rate = 40,
        Shape = EmitterShape.Circle,
        Radius = 0.85f,
        WorldSpace = false,
        Velocity = new(0, 2.6f, 0),
        Orbit = 360,
        Lifetime = 0.7f,
        Size = (0.25f, 0.45f),
        SizeOverLife = [0.4f, 1, 0.2f],
    });

    /// <summary>
    /// The burst of 8 gives the jet a sudden start, and the rate adds about 10 more over 0.25.
    /// </summary>
    public static ParticleSystem Geyser(Color color, ParticleLook look) => Painted(color, look, new()
    {
        Duration = 0.25f,
        Burst = 8,
        Rate = 40,
        Shape = EmitterShape.Cone,
        Radius = 0.7f,
        ConeAngle = 22,
        Speed = (4, 8.5f),
        Gravity = 8,
        Lifetime = (0.45f, 0.7f),
        Size = (0.3f, 0.6f),
        SizeOverLife = [0.6f, 1, 0.2f],
    });

    /// <summary>
    /// The negative gravity makes the smoke rise after drag has slowed its burst.
    /// </summary>
    public static ParticleSystem Puff() => Painted(Color.White, ParticleLook.Disc, new()
    {
        Duration = Moment,
        Burst = 14,
        Shape = EmitterShape.Hemisphere,
        Radius = 0.5f,
        Speed = (2, 4),
        Drag = 5,
        Gravity = -3,
        Lifetime = (0.4f, 0.7f),
        Size = (0.5f, 0.95f),
        SizeOverLife = [0.5f, 1, 0],
    });

    /// <summary>
    /// The size is spread from 0.7 to 1.2 times the given one, so 0.2 gives 0.14 to 0.24. A speed
    /// of 0 leaves the particles hovering.
    /// </summary>
    public static ParticleSystem Rising(
        Color color, ParticleLook look, float rate, float size, float speed = 0.8f, float radius = 0.45f) =>
        Painted(color, look, new()
        {
            Loop = true,
            Duration = 0.2f,
            Rate = rate,
            Shape = EmitterShape.Sphere,
            Radius = radius,
            Velocity = new(0, speed, 0),
            Lifetime = (0.5f, 0.9f),
            Size = (size * 0.7f, size * 1.2f),
            SizeOverLife = [0.4f, 1, 0.3f],
        });

    public static ParticleSystem Spray(Color color, ParticleLook look) =>
        Rising(color, look, rate: 36, size: 0.45f, speed: 1.4f, radius: 0.6f).Do(spray =>
        {
            // Rising loops, so this has to be undone for a single run, which at a rate of 36 over
            // 0.5 gives about 18 particles.
            spray.Loop = false;
            spray.Duration = Moment;
        });

    /// <summary>Fills the air over a whole scenery tile, and starts with it full.</summary>
    public static ParticleSystem Weather(Color color, int count, float size, Vector3 wind) => new()
    {
        Loop = true,
        Duration = 600,
        Burst = count,
        Rate = count / 4f,
        Shape = EmitterShape.Box,
        BoxSize = new(16, 4, 12),
        WorldSpace = false,
        Speed = 0.25f,
        Velocity = wind,
        Lifetime = (2, 6),
        Size = (size * 0.6f, size),
        Look = ParticleLook.Dot,
        Additive = false,
        Colors = [color.WithAlpha(0), color, color, color.WithAlpha(0)],
    };

    // Added light washes out on bright ground, so the particles have a body colour of their own.
    private static ParticleSystem Painted(Color color, ParticleLook look, ParticleSystem emitter)
    {
        // Overwrites whatever the caller set for these three properties and returns the same
        // emitter, so set them after Painted if they must differ.
        emitter.Look = look;
        emitter.Additive = false;
        // The plain colour stands twice so that it holds through the middle of the life, between
        // the light start and the transparent end.
        emitter.Colors = [color.Lighter(0.7f), color, color, color.WithAlpha(0)];
        return emitter;
    }
}
