namespace Qivra.Engine.Platform;

/// <summary>The wall clock, which a test replaces with one it drives by hand.</summary>
public static class Clock
{
    public static TimeProvider Provider { get; set; } = TimeProvider.System;
    public static DateTimeOffset UtcNow => Provider.GetUtcNow();
    public static DateTime LocalNow => Provider.GetLocalNow().DateTime;
}
