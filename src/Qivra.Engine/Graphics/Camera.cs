using SkiaSharp;

namespace Qivra.Engine.Graphics;

/// <summary>What a camera shows where nothing stands.</summary>
public enum CameraClear
{
    /// <summary>The atmosphere's gradient, with fog in front of it.</summary>
    Sky,
    SolidColor,
    Transparent,
}

/// <summary>Looks along its object's z axis and draws into the window or, when embedded, into a widget.</summary>
public sealed class Camera : Component
{
    private static readonly List<Camera> Live = [];

    private Vector2? embeddedSize;

    static Camera() => GameLoop.Resetting += Live.Clear;

    /// <summary>The live cameras that draw into the window, from the back to the front.</summary>
    public static IEnumerable<Camera> OnScreen => Live.Where(camera => !camera.IsEmbedded).OrderBy(camera => camera.Order);

    public static Camera? Main => OnScreen.FirstOrDefault();

    /// <summary>Degrees from the bottom of the picture to its top.</summary>
    public float FieldOfView { get; set; } = 40;

    public bool Orthographic { get; set; }

    /// <summary>Half the height that an orthographic camera sees.</summary>
    public float OrthographicSize { get; set; } = 5;

    /// <summary>A window narrower than this shows more above and below instead of losing its sides; 0 for never.</summary>
    public float DesignAspect { get; set; } = 16f / 9;

    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 300;
    public int LayerMask { get; set; } = ~0;
    public int Order { get; set; }
    public CameraClear ClearMode { get; set; }
    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>Light for this camera alone, in place of the world's.</summary>
    public Atmosphere? Atmosphere { get; set; }

    /// <summary>Draws only through <see cref="Draw"/> and <see cref="Capture"/>.</summary>
    public bool IsEmbedded { get; set; }

    public float Aspect => PixelSize.X / PixelSize.Y;

    private Vector2 PixelSize => Vector2.Max(Vector2.One, embeddedSize ?? new Vector2(Screen.Width, Screen.Height));

    /// <summary>The point's pixel from the lower left, and as z its depth, which is negative behind the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 point)
    {
        var view = Viewpoint(Aspect);
        var seen = Vector3.Transform(point, view.WorldToView);
        var spread = Orthographic ? 1 : MathF.CopySign(Math.Max(Math.Abs(seen.Z), 1e-4f), seen.Z);
        return new Vector3((seen.AsVector2() / (view.HalfSize * spread) + Vector2.One) / 2 * PixelSize, seen.Z);
    }

    public Ray ScreenPointToRay(Vector2 point) => Viewpoint(Aspect).RayThrough(point / PixelSize * 2 - Vector2.One);

    /// <summary>What the camera sees in a picture of that shape.</summary>
    public Viewpoint Viewpoint(float aspect)
    {
        var halfHeight = Orthographic ? OrthographicSize : MathF.Tan(float.DegreesToRadians(FieldOfView) / 2);
        if (!IsEmbedded && aspect < DesignAspect)
            halfHeight *= DesignAspect / aspect;
        return new Viewpoint(
            Transform.Position, Transform.Rotation, new Vector2(aspect, 1) * halfHeight, Orthographic, Near, Far);
    }

    /// <summary>
    /// Paints the camera's picture onto a canvas, at the true pixel size of the box. Without a window it paints nothing.
    /// </summary>
    public void Draw(SKCanvas canvas, SKRect box, float alpha = 1)
    {
        var pixels = canvas.TotalMatrix.MapRect(box).Size;
        if (pixels.Width < 1 || pixels.Height < 1 || !IsActiveAndEnabled)
            return;
        embeddedSize = new Vector2(pixels.Width, pixels.Height);
        if (GraphicsDevice.Current is not { } device || canvas.QuickReject(box))
            return;

        using var picture = device.Render(this, (int)MathF.Round(pixels.Width), (int)MathF.Round(pixels.Height));
        using var paint = new SKPaint { ColorF = new SKColorF(1, 1, 1, alpha) };
        canvas.DrawImage(picture, box, new SKSamplingOptions(SKFilterMode.Linear), paint);
    }

    /// <summary>The camera's picture as it is now, without widgets and at the best quality.</summary>
    public SKBitmap Capture(int width, int height) => GraphicsDevice.Required.Capture(this, width, height);

    public void SavePng(string path, int width, int height)
    {
        using var picture = Capture(width, height);
        ScreenCapture.WritePng(picture, path);
    }

    protected override void OnEnabled() => Live.Add(this);

    protected override void OnDisabled() => Live.Remove(this);
}
