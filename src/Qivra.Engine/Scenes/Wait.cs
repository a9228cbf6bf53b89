namespace Qivra.Engine.Scenes;

/// <summary>What a routine yields to pause. A timed wait counts from its making, so make a new one each time.</summary>
public sealed class Wait
{
    private readonly Func<bool> isOver;

    private Wait(Func<bool> isOver) => this.isOver = isOver;

    /// <summary>Resumes after this frame has been drawn.</summary>
    public static Wait EndOfFrame { get; } = new(() => true);

    internal Task? Task { get; private init; }
    internal bool IsOver => isOver();

    /// <summary>Game time: it follows <see cref="Time.Scale"/>.</summary>
    public static Wait Seconds(float seconds)
    {
        double end = Time.Elapsed + seconds;
        return new(() => Time.Elapsed >= end);
    }

    public static Wait UnscaledSeconds(float seconds)
    {
        double end = Time.UnscaledElapsed + seconds;
        return new(() => Time.UnscaledElapsed >= end);
    }

    /// <summary>Resumes on the main thread once work on another thread has ended, however it ended.</summary>
    public static Wait For(Task task) => new(() => task.IsCompleted) { Task = task };
}
