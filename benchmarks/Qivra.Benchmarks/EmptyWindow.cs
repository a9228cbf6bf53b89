using Qivra.Desktop.Windowing;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Qivra.Benchmarks;

/// <summary>The baseline of start, memory and processor time: the game's libraries open a window and clear it.</summary>
internal sealed class EmptyWindow : IDisposable
{
    private readonly GlWindow window = GlWindow.Open(WindowSize.Default);
    private readonly GL gl;
    private readonly GRGlInterface functions;
    private readonly GRContext skia;

    private EmptyWindow()
    {
        gl = GL.GetApi(window.GetFunction);
        functions = GRGlInterface.CreateOpenGl(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : window.GetFunction(name));
        skia = GRContext.CreateGl(functions);
    }

    public static double Milliseconds() => Child.Run(Child.EmptyWindow).Milliseconds;

    public static double Megabytes() => Child.FigureOf(Child.EmptyWindow);

    public static double Cores() => Child.FigureOf(Child.EmptyWindowCores);

    /// <summary>Reports the resident memory once the first frame is shown.</summary>
    public static void Show()
    {
        using var empty = new EmptyWindow();
        empty.Present();
        Child.Report(Measuring.ResidentMegabytes);
    }

    /// <summary>Reports the processor time of presenting 60 cleared frames a second, without waiting for the display.</summary>
    public static void Play(double seconds)
    {
        using var empty = new EmptyWindow();
        SDL.SDL3.SDL_GL_SetSwapInterval(0);
        Child.Report(Measuring.CoresAt60(seconds, empty.Present));
    }

    public void Dispose()
    {
        skia.Dispose();
        functions.Dispose();
        gl.Dispose();
        window.Dispose();
    }

    private void Present()
    {
        gl.Clear(ClearBufferMask.ColorBufferBit);
        window.Present();
    }
}
