/*
 * Maps the names that a part can give in its emit field to functions that build a looping emitter,
 * using Rising for small local sources and Weather for whole tiles. ModelRules asks Has while
 * loading and reports unknown names, which is why Build indexes without a check of its own.
 */
using static Qivra.Content.Models.Particles;

namespace Qivra.Content.Models;

/// <summary>The endless emitters that a part of a model or a scenery can name with <c>emit</c>.</summary>
internal static class Drifts
{
    private static readonly Color Ember = Color.Hex(0xFF8A2B), Glimmer = Color.Hex(0xFFE68A);

    /// <summary>
    /// A new entry is accepted by ModelRules as soon as it stands here. The functions give each
    /// call its own emitter.
    /// </summary>
    private static readonly Dictionary<string, Func<ParticleSystem>> ByName = new()
    {
        ["embers"] = () => Rising(Ember, ParticleLook.Dot, rate: 7, size: 0.14f),
        ["frost"] = () => Rising(Color.Hex(0xCFF2FF), ParticleLook.Star, rate: 4, size: 0.16f, speed: -0.35f, radius: 0.7f),
        ["motes"] = () => Rising(Glimmer, ParticleLook.Star, rate: 4, size: 0.17f, speed: 0.45f, radius: 0.7f),
        ["gloom"] = () => Rising(Color.Hex(0x6B2F9E), ParticleLook.Dot, rate: 6, size: 0.26f, speed: 0.5f, radius: 0.6f),
        ["campfire"] = () => Rising(Ember, ParticleLook.Dot, rate: 26, size: 0.5f, speed: 1.3f, radius: 0.22f),
        ["petals"] = () => Weather(Color.Hex(0xFFC2DA), count: 14, size: 0.17f, wind: new(-0.6f, -0.35f, 0)),
        ["snowfall"] = () => Weather(Color.White, count: 60, size: 0.18f, wind: new(-0.4f, -0.8f, 0)),
        ["fireflies"] = () => Weather(Color.Hex(0xC9FFD9), count: 18, size: 0.18f, wind: new(0, 0.1f, 0)),
        ["cinders"] = () => Weather(Ember, count: 30, size: 0.15f, wind: new(-0.3f, 0.7f, 0)),
    };

    public static bool Has(string name) => ByName.ContainsKey(name);

    /// <summary>
    /// Throws KeyNotFoundException for a name that Has denies.
    /// </summary>
    public static SceneObject Build(string name) => new(name, ByName[name]());
}
