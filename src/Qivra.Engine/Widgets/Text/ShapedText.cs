using System.Text;

namespace Qivra.Engine.Widgets;

/// <summary>The characters from <c>Start</c> up to <c>End</c>, and their width in ems.</summary>
internal readonly record struct TextLine(int Start, int End, float Width)
{
    public bool HasEllipsis { get; init; }
}

/// <summary>A text with a glyph for each of its UTF-16 positions, ready to be broken into lines at any size.</summary>
internal sealed partial class ShapedText
{
    private const float Tolerance = 0.002f;
    private const float FullEnough = 0.5f;
    private const string NeverFirst = "、。，．・：；？！ー〜…‥）」』】〕〉》］｝ぁぃぅぇぉっゃゅょゎんァィゥェォッャュョヮヵヶ々％,.:;!?)]}%";
    private const string NeverLast = "（「『【〔〈《［｛([{";
    private const string Closing = "、。，．・：；？！）」』】〕〉》］｝…‥";
    private const string ClosingBrackets = "）」』】〕〉》］｝";
    private const string NumberSeparators = ",.，．";

    private const string Particles = "はがをにでとのもへやな";
    // Endings that close a phrase before the next word, as in 連れて行く, 倒せば and 敗北したら.
    private const string Endings = "てばら";
    private const char ZeroWidthSpace = '\u200B';

    // Where the dictionary begins a word, and a phrase.
    private const byte WordStarts = 1, PhraseStarts = 2;

    // Worst first: never; only where a line has no other, inside a number and then elsewhere; inside a verb that する or
    // できる follows, inside a word, inside a run of hiragana, where the script changes, between phrases, between
    // sentences.
    private enum Chance : byte { None, InNumber, Cut, InVerb, InWord, Poor, Good, Phrase, Sentence }

    private enum Script { Other, Latin, Digit, Hiragana, Katakana, Kanji }

    // The chance of a break before each position, worked out once for every width that the text is broken at.
    private readonly Chance[] chances;

