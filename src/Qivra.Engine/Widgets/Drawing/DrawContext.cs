using SkiaSharp;

namespace Qivra.Engine.Widgets;

/// <summary>What a graphic draws on, and the fading and dimming that the objects above it ask for.</summary>
public readonly record struct DrawContext(SKCanvas Canvas, float PixelsPerUnit)
{
    private const int FiltersKept = 512;

    private static readonly SKPaint Shared = new();
    private static readonly Dictionary<(SKColor Tint, int Brightness, int Saturation), SKColorFilter> Filters = [];

    public float Alpha { get; init; } = 1;
    public float Brightness { get; init; } = 1;
    public float Saturation { get; init; } = 1;

    internal bool Interactable { get; init; } = true;

    /// <summary>Set where the graphics are to be summed up instead of drawn.</summary>
    internal LookTally? Look { get; init; }

    /// <summary>The shared paint, reset to fill with a colour. It holds until the next paint is asked for.</summary>
    public SKPaint Paint(Color color)
    {
        var rgb = new Vector3(color.R, color.G, color.B);
        rgb = Vector3.Lerp(new(Vector3.Dot(rgb, Luminance)), rgb, Saturation) * Brightness;
        Shared.Reset();
        Shared.IsAntialias = true;
        Shared.ColorF = new SKColorF(rgb.X, rgb.Y, rgb.Z, color.A * Alpha).Clamp();
        return Shared;
    }

    /// <summary>The shared paint, reset to draw a picture or a gradient multiplied by a tint.</summary>
    public SKPaint TintPaint(Color tint)
    {
        Shared.Reset();
        Shared.ColorF = new SKColorF(1, 1, 1, tint.A * Alpha);
        var key = (Tint: tint.ToSkia().WithAlpha(255), Brightness: (int)(Brightness * 100), Saturation: (int)(Saturation * 100));
        if (key != (SKColors.White, 100, 100))
            Shared.ColorFilter = Filter(key);
        return Shared;
    }

    /// <summary>Moves the edges onto whole pixels, so that pictures stay sharp.</summary>
    public SKRect Snap(SKRect box) => SKRect.Create(Snap(box.Left), Snap(box.Top), Snap(box.Width), Snap(box.Height));

    public float Snap(float units) => MathF.Round(units * PixelsPerUnit) / PixelsPerUnit;

    /// <summary>Widens a box to the whole pixels that it touches, so that a clip to it never cuts what lies inside.</summary>
    internal SKRect Cover(SKRect box) => new(Floor(box.Left), Floor(box.Top), Ceiling(box.Right), Ceiling(box.Bottom));

    public int Pixels(float units) => (int)MathF.Round(units * PixelsPerUnit);

    // A hair's breadth of rounding in the units is not taken for a pixel more.
    private float Floor(float units) => MathF.Floor(units * PixelsPerUnit + 0.001f) / PixelsPerUnit;

    private float Ceiling(float units) => MathF.Ceiling(units * PixelsPerUnit - 0.001f) / PixelsPerUnit;

    private static Vector3 Luminance => new(0.299f, 0.587f, 0.114f);

    private static SKColorFilter Filter((SKColor Tint, int Brightness, int Saturation) key)
    {
        if (Filters.TryGetValue(key, out var filter))
            return filter;
        if (Filters.Count == FiltersKept)
        {
            foreach (var old in Filters.Values)
                old.Dispose();
            Filters.Clear();
        }

        var tint = new Vector3(key.Tint.Red, key.Tint.Green, key.Tint.Blue) / 255 * (key.Brightness / 100f);
        var matrix = new float[20];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
                matrix[row * 5 + column] =
                    float.Lerp(Luminance[column], row == column ? 1 : 0, key.Saturation / 100f) * tint[column];
        }
        matrix[18] = 1;
        return Filters[key] = SKColorFilter.CreateColorMatrix(matrix);
    }
}
