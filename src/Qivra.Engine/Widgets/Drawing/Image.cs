/*
 * Draws a sprite fitted to the widget's box and cut off at the fill amount. Draw is sealed: it
 * sets the clip, then calls DrawWhole, which a subclass overrides to add to the picture while the
 * fill still applies. AddLook has to hash each property declared here that changes the picture, or
 * a change to it could go unpainted.
 */
using SkiaSharp;

namespace Qivra.Engine.Widgets;

public enum ImageFit { Contain, Cover, Stretch }

/// <summary>How a partly filled image grows: from the left, from the bottom, or clockwise from twelve o'clock.</summary>
public enum FillMethod { Horizontal, Vertical, Radial }

public class Image : Graphic
{
    private protected static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    public Sprite? Sprite { get; set; }

    public ImageFit Fit { get; set; }

    public bool Greyscale { get; set; }

    /// <summary>From 0 to 1. A rate of nothing over nothing counts as 0.</summary>
    public float FillAmount { get; set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1); } = 1;

    public FillMethod FillMethod { get; set; }

    public bool FillReversed { get; set; }

    protected override bool AddLook(ref HashCode look)
    {
        look.Add(HashCode.Combine(Sprite, Fit, Greyscale, FillAmount, FillMethod, FillReversed));
        return true;
    }

    protected sealed override void Draw(in DrawContext context, SKRect box)
    {
        if (FillAmount <= 0)
            return;
        if (FillAmount < 1)
        {
            // If DrawWhole throws, the Restore below is skipped, and DrawSafely brings the canvas
            // back to its earlier save count.
            context.Canvas.Save();
            ClipToFill(context.Canvas, box);
        }
        DrawWhole(Greyscale ? context with { Saturation = 0 } : context, box);
        if (FillAmount < 1)
            context.Canvas.Restore();
    }

    private protected virtual void DrawWhole(in DrawContext context, SKRect box)
    {
        if (Sprite is not { Size.X: > 0 } sprite)
            return;
        var scale = new Vector2(box.Width, box.Height) / sprite.Size;
        // A 100 by 50 sprite in a 200 by 200 box has scales 2 and 4: Contain gives 200 by 100,
        // Cover gives 400 by 200.
        var size = sprite.Size * Fit switch
        {
            ImageFit.Contain => new(Math.Min(scale.X, scale.Y)),
            ImageFit.Cover => new(Math.Max(scale.X, scale.Y)),
            _ => scale,
        };
        if (sprite.GetImage(context.Pixels(size.X), context.Pixels(size.Y)) is not { } image)
            return;

        var whole = context.Snap(SKRect.Create(box.MidX - size.X / 2, box.MidY - size.Y / 2, size.X, size.Y));
        var shown = Fit == ImageFit.Cover ? box : whole;
        var (x, y) = (image.Width / whole.Width, image.Height / whole.Height);
        // Maps the shown part back to image pixels. In the Cover case above that is the middle
        // half of the image's width; otherwise it is the whole image.
        var source = SKRect.Create((shown.Left - whole.Left) * x, (shown.Top - whole.Top) * y, shown.Width * x, shown.Height * y);
        context.Canvas.DrawImage(image, source, shown, Smooth, context.TintPaint(Color));
    }

    private void ClipToFill(SKCanvas canvas, SKRect box)
    {
        // Much larger than the box, so that only the fill's moving edge cuts, and a shadow outside
        // the other edges stays.
        var around = SKRect.Inflate(box, box.Height + box.Width, box.Height + box.Width);
        if (FillMethod == FillMethod.Radial)
        {
            // Longer than half the diagonal, so the wedge takes in the corners. The sweep starts
            // at the top: 0.25 gives 90 degrees, the upper right quarter, or the upper left when
            // reversed.
            var reach = box.Width + box.Height;
            using var wedge = new SKPathBuilder();
            wedge.MoveTo(box.MidX, box.MidY);
            wedge.ArcTo(SKRect.Create(box.MidX - reach, box.MidY - reach, 2 * reach, 2 * reach), -90,
                (FillReversed ? -360 : 360) * FillAmount, false);
            wedge.Close();
            using var path = wedge.Detach();
            canvas.ClipPath(path, antialias: true);
            return;
        }

        var (width, height) = (box.Width * FillAmount, box.Height * FillAmount);
        canvas.ClipRect((FillMethod, FillReversed) switch
        {
            (FillMethod.Horizontal, false) => around with { Right = box.Left + width },
            (FillMethod.Horizontal, true) => around with { Left = box.Right - width },
            (_, false) => around with { Top = box.Bottom - height },
            (_, true) => around with { Bottom = box.Top + height },
        });
    }
}
