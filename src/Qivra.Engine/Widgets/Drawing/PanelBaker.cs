/*
 * Turns a style and a pixel size into a picture, kept in a static cache that all panels share. Get
 * shrinks oversized requests, decides whether a narrow picture with a stretchable middle will do,
 * and calls Paint only when the key is new. Paint works in canvas units and lays shadow, lip,
 * fill, gloss and border over each other in that order. A returned picture should be drawn at
 * once, because a later Get may dispose of it.
 */
using SkiaSharp;

namespace Qivra.Engine.Widgets;

/// <summary>
/// Paints panel styles into pictures once. Gradients, blurs and round corners are dear on a software renderer;
/// copying a picture is cheap, and one picture serves every width.
/// </summary>
internal static class PanelBaker
{
    private const int MaxSide = 2304;
    private const int BareSide = 256;
    private const int Middle = 4;
    private const float GlossInset = 2;
    private const long PixelsKept = 24_000_000;

    private static readonly Dictionary<(PanelStyle Style, int Width, int Height, float Scale), Baked> Cache = [];
    private static long pixels;

    /// <param name="Margin">Pixels around the shape that hold its shadow.</param>
    /// <param name="End">Pixels at the left and the right that keep their size; 0 when the picture is drawn whole.</param>
    public readonly record struct Baked(SKImage Image, int Margin, int End, float UnitsPerPixel);

