using SkiaSharp;

namespace Qivra.Engine.Graphics;

public static class ScreenCapture
{
    /// <summary>Writes the screen as it is now, cameras and widgets, to a PNG file.</summary>
    public static void Save(string path)
    {
        using var picture = GraphicsDevice.Required.CaptureScreen();
        WritePng(picture, path);
    }

    public static void WritePng(SKBitmap picture, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var png = picture.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.AsSpan());
    }
}
