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

    private static bool IsSpace(char c) => c is ' ' or '\t' or '\u3000';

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

    private bool CanBreakBefore(int index) => chances[index] >= Chance.InVerb;

    // One pass, so that the time grows with the text alone: each position needs only where the run of one script
    // before it starts, which the position before it has already found. A word of kanji and hiragana is gone over
    // once more when it ends, and only when it is a verb.
    private Chance[] ChancesOf()
    {
        var found = new Chance[Text.Length];
        var (word, hasKanji, isVerb) = (0, Text.Length > 0 && ScriptOf(Text[0]) == Script.Kanji, false);
        for (int index = 1, run = 0; index < Text.Length; index++)
        {
            found[index] = BreakBefore(index, run);
            var (from, to) = (ScriptOf(Text[index - 1]), ScriptOf(Text[index]));
            if (from != to)
                run = index;

            if (found[index] == Chance.InWord && IsKanjiOrHiragana(from) && IsKanjiOrHiragana(to))
            {
                hasKanji |= to == Script.Kanji;
                isVerb |= hasKanji && IsVerbEnding(index);
                continue;
            }
            if (isVerb)
                MarkVerb(found, word, index);
            (word, hasKanji, isVerb) = (index, to == Script.Kanji, false);
        }
        if (isVerb)
            MarkVerb(found, word, Text.Length);
        if (IsJapanese())
            WithDictionary(found);
        return found;
    }

    private bool IsJapanese()
    {
        foreach (var c in Text)
        {
            if (IsJapaneseLetter(c))
                return true;
        }
        return false;
    }

    // Rules cannot know where a word of kanji ends (招待, 申請) or which hiragana begin a phrase (はまだいません); the
    // dictionary can. Inside one of its words a line breaks as inside a word; between its phrases as where the script
    // changes, below the phrase ends that the rules are sure of (after a mark, a space, を or a particle before kanji);
    // between two of its words inside a phrase, as inside a run of hiragana where they make a compound (オンライン|
    // サービス), else as inside a word, since the hiragana that follow a word are its particle or its ending
    // (ありません, 集められます); a line cut among those cuts before the first of them (あり|ません) sooner than between
    // them. What the rules forbid or keep to a number stays, and so does a verb that する follows.
    private void WithDictionary(Chance[] found)
    {
        var parts = new byte[Text.Length + 1];
        Icu.Mark(Text, Icu.Parts.Words, parts, WordStarts);
        Icu.Mark(Text, Icu.Parts.Phrases, parts, PhraseStarts);
        if (parts.AsSpan().IndexOfAnyExcept((byte)0) < 0)
            return;
        parts[Text.Length] = WordStarts | PhraseStarts;

        // A text that marks its phrases with zero-width spaces knows them better than the dictionary does.
        var marksPhrases = Text.Contains(ZeroWidthSpace);
        var previous = (Length: 0, Hiragana: false, Attached: false);
        for (int start = 0, end; start < Text.Length; start = end)
        {
            end = start + 1;
            var (pure, hiragana) = (IsKanjiOrKatakana(Text[start]), ScriptOf(Text[start]) == Script.Hiragana);
            for (; (parts[end] & WordStarts) == 0; end++)
                (pure, hiragana) = (pure && IsKanjiOrKatakana(Text[end]), hiragana && ScriptOf(Text[end]) == Script.Hiragana);

            for (var i = start + 1; i < end; i++)
            {
                if (pure || found[i] is > Chance.InWord and < Chance.Phrase && IsKana(Text[i - 1], Text[i]))
                    found[i] = (Chance)Math.Min((int)found[i], (int)Chance.InWord);
            }
            var isPhrase = (parts[start] & PhraseStarts) != 0;
            var word = (Length: end - start, Hiragana: hiragana, Attached: hiragana && !isPhrase);
            // Only a particle before it (は|できる) parts a verb from the word before that the rules took it for.
            var inVerb = found[start] == Chance.InVerb && !IsKanjiOrKatakana(Text[start])
                && !(previous.Hiragana && Particles.Contains(Text[start - 1]));
            if (start > 0 && IsKana(Text[start - 1], Text[start]) && found[start] < Chance.Phrase && !inVerb
                && found[start] is not (Chance.None or Chance.InNumber)
                && !(found[start] == Chance.Cut && char.IsDigit(Text[start - 1])))
            {
                found[start] = IsKanjiOrKatakana(Text[start - 1]) && IsKanjiOrKatakana(Text[start])
                        ? previous.Length > 1 && word.Length > 1 ? Chance.Poor : Chance.InWord
                    : isPhrase && !marksPhrases ? PhraseStart(start, end, previous.Hiragana)
                    : isPhrase || !hiragana ? Chance.Poor
                    : previous.Attached ? Chance.InVerb : Chance.InWord;
            }
            previous = word;
        }
    }

    // Where the dictionary sees a phrase begin, unless it begins with what hangs on the word before: a particle (行って|
    // は, リーダー|に, され|て) or an ending that it takes for a word (しま|しょう, くだ|さい), which stay with that word;
    // or the kanji of a verb that goes on after its okurigana (燃え上がった), which is one phrase to the eye.
    private Chance PhraseStart(int start, int end, bool afterKana)
    {
        var (before, at) = (Text[start - 1], Text[start]);
        var word = Text.AsSpan(start, end - start);
        if ("はがをにとのもへて".Contains(at) && !Particles.Contains(before)
            || word.StartsWith("しょ") || word.StartsWith("ます") || word.StartsWith("ませ") || word.StartsWith("まし")
            || word.StartsWith("さい") && Text.AsSpan(0, start).EndsWith("くだ"))
            return Chance.InWord;
        var okurigana = ScriptOf(before) == Script.Hiragana && ScriptOf(at) == Script.Kanji
            && (!afterKana || start < 2 || ScriptOf(Text[start - 2]) != Script.Hiragana);
        return okurigana ? Chance.Poor : Chance.Good;
    }

    private static bool IsKanjiOrKatakana(char c) => ScriptOf(c) is Script.Kanji or Script.Katakana;

    // Kana and kanji, between which the dictionary has a say.
    private static bool IsJapaneseLetter(char c) => ScriptOf(c) is Script.Hiragana or Script.Katakana or Script.Kanji;

    private static bool IsKana(char before, char at) => IsJapaneseLetter(before) && IsJapaneseLetter(at);

    private static bool IsKanjiOrHiragana(Script script) => script is Script.Kanji or Script.Hiragana;

    // A verb of kanji and okurigana with する or できる after it (読み込みできる, 引き換えします) is a word of its own, so a
    // line that has to break a word breaks it before or after the verb sooner than inside it.
    private static void MarkVerb(Chance[] found, int start, int end) =>
        found.AsSpan(start + 1, end - start - 1).Replace(Chance.InWord, Chance.InVerb);

    private bool IsVerbEnding(int index) =>
        Text.AsSpan(index) is var rest
        && (rest.StartsWith("でき") || rest.StartsWith("する") || rest.StartsWith("しま") || rest.StartsWith("した"));

    // Japanese has no spaces, so a line breaks best between phrases: at a space, after punctuation or a particle,
    // before an opening bracket, or where a text marks it with a zero-width space. Where the script changes it breaks
    // well too (before a number or a name), except between kanji and katakana, which make one compound (会心ダメージ).
    // A word keeps its particle and its ending: a run of katakana, a run of kanji, and a kanji with the hiragana after
    // it up to a particle or an ending (燃え上がった, 助っ人) are broken only when nothing else is on the line. A number
    // never leaves its counter (2ターン, 1体, 50%) and is never cut itself, but by force. The run of one script that
    // ends just before index starts at run.
    private Chance BreakBefore(int index, int run)
    {
        if (IsSpace(Text[index]) || Glyphs[index].Advance == 0)
            return Chance.None;
        var (before, at) = (Text[index - 1], Text[index]);
        if (IsSpace(before))
            return index > 1 && Text[index - 2] is '.' or '!' or '?' ? Chance.Sentence : Chance.Phrase;
        if (before == '-' && char.IsLetter(at))
            return Chance.Phrase;
        if (NeverFirst.Contains(at) || NeverLast.Contains(before))
            return Chance.None;
        if (before == ZeroWidthSpace)
            return Chance.Phrase;
        if (!IsIdeographic(before) && !IsIdeographic(at) || char.IsDigit(before) || InNumber(index))
            return InNumber(index) ? Chance.InNumber : Chance.Cut;
        if (Closing.Contains(before) || NeverLast.Contains(at))
            return EndsSentence(index) ? Chance.Sentence : Chance.Phrase;
        var (from, to) = (ScriptOf(before), ScriptOf(at));
        if (from == to && from is Script.Katakana or Script.Kanji && FollowsNumber(run))
            return Chance.Cut;
        if (to == Script.Hiragana)
            return from != Script.Hiragana ? Chance.InWord
                : before == 'を' ? Chance.Phrase
                : IsAttached(run) ? Chance.InWord : Chance.Poor;
        if (from == Script.Hiragana)
            return EndsPhrase(index) ? Chance.Phrase
                : to != Script.Kanji || !IsAttached(run) || Endings.Contains(before) ? Chance.Good : Chance.InWord;
        if (from == to)
            return from == Script.Other ? Chance.Poor : Chance.InWord;
        return from is Script.Kanji or Script.Katakana && to is Script.Kanji or Script.Katakana && !FollowsNumber(run)
            ? Chance.InWord : Chance.Good;
    }

    // Whether a sentence ends before index: after 。！？ and the brackets that close after them.
    private bool EndsSentence(int index)
    {
        while (index > 0 && ClosingBrackets.Contains(Text[index - 1]))
            index--;
        return index > 0 && Text[index - 1] is '。' or '！' or '？';
    }

    // Whether index is inside a number, between its digits or after a separator between them (1,200 or 1.5).
    private bool InNumber(int index) => char.IsDigit(Text[index])
        && (char.IsDigit(Text[index - 1]) || NumberSeparators.Contains(Text[index - 1]) && index > 1 && char.IsDigit(Text[index - 2]));

    // Whether the hiragana before index ends with a particle, and so ends a phrase, when what follows is no hiragana.
    private bool EndsPhrase(int index) =>
        Particles.Contains(Text[index - 1]) || index > 1 && Text.AsSpan(index - 2, 2) is "から" or "より";

    // Whether the run of hiragana that starts at run hangs on a word before it, as an ending or a particle does.
    private bool IsAttached(int run) =>
        run > 0 && Text[run - 1] is var c && !(IsSpace(c) || c is '\n' or ZeroWidthSpace || Closing.Contains(c)
            || NeverLast.Contains(c));

    // Whether the run of kanji or katakana that starts at run is the counter of a number, such as 2ターン or 6種類.
    private bool FollowsNumber(int run) => run > 0 && char.IsDigit(Text[run - 1]);
}
