using System.Globalization;

namespace Qivra.Game.Tests.Shipped;

/// <summary>
/// Every text of one line lays out at each width from 5 ems to its own, in steps of half an em, and what a typesetter
/// would send back is counted.
/// </summary>
internal sealed class LineSweep
{
    private const float Narrowest = 5, Step = 0.5f;
    private const string Marks = "、。，．・：；？！）」』】〕〉》］｝…‥,.:;!?)]}\"'";

    private readonly List<int> words = [];

    public int Texts { get; private set; }
    public int Layouts { get; private set; }
    public int Breaks { get; private set; }
    public int Lines { get; private set; }

    /// <summary>Japanese lines that begin with ん.</summary>
    public List<string> StartsWithN { get; } = [];

    /// <summary>Breaks inside a word of kanji or katakana that the line could hold twice.</summary>
    public List<string> Splits { get; } = [];

    /// <summary>Layouts whose last line is one character and its marks (Japanese) or one word (English).</summary>
    public List<string> Lone { get; } = [];

    /// <summary>English layouts whose last line is one word, where the line before could give up a word and stay half full.</summary>
    public List<string> Widowed { get; } = [];

    /// <summary>Lines that run on past a sentence's end that would have left them at least half full.</summary>
    public List<string> PastSentences { get; } = [];

    public float LoneShare => Layouts == 0 ? 0 : (float)Lone.Count / Layouts;
    public float WidowedShare => Layouts == 0 ? 0 : (float)Widowed.Count / Layouts;
    public float PastSentencesShare => Layouts == 0 ? 0 : (float)PastSentences.Count / Layouts;

    public static LineSweep Of(IEnumerable<string> texts, bool japanese)
    {
        var sweep = new LineSweep();
        foreach (var text in texts)
            sweep.Add(text, japanese);
        return sweep;
    }

    public string Report(string language) => string.Join('\n',
        $"{language}: {Texts} texts, {Layouts} layouts that break, {Breaks} breaks, {Lines} lines in all",
        $"  lines that begin with ん: {StartsWithN.Count}  {Sample(StartsWithN)}",
        $"  words split that the line holds twice: {Splits.Count}  {Sample(Splits)}",
        $"  last line of one character or word: {Lone.Count} ({LoneShare:P1})  {Sample(Lone)}",
        $"  ... where the line before could give up a word: {Widowed.Count} ({WidowedShare:P1})  {Sample(Widowed)}",
        $"  lines that run on past a sentence's end: {PastSentences.Count} ({PastSentencesShare:P1})  {Sample(PastSentences)}");

    private static string Sample(List<string> found) => string.Join("  ", found.Take(6));

    private void Add(string text, bool japanese)
    {
        var shaped = new ShapedText(text, FontWeight.Medium);
        if (japanese)
            Icu.Boundaries(text, Icu.Parts.Words, words);
        else if (text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length < 4)
            return;
        Texts++;
        for (var ems = Narrowest; ems < shaped.Width; ems += Step)
        {
            var lines = shaped.Break(ems);
            Lines += lines.Count;
            if (lines.Count < 2)
                continue;
            Layouts++;
            Breaks += lines.Count - 1;
            var shown = $"{ems}: {string.Join(" / ", lines.Select(line => text[line.Start..line.End]))}";
            if (japanese)
                CountJapanese(shaped, lines, ems, shown);
            else
                CountEnglish(shaped, lines, ems, shown);
            CountSentences(shaped, lines, ems, japanese, shown);
        }
    }

    private void CountJapanese(ShapedText shaped, List<TextLine> lines, float ems, string shown)
    {
        var text = shaped.Text;
        StartsWithN.AddRange(lines.Skip(1).Where(line => text[line.Start] == 'ん').Select(_ => shown));
        foreach (var line in lines.Skip(1))
        {
            var (start, end) = WordAround(line.Start, text.Length);
            if (start < line.Start && 2 * (end - start) <= ems && text[start..end].All(IsKanjiOrKatakana))
                Splits.Add($"{text[start..line.Start]}|{text[line.Start..end]} at {shown}");
        }
        var last = text[lines[^1].Start..lines[^1].End].Where(c => !Marks.Contains(c));
        if (new StringInfo(string.Concat(last)).LengthInTextElements <= 1)
            Lone.Add(shown);
    }

    private void CountEnglish(ShapedText shaped, List<TextLine> lines, float ems, string shown)
    {
        var text = shaped.Text;
        var (last, before) = (lines[^1], lines[^2]);
        if (text[last.Start..last.End].Contains(' '))
            return;
        if (text[before.Start..before.End].Split(' ').Length >= 3)
            Lone.Add(shown);
        var gives = text.LastIndexOf(' ', before.End - 1, before.End - before.Start);
        if (gives > before.Start && shaped.Measure(before.Start, gives) >= ems / 2
            && shaped.Measure(gives + 1, last.End) <= ems)
            Widowed.Add(shown);
    }

    // A sentence ends after 。！？ and any closing marks, or after . ! ? and a space.
    private void CountSentences(ShapedText shaped, List<TextLine> lines, float ems, bool japanese, string shown)
    {
        var text = shaped.Text;
        foreach (var line in lines.SkipLast(1))
        {
            var next = lines[lines.IndexOf(line) + 1].Start;
            for (var at = line.Start + 1; at < line.End; at++)
            {
                if (SentenceEndsBefore(text, at, japanese) && !SentenceEndsBefore(text, next, japanese)
                    && shaped.Measure(line.Start, at) >= ems / 2)
                {
                    PastSentences.Add(shown);
                    break;
                }
            }
        }
    }

    private static bool SentenceEndsBefore(string text, int at, bool japanese)
    {
        if (at <= 0 || at >= text.Length)
            return false;
        if (!japanese)
            return text[at - 1] == ' ' && at > 1 && text[at - 2] is '.' or '!' or '?' && text[at] != ' ';
        if (Marks.Contains(text[at]))
            return false;
        var end = at;
        while (end > 0 && ")）」』】〕〉》］｝".Contains(text[end - 1]))
            end--;
        return end > 0 && text[end - 1] is '。' or '！' or '？';
    }

    private (int Start, int End) WordAround(int at, int length)
    {
        var (start, end) = (0, length);
        foreach (var boundary in words)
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

    private static bool IsKanjiOrKatakana(char c) =>
        c is (>= '\u30A1' and <= '\u30FF') or (>= '\u3400' and <= '\u9FFF') or '々';
}
