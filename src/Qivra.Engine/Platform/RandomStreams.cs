namespace Qivra.Engine.Platform;

/// <summary>
/// A generator for each kind of thing drawn, apart from <see cref="Rng"/>, which the battle reseeds as it goes: the
/// draws of one kind never shift those of another.
/// </summary>
public static class RandomStreams
{
    private static readonly Dictionary<Type, Random> Generators = [];
    private static int? seed;

    /// <summary>Makes every later draw repeatable. The game never calls it.</summary>
    public static void Seed(int value)
    {
        seed = value;
        Generators.Clear();
    }

    public static Random Of<T>()
    {
        if (!Generators.TryGetValue(typeof(T), out var generator))
            Generators[typeof(T)] = generator = seed is { } value ? new Random(value) : new Random();
        return generator;
    }
}
