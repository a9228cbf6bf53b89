/*
 * Starts SDL's video system, makes a window and creates an OpenGL context for it. Open gives a
 * visible window and refuses drivers that show nothing; OpenHidden gives a hidden one for taking
 * pictures. Both run StartVideo first, because the private constructor relies on it. SDL counts
 * the starts of a subsystem, so Dispose, or the constructor when it fails, takes one back.
 * SetCurrent passes the context between threads.
 */
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Qivra.Desktop.Windowing;

/// <summary>An SDL window with an OpenGL 3.3 context, current on the thread that opened it.</summary>
public sealed unsafe class GlWindow : IDisposable
{
    private readonly SDL_GLContextState* context;

    private GlWindow(WindowSize size, SDL_WindowFlags flags)
    {
        // SDL reads these attributes when it creates the window and the context, so they are set
        // first.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
        Handle = SDL_CreateWindow("Qivra", size.Width, size.Height, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        context = Handle is null ? null : SDL_GL_CreateContext(Handle);
        if (context is not null)
            return;

        // The message is read before the shutdown, which could replace it.
        var reason = SDL_GetError();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
        throw new CommandFailedException($"OpenGL 3.3 is needed, but the graphics driver does not offer it ({reason}).");
    }

    public WindowSize PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return new WindowSize(width, height);
        }
    }

    public bool IsMinimized => (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    public float RefreshRate
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(Handle));
            // A missing mode or an unknown rate of 0 becomes 60, so the result can be divided by;
            // 144 stays 144, and 30 is raised to 60.
            return mode is null ? 60 : Math.Max(60, mode->refresh_rate);
        }
    }

    internal SDL_Window* Handle { get; }

    /// <summary>On X11 another program can destroy the window, which SDL takes for minimising.</summary>
    internal bool WasDestroyed
    {
        get
        {
            if (!IsMinimized || SDL_GetCurrentVideoDriver() != "x11")
                return false;
            var properties = SDL_GetWindowProperties(Handle);
            var attributes = stackalloc byte[256];
            // Xlib answers 0 when it cannot read the window; the attributes themselves are not
            // used.
            return XGetWindowAttributes(
                SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0),
                (nint)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0), attributes) == 0;

            // The library is loaded at the first call, which the check above keeps to X11, so
            // other systems need not have it.
            [DllImport("libX11.so.6")]
            static extern int XGetWindowAttributes(nint display, nint window, byte* attributes);
        }
    }

    /// <exception cref="CommandFailedException">There is no display, or no usable OpenGL.</exception>
    public static GlWindow Open(WindowSize size)
    {
        // SDL would go on with a driver that shows nothing.
        if (!StartVideo() || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
            throw new CommandFailedException("There is no display to open a window on.");

        var window = new GlWindow(
            ScaledForDisplay(size), SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        SDL_SetWindowMinimumSize(window.Handle, WindowSize.Smallest.Width, WindowSize.Smallest.Height);
        // A driver may refuse to wait for the display; FramePacer covers that case.
        SDL_GL_SetSwapInterval(1);
        NativeErrors.IgnoreXlib();
        return window;
    }

    /// <summary>A context for taking pictures. On Linux it needs no display.</summary>
    /// <exception cref="CommandFailedException">There is no usable OpenGL.</exception>
    public static GlWindow OpenHidden()
    {
        // SDL picks its driver when video starts, so the hint has to come before StartVideo.
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen");
        if (!StartVideo())
            throw new CommandFailedException($"The graphics driver cannot be started ({SDL_GetError()}).");
        return new GlWindow(WindowSize.Smallest, SDL_WindowFlags.SDL_WINDOW_HIDDEN);
    }

    public nint GetFunction(string name) => SDL_GL_GetProcAddress(name);

    public void Present() => SDL_GL_SwapWindow(Handle);

    /// <summary>Gives the context to the calling thread, or takes it from it so that another can have it.</summary>
    public void SetCurrent(bool isCurrent)
    {
        // A context can be current on only one thread at a time, so the old thread gives it up
        // before the new one takes it.
        if (!SDL_GL_MakeCurrent(Handle, isCurrent ? context : null))
            throw new InvalidOperationException(SDL_GetError());
    }

    public void Dispose()
    {
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(Handle);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    private static bool StartVideo()
    {
        SDL_SetAppMetadata("Qivra", (string?)null, "qivra");
        // Leaves interrupt and termination signals to the process instead of letting SDL turn them
        // into quit events.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        // With this and the next hint, a touch does not arrive a second time as a mouse event, nor
        // a pen as a touch.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_PEN_TOUCH_EVENTS, "0");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        // SDL otherwise holds the screensaver off.
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        return SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    // Windows and X11 count a window's size in pixels, so on a dense display it would come out small.
    private static WindowSize ScaledForDisplay(WindowSize size)
    {
        var display = SDL_GetPrimaryDisplay();
        SDL_Rect room;
        if (!SDL_GetDisplayUsableBounds(display, &room))
            return size;
        var fits = Math.Min((float)room.w / size.Width, (float)room.h / size.Height);
        // The window grows by the display's scale, but no further than fits: 1000 by 500 at scale
        // 2, with 1500 by 1000 usable, has a fit of 1.5 and becomes 1500 by 750. The outer Max
        // keeps it from shrinking below the size asked for, and makes an unknown scale of 0 count
        // as 1.
        var scale = Math.Max(1, Math.Min(SDL_GetDisplayContentScale(display), fits));
        return new WindowSize((int)(size.Width * scale), (int)(size.Height * scale));
    }
}
