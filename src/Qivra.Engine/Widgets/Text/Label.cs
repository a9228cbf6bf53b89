using System.Diagnostics.CodeAnalysis;
using SkiaSharp;

namespace Qivra.Engine.Widgets;

/// <summary>Plain text that never leaves its box: it wraps, then shrinks, then ends in an ellipsis.</summary>
public sealed class Label : Graphic
{
    private const float DefaultShrink = 0.6f;

    // A line needs less room than its line height: the rest is air.
    private const float InkHeight = 1.18f;

    private static readonly Dictionary<float, SKMaskFilter> Blurs = [];

    private ShapedText? shaped;
    private TextBlock? block;

    [AllowNull]
    public string Text { get; set => SetLook(ref field, value ?? ""); } = "";

    public float FontSize { get; set => SetLook(ref field, value); } = 20;

    /// <summary>How far the text may shrink to fit; 60% of its size when not set.</summary>
    public float? MinFontSize { get; set => SetLook(ref field, value); }

    public FontWeight Weight { get; set => SetLook(ref field, value); } = FontWeight.Medium;
    public bool Wrap { get; set => SetLook(ref field, value); } = true;

    /// <summary>0 for as many as fit.</summary>
    public int MaxLines { get; set => SetLook(ref field, value); }

    /// <summary>
    /// Set on a name or a title, which reads as one phrase from space to space: it shrinks to keep each phrase on one
    /// line before it breaks inside one, and breaks as any text does only where no size lets it.
    /// </summary>
    public bool KeepsPhrases { get; set => SetLook(ref field, value); }

    public Align Align { get; set => SetLook(ref field, value); }
    public Align VerticalAlign { get; set => SetLook(ref field, value); } = Align.Center;

    /// <summary>The height of a line in font sizes.</summary>
    public float LineSpacing { get; set => SetLook(ref field, value); } = 1.3f;

    public Stroke Outline { get; set => SetLook(ref field, value); }
    public Shadow Shadow { get; set; }

    public bool IsTruncated => Fitted().IsTruncated;

    /// <summary>The size that the text is drawn at in its present box.</summary>
    public float FittedFontSize => Fitted().Size;

    /// <summary>The text as it is broken and cut in its present box.</summary>
    public IEnumerable<string> Lines =>
        Fitted().Lines.Select(line => Text[line.Start..line.End] + (line.HasEllipsis ? "…" : ""));

    /// <summary>Set on the label of an input field, which scrolls its text instead of fitting it.</summary>
    internal FieldView? Editor { get; set; }

    internal ShapedText Shaped =>
        shaped is { } text && text.Text == Text && text.Weight == Weight ? text : shaped = new(Text, Weight);

    internal float PreferredWidth => Editor is null ? MathF.Ceiling(Shaped.Width * FontSize + 2 * Outline.Width) : 0;

    /// <summary>The room for the text: the box less its padding and the outline.</summary>
    internal Vector2 Room => Vector2.Max(Vector2.Zero,
        Rect.PlacedSize - new Vector2(Rect.Padding.Horizontal + 2 * Outline.Width, Rect.Padding.Vertical));

    internal Vector2 RoomCorner => new(Rect.Padding.Left + Outline.Width, Rect.Padding.Top);

    private float SmallestSize => Math.Min(FontSize, MinFontSize ?? FontSize * DefaultShrink);

    private int LineLimit => MaxLines > 0 ? MaxLines : int.MaxValue;

    internal float PreferredHeight(float width)
    {
        width -= 2 * Outline.Width;
        var lines = Editor is null ? Math.Min(Break(width, LargestSize(width)).Count, LineLimit) : 1;
        return MathF.Ceiling(lines * FontSize * LineSpacing);
    }

    internal void DrawBlock(in DrawContext context, TextBlock text, Vector2 at)
    {
        if (text.Blob is not { } blob)
            return;
        if (Shadow.IsVisible)
        {
            var paint = Widened(context, Shadow.Color, Outline.Width);
            paint.MaskFilter = Shadow.Blur > 0 ? Blur(Shadow.Blur) : null;
            context.Canvas.DrawText(blob, at.X + Shadow.Offset.X, at.Y - Shadow.Offset.Y, paint);
        }
        if (Outline.IsVisible)
            context.Canvas.DrawText(blob, at.X, at.Y, Widened(context, Outline.Color, Outline.Width));
        context.Canvas.DrawText(blob, at.X, at.Y, context.Paint(Color));
    }

