using Silk.NET.OpenGL;
using SkiaSharp;

namespace Qivra.Desktop.Rendering;

/// <summary>
/// Draws the cameras with OpenGL and the widgets over them with Skia, on one context, and is the engine's
/// <see cref="GraphicsDevice.Current"/> while it lives. What it keeps on the graphics card goes with the window.
/// </summary>
public sealed class GlDevice : IGraphicsDevice, IDisposable
{
    private const uint WindowFramebuffer = 0;
    private const uint Rgba8 = (uint)InternalFormat.Rgba8;

    // Up to here a software renderer holds about 60 frames a second with the edge filter, which nearly doubles its work.
    private const int MostFilteredPixelsPerCore = 260_000;

    private readonly GL gl;
    private readonly bool isSoftware;
    private readonly GRContext skia;
    private readonly WorldPainter world;
    private readonly Lazy<ShaderProgram> soften;
    private readonly IdleCache<(int Width, int Height, Use Use), RenderTarget> targets;

    // What the window shows, where it is made of widgets alone.
    private ScreenLook? shown;

    public GlDevice(GlWindow window)
    {
        gl = GL.GetApi(window.GetFunction);
        // GLX answers for any name at all, and Skia would go on to call the EGL functions it thinks it has found.
        using var functions =
            GRGlInterface.CreateOpenGl(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : window.GetFunction(name));
        skia = (functions is null ? null : GRContext.CreateGl(functions))
               ?? throw new CommandFailedException("The graphics driver's OpenGL lacks functions that the game needs.");
        TakeContext();
        world = new WorldPainter(gl);
        soften = new(() => new ShaderProgram(gl, "screen.vert", "soften.frag"));
        targets = new(framesToKeep: 2, key => new RenderTarget(gl, key.Width, key.Height, key.Use == Use.Samples ? 4 : 1));

        var driver = gl.GetStringS(StringName.Renderer);
        Log.Info($"Drawing with {driver}");
        isSoftware =
            driver.Contains("llvmpipe", StringComparison.Ordinal) || driver.Contains("softpipe", StringComparison.Ordinal);
        GraphicsDevice.Current = this;
    }

    private enum Use
    {
        Samples,
        Rough,
        Camera,
        Screen,
    }

    /// <summary>The calls that drew the cameras' pictures in the last frame; the widgets drawn over them are not counted.</summary>
    public int DrawCalls => world.DrawCalls;

    /// <summary>Null for the best that this machine can afford.</summary>
    public EdgeSmoothing? Smoothing { get; set; }

    /// <summary>
    /// Draws the screen into the window, unless the window already shows just that: a screen of widgets alone that
    /// has not changed since it was drawn is not painted again, which on a software renderer saves whole cores.
    /// </summary>
    /// <returns>Whether there is a new picture to present.</returns>
    public bool DrawWindow()
    {
        if (Camera.OnScreen.Any())
        {
            shown = null;
        }
        else
        {
            var look = Canvas.Look();
            if (look.IsSameAs(shown))
                return false;
            shown = look;
        }
        DrawScreen(WindowFramebuffer, SmoothingFor(Screen.Width, Screen.Height));
        return true;
    }

    /// <summary>Has the next frame drawn whole, where the system has lost what the window showed.</summary>
    public void ForgetWindow() => shown = null;

    public SKImage Render(Camera camera, int width, int height) => Render(camera, width, height, SmoothingFor(width, height));

    public SKBitmap Capture(Camera camera, int width, int height)
    {
        // Twice the size and shrunk: sixteen samples a pixel.
        using var large = Render(camera, 2 * width, 2 * height, EdgeSmoothing.Multisample);
        using var pixels = Download(large);
        var picture = pixels.Resize(new SKSizeI(width, height), new SKSamplingOptions(SKFilterMode.Linear));

        // Light added to nothing has colour but no alpha, which a picture file cannot hold.
        var bytes = picture.GetPixelSpan();
        for (var i = 0; i < bytes.Length; i += 4)
            bytes[i + 3] = Math.Max(Math.Max(bytes[i], bytes[i + 1]), Math.Max(bytes[i + 2], bytes[i + 3]));
        return picture;
    }

