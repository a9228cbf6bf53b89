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
    private const string NeverFirst = "、。，．・：；？！ー〜…‥⋯）」』】〕〉》］｝ぁぃぅぇぉっゃゅょゎんァィゥェォッャュョヮヵヶ々％,.:;!?)]}%";
    private const string NeverLast = "（「『【〔〈《［｛([{";
    private const string Closing = "、。，．・：；？！）」』】〕〉》］｝…‥⋯";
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

    // The width of the text before each position, so that a line's width is one subtraction.
    private readonly double[] before;

    // For each position, the width of what a break before it would split, and what the break costs at any width.
    private readonly float[] units, prices;

    // Where the dictionary had a say, the width of the phrase that a break before each position would split, or
    // infinity between phrases.
    private readonly float[]? phrases;

    public ShapedText(string text, FontWeight weight)
        : this(text, weight, GlyphsOf(text, weight), dictionary: true)
    {
    }

    // Without the dictionary, the text breaks by the rules alone.
    private ShapedText(string text, FontWeight weight, Glyph[] glyphs, bool dictionary)
    {
        Text = text;
        Weight = weight;
        Glyphs = glyphs;
        before = new double[text.Length + 1];
        for (var i = 0; i < text.Length; i++)
            before[i + 1] = before[i] + Glyphs[i].Advance;
        (chances, units, phrases) = ChancesOf(dictionary);
        prices = PricesOf();
        float word = 0, phrase = 0, line = 0;
        // The second half of a pair of surrogates has no advance and no chance, so it changes neither.
        for (var i = 0; i < text.Length; i++)
        {
            word = char.IsWhiteSpace(text[i]) ? 0 : Glyphs[i].Advance + (CanBreakBefore(i) ? 0 : word);
            phrase = char.IsWhiteSpace(text[i]) || text[i] == ZeroWidthSpace ? 0 : phrase + Glyphs[i].Advance;
            line = IsLineEnd(text[i]) ? 0 : line + Glyphs[i].Advance;
            Inked += IsSpace(text[i]) ? 0 : Glyphs[i].Advance;
            (WidestWord, WidestPhrase, Width) =
                (Math.Max(WidestWord, word), Math.Max(WidestPhrase, phrase), Math.Max(Width, line));
        }
    }

    private static Glyph[] GlyphsOf(string text, FontWeight weight)
    {
        var glyphs = new Glyph[text.Length];
        for (int i = 0, length; i < text.Length; i += length)
        {
            Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out length);
            glyphs[i] = Typefaces.GlyphOf(rune, weight);
        }
        return glyphs;
    }

    public string Text { get; }
    public FontWeight Weight { get; }
    public Glyph[] Glyphs { get; }

    /// <summary>The width of all but the spaces, which no line is narrower than in all, in ems.</summary>
    public float Inked { get; }

    /// <summary>The longest line when nothing wraps, in ems.</summary>
    public float Width { get; }

    public float WidestWord { get; }

    /// <summary>
    /// The widest run between spaces and zero-width spaces, which is how a title says where its phrases part: without
    /// them a Japanese name is one phrase.
    /// </summary>
    public float WidestPhrase { get; }

    public float Measure(int start, int end) => (float)(before[end] - before[start]);

    /// <summary>A line without the spaces at its end.</summary>
    public TextLine Line(int start, int end)
    {
        while (end > start && IsSpace(Text[end - 1]))
            end--;
        return new(start, end, Measure(start, end));
    }
}
