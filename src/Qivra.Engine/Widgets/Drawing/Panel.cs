/*
 * Draws a styled shape, then lets Image draw the sprite over it and clip both to the fill amount.
 * A flat, bare rectangle is filled directly; any other style comes as a picture from PanelBaker,
 * drawn whole or in three strips.
 */
using SkiaSharp;

namespace Qivra.Engine.Widgets;

/// <summary>A styled shape, and over it the sprite if there is one. Tint and fill amount work as on any image.</summary>
public sealed class Panel : Image
{
    private static readonly PanelStyle Flat = new();

    public Panel() => BlocksPointer = true;

    public PanelStyle Style { get; set; } = Flat;

    protected override bool AddLook(ref HashCode look)
    {
        // Rotation counts because it switches the antialiasing of a bare panel.
        look.Add(HashCode.Combine(Style, Rect.Rotation != 0));
        return base.AddLook(ref look);
    }

    private protected override void DrawWhole(in DrawContext context, SKRect box)
    {
        if (Style is { IsBare: true, FillEnd: null, Fill: var fill })
        {
            var paint = context.Paint(fill * Color);
            // An upright box already lies on whole pixels and keeps hard edges; a turned one would
            // show steps.
            paint.IsAntialias = Rect.Rotation != 0;
            if (fill.A > 0)
                context.Canvas.DrawRect(box, paint);
        }
        else
        {
            DrawBaked(context, box);
        }
        base.DrawWhole(context, box);
    }

    private void DrawBaked(in DrawContext context, SKRect box)
    {
        var baked = PanelBaker.Get(Style, context.Pixels(box.Width), context.Pixels(box.Height), context.PixelsPerUnit);
        var (image, canvas, paint) = (baked.Image, context.Canvas, context.TintPaint(Color));
        var whole = SKRect.Inflate(box, baked.Margin * baked.UnitsPerPixel, baked.Margin * baked.UnitsPerPixel);
        if (baked.End == 0)
        {
            canvas.DrawImage(image, whole, Smooth, paint);
            return;
        }

        // The ends keep their size and only the middle stretches. With an End of 20 the picture is
        // 44 pixels wide, cut at 20 and 24.
        var end = baked.End * baked.UnitsPerPixel;
        var source = SKRect.Create(image.Width, image.Height);
        canvas.DrawImage(image, source with { Right = baked.End }, whole with { Right = whole.Left + end }, Smooth, paint);
        canvas.DrawImage(image, SKRect.Inflate(source, -baked.End, 0), SKRect.Inflate(whole, -end, 0), Smooth, paint);
        canvas.DrawImage(image, source with { Left = source.Right - baked.End },
            whole with { Left = whole.Right - end }, Smooth, paint);
    }
}