    public ShapedText(string text, FontWeight weight)
    {
        Text = text;
        Weight = weight;
        Glyphs = new Glyph[text.Length];
        for (int i = 0, length; i < text.Length; i += length)
        {
            Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out length);
            Glyphs[i] = Typefaces.GlyphOf(rune, weight);
        }
        chances = ChancesOf();
        float word = 0, phrase = 0, line = 0;
        // The second half of a pair of surrogates has no advance and no chance, so it changes neither.
        for (var i = 0; i < text.Length; i++)
        {
            word = char.IsWhiteSpace(text[i]) ? 0 : Glyphs[i].Advance + (CanBreakBefore(i) ? 0 : word);
            phrase = char.IsWhiteSpace(text[i]) || text[i] == ZeroWidthSpace ? 0 : phrase + Glyphs[i].Advance;
            line = text[i] == '\n' ? 0 : line + Glyphs[i].Advance;
            (WidestWord, WidestPhrase, Width) =
                (Math.Max(WidestWord, word), Math.Max(WidestPhrase, phrase), Math.Max(Width, line));
        }
    }

    public string Text { get; }
    public FontWeight Weight { get; }
    public Glyph[] Glyphs { get; }

    /// <summary>The longest line when nothing wraps, in ems.</summary>
    public float Width { get; }

    public float WidestWord { get; }

    /// <summary>
    /// The widest run between spaces and zero-width spaces, which is how a title says where its phrases part: without
    /// them a Japanese name is one phrase.
    /// </summary>
    public float WidestPhrase { get; }

    public float Measure(int start, int end)
    {
        float width = 0;
        for (var i = start; i < end; i++)
            width += Glyphs[i].Advance;
        return width;
    }

    // A line ends at the end of a sentence that leaves it at least half full rather than a phrase or two later, unless
    // that costs the text a line.
    public List<TextLine> Break(float maxWidth)
    {
        var lines = Flow(maxWidth, atSentences: true, out var ended);
        return ended && Flow(maxWidth, atSentences: false, out _) is var plain && plain.Count < lines.Count ? plain : lines;
    }

    // Whether a line ended at a sentence's end where it could have held more is told in ended.
    private List<TextLine> Flow(float maxWidth, bool atSentences, out bool ended)
    {
        ended = false;
        List<TextLine> lines = [];
        int start = 0, paragraph = 0;
        // The last place where a line may end, for each kind of chance and better.
        Span<int> last = stackalloc int[(int)Chance.Sentence + 1];
        float width = 0;
        for (var i = 0; i < Text.Length; i++)
        {
            if (Text[i] == '\n')
            {
                lines.Add(Line(start, i));
                Settle(lines, paragraph, maxWidth);
                (start, width, paragraph) = (i + 1, 0, lines.Count);
                continue;
            }

            // A line that would hold nothing to be seen, such as a zero-width space at the start, is no line.
            var chance = width > 0 ? chances[i] : Chance.None;
            for (var kind = (int)Chance.InNumber; kind <= (int)chance; kind++)
                last[kind] = i;
            var advance = Glyphs[i].Advance;
            while (width + advance > maxWidth + Tolerance && advance > 0 && i > start && !IsSpace(Text[i]))
            {
                var end = LineEnd(start, i, last, maxWidth, atSentences);
                ended |= end == last[(int)Chance.Sentence] && last[(int)Chance.Phrase] > end;
                lines.Add(Line(start, end));
                (start, width) = (end, Measure(end, i));
            }
            width += advance;
        }
        lines.Add(Line(start, Text.Length));
        Settle(lines, paragraph, maxWidth);
        return lines;
    }

    // A paragraph that ends in a line of one word, or of one character and its marks, takes the break before it back
    // to the best chance that leaves the line before at least half full and the last one within the width: the count
    // of lines stays, and the last line no longer looks left behind.
    private void Settle(List<TextLine> lines, int first, float maxWidth)
    {
        if (lines.Count - first < 2 || lines[^1] is var last && !IsLone(last.Start, last.End))
            return;
        var before = lines[^2];
        // A break inside a word may move to a place no worse, such as before the verb that it cuts; a word of letters
        // cut by force stays cut where it was.
        var old = chances[last.Start];
        var (from, worst) = (before.Start, old < Chance.Poor ? (Chance)Math.Max((int)old, (int)Chance.InVerb) : Chance.Poor);
        var (best, bestChance) = (-1, Chance.None);
        var (head, tail) = (Measure(from, last.Start), last.Width);
        for (var at = last.Start - 1; at > from; at--)
        {
            (head, tail) = (head - Glyphs[at].Advance, tail + Glyphs[at].Advance);
            if (head < maxWidth * FullEnough || tail > maxWidth + Tolerance)
                break;
            if (chances[at] >= worst && chances[at] > bestChance)
                (best, bestChance) = (at, chances[at]);
        }
        if (best < 0)
            return;
        (lines[^2], lines[^1]) = (Line(from, best), Line(best, last.End));
    }

    // Whether a line holds one word of letters, or one character with the marks that may not begin a line.
    private bool IsLone(int start, int end)
    {
        if (end <= start)
            return false;
        if (char.IsAsciiLetterOrDigit(Text[start]))
        {
            for (var i = start + 1; i < end; i++)
            {
                if (chances[i] >= Chance.Poor)
                    return false;
            }
            return true;
        }
        var seen = 0;
        for (var i = start; i < end && seen < 2; i++)
        {
            if (Glyphs[i].Advance > 0 && !char.IsLowSurrogate(Text[i]) && !Closing.Contains(Text[i]) && !IsSpace(Text[i]))
                seen++;
        }
        return seen < 2;
    }

    // The best chance that fills at least half the line; else any chance between words, however short it leaves the
    // line; else one inside a word. A run with no chance at all is cut by force, though never before what may not begin
    // a line or after what may not end one: the characters before such a mark go along with it, and a number is cut
    // only when nothing else on the line may be. Only a line of such marks alone is cut where it ends.
    private int LineEnd(int start, int overflow, ReadOnlySpan<int> last, float maxWidth, bool atSentences)
    {
        for (var kind = (int)(atSentences ? Chance.Sentence : Chance.Phrase); kind >= (int)Chance.Poor; kind--)
        {
            if (last[kind] > start && Measure(start, last[kind]) >= maxWidth * FullEnough)
                return last[kind];
        }
        for (var kind = (int)Chance.Poor; kind >= (int)Chance.InNumber; kind--)
        {
            if (last[kind] > start)
                return last[kind];
        }
        return overflow;
    }

    /// <summary>A line without the spaces at its end.</summary>
    public TextLine Line(int start, int end)
    {
        while (end > start && IsSpace(Text[end - 1]))
            end--;
        return new(start, end, Measure(start, end));
    }
}
