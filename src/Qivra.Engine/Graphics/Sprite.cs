using SkiaSharp;
using Svg.Skia;

namespace Qivra.Engine.Graphics;

/// <summary>A picture from an SVG or PNG file or from memory. It is loaded when first drawn and rasterised once a size.</summary>
public sealed class Sprite
{
    private const int MaxPixels = 4096;
    private const int SizesKept = 16;

    private readonly Lazy<Source?> source;
    private readonly List<SKImage> rasters = [];

    private Sprite(string name, Func<Source?> load)
    {
        Name = name;
        source = new(() => Load(load));
    }

    public string Name { get; }

    /// <summary>The picture's own size; zero when it cannot be read.</summary>
    public Vector2 Size => source.Value?.Size ?? Vector2.Zero;

    public static Sprite FromFile(string path) => new(Path.GetFileNameWithoutExtension(path), () =>
        path.EndsWith(".svg", StringComparison.OrdinalIgnoreCase)
            ? Source.OfSvg(File.ReadAllText(path))
            : Source.OfImage(SKImage.FromEncodedData(File.ReadAllBytes(path))));

    public static Sprite FromSvg(string svg, string name = "") => new(name, () => Source.OfSvg(svg));

    /// <summary>Reads a throw-away picture, since the first SVG of a process takes a hundred times as long as the next.</summary>
    public static void WarmUp() => FromSvg("""
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1 1">
          <linearGradient id="fade"><stop stop-color="#000"/><stop offset="1" stop-color="#fff"/></linearGradient>
          <path d="M0 0h1v1z" fill="url(#fade)" stroke="#000" stroke-width=".1" transform="scale(1)"/>
        </svg>
        """).GetImage(1, 1);

    /// <summary>The picture at about this many pixels (a bitmap is never enlarged). The sprite owns the result.</summary>
    public SKImage? GetImage(int width, int height)
    {
        if (source.Value is not { } loaded)
            return null;
        if (loaded.Bitmap is { } bitmap && (width >= bitmap.Width || height >= bitmap.Height))
            return bitmap;

        width = Math.Clamp(width, 1, MaxPixels);
        height = Math.Clamp(height, 1, MaxPixels);
        foreach (var raster in rasters)
        {
            if (raster.Width == width && raster.Height == height)
                return raster;
        }

        // Resizing the window asks for ever new sizes.
        if (rasters.Count == SizesKept)
        {
            rasters[0].Dispose();
            rasters.RemoveAt(0);
        }
        rasters.Add(loaded.Rasterise(width, height));
        return rasters[^1];
    }

    public override string ToString() => Name;

    private Source? Load(Func<Source?> load)
    {
        try
        {
            return load() ?? throw new InvalidDataException("it is no SVG or PNG picture");
        }
        catch (Exception error)
        {
            // The SVG reader throws exceptions of every kind at a damaged file.
            Log.Error($"Cannot load the picture '{Name}': {error.Message}");
            return null;
        }
    }

    // The SKSvg is kept because it owns its picture.
    private sealed record Source(Vector2 Size, SKSvg? Svg, SKImage? Bitmap)
    {
        public static Source? OfImage(SKImage? image) =>
            image?.ToRasterImage(ensurePixelData: true) is { } bitmap
                ? new(new(bitmap.Width, bitmap.Height), null, bitmap)
                : null;

        public static Source? OfSvg(string text)
        {
            var svg = new SKSvg();
            return svg.FromSvg(text) is { CullRect: { IsEmpty: false } box } ? new(new(box.Width, box.Height), svg, null) : null;
        }

        public SKImage Rasterise(int width, int height)
        {
            using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
            surface.Canvas.Scale(width / Size.X, height / Size.Y);
            if (Bitmap is null)
                surface.Canvas.DrawPicture(Svg!.Picture);
            else
                surface.Canvas.DrawImage(Bitmap, 0, 0, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            return surface.Snapshot();
        }
    }
}
