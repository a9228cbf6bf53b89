using Qivra.Desktop.Windowing;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Qivra.Benchmarks;

/// <summary>The baseline of start and memory: the game's libraries open a window and clear it.</summary>
internal static class EmptyWindow
{
    public static double Milliseconds() => Child.Run(Child.EmptyWindow).Milliseconds;

    public static double Megabytes() => Child.Run(Child.EmptyWindow).Figure;

    public static void Show()
    {
        using var window = GlWindow.Open(WindowSize.Default);
        using var gl = GL.GetApi(window.GetFunction);
        using var functions =
            GRGlInterface.CreateOpenGl(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : window.GetFunction(name));
        using var skia = GRContext.CreateGl(functions);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        window.Present();
        Child.Report(Measuring.ResidentMegabytes);
    }
}
