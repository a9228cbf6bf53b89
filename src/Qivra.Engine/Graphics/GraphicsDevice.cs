using SkiaSharp;

namespace Qivra.Engine.Graphics;

/// <summary>What the engine needs of whoever owns the window.</summary>
public interface IGraphicsDevice
{
    /// <summary>The camera's picture, to be painted onto the window's canvas before the next call.</summary>
    SKImage Render(Camera camera, int width, int height);

    SKBitmap Capture(Camera camera, int width, int height);

    /// <summary>The whole screen as it is now, cameras and widgets.</summary>
    SKBitmap CaptureScreen();
}

public static class GraphicsDevice
{
    /// <summary>Null while the game runs without a window.</summary>
    public static IGraphicsDevice? Current { get; set; }

    internal static IGraphicsDevice Required =>
        Current ?? throw new InvalidOperationException("Taking a picture needs a window.");
}
