using System.Globalization;

namespace Qivra.Game.Tests.Shipped;

/// <summary>
/// Every text of one line lays out at each width from 5 ems to its own, in steps of half an em, and what a typesetter
/// would send back is counted. A Japanese text is laid out once more with the rules alone, to compare the two.
/// </summary>
internal sealed partial class LineSweep
{
    private const float Narrowest = 5, Step = 0.5f;

    // From this width on a line holds enough that its last line and its marks are judged as a reader would.
    private const float Roomy = 10;
    private const string Marks = "、。，．・：；？！）」』】〕〉》］｝…‥,.:;!?)]}\"'";

    // How many examples the report gives of each count.
    private static readonly int Samples =
        int.Parse(Environment.GetEnvironmentVariable("QIVRA_LINE_SAMPLES") ?? "6", CultureInfo.InvariantCulture);

    private readonly List<int> words = [], phrases = [];

    public int Texts { get; private set; }
    public int Layouts { get; private set; }
    public int Breaks { get; private set; }
    public int Lines { get; private set; }

    /// <summary>The lines of the same layouts with the rules alone, without the dictionary.</summary>
    public int LinesByRules { get; private set; }

    /// <summary>Layouts of two lines or more from 10 ems on.</summary>
    public int RoomyLayouts { get; private set; }

    /// <summary>Japanese lines that begin with ん.</summary>
    public List<string> StartsWithN { get; } = [];

    /// <summary>Breaks inside a word of kanji or katakana that the line could hold twice.</summary>
    public List<string> Splits { get; } = [];

    /// <summary>Breaks inside a dictionary word of two or more kana or kanji that the line could hold twice.</summary>
    public List<string> WordSplits { get; } = [];

    /// <summary>Breaks inside a polite ending (ます, でした) that the line could hold twice.</summary>
    public List<string> EndingSplits { get; } = [];

    /// <summary>Lines that begin with what may not begin one, or end with an opening bracket.</summary>
    public List<string> BadEdges { get; } = [];

    /// <summary>Layouts two lines or more longer than with the rules alone.</summary>
    public List<string> Longer { get; } = [];

    /// <summary>Layouts whose last line is one character and its marks (Japanese) or one word (English).</summary>
    public List<string> Lone { get; } = [];

    /// <summary>From 10 ems, Japanese layouts whose last line has three characters or fewer besides its marks.</summary>
    public List<string> ShortLast { get; } = [];

    /// <summary>
    /// From 10 ems, Japanese layouts whose line before the last runs on past a 、 or 。 in its last 40%, where what
    /// follows the mark would fit on the last line.
    /// </summary>
    public List<string> PastComma { get; } = [];

    /// <summary>English layouts whose last line is one word, where the line before could give up a word and stay half full.</summary>
    public List<string> Widowed { get; } = [];

    /// <summary>English layouts with a line that begins with the last word of a sentence and goes on with the next.</summary>
    public List<string> Carried { get; } = [];

    /// <summary>
    /// From 10 ems, English layouts with a line but the last under half full although the next word would have fitted on
    /// it; in a layout of two lines, a first line that ends a sentence may be short.
    /// </summary>
    public List<string> HalfEmpty { get; } = [];

    /// <summary>From 10 ems, Japanese layouts with a break inside a phrase of the dictionary that the line could hold.</summary>
    public List<string> InPhrase { get; } = [];

    /// <summary>
    /// From 10 ems, breaks between a kanji and the kana after it inside a phrase that the line could hold (置|いた).
    /// </summary>
    public List<string> KanjiFromKana { get; } = [];

    /// <summary>Lines that run on past a sentence's end that would have left them at least half full.</summary>
    public List<string> PastSentences { get; } = [];

    /// <summary>... where ending the line at the sentence's end would cost the text no line.</summary>
    public List<string> PastSentencesForNothing { get; } = [];

