using System.Text;

namespace Qivra.Engine.Widgets;

/// <summary>The characters from <c>Start</c> up to <c>End</c>, and their width in ems.</summary>
internal readonly record struct TextLine(int Start, int End, float Width)
{
    public bool HasEllipsis { get; init; }
}

/// <summary>A text with a glyph for each of its UTF-16 positions, ready to be broken into lines at any size.</summary>
internal sealed class ShapedText
{
    private const float Tolerance = 0.002f;
    private const string NeverFirst = "、。，．・：；？！ー〜…‥）」』】〕〉》］｝ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ々％,.:;!?)]}%";
    private const string NeverLast = "（「『【〔〈《［｛([{";

    public ShapedText(string text, FontWeight weight)
    {
        Text = text;
        Weight = weight;
        Glyphs = new Glyph[text.Length];
        float word = 0, line = 0;
        for (int i = 0, length; i < text.Length; i += length)
        {
            Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out length);
            Glyphs[i] = Typefaces.GlyphOf(rune, weight);
            word = char.IsWhiteSpace(text[i]) ? 0 : Glyphs[i].Advance + (CanBreakBefore(i) ? 0 : word);
            line = text[i] == '\n' ? 0 : line + Glyphs[i].Advance;
            (WidestWord, Width) = (Math.Max(WidestWord, word), Math.Max(Width, line));
        }
    }

    public string Text { get; }
    public FontWeight Weight { get; }
    public Glyph[] Glyphs { get; }

    /// <summary>The longest line when nothing wraps, in ems.</summary>
    public float Width { get; }

    public float WidestWord { get; }

    public float Measure(int start, int end)
    {
        float width = 0;
        for (var i = start; i < end; i++)
            width += Glyphs[i].Advance;
        return width;
    }

    public List<TextLine> Break(float maxWidth)
    {
        List<TextLine> lines = [];
        int start = 0, lastChance = 0;
        float width = 0;
        for (var i = 0; i < Text.Length; i++)
        {
            if (Text[i] == '\n')
            {
                lines.Add(Line(start, i));
                (start, width) = (i + 1, 0);
                continue;
            }

            if (CanBreakBefore(i))
                lastChance = i;
            var advance = Glyphs[i].Advance;
            while (width + advance > maxWidth + Tolerance && advance > 0 && i > start && !IsSpace(Text[i]))
            {
                // A word longer than the line is cut where the line ends.
                var end = lastChance > start ? lastChance : i;
                lines.Add(Line(start, end));
                (start, width) = (end, Measure(end, i));
            }
            width += advance;
        }
        lines.Add(Line(start, Text.Length));
        return lines;
    }

    /// <summary>A line without the spaces at its end.</summary>
    public TextLine Line(int start, int end)
    {
        while (end > start && IsSpace(Text[end - 1]))
            end--;
        return new(start, end, Measure(start, end));
    }

    private static bool IsSpace(char c) => c is ' ' or '\t' or '\u3000';

    // Japanese has no spaces and may break between any two characters, except around its punctuation.
    private static bool IsIdeographic(char c) =>
        c is (>= '\u2E80' and <= '\u9FFF') or (>= '\uF900' and <= '\uFAFF') or (>= '\uFF00' and <= '\uFFEF');

    private bool CanBreakBefore(int index)
    {
        if (index == 0 || IsSpace(Text[index]) || Glyphs[index].Advance == 0)
            return false;
        var (before, at) = (Text[index - 1], Text[index]);
        if (IsSpace(before) || (before == '-' && char.IsLetter(at)))
            return true;
        return (IsIdeographic(before) || IsIdeographic(at)) && !NeverFirst.Contains(at) && !NeverLast.Contains(before);
    }
}
