using System.Runtime.InteropServices;

namespace Qivra.Desktop;

/// <summary>Runs the engine in a window, with sound, until the player or the system ends it.</summary>
public static class DesktopHost
{
    /// <param name="start">
    /// Loads the game. It has the engine to itself on another thread, while this one opens the window.
    /// </param>
    public static void Run(WindowSize size, Action start)
    {
        using var stop = new CancellationTokenSource();
        using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        Screen.Resize(size.Width, size.Height);
        var starting = Task.Run(start);
        try
        {
            using var window = GlWindow.Open(size);
            using var graphics = new GlDevice(window);
            using var sound = SoundDevice.Open();
            starting.GetAwaiter().GetResult();
            Play(window, graphics, stop.Token);
        }
        finally
        {
            // Where both the game and the window fail, the game's failure is the one to report.
            starting.GetAwaiter().GetResult();
            GameLoop.Reset();
        }

        void Stop(PosixSignalContext signal)
        {
            signal.Cancel = true;
            stop.Cancel();
        }
    }

    private static void Play(GlWindow window, GlDevice graphics, CancellationToken stop)
    {
        var input = new InputPump(window);
        var pacer = new FramePacer();
        Action draw = Draw;
        while (!stop.IsCancellationRequested)
        {
            var seconds = pacer.AwaitNextFrame(window.RefreshRate);
            if (!input.PostEvents())
                return;
            if (input.WasExposed)
                graphics.ForgetWindow();
            GameLoop.Step(seconds, draw);
        }

        void Draw()
        {
            if (window.IsMinimized)
                return;
            try
            {
                if (!graphics.DrawWindow())
                    return;
            }
            catch (Exception exception) when (exception is not CommandFailedException)
            {
                graphics.ForgetWindow();
                Log.Exception(exception, "drawing");
            }
            window.Present();
        }
    }
}
