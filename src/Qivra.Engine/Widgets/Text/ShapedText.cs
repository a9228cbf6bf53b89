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
    private const float FullEnough = 0.5f;
    private const string NeverFirst = "、。，．・：；？！ー〜…‥）」』】〕〉》］｝ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ々％,.:;!?)]}%";
    private const string NeverLast = "（「『【〔〈《［｛([{";
    private const string Closing = "、。，．・：；？！）」』】〕〉》］｝…‥";
    private const string NumberSeparators = ",.，．";

    private enum Chance { None, Poor, Good }

    private enum Script { Other, Latin, Digit, Hiragana, Katakana, Kanji }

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
        int start = 0, lastChance = 0, lastGood = 0;
        float width = 0;
        for (var i = 0; i < Text.Length; i++)
        {
            if (Text[i] == '\n')
            {
                lines.Add(Line(start, i));
                (start, width) = (i + 1, 0);
                continue;
            }

            var chance = BreakBefore(i);
            if (chance != Chance.None)
                lastChance = i;
            if (chance == Chance.Good)
                lastGood = i;
            var advance = Glyphs[i].Advance;
            while (width + advance > maxWidth + Tolerance && advance > 0 && i > start && !IsSpace(Text[i]))
            {
                // Between two words rather than inside one, unless that leaves the line half empty;
                // a word longer than the line is cut where the line ends.
                var end = lastGood > start && Measure(start, lastGood) >= maxWidth * FullEnough ? lastGood
                    : lastChance > start ? lastChance : i;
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

    private static Script ScriptOf(char c) => c switch
    {
        _ when char.IsDigit(c) => Script.Digit,
        >= '\u3041' and <= '\u309F' => Script.Hiragana,
        (>= '\u30A0' and <= '\u30FF') or (>= '\uFF66' and <= '\uFF9F') => Script.Katakana,
        (>= '\u3400' and <= '\u9FFF') or (>= '\uF900' and <= '\uFAFF') or '々' => Script.Kanji,
        _ when char.IsLetter(c) => Script.Latin,
        _ => Script.Other,
    };

    private bool CanBreakBefore(int index) => BreakBefore(index) != Chance.None;

    // A break is good between words: at a space, after punctuation, before an opening bracket, or where the script
    // changes to anything but hiragana (after a particle or an ending, before a number or a name). Inside a run of
    // kanji or katakana, or before the particle that follows a word, it is only poor: the line breaks there when
    // nothing better is near. A number never leaves its counter (2ターン, 1体, 50%) and is never cut itself.
    private Chance BreakBefore(int index)
    {
        if (index == 0 || IsSpace(Text[index]) || Glyphs[index].Advance == 0)
            return Chance.None;
        var (before, at) = (Text[index - 1], Text[index]);
        if (IsSpace(before) || (before == '-' && char.IsLetter(at)))
            return Chance.Good;
        if (!IsIdeographic(before) && !IsIdeographic(at) || NeverFirst.Contains(at) || NeverLast.Contains(before))
            return Chance.None;
        if (char.IsDigit(before) || char.IsDigit(at) && NumberSeparators.Contains(before) && index > 1
            && char.IsDigit(Text[index - 2]))
            return Chance.None;
        if (Closing.Contains(before) || NeverLast.Contains(at))
            return Chance.Good;
        var (from, to) = (ScriptOf(before), ScriptOf(at));
        if (from == to && from is Script.Katakana or Script.Kanji && FollowsNumber(index - 1))
            return Chance.None;
        return from != to && to != Script.Hiragana ? Chance.Good : Chance.Poor;
    }

    // Whether the run of kanji or katakana at index is the counter of a number, such as 2ターン or 6種類.
    private bool FollowsNumber(int index)
    {
        var script = ScriptOf(Text[index]);
        while (index > 0 && ScriptOf(Text[index - 1]) == script)
            index--;
        return index > 0 && char.IsDigit(Text[index - 1]);
    }
}
