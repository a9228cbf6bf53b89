using System.Diagnostics;

namespace Qivra.Desktop.Windowing;

/// <summary>Keeps the frame rate near the display's where the driver does not wait for it, or while nothing is drawn.</summary>
internal sealed class FramePacer
{
    private long lastFrame = Stopwatch.GetTimestamp();

    /// <returns>The seconds since the frame before.</returns>
    public float AwaitNextFrame(float refreshRate)
    {
        // Slightly early, so that a driver that does wait for the display sets the pace.
        var early = TimeSpan.FromSeconds(0.97 / refreshRate) - Stopwatch.GetElapsedTime(lastFrame);
        if (early > TimeSpan.Zero)
            SDL.SDL3.SDL_DelayNS((ulong)early.TotalNanoseconds);

        var before = lastFrame;
        lastFrame = Stopwatch.GetTimestamp();
        return (float)Stopwatch.GetElapsedTime(before, lastFrame).TotalSeconds;
    }
}
