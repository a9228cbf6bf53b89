/*
 * Draws the scrollbar and lets the pointer work it. The thumb is worked out from offset and
 * maxOffset, which the layout pass keeps, and MoveBarTo turns a thumb position back into an
 * offset. A press on the bar sets barGrip, and from then on OnDrag moves the thumb instead of the
 * content.
 */
using SkiaSharp;

namespace Qivra.Engine.Widgets;

// The scrollbar lies over the right or the bottom edge, and only while there is something to scroll.
public sealed partial class ScrollView
{
    private const float ShortestThumb = 36;
    private const float BarInset = 2;
    private const float BarReach = 6;

    // Where the pointer holds the thumb, from the thumb's start.
    private float? barGrip;

    public Color BarColor { get; set; } = Color.White.WithAlpha(0.35f);

    /// <summary>0 for no bar.</summary>
    public float BarWidth { get; set; } = 6;

    private bool HasBar => BarWidth > 0 && maxOffset > 0;

    private float ViewLength => Length(Rect.PlacedSize);

    /// <summary>
    /// A view of 400 with maxOffset 1200 gives 400 * 400 / 1600 = 100. The minimum is 36, or half
    /// the view where that is less, so the thumb keeps room to travel.
    /// </summary>
    private float ThumbLength =>
        Math.Max(Math.Min(ShortestThumb, ViewLength / 2), ViewLength * ViewLength / (ViewLength + maxOffset));

    /// <summary>
    /// Divides by maxOffset, so it has a meaning only while HasBar is true.
    /// </summary>
    private float ThumbStart => (ViewLength - ThumbLength) * offset / maxOffset;

    public void OnPointerDown(PointerEvent e)
    {
        var local = Rect.ScreenToLocal(e.Position);
        // Local Y runs up from the bottom, while IsOnBar wants it down from the top.
        if (!IsOnBar(local with { Y = Rect.Size.Y - local.Y }))
            return;
        var along = Along(e.Position);
        if (along < ThumbStart || along > ThumbStart + ThumbLength)
            MoveBarTo(along - ThumbLength / 2);
        // Measured after any jump, because MoveBarTo may have been held back at an end of the
        // track.
        barGrip = along - ThumbStart;
    }

    internal bool IsOnBar(Vector2 point)
    {
        // Brings maxOffset up to date before HasBar reads it.
        Rect.Arrange();
        var toEdge = Rect.PlacedSize - point;
        return HasBar && (IsVertical ? toEdge.X : toEdge.Y) <= BarWidth + BarReach;
    }

    internal void AddBarLook(LookTally look, SKRect box, in DrawContext context)
    {
        look.AddPlace(box, context);
        look.Add(HasBar);
        if (HasBar)
            look.Add(HashCode.Combine(BarColor, BarWidth, ThumbStart, ThumbLength, IsVertical));
    }

    internal void DrawBar(in DrawContext context, SKRect box)
    {
        if (!HasBar)
            return;
        var thumb = IsVertical
            ? SKRect.Create(box.Right - BarInset - BarWidth, box.Top + ThumbStart, BarWidth, ThumbLength)
            : SKRect.Create(box.Left + ThumbStart, box.Bottom - BarInset - BarWidth, ThumbLength, BarWidth);
        context.Canvas.DrawRoundRect(thumb, BarWidth / 2, BarWidth / 2, context.Paint(BarColor));
    }

    /// <summary>
    /// The inverse of ThumbStart: with a view of 400, a thumb of 100 and maxOffset 1200, a start of
    /// 150 gives 150 / 300 * 1200 = 600.
    /// </summary>
    private void MoveBarTo(float thumbStart) => MoveTo(thumbStart / (ViewLength - ThumbLength) * maxOffset);
}
