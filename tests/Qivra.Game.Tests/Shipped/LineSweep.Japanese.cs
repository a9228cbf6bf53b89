/*
 * Judges one layout of a Japanese text and files it under each fault it shows. Add calls
 * CountJapanese for each width that gives two lines or more, after filling the words and phrases
 * lists with that text's boundaries. Breaks are checked one by one against those lists, then the
 * last two lines as a whole.
 */
namespace Qivra.Game.Tests.Shipped;

// What a Japanese reader would send back, with the dictionary's words as the judge of where a word ends.
internal sealed partial class LineSweep
{
    private const string NeverFirst = "）」』】〕〉》］｝、。！？・：ーぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶゝゞヽヾ々ん";
    private const string NeverLast = "（「『【〔〈《［｛";
    private const string Closing = "）」』】〕〉》］｝";

    private static readonly string[] Endings = ["ましょう", "ました", "ません", "ます", "でした", "です"];

    /// <summary>
    /// Needs at least two lines, and words and phrases that belong to this very text.
    /// </summary>
    private void CountJapanese(ShapedText shaped, List<TextLine> lines, float ems, string shown)
    {
        var text = shaped.Text;
        StartsWithN.AddRange(lines.Skip(1).Where(line => text[line.Start] == 'ん').Select(_ => shown));
        var inPhrase = false;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            // A phrase that starts before the line does was cut by the break; it counts only if
            // one line could have held it.
            if (i > 0 && PhraseAround(line.Start, text.Length) is var (from, to) && from < line.Start
                && shaped.Measure(from, to) <= ems)
            {
                // Noted once per layout, since InPhrase is divided by layouts, while KanjiFromKana
                // gets an entry per break.
                inPhrase = true;
                if (ems >= Roomy && IsKanji(text[line.Start - 1]) && text[line.Start] is >= '\u3041' and <= '\u309F')
                    KanjiFromKana.Add($"{text[from..line.Start]}|{text[line.Start..to]} at {shown}");
            }
            // The start of the first line and the end of the last are exempt, as no break made
            // them.
            if (i > 0 && NeverFirst.Contains(text[line.Start]) || i < lines.Count - 1 && NeverLast.Contains(text[line.End - 1]))
                BadEdges.Add($"line {i + 1} of {shown}");
            if (i == 0)
                continue;
            var (start, end) = WordAround(line.Start, text.Length);
            // A word 3 ems wide counts only from 6 ems on.
            var holdsTwice = 2 * shaped.Measure(start, end) <= ems;
            if (start < line.Start && holdsTwice && text[start..end].All(IsKanjiOrKatakana))
                Splits.Add($"{text[start..line.Start]}|{text[line.Start..end]} at {shown}");
            // Takes hiragana too, so a word counted in Splits is counted here as well.
            if (start < line.Start && holdsTwice && end - start >= 2 && text[start..end].All(IsKanaOrKanji))
                WordSplits.Add($"{text[start..line.Start]}|{text[line.Start..end]} at {shown}");
            // Takes each character as one em: ましょう counts from 8 ems.
            if (EndingAround(text, line.Start) is { } ending && 2 * ending.Length <= ems)
                EndingSplits.Add($"{ending} at {shown}");
        }
        var last = text[lines[^1].Start..lines[^1].End];
        // Marks are left out, so a last line of た。 counts as one character.
        if (Characters(last) <= 1)
            Lone.Add(shown);
        if (ems < Roomy)
            return;
        if (inPhrase)
            InPhrase.Add(shown);
        if (Characters(last) <= 3)
            ShortLast.Add(shown);
        if (RunsOnPastAComma(shaped, lines[^2], lines[^1], ems))
            PastComma.Add(shown);
    }

    // Whether the line runs on past a 、 or 。 in its last 40%, where what follows the mark and the last line would fit
    // on one line: the break belongs after the mark, and costs no line there.
    private static bool RunsOnPastAComma(ShapedText shaped, TextLine line, TextLine last, float ems)
    {
        var text = shaped.Text;
        // Starts before the line's last character, so a mark that ends the line is no fault.
        for (var at = line.End - 1; at > line.Start; at--)
        {
            if (text[at - 1] is not ('、' or '。'))
                continue;
            var after = at;
            while (after < line.End && Closing.Contains(text[after]))
                after++;
            if (after < line.End && shaped.Measure(line.Start, after) >= 0.6f * line.Width
                && shaped.Measure(after, line.End) + last.Width <= ems)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Tries each start that puts the break strictly inside the ending: for ました, two or one
    /// characters before it. Near the start of the text the range is clamped to 0 and could reach
    /// the break itself, which start &lt; at rules out.
    /// </summary>
    private static string? EndingAround(string text, int at) => Endings.FirstOrDefault(ending =>
        Enumerable.Range(Math.Max(0, at - ending.Length + 1), ending.Length - 1)
            .Any(start => start < at && string.CompareOrdinal(text, start, ending, 0, ending.Length) == 0));

    private (int Start, int End) WordAround(int at, int length) => PartAround(words, at, length);

    private (int Start, int End) PhraseAround(int at, int length) => PartAround(phrases, at, length);

    /// <summary>
    /// Boundaries must ascend, as the search stops at the first one past the position. With 0, 3,
    /// 5, position 4 gives (3, 5), and so does 3: a start equal to the position means nothing was
    /// cut. An empty list gives the whole text.
    /// </summary>
    private static (int Start, int End) PartAround(List<int> boundaries, int at, int length)
    {
        var (start, end) = (0, length);
        foreach (var boundary in boundaries)
        {
            if (boundary <= at)
                start = boundary;
            else
            {
                end = boundary;
                break;
            }
        }
        return (start, end);
    }

    /// <summary>
    /// The range takes in the long mark ー, so コーヒー counts as one katakana word.
    /// </summary>
    private static bool IsKanjiOrKatakana(char c) => c is >= '\u30A1' and <= '\u30FF' || IsKanji(c);

    /// <summary>
    /// 々 lies outside the range and is named by itself.
    /// </summary>
    private static bool IsKanji(char c) => c is (>= '\u3400' and <= '\u9FFF') or '々';

    private static bool IsKanaOrKanji(char c) => c is >= '\u3041' and <= '\u309F' || IsKanjiOrKatakana(c);
}