    protected override bool AddLook(ref HashCode look)
    {
        look.Add(HashCode.Combine(Text, FontSize, MinFontSize, Weight, Wrap, MaxLines, Align, VerticalAlign));
        look.Add(HashCode.Combine(LineSpacing, Outline, Shadow, Rect.Padding, KeepsPhrases));
        return Editor?.AddLook(ref look) ?? true;
    }

    protected override void Draw(in DrawContext context, SKRect box)
    {
        var at = new Vector2(box.Left, box.Top) + RoomCorner;
        if (Editor is not null)
            Editor.Draw(context, at);
        else if (Text.Length > 0)
            DrawBlock(context, BlockIn(Room), at);
    }

    protected override void OnDestroyed() => ForgetBlock();

    private static SKMaskFilter Blur(float radius) =>
        Blurs.TryGetValue(radius, out var blur) ? blur : Blurs[radius] = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, radius / 2);

    private SKPaint Widened(in DrawContext context, Color color, float by)
    {
        var paint = (context with { Alpha = context.Alpha * Color.A }).Paint(color);
        if (by > 0)
        {
            paint.Style = SKPaintStyle.StrokeAndFill;
            paint.StrokeWidth = 2 * by;
            paint.StrokeJoin = SKStrokeJoin.Round;
        }
        return paint;
    }

    private TextBlock Fitted()
    {
        Rect.Resolve();
        return BlockIn(Room);
    }

    private TextBlock BlockIn(Vector2 room)
    {
        if (block?.Box == room)
            return block;
        ForgetBlock();

        var smallest = Math.Max(1, Math.Min(SmallestSize, room.Y / InkHeight));
        var size = Math.Max(smallest, Math.Min(LargestSize(room.X), room.Y / InkHeight));
        // The sizes at which the text's ink could not fill fewer lines than the box holds are passed over unbroken: a
        // smaller size holds more lines of less ink, so once the ink could fit it could at every size below.
        while (size > smallest && CannotFit(room, size))
            size = Smaller(size);
        var lines = Break(room.X, size);
        while (size > smallest && lines.Count > LinesIn(room.Y, size))
        {
            size = Smaller(size);
            lines = Break(room.X, size);
        }

        block = new(Shaped, lines, size, LineSpacing) { Box = room, Align = Align, VerticalAlign = VerticalAlign };
        block.Truncate(LinesIn(room.Y, size));
        return block;

        float Smaller(float than) => Math.Max(smallest, MathF.Ceiling(than) - 1);
    }

    // Shrinking a little reads better than cutting a word in two; a word that is too long at any size is cut at full size.
    private float LargestSize(float width)
    {
        var unbroken = !Wrap ? Shaped.Width : KeepsPhrases ? Shaped.WidestPhrase : Shaped.WidestWord;
        if (unbroken * FontSize <= width + 0.01f)
            return FontSize;
        var fitting = MathF.Floor(width / unbroken * 2) / 2;
        return fitting >= SmallestSize ? fitting : Wrap && MaxLines != 1 ? FontSize : SmallestSize;
    }

    private bool CannotFit(Vector2 room, float size) =>
        Wrap && Shaped.Inked * size > (room.X + 0.01f) * LinesIn(room.Y, size);

    private List<TextLine> Break(float width, float size) => Shaped.Break(Wrap ? width / size : float.PositiveInfinity);

    private int LinesIn(float height, float size) =>
        Math.Clamp(1 + (int)((height / size - InkHeight) / LineSpacing), 1, LineLimit);

    private void SetLook<T>(ref T slot, T value)
    {
        if (SetContent(ref slot, value))
            ForgetBlock();
    }

    private void ForgetBlock()
    {
        block?.Release();
        block = null;
    }
}