    public float LoneShare => Share(Lone, Layouts);
    public float HalfEmptyShare => Share(HalfEmpty, RoomyLayouts);
    public float InPhraseShare => Share(InPhrase, RoomyLayouts);
    public float ShortLastShare => Share(ShortLast, RoomyLayouts);
    public float PastCommaShare => Share(PastComma, RoomyLayouts);
    public float WidowedShare => Share(Widowed, Layouts);
    public float CarriedShare => Share(Carried, Layouts);
    public float PastSentencesShare => Share(PastSentences, Layouts);
    public float PastSentencesForNothingShare => Share(PastSentencesForNothing, Layouts);

    public static LineSweep Of(IEnumerable<string> texts, bool japanese)
    {
        var sweep = new LineSweep();
        foreach (var text in texts)
            sweep.Add(text, japanese);
        return sweep;
    }

    public string Report(string language) => string.Join('\n',
        $"{language}: {Texts} texts, {Layouts} layouts that break, {Breaks} breaks, {Lines} lines in all"
            + $" ({LinesByRules} with the rules alone), {RoomyLayouts} layouts that break from 10 ems",
        $"  lines that begin with ん: {StartsWithN.Count}  {Sample(StartsWithN)}",
        $"  kanji or katakana words split that the line holds twice: {Splits.Count}  {Sample(Splits)}",
        $"  dictionary words split that the line holds twice: {WordSplits.Count}  {Sample(WordSplits)}",
        $"  endings split that the line holds twice: {EndingSplits.Count}  {Sample(EndingSplits)}",
        $"  lines that begin or end with a forbidden mark: {BadEdges.Count}  {Sample(BadEdges)}",
        $"  layouts two lines or more longer than by the rules alone: {Longer.Count}  {Sample(Longer)}",
        $"  last line of one character or word: {Lone.Count} ({LoneShare:P1})  {Sample(Lone)}",
        $"  from 10 ems, a last line of three characters or fewer: {ShortLast.Count} ({ShortLastShare:P1})  {Sample(ShortLast)}",
        $"  from 10 ems, the line before the last runs on past 、 or 。: {PastComma.Count} ({PastCommaShare:P1})  {Sample(PastComma)}",
        $"  ... where the line before could give up a word: {Widowed.Count} ({WidowedShare:P1})  {Sample(Widowed)}",
        $"  from 10 ems, a line under half full that the next word would have fitted on: {HalfEmpty.Count} ({HalfEmptyShare:P1})  {Sample(HalfEmpty)}",
        $"  from 10 ems, a break inside a phrase that the line could hold: {InPhrase.Count} ({InPhraseShare:P1})  {Sample(InPhrase)}",
        $"  from 10 ems, a kanji parted from the kana after it inside a phrase: {KanjiFromKana.Count}  {Sample(KanjiFromKana)}",
        $"  a line that begins with a sentence's last word: {Carried.Count} ({CarriedShare:P1})  {Sample(Carried)}",
        $"  lines that run on past a sentence's end: {PastSentences.Count} ({PastSentencesShare:P1})  {Sample(PastSentences)}",
        $"  ... where ending there costs no line: {PastSentencesForNothing.Count} ({PastSentencesForNothingShare:P1})  {Sample(PastSentencesForNothing)}");

    private static float Share(List<string> found, int of) => of == 0 ? 0 : (float)found.Count / of;

    private static string Sample(List<string> found) => string.Join("  ", found.Take(Samples));

