using Qivra.Desktop.Rendering;
using Qivra.Desktop.Windowing;

namespace Qivra.Testing;

/// <summary>Lends the game's real renderer to a test that steps the engine by hand. It needs no display.</summary>
internal static class Screenshots
{
    private static GlWindow? window;
    private static GlDevice? device;

    /// <summary>Writes the screen as it is now into <c>artifacts/screens</c>, and returns the file's path.</summary>
    public static string Save(string fileName)
    {
        var path = Repository.Screenshot(fileName);
        using (Attach())
            ScreenCapture.Save(path);
        return path;
    }

    /// <summary>The same, as a window of another size would show it.</summary>
    public static string Save(string fileName, int width, int height)
    {
        var (oldWidth, oldHeight) = (Screen.Width, Screen.Height);
        Resize(width, height);
        var path = Save(fileName);
        Resize(oldWidth, oldHeight);
        return path;
    }

    /// <summary>Lets cameras and the screen be captured on this thread, until the result is disposed.</summary>
    public static IDisposable Attach() => new Attachment();

    // The short frame lets whatever follows a point of the world find its new place.
    private static void Resize(int width, int height)
    {
        Screen.Resize(width, height);
        GameLoop.Step(0.0001f);
    }

    private sealed class Attachment : IDisposable
    {
        private readonly bool isOutermost = GraphicsDevice.Current is null;

        // One context serves the whole run, though each test may come on another thread.
        public Attachment()
        {
            window ??= GlWindow.OpenHidden();
            window.SetCurrent(true);
            GraphicsDevice.Current = device ??= new GlDevice(window);
        }

        public void Dispose()
        {
            if (!isOutermost)
                return;
            GraphicsDevice.Current = null;
            window?.SetCurrent(false);
        }
    }
}
