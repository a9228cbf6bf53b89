using System.Runtime.CompilerServices;
using Microsoft.Extensions.Time.Testing;

namespace Qivra.Testing;

/// <summary>The windowless engine on a temporary data folder, stepped by hand. A logged exception fails the test.</summary>
public partial class TestHost : IDisposable
{
    /// <summary>Noon on a Wednesday.</summary>
    public static readonly DateTimeOffset StartTime = new(2026, 3, 4, 12, 0, 0, TimeSpan.Zero);

    private static readonly TimeSpan LongestBackgroundWork = TimeSpan.FromSeconds(60);

    private readonly List<LogEntry> log = [];
    private readonly int seed;
    private int checkedEntries;

    public TestHost(int seed = 1)
    {
        this.seed = seed;
        GameLoop.Reset();
        Log.Written += log.Add;
        Clock.Provider = WallClock;
        Screen.Resize(1280, 720);
        StartEngine();
    }

    public string DataFolder { get; } = Directory.CreateTempSubdirectory("qivra-").FullName;

    /// <summary>Moves with the frames.</summary>
    public FakeTimeProvider WallClock { get; } = new(StartTime);

    public float FramesPerSecond { get; set; } = 60;

    /// <summary>Whether game time stands still while a routine awaits another thread, so that requests replay exactly.</summary>
    public bool AwaitsBackgroundWork { get; set; } = true;

    /// <summary>Draws each frame, when something has to be seen.</summary>
    public Action? Draw { get; set; }

    public IReadOnlyList<LogEntry> Logged => log;
    public IEnumerable<string> LoggedErrors => log.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            if (AwaitsBackgroundWork)
                AwaitBackgroundWork();
            WallClock.Advance(TimeSpan.FromSeconds(1 / FramesPerSecond));
            GameLoop.Step(1 / FramesPerSecond, Draw);
            FailOnLoggedException();
        }
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds * FramesPerSecond));

    /// <summary>Steps until the condition holds, and fails when that takes more than the given seconds of frames.</summary>
    public void WaitUntil(
        Func<bool> condition, float seconds = 20, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (float frames = seconds * FramesPerSecond; !condition(); frames--)
        {
            if (frames <= 0)
                Assert.Fail($"Waited {seconds} s in vain for {what}\nThe log ends with:\n{string.Join('\n', log.TakeLast(10))}");
            Step();
        }
    }

    /// <summary>Holds the frames until the first of the things that routines await on other threads has ended.</summary>
    public void AwaitAnyBackgroundWork() => AwaitAny([.. GameLoop.AwaitedTasks]);

    /// <summary>Runs an action that is meant to log exceptions, and returns those instead of failing.</summary>
    public List<Exception> CatchLogged(Action action)
    {
        int first = log.Count;
        checkedEntries = int.MaxValue;
        action();
        checkedEntries = log.Count;
        return [.. log.Skip(first).Select(entry => entry.Exception).OfType<Exception>()];
    }

    /// <summary>As if the program were closed and started again: only the data folder and the wall clock remain.</summary>
    public void RestartEngine()
    {
        GameLoop.Reset();
        StartEngine();
    }

    public virtual void Dispose()
    {
        GC.SuppressFinalize(this);
        GameLoop.Reset();
        Log.Written -= log.Add;
        Clock.Provider = TimeProvider.System;
        Directory.Delete(DataFolder, recursive: true);
        FailOnLoggedException();
    }

    private void StartEngine()
    {
        Rng.Seed(seed);
        RandomStreams.Seed(seed);
        Device.UseDataFolder(DataFolder);
    }

    private static void AwaitBackgroundWork()
    {
        foreach (var task in GameLoop.AwaitedTasks)
            AwaitAny(task);
    }

    private static void AwaitAny(params Task[] tasks) =>
        Assert.True(Task.WaitAny(tasks, LongestBackgroundWork) >= 0, "Work on another thread never ended.");

    private void FailOnLoggedException()
    {
        while (checkedEntries < log.Count)
        {
            if (log[checkedEntries++] is { Exception: not null } entry)
                Assert.Fail(entry.ToString());
        }
    }
}
