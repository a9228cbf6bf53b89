/*
 * Cuts lines that are already broken to fit a box, and turns them into one Skia text blob. Lines
 * and glyphs are measured in ems, which the size turns into the box's units. Set the box and
 * alignments first, then call Truncate if needed, then read Blob: a built blob is kept, and later
 * changes do not reach it.
 */
using System.Text;
using SkiaSharp;

namespace Qivra.Engine.Widgets;

/// <summary>Lines of a text at one size, placed in a box whose top-left corner is the origin.</summary>
internal sealed class TextBlock(ShapedText text, List<TextLine> lines, float size, float lineSpacing)
{
    // Capitals and kanji look centred with their baseline this far below the middle of the line, whatever the typeface.
    private const float BaselineBelowMiddle = 0.365f;

    private SKTextBlob? blob;

    public ShapedText Text => text;
    public List<TextLine> Lines => lines;
    public float Size => size;
    public float LineHeight => size * lineSpacing;
    public float Height => lines.Count * LineHeight;

    public Vector2 Box { get; set; }
    public Align Align { get; set; }
    public Align VerticalAlign { get; set; }
    public bool IsTruncated { get; private set; }

    public SKTextBlob? Blob => blob ??= Build();

    private Glyph Ellipsis => Typefaces.GlyphOf(new Rune('…'), text.Weight);

    /// <summary>The top-left corner of a line.</summary>
    public Vector2 LineOrigin(int line) =>
        new(Offset(Align, Box.X - lines[line].Width * size), Offset(VerticalAlign, Box.Y - Height) + line * LineHeight);

    /// <summary>Drops the lines beyond a count and ends whatever is cut with an ellipsis.</summary>
    public void Truncate(int maxLines)
    {
        var hasMore = lines.Count > maxLines;
        if (hasMore)
            lines.RemoveRange(maxLines, lines.Count - maxLines);

        var room = Box.X / size;
        for (var i = 0; i < lines.Count; i++)
        {
            var (start, end, width) = lines[i];
            // The last line kept gets an ellipsis even where it fits, since text after it was
            // dropped.
            if (width <= room + 0.01f && !(hasMore && i == lines.Count - 1))
                continue;
            // With room for 10 ems and an ellipsis of 1, a line of 10.4 loses glyphs until 9 or
            // less is left. The second half of a surrogate pair has no advance, so the loop never
            // stops between the halves.
            while (end > start && width + Ellipsis.Advance > room)
                width -= text.Glyphs[--end].Advance;
            var kept = text.Line(start, end);
            // Where not even the ellipsis fits, the loop has emptied the line, and it stays empty.
            lines[i] = Ellipsis.Advance > room ? kept : kept with { Width = kept.Width + Ellipsis.Advance, HasEllipsis = true };
            IsTruncated = true;
        }
    }

    public void Release() => blob?.Dispose();

    /// <summary>
    /// Free space is negative where the text is larger than the box, so centred text overhangs both
    /// sides equally.
    /// </summary>
    private static float Offset(Align align, float free) => align switch { Align.Start => 0, Align.End => free, _ => free / 2 };

    private SKTextBlob? Build()
    {
        List<(Glyph Glyph, SKPoint At)> placed = [];
        for (var line = 0; line < lines.Count; line++)
        {
            var pen = LineOrigin(line) + new Vector2(0, LineHeight / 2 + BaselineBelowMiddle * size);
            for (var i = lines[line].Start; i < lines[line].End; i++)
            {
                placed.Add((text.Glyphs[i], new(pen.X, pen.Y)));
                pen.X += text.Glyphs[i].Advance * size;
            }
            if (lines[line].HasEllipsis)
                placed.Add((Ellipsis, new(pen.X, pen.Y)));
        }

        using var builder = new SKTextBlobBuilder();
        foreach (var run in placed.Where(entry => entry.Glyph.Font is not null).GroupBy(entry => entry.Glyph.Font!))
        {
            // The font is shared, and may still have another block's size or the one used for
            // measuring.
            run.Key.Size = size;
            builder.AddPositionedRun([.. run.Select(entry => entry.Glyph.Id)], run.Key, [.. run.Select(entry => entry.At)]);
        }
        return builder.Build();
    }
}
