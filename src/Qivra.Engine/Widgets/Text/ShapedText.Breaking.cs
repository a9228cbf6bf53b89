using System.Buffers;

namespace Qivra.Engine.Widgets;

// A paragraph's breaks are chosen all at once, by one cost, as a typesetter weighs a whole paragraph: a line costs most,
// so a text takes as few lines as its words allow; then each break has its price, by its chance and by what it would
// split; then a line left less than half full (a quarter, where it ends a sentence or a clause), a last line of a word or a few characters, and a break that leaves a
// sentence's last word to begin the next line. Each end of a line looks back one line's width for its start, so the
// time grows with the text alone.
internal sealed partial class ShapedText
{
    // In hundredths of a line.
    private const float LineCost = 100;
    private const float HalfEmpty = 20, FullEnough = 0.5f, FullEnoughAtAMark = 0.25f;
    private const float SplitsWhatFitsTwice = 300, CutsWhatFits = 300, SplitsAWord = 24;
    private const float AfterComma = -6, CarriesLastWord = 130, CarriesLastWords = 20, LeavesFirstWord = 15;
    private const float LoneLast = 80, ShortLast = 35, OneWordLast = 30;

    // A last line of this many characters or fewer, besides its marks, looks left behind where it fills little of its line.
    private const int FewCharacters = 3;
    private const float LittleOfTheLine = 0.4f;

    // The price of a break by its chance, from none, which only a line with no other may take, to a sentence's end.
    // Inside a phrase a line breaks only where that saves a line, and inside a word that the line holds, a word of
    // letters or a number, never to save one.
    private static readonly float[] ChancePrices = [1000, 90, 80, 75, 70, 30, 16, 10, 0];

    public List<TextLine> Break(float maxWidth)
    {
        List<TextLine> lines = [];
        for (var start = 0; ; start++)
        {
            var end = Text.IndexOf('\n', start);
            BreakParagraph(start, end < 0 ? Text.Length : end, maxWidth, lines);
            if (end < 0)
                return lines;
            start = end;
        }
    }

    private void BreakParagraph(int start, int end, float maxWidth, List<TextLine> lines)
    {
        var whole = Line(start, end);
        if (whole.Width <= maxWidth + Tolerance)
        {
            lines.Add(whole);
            return;
        }

        // Where a line may start: the paragraph's start and every place where one may end, at any price.
        var at = ArrayPool<int>.Shared.Rent(end - start + 2);
        var cost = ArrayPool<double>.Shared.Rent(end - start + 2);
        var from = ArrayPool<int>.Shared.Rent(end - start + 2);
        var count = 0;
        at[count++] = start;
        for (var i = start + 1; i < end; i++)
        {
            if (chances[i] != Chance.None || Glyphs[i].Advance > 0 && !IsSpace(Text[i]) && !char.IsLowSurrogate(Text[i]))
                at[count++] = i;
        }
        at[count++] = end;

        var limit = maxWidth + Tolerance;
        var (halfFull, quarterFull) = (maxWidth * FullEnough, maxWidth * FullEnoughAtAMark);
        // The starts whose line would be at least half full, at least a quarter, and less.
        var windows = ArrayPool<int>.Shared.Rent(3 * count);
        var (full, quarter, scant) = (new CheapestInWindow(windows, 0), new CheapestInWindow(windows, count),
            new CheapestInWindow(windows, 2 * count));
        var (nextFull, nextQuarter, low) = (0, 0, 0);
        cost[0] = 0;
        for (var e = 1; e < count; e++)
        {
            var lineEnd = before[TrimmedEnd(at[e - 1], at[e])];
            scant.Add(e - 1, cost);
            for (; nextQuarter < e && lineEnd - before[at[nextQuarter]] >= quarterFull; nextQuarter++)
                quarter.Add(nextQuarter, cost);
            for (; nextFull < e && lineEnd - before[at[nextFull]] >= halfFull; nextFull++)
                full.Add(nextFull, cost);
            for (; low < e && lineEnd - before[at[low]] > limit; low++)
            {
            }
            full.DropBefore(low);
            quarter.DropBefore(Math.Max(low, nextFull));
            scant.DropBefore(Math.Max(low, nextQuarter));

            var last = e == count - 1;
            var word = last ? -1 : WordCutAt(at[e]);
            var (best, bestFrom) = (double.PositiveInfinity, -1);
            if (low == e)
            {
                // One piece wider than the line stands alone on it.
                if (cost[e - 1] < double.PositiveInfinity)
                    (best, bestFrom) = (cost[e - 1], e - 1);
            }
            else if (last || word >= 0 || lineEnd <= before[at[0]])
                (best, bestFrom) = CheapestStart(at, cost, e, low, lineEnd, maxWidth, end, word);
            else
            {
                var atAMark = AfterMark(at[e]);
                foreach (var (s, price) in (ReadOnlySpan<(int, double)>)[(scant.Cheapest, HalfEmpty),
                    (quarter.Cheapest, atAMark ? 0 : HalfEmpty), (full.Cheapest, 0)])
                {
                    if (s >= 0 && cost[s] + price < best)
                        (best, bestFrom) = (cost[s] + price, s);
                }
            }
            cost[e] = best + LineCost + (last ? 0 : PriceAt(at[e], maxWidth));
            from[e] = bestFrom;
        }
        ArrayPool<int>.Shared.Return(windows);

        var first = lines.Count;
        for (var e = count - 1; e > 0 && from[e] >= 0; e = from[e])
            lines.Add(Line(at[from[e]], at[e]));
        if (lines.Count == first)
            lines.Add(whole);
        lines.Reverse(first, lines.Count - first);
        ArrayPool<int>.Shared.Return(at);
        ArrayPool<double>.Shared.Return(cost);
        ArrayPool<int>.Shared.Return(from);
    }

