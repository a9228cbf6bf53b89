using SkiaSharp;

namespace Qivra.Engine.Widgets;

// An edge where the content is cut fades out, so that a line half seen reads as more to scroll to, not as clipped
// text. The fade thins as the content nears its end, and is gone once nothing lies beyond the edge.
public sealed partial class ScrollView
{
    /// <summary>How far in from a cut edge the content fades out; 0 for a hard edge.</summary>
    public float EdgeFade { get; set; } = 24;

    private float FadeLength => Math.Min(EdgeFade, ViewLength / 4);

    /// <summary>How much of the fade stands at the start (top or left) and at the end; 0 for none.</summary>
    private (float Start, float End) Fades =>
        FadeLength > 0 && maxOffset > 0
            ? (Math.Clamp(offset / FadeLength, 0, 1), Math.Clamp((maxOffset - offset) / FadeLength, 0, 1))
            : (0, 0);

    internal bool HasFade => Fades is not (0, 0);

    internal void AddFadeLook(LookTally look)
    {
        var (start, end) = Fades;
        look.Add(HashCode.Combine(start, end, FadeLength, IsVertical));
    }

    /// <summary>Thins what was drawn since the layer began, toward each cut edge.</summary>
    internal void DrawFade(SKCanvas canvas, SKRect box)
    {
        var (start, end) = Fades;
        var length = FadeLength;
        if (start > 0)
            Thin(canvas, box, IsVertical ? SKRect.Create(box.Left, box.Top, box.Width, length)
                : SKRect.Create(box.Left, box.Top, length, box.Height), atStart: true, start);
        if (end > 0)
            Thin(canvas, box, IsVertical ? SKRect.Create(box.Left, box.Bottom - length, box.Width, length)
                : SKRect.Create(box.Right - length, box.Top, length, box.Height), atStart: false, end);
    }

    private void Thin(SKCanvas canvas, SKRect box, SKRect strip, bool atStart, float strength)
    {
        var (edge, inside) = IsVertical
            ? atStart ? (new SKPoint(box.Left, strip.Top), new SKPoint(box.Left, strip.Bottom))
                : (new SKPoint(box.Left, strip.Bottom), new SKPoint(box.Left, strip.Top))
            : atStart ? (new SKPoint(strip.Left, box.Top), new SKPoint(strip.Right, box.Top))
                : (new SKPoint(strip.Right, box.Top), new SKPoint(strip.Left, box.Top));
        // Kept alpha: none of it at the edge for a full fade, all of it where the strip meets the rest.
        var kept = SKColors.Black.WithAlpha((byte)MathF.Round(255 * (1 - strength)));
        using var shader = SKShader.CreateLinearGradient(edge, inside, [kept, SKColors.Black], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, BlendMode = SKBlendMode.DstIn };
        canvas.DrawRect(strip, paint);
    }
}
