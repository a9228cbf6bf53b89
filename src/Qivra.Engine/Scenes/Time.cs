namespace Qivra.Engine.Scenes;

/// <summary>Game time, in seconds. The wall clock is <see cref="Clock"/>.</summary>
public static class Time
{
    public const float FixedDelta = 1f / 120;

    /// <summary>How fast game time runs; a change takes effect with the next frame.</summary>
    public static float Scale { get; set; } = 1;

    public static float Delta { get; private set; }
    public static float UnscaledDelta { get; private set; }
    public static double Elapsed { get; private set; }
    public static double UnscaledElapsed { get; private set; }
    public static int Frame { get; private set; }

    internal static void Advance(float seconds)
    {
        Frame++;
        UnscaledDelta = seconds;
        Delta = seconds * Scale;
        UnscaledElapsed += UnscaledDelta;
        Elapsed += Delta;
    }

    internal static void Reset()
    {
        Scale = 1;
        Delta = UnscaledDelta = 0;
        Elapsed = UnscaledElapsed = 0;
        Frame = 0;
    }
}
