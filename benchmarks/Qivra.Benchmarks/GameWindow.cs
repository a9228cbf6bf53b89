using Qivra.Desktop.Rendering;
using Qivra.Desktop.Windowing;

namespace Qivra.Benchmarks;

/// <summary>The game's real window and renderer, for a game that is stepped by hand. It never waits for the display.</summary>
internal sealed class GameWindow : IDisposable
{
    private readonly GlWindow window = GlWindow.Open(WindowSize.Default);
    private readonly GlDevice graphics;

    public GameWindow()
    {
        SDL.SDL3.SDL_GL_SetSwapInterval(0);
        graphics = new GlDevice(window);
    }

    /// <summary>The calls that drew the world in the last frame.</summary>
    public int DrawCalls => graphics.DrawCalls;

    /// <summary>As the game does, presents only a frame that differs from the last.</summary>
    public void Draw()
    {
        if (graphics.DrawWindow())
            window.Present();
    }

    public void Dispose()
    {
        graphics.Dispose();
        window.Dispose();
    }
}