    public static Baked Get(PanelStyle style, int width, int height, float scale)
    {
        // A bare gradient has no edge to keep sharp, and a giant is not worth its memory: both are enlarged.
        var reduce = Math.Min(1, (float)(style.IsBare ? BareSide : MaxSide) / Math.Max(height, IsSliced(style) ? 1 : width));
        // At least one pixel each way, since a surface cannot be empty.
        width = Math.Max(1, (int)(width * reduce));
        height = Math.Max(1, (int)(height * reduce));
        scale *= reduce;

        var margin = (int)MathF.Ceiling(style.Shadow.Reach * scale);
        // The radius stops at half the height, as in a pill, and a border wider than the radius
        // takes its place.
        var corner = Math.Max(Math.Min(style.Radius * scale, height / 2f), style.Border.Width * scale);
        // The ends must hold all that varies from left to right, including the shadow near the
        // corners. Radius 10 at scale 2, without border or shadow, gives 20 + 4 + 1 = 25 pixels.
        var end = (int)MathF.Ceiling(corner + (style.Border.Width + GlossInset) * scale) + margin + 1;
        var isSliced = IsSliced(style) && width > 2 * end + Middle;
        // A sliced key leaves out the real width: with ends of 25, panels 300 and 400 pixels wide
        // share one picture of 54.
        var key = (style, Width: isSliced ? 2 * end + Middle : width, height, scale);
        // End is set anew for each request, because a panel exactly 54 pixels wide has the same
        // key but is drawn whole.
        if (Cache.TryGetValue(key, out var baked))
            return baked with { End = isSliced ? end + margin : 0 };

        // Checked before painting, so the total may pass the limit by one picture before the cache
        // is emptied.
        if (pixels > PixelsKept)
            Forget();
        using var surface = SKSurface.Create(
            new SKImageInfo(key.Width + 2 * margin, height + 2 * margin, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Translate(margin, margin);
        // The margin is moved by in pixels first; after the scaling, everything is painted in
        // canvas units.
        surface.Canvas.Scale(scale);
        Paint(surface.Canvas, style, SKRect.Create(key.Width / scale, height / scale));
        baked = Cache[key] = new(surface.Snapshot(), margin, isSliced ? end + margin : 0, 1 / scale);
        pixels += baked.Image.Width * baked.Image.Height;
        return baked;
    }

    /// <summary>
    /// Only a flat fill or a vertical gradient has identical columns in the middle, which can be
    /// stretched without a change in colour.
    /// </summary>
    private static bool IsSliced(PanelStyle style) => style.FillEnd is null || style.Gradient == Gradient.Vertical;

    private static void Forget()
    {
        foreach (var baked in Cache.Values)
            baked.Image.Dispose();
        Cache.Clear();
        pixels = 0;
    }

    private static void Paint(SKCanvas canvas, PanelStyle style, SKRect box)
    {
        var radius = Math.Min(style.Radius, Math.Min(box.Width, box.Height) / 2);
        using var shape = new SKRoundRect(box, radius);
        // The face ends above the lip, which shows below it as the rest of the full shape.
        var face = box with { Bottom = box.Bottom - (style.Lip.IsVisible ? style.Lip.Width : 0) };
        if (style.Shadow.IsVisible)
            PaintShadow(canvas, style, shape);

        using var paint = new SKPaint { IsAntialias = true };
        if (style.Lip.IsVisible)
        {
            // The lip starts half way down, so that it does not fringe the top edge.
            paint.Color = style.Lip.Color.ToSkia();
            canvas.Save();
            canvas.ClipRect(box with { Top = face.MidY });
            canvas.DrawRoundRect(shape, paint);
            canvas.Restore();
        }
        PaintGradient(canvas, face, radius, style.Fill, style.FillEnd ?? style.Fill, style.Gradient);

        if (style.Gloss.A > 0)
        {
            var inset = style.Border.Width + GlossInset;
            var sheen = SKRect.Inflate(face, -inset, -inset) with { Bottom = face.MidY };
            var faded = style.Gloss.WithAlpha(style.Gloss.A / 4);
            canvas.Save();
            canvas.ClipRect(sheen);
            // The rounding follows the whole inset face and the clip cuts it at the middle, so the
            // sheen ends in a straight line. Half the length makes it reach a quarter of its alpha
            // just there.
            PaintGradient(canvas, SKRect.Inflate(face, -inset, -inset), Math.Max(0, radius - inset),
                style.Gloss, faded, Gradient.Vertical, 0.5f);
            canvas.Restore();
        }

        if (style.Border.IsVisible)
        {
            // A stroke is centred on its path, so moving it in by half its width keeps it inside
            // the edge.
            var half = style.Border.Width / 2;
            var inner = Math.Max(0, radius - half);
            (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, style.Border.Width);
            paint.Color = style.Border.Color.ToSkia();
            canvas.DrawRoundRect(SKRect.Inflate(box, -half, -half), inner, inner, paint);
        }
    }

    private static void PaintShadow(SKCanvas canvas, PanelStyle style, SKRoundRect shape)
    {
        var shadow = style.Shadow;
        using var blur = shadow.Blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, shadow.Blur / 2) : null;
        using var paint = new SKPaint { IsAntialias = true, Color = shadow.Color.ToSkia(), MaskFilter = blur };
        using var cast = new SKRoundRect(shape);
        // The offset's y is up and the canvas's is down.
        cast.Offset(shadow.Offset.X, -shadow.Offset.Y);

        // It must not darken a see-through or fading panel from behind.
        using var hole = new SKRoundRect(shape);
        // Half a unit smaller than the shape, so that the shadow runs on under the soft edge and
        // leaves no light seam.
        hole.Deflate(0.5f, 0.5f);
        canvas.Save();
        canvas.ClipRoundRect(hole, SKClipOperation.Difference, antialias: true);
        canvas.DrawRoundRect(cast, paint);
        canvas.Restore();
    }

    private static void PaintGradient(SKCanvas canvas, SKRect box, float radius, Color from, Color to,
        Gradient kind, float length = 1)
    {
        SKColor[] colors = [from.ToSkia(), to.ToSkia()];
        var last = kind == Gradient.Horizontal ? new SKPoint(box.Width, 0) : new SKPoint(0, box.Height * length);
        // A circle of radius 0.5 is scaled to the box, so the second colour is reached where the
        // ellipse touches the sides, and fills the corners.
        using var shader = kind == Gradient.Radial
            ? SKShader.CreateRadialGradient(default, 0.5f, colors, null, SKShaderTileMode.Clamp,
                SKMatrix.CreateScaleTranslation(box.Width, box.Height, box.MidX, box.MidY))
            : SKShader.CreateLinearGradient(box.Location, box.Location + last, colors, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawRoundRect(box, radius, radius, paint);
    }
}