    private void Add(string text, bool japanese)
    {
        var shaped = new ShapedText(text, FontWeight.Medium);
        // English has no dictionary, so its rules alone are its lines.
        ShapedText? byRules = null;
        if (japanese)
        {
            Icu.Boundaries(text, Icu.Parts.Words, words);
            Icu.Boundaries(text, Icu.Parts.Phrases, phrases);
            byRules = WithoutDictionary(text);
        }
        else if (text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length < 4)
            return;
        Texts++;
        for (var ems = Narrowest; ems < shaped.Width; ems += Step)
        {
            var lines = shaped.Break(ems);
            var rules = byRules?.Break(ems).Count ?? lines.Count;
            (Lines, LinesByRules) = (Lines + lines.Count, LinesByRules + rules);
            if (lines.Count < 2)
                continue;
            Layouts++;
            Breaks += lines.Count - 1;
            RoomyLayouts += ems >= Roomy ? 1 : 0;
            var shown = $"{ems}: {string.Join(" / ", lines.Select(line => text[line.Start..line.End]))}";
            if (lines.Count >= rules + 2)
                Longer.Add($"{shown} against {rules}");
            if (japanese)
                CountJapanese(shaped, lines, ems, shown);
            else
                CountEnglish(shaped, lines, ems, shown);
            CountSentences(shaped, lines, ems, japanese, shown);
        }
    }

    private static ShapedText WithoutDictionary(string text)
    {
        var was = Icu.IsOn;
        Icu.IsOn = false;
        try
        {
            return new ShapedText(text, FontWeight.Medium);
        }
        finally
        {
            Icu.IsOn = was;
        }
    }

    private void CountEnglish(ShapedText shaped, List<TextLine> lines, float ems, string shown)
    {
        var text = shaped.Text;
        var (last, before) = (lines[^1], lines[^2]);
        if (lines.Skip(1).Any(line => CarriesASentence(text, line)))
            Carried.Add(shown);
        if (ems >= Roomy && LeavesHalfEmpty(shaped, lines, ems))
            HalfEmpty.Add(shown);
        if (text[last.Start..last.End].Contains(' '))
            return;
        if (text[before.Start..before.End].Split(' ').Length >= 3)
            Lone.Add(shown);
        var gives = text.LastIndexOf(' ', before.End - 1, before.End - before.Start);
        if (gives > before.Start && shaped.Measure(before.Start, gives) >= ems / 2
            && shaped.Measure(gives + 1, last.End) <= ems)
            Widowed.Add(shown);
    }

    private static bool LeavesHalfEmpty(ShapedText shaped, List<TextLine> lines, float ems)
    {
        var text = shaped.Text;
        for (var i = 0; i < lines.Count - 1; i++)
        {
            var (line, next) = (lines[i], lines[i + 1]);
            if (line.Width >= ems / 2 || lines.Count == 2 && text[line.End - 1] is '.' or '!' or '?')
                continue;
            var word = text.IndexOf(' ', next.Start, next.End - next.Start);
            if (shaped.Measure(line.Start, word < 0 ? next.End : word) <= ems)
                return true;
        }
        return false;
    }

    // A line that begins with the word that ends a sentence begun on the line before, and goes on with the next.
    private static bool CarriesASentence(string text, TextLine line)
    {
        var space = text.IndexOf(' ', line.Start, line.End - line.Start);
        return space > line.Start && text[space - 1] is '.' or '!' or '?'
            && !SentenceEndsBefore(text, line.Start, japanese: false);
    }

    // A sentence ends after 。！？ and any closing marks, or after . ! ? and a space. Ending the line there would cost
    // no line where the rest of the text, laid out from there, takes no more lines than it does now.
    private void CountSentences(ShapedText shaped, List<TextLine> lines, float ems, bool japanese, string shown)
    {
        var text = shaped.Text;
        for (var i = 0; i < lines.Count - 1; i++)
        {
            var (line, next) = (lines[i], lines[i + 1].Start);
            for (var at = line.Start + 1; at < line.End; at++)
            {
                if (SentenceEndsBefore(text, at, japanese) && !SentenceEndsBefore(text, next, japanese)
                    && shaped.Measure(line.Start, at) >= ems / 2)
                {
                    PastSentences.Add(shown);
                    if (i + 1 + new ShapedText(text[at..], FontWeight.Medium).Break(ems).Count <= lines.Count)
                        PastSentencesForNothing.Add(shown);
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

    private static int Characters(string text) =>
        new StringInfo(string.Concat(text.Where(c => !Marks.Contains(c)))).LengthInTextElements;
}