    // The cheapest start, one by one, for the last line, whose price depends on what it holds, for a line that cuts a
    // word and for one that may hold nothing to be seen.
    private (double Cost, int From) CheapestStart(int[] at, double[] cost, int e, int low, double lineEnd, float maxWidth,
        int end, int word)
    {
        var last = word < 0 && at[e] == end;
        var half = maxWidth * (last || !AfterMark(at[e]) ? FullEnough : FullEnoughAtAMark);
        var (best, bestFrom) = (double.PositiveInfinity, -1);
        for (var s = e - 1; s >= low; s--)
        {
            var width = lineEnd - before[at[s]];
            // A line that would hold nothing to be seen, such as a zero-width space at the start, is no line.
            if (width <= 0)
                continue;
            var price = cost[s] + (last ? LastLinePrice(at[s], end, maxWidth) : width < half ? HalfEmpty : 0)
                + (at[s] < word ? CutsWhatFits : 0);
            if (price < best)
                (best, bestFrom) = (price, s);
        }
        return (best, bestFrom);
    }

    // Where the word of letters begins that a break at index cuts, or -1: a word too long for any line begins one of
    // its own before it is cut ("Boss / defeate / d!").
    private int WordCutAt(int index)
    {
        if (chances[index] > Chance.Cut || !char.IsAsciiLetter(Text[index]) || !char.IsAsciiLetter(Text[index - 1]))
            return -1;
        while (index > 0 && chances[index] < Chance.Poor && !IsSpace(Text[index - 1]))
            index--;
        return index;
    }

    // Whether a break comes after a sentence's end or a comma, where a line may end with less in it.
    private bool AfterMark(int index) => chances[index] == Chance.Sentence || prices[index] < ChancePrices[(int)chances[index]];

    private int TrimmedEnd(int start, int end)
    {
        while (end > start && IsSpace(Text[end - 1]))
            end--;
        return end;
    }

    // A break that splits what the line could hold twice over, a word or an ending, or cuts a word of letters or a
    // number that the line holds, is dearer than a line or two more; any other split of a word a little dearer than a
    // break between two words of a phrase.
    private float PriceAt(int index, float maxWidth)
    {
        var price = prices[index];
        var unit = units[index];
        if (2 * unit <= maxWidth + Tolerance)
            price += SplitsWhatFitsTwice;
        else if (chances[index] is Chance.Cut or Chance.InNumber && unit <= maxWidth + Tolerance)
            price += CutsWhatFits;
        else if (unit < float.PositiveInfinity)
            price += SplitsAWord;
        return price;
    }

    // A last line of one character, or one word after a line of several, looks left behind; so does one of a few
    // characters that fills little of a wide line.
    private float LastLinePrice(int start, int end, float maxWidth)
    {
        var seen = 0;
        for (var i = start; i < end && seen <= FewCharacters; i++)
        {
            if (Glyphs[i].Advance > 0 && !char.IsLowSurrogate(Text[i]) && !Closing.Contains(Text[i]) && !IsSpace(Text[i]))
                seen++;
        }
        if (seen <= 1)
            return LoneLast;
        if (char.IsAsciiLetterOrDigit(Text[start]) && !IsJapanese(start, end))
            return Text.AsSpan(start, end - start).IndexOfAny(' ', '\t') < 0 ? OneWordLast : 0;
        return seen <= FewCharacters && Measure(start, end) <= maxWidth * LittleOfTheLine ? ShortLast : 0;
    }

    // What a break costs at any width: its chance's price, less after a comma, more where it leaves the last word of a
    // sentence, or a piece of it, to begin the next line ("…to put it / on. Click…"), a little more where it leaves the
    // last two, and more where it leaves the first word of one to end this line.
    private float[] PricesOf()
    {
        var found = new float[Text.Length];
        for (var i = 1; i < Text.Length; i++)
        {
            found[i] = ChancePrices[(int)chances[i]];
            if (Text[i - 1] is '、' or '，' || IsSpace(Text[i - 1]) && i > 1 && Text[i - 2] == ',')
                found[i] += AfterComma;
        }
        // The last word begun, whether it begins a sentence, and the word before it in the same sentence, if any.
        var (word, sentenceStart, previous) = (0, true, -1);
        for (var i = 1; i <= Text.Length; i++)
        {
            if (i < Text.Length && !(IsSpace(Text[i - 1]) && chances[i] >= Chance.Phrase))
                continue;
            // The word from word to i ends a sentence that goes on after it.
            if (i < Text.Length && Text[i - 1] == ' ' && i - 1 > word && Text[i - 2] is '.' or '!' or '?'
                && !sentenceStart)
            {
                for (var at = word; at < i - 1; at++)
                    found[at] += CarriesLastWord;
                if (previous > 0)
                    found[previous] += CarriesLastWords;
            }
            if (i == Text.Length)
                break;
            if (sentenceStart && chances[i] == Chance.Phrase)
                found[i] += LeavesFirstWord;
            (word, sentenceStart, previous) =
                (i, chances[i] == Chance.Sentence, chances[i] == Chance.Sentence || sentenceStart ? -1 : word);
        }
        return found;
    }
}
