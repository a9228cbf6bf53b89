namespace Qivra.Engine.Scenes;

/// <summary>The order of a frame. A host, with or without a window, calls <see cref="Step"/> again and again.</summary>
public static class GameLoop
{
    // After a stall the game slows down instead of leaping ahead.
    private const float LongestFrame = 0.1f;

    private static double unsimulatedTime;

    /// <summary>Raised by <see cref="Reset"/>, so that process-wide state can forget itself.</summary>
    public static event Action? Resetting;

    /// <summary>Work on other threads that routines are waiting for.</summary>
    public static IEnumerable<Task> AwaitedTasks => Scheduler.AwaitedTasks;

    public static void Step(float seconds, Action? draw = null)
    {
        SceneManager.AdvanceLoading();
        Time.Advance(Math.Min(seconds, LongestFrame));
        DeviceInput.BeginFrame();
        WidgetInput.Dispatch();
        Scheduler.Run(FrameHooks.FirstFrame);
        for (unsimulatedTime += Time.Delta; unsimulatedTime >= Time.FixedDelta; unsimulatedTime -= Time.FixedDelta)
        {
            Scheduler.Run(FrameHooks.FixedStep);
            PhysicsWorld.Step();
        }
        Scheduler.Run(FrameHooks.EachFrame);
        Scheduler.ResumeRoutines(atEndOfFrame: false);
        Scheduler.Run(FrameHooks.LateFrame);
        draw?.Invoke();
        Scheduler.ResumeRoutines(atEndOfFrame: true);
        Scheduler.FinishDestructions();
    }

    /// <summary>Ends the game: destroys every object, saves the preferences and returns the engine to its first state.</summary>
    public static void Reset()
    {
        World.Root.DestroyChildren();
        Scheduler.FinishDestructions();
        Scheduler.Reset();
        SceneManager.Reset();
        Time.Reset();
        unsimulatedTime = 0;
        Resetting?.Invoke();
    }
}
