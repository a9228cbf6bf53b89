using System.Runtime.InteropServices;

namespace Qivra.Desktop;

/// <summary>Runs the engine in a window, with sound, until the player or the system ends it.</summary>
public static class DesktopHost
{
    public static void Run(WindowSize size)
    {
        var running = true;
        using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var window = GlWindow.Open(size);
        using var graphics = new GlDevice(window);
        using var sound = SoundDevice.Open();
        var input = new InputPump(window);
        var pacer = new FramePacer();
        Action draw = Draw;

        try
        {
            while (Volatile.Read(ref running))
            {
                var seconds = pacer.AwaitNextFrame(window.RefreshRate);
                if (!input.PostEvents())
                    break;
                GameLoop.Step(seconds, draw);
            }
        }
        finally
        {
            GameLoop.Reset();
        }

        void Draw()
        {
            if (window.IsMinimized)
                return;
            graphics.DrawWindow();
            window.Present();
        }

        void Stop(PosixSignalContext signal)
        {
            signal.Cancel = true;
            Volatile.Write(ref running, false);
        }
    }
}
