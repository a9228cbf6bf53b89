namespace Qivra.Engine.Platform;

/// <summary>The generator that the game's rules draw from. Mere decoration uses a generator of its own.</summary>
public static class Rng
{
    private const int UnitSteps = 1 << 24;

    private static Random generator = new();

    /// <summary>From 0 to 1, both included.</summary>
    public static float Value => generator.Next(UnitSteps + 1) / (float)UnitSteps;

    public static void Seed(int seed) => generator = new(seed);

    /// <summary>Includes the minimum and leaves out the maximum; an empty range gives the minimum.</summary>
    public static int Range(int min, int max) => max <= min ? min : generator.Next(min, max);

    /// <summary>Includes both ends.</summary>
    public static float Range(float min, float max) => min + (max - min) * Value;
}