    public SKBitmap CaptureScreen()
    {
        TakeContext();
        var target = targets[(Screen.Width, Screen.Height, Use.Screen)];
        DrawScreen(target.Framebuffer, Smoothing ?? EdgeSmoothing.Multisample);
        using var image = Wrap(target, Screen.Width, Screen.Height, SKAlphaType.Opaque);
        return Download(image);
    }

    public void Dispose()
    {
        GraphicsDevice.Current = null;
        skia.AbandonContext(releaseResources: true);
        skia.Dispose();
        gl.Dispose();
    }

    private static SKBitmap Download(SKImage image)
    {
        var bitmap = new SKBitmap(image.Width, image.Height, SKColorType.Rgba8888, image.AlphaType);
        return image.ReadPixels(bitmap.Info, bitmap.GetPixels())
            ? bitmap
            : throw new InvalidOperationException("The picture cannot be read.");
    }

    private EdgeSmoothing SmoothingFor(int width, int height) => Smoothing ?? (
        !isSoftware ? EdgeSmoothing.Multisample
        : width * height <= MostFilteredPixelsPerCore * Environment.ProcessorCount ? EdgeSmoothing.Filter
        : EdgeSmoothing.None);

    private void DrawScreen(uint framebuffer, EdgeSmoothing smoothing)
    {
        TakeContext();
        DrawCameras([.. Camera.OnScreen], framebuffer, Screen.Width, Screen.Height, smoothing);

        skia.ResetContext();
        using var target =
            new GRBackendRenderTarget(Screen.Width, Screen.Height, 0, 8, new GRGlFramebufferInfo(framebuffer, Rgba8));
        using var surface = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        Canvas.DrawAll(surface.Canvas);
        skia.Flush();

        world.EndFrame();
        targets.EndFrame();
    }

    private SKImage Render(Camera camera, int width, int height, EdgeSmoothing smoothing)
    {
        TakeContext();
        var target = targets[(width, height, Use.Camera)];
        DrawCameras([camera], target.Framebuffer, width, height, smoothing);
        return Wrap(target, width, height, SKAlphaType.Premul);
    }

    private SKImage Wrap(RenderTarget target, int width, int height, SKAlphaType alpha)
    {
        skia.ResetContext();
        using var texture =
            new GRBackendTexture(width, height, false, new GRGlTextureInfo((uint)TextureTarget.Texture2D, target.Texture, Rgba8));
        return SKImage.FromTexture(skia, texture, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888, alpha);
    }

    private void DrawCameras(Camera[] cameras, uint framebuffer, int width, int height, EdgeSmoothing smoothing)
    {
        gl.Viewport(0, 0, (uint)width, (uint)height);
        if (cameras.Length == 0)
        {
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
            gl.ClearColor(0, 0, 0, 1);
            gl.Clear(ClearBufferMask.ColorBufferBit);
            return;
        }

        var rough = smoothing == EdgeSmoothing.None ? null : targets[(width, height, Use.Rough)];
        var samples = smoothing == EdgeSmoothing.Multisample ? targets[(width, height, Use.Samples)] : null;
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, (samples ?? rough)?.Framebuffer ?? framebuffer);
        foreach (var camera in cameras)
            world.Draw(camera, (float)width / height, isFirst: camera == cameras[0]);

        if (rough is null)
            return;
        if (samples is not null)
        {
            // Samples can only be merged into a picture of their own format, which the window's need not be.
            Copy(samples.Framebuffer, rough.Framebuffer);
            Copy(rough.Framebuffer, framebuffer);
            return;
        }
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.BindTexture(TextureTarget.Texture2D, rough.Texture);
        soften.Value.Use();
        world.CoverPicture();

        void Copy(uint from, uint to)
        {
            gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, from);
            gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, to);
            gl.BlitFramebuffer(
                0, 0, width, height, 0, 0, width, height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
        }
    }

    /// <summary>Lets Skia finish, and undoes the state that it leaves behind.</summary>
    private void TakeContext()
    {
        skia.Flush();
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.StencilTest);
        gl.Disable(EnableCap.FramebufferSrgb);
        gl.Enable(EnableCap.Multisample);
        gl.ColorMask(true, true, true, true);
        gl.StencilMask(0xFF);
        gl.BlendEquation(BlendEquationModeEXT.FuncAdd);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindSampler(0, 0);
        gl.BindBuffer(BufferTargetARB.PixelUnpackBuffer, 0);
    }
}
