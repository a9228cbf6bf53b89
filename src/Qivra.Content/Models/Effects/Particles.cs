namespace Qivra.Content.Models;

/// <summary>The kinds of emitter that effects are put together from.</summary>
internal static class Particles
{
    public static ParticleSystem Flash(Color color, ParticleLook look, float size, float seconds) => Of(color, look).Do(flash =>
        (flash.Burst, flash.Lifetime, flash.Size, flash.SizeOverLife) = (1, seconds, size, [0.4f, 0.9f, 1]));

    public static ParticleSystem Shatter(Color color, ParticleLook look) => Of(color, look).Do(bits =>
    {
        (bits.Burst, bits.Shape, bits.Radius, bits.Drag, bits.Gravity) = (14, EmitterShape.Sphere, 0.15f, 5, 4);
        (bits.Lifetime, bits.Speed, bits.Size, bits.SizeOverLife) = ((0.3f, 0.55f), (4, 8), (0.25f, 0.45f), [1, 0.3f]);
    });

    public static ParticleSystem Ripple(Color color, float size) =>
        Flash(color, ParticleLook.Ring, size, 0.55f).Do(ring => (ring.LieFlat, ring.Velocity) = (true, new(0, 0.2f, 0)));

    public static ParticleSystem Whirl(Color color, ParticleLook look) => Of(color, look).Do(whirl =>
    {
        (whirl.Rate, whirl.Duration, whirl.Shape, whirl.Radius) = (40, 0.7f, EmitterShape.Circle, 0.85f);
        (whirl.Orbit, whirl.Velocity, whirl.WorldSpace) = (360, new(0, 2.6f, 0), false);
        (whirl.Lifetime, whirl.Size, whirl.SizeOverLife) = (0.7f, (0.25f, 0.45f), [0.4f, 1, 0.2f]);
    });

    public static ParticleSystem Geyser(Color color, ParticleLook look) => Of(color, look).Do(jet =>
    {
        (jet.Rate, jet.Duration, jet.Burst, jet.Gravity) = (40, 0.25f, 8, 8);
        (jet.Shape, jet.Radius, jet.ConeAngle) = (EmitterShape.Cone, 0.7f, 22);
        (jet.Lifetime, jet.Speed, jet.Size, jet.SizeOverLife) = ((0.45f, 0.7f), (4, 8.5f), (0.3f, 0.6f), [0.6f, 1, 0.2f]);
    });

    public static ParticleSystem Aura(Color color) => Flash(color, ParticleLook.Dot, size: 1.2f, seconds: 0.15f).Do(glow =>
        (glow.Loop, glow.Duration, glow.WorldSpace) = (true, 0.05f, false));

    public static ParticleSystem Puff() => Of(Color.White, ParticleLook.Disc).Do(smoke =>
    {
        (smoke.Burst, smoke.Shape, smoke.Radius, smoke.Drag, smoke.Gravity) = (14, EmitterShape.Hemisphere, 0.5f, 5, -3);
        (smoke.Lifetime, smoke.Speed, smoke.Size, smoke.SizeOverLife) = ((0.4f, 0.7f), (2, 4), (0.5f, 0.95f), [0.5f, 1, 0]);
    });

    public static ParticleSystem Spray(Color color, ParticleLook look) =>
        Rising(color, look, rate: 36, size: 0.45f, speed: 1.4f, radius: 0.6f)
            .Do(spray => (spray.Loop, spray.Duration) = (false, 0.5f));

    public static ParticleSystem Rising(
        Color color, ParticleLook look, float rate, float size, float speed = 0.8f, float radius = 0.45f) => Of(color, look).Do(drift =>
    {
        (drift.Loop, drift.Duration, drift.Rate) = (true, 0.2f, rate);
        (drift.Shape, drift.Radius, drift.Velocity) = (EmitterShape.Sphere, radius, new(0, speed, 0));
        (drift.Lifetime, drift.Size, drift.SizeOverLife) = ((0.5f, 0.9f), (size * 0.7f, size * 1.2f), [0.4f, 1, 0.3f]);
    });

    /// <summary>Fills the air over a whole scenery tile, and starts with it full.</summary>
    public static ParticleSystem Weather(Color color, int count, float size, Vector3 wind) => Of(color, ParticleLook.Dot).Do(air =>
    {
        (air.Loop, air.Duration, air.Burst, air.Rate) = (true, 600, count, count / 4f);
        (air.Shape, air.BoxSize, air.WorldSpace) = (EmitterShape.Box, new(16, 4, 12), false);
        (air.Speed, air.Velocity, air.Lifetime, air.Size) = (0.25f, wind, (2, 6), (size * 0.6f, size));
        air.Colors = [color.WithAlpha(0), color, color, color.WithAlpha(0)];
    });

    // Added light washes out on bright ground, so the particles have a body colour of their own.
    private static ParticleSystem Of(Color color, ParticleLook look) => new()
    {
        Look = look,
        Additive = false,
        Colors = [color.Lighter(0.7f), color, color, color.WithAlpha(0)],
        Duration = 0.5f,
    };
}
