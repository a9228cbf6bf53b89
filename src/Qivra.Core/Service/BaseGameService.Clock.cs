namespace Qivra.Core.Service;

public abstract partial class BaseGameService
{
    private const float SecondsBetweenTimeRequests = 30;

    private float updateTimeCounter;
    private long? lastFrameAt;
    private long? requestServiceTime;

    /// <summary>The device's time in whole seconds since 1970-01-01 UTC.</summary>
    public static long Timestamp => Clock.UtcNow.ToUnixTimeSeconds();

    /// <summary>The round trip of the last answered time request, in seconds.</summary>
    public long RTT { get; private set; }

    /// <summary>The service's clock minus the device's, in seconds, as last measured.</summary>
    public long ServiceTimeOffset { get; private set; }

    /// <summary>The best guess at the service's time.</summary>
    public long ServiceTimestamp => Timestamp + ServiceTimeOffset;

    public abstract void DoGetServiceTime(Action<ServiceTimeResult> onFinish);

    /// <summary>Measures the offset, unless a request is still out.</summary>
    public void GetServiceTime()
    {
        if (requestServiceTime.HasValue)
            return;
        long sentAt = Timestamp;
        requestServiceTime = sentAt;
        DoGetServiceTime(result =>
        {
            requestServiceTime = null;
            if (!result.Success)
                return;
            long now = Timestamp;
            RTT = now - sentAt;
            // Taking off the whole round trip errs on the early side: no countdown ends before the service agrees.
            ServiceTimeOffset = result.serviceTime - now - RTT;
        });
    }

    protected override void OnEachFrame()
    {
        // Wall-clock seconds: the engine caps a frame's time, so below ten frames a second its time runs slow.
        long now = Clock.Provider.GetTimestamp();
        if (lastFrameAt is { } last)
            updateTimeCounter -= (float)Clock.Provider.GetElapsedTime(last, now).TotalSeconds;
        lastFrameAt = now;
        if (updateTimeCounter > 0)
            return;
        updateTimeCounter = SecondsBetweenTimeRequests;
        GetServiceTime();
    }
}
