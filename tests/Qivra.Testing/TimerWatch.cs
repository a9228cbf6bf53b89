namespace Qivra.Testing;

/// <summary>
/// A clock that tells when a timer on it is set again. The web client does so whenever a piece of an answer arrives, so
/// that a test can move the time on only once the client has the piece.
/// </summary>
public sealed class TimerWatch(TimeProvider clock) : TimeProvider
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly SemaphoreSlim settings = new(0);

    public override long TimestampFrequency => clock.TimestampFrequency;
    public override TimeZoneInfo LocalTimeZone => clock.LocalTimeZone;

    public override DateTimeOffset GetUtcNow() => clock.GetUtcNow();
    public override long GetTimestamp() => clock.GetTimestamp();

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
        new Watched(clock.CreateTimer(callback, state, dueTime, period), settings);

    /// <summary>Waits until a timer has been set again, and fails when none is.</summary>
    public void AwaitSetting() => Assert.True(settings.Wait(Patience), "No timer was set again.");

    private sealed class Watched(ITimer timer, SemaphoreSlim settings) : ITimer
    {
        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            bool changed = timer.Change(dueTime, period);
            settings.Release();
            return changed;
        }

        public void Dispose() => timer.Dispose();
        public ValueTask DisposeAsync() => timer.DisposeAsync();
    }
}
