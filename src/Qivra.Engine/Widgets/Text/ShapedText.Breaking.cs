using System.Buffers;

namespace Qivra.Engine.Widgets;

// A paragraph's breaks are chosen all at once, by one cost, as a typesetter weighs a whole paragraph: a line costs most,
// so a text takes as few lines as its words allow; then each break has its price, by its chance and by what it would
// split; then a line left less than half full (a quarter, where it ends a sentence or a clause), a last line of a word
// or a few characters, and a break that leaves a sentence's last word to begin the next line, which is worth a line.
// Each end of a line looks back one line's width for its start, through sliding windows, so the time grows with the
// text alone.
internal sealed partial class ShapedText
{
    // In hundredths of a line.
    private const float LineCost = 100;
    private const float HalfEmpty = 20, FullEnough = 0.5f, FullEnoughAtAMark = 0.25f;

    public List<TextLine> Break(float maxWidth)
    {
        // A width below nothing, such as a field's that is narrower than its caret, or no width at all, breaks as a width
        // of nothing: each piece on a line of its own.
        if (!(maxWidth >= 0))
            maxWidth = 0;
        List<TextLine> lines = [];
        for (var start = 0; ; start++)
        {
            var end = Text.AsSpan(start).IndexOfAny('\n', '\r');
            var (first, paragraphEnd) = (lines.Count, end < 0 ? Text.Length : start + end);
            BreakParagraph(start, paragraphEnd, maxWidth, lines, LineCost, 1);
            if (byDictionary)
                KeepNearTheRules(start, paragraphEnd, maxWidth, lines, first);
            if (end < 0)
                return lines;
            // \r\n ends a paragraph as \n does, and so does a lone \r; neither is on a line.
            start = paragraphEnd + (Text.AsSpan(paragraphEnd).StartsWith("\r\n") ? 1 : 0);
        }
    }

    // A split of what the line holds is priced keepWhole times its usual price.
    private void BreakParagraph(int start, int end, float maxWidth, List<TextLine> lines, float lineCost, float keepWhole)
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
            if (MayStartALine(i))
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
                (best, bestFrom) = CheapestStart(at, cost, e, low, lineEnd, maxWidth, end, word, keepWhole);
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
            cost[e] = best + lineCost + (last ? 0 : PriceAt(at[e], maxWidth, keepWhole));
            from[e] = bestFrom;
        }
        ArrayPool<int>.Shared.Return(windows);

        var first = lines.Count;
        for (var e = count - 1; e > 0 && from[e] >= 0; e = from[e])
            lines.Add(Line(at[from[e]], at[e]));
        lines.Reverse(first, lines.Count - first);
        // Should no layout have a price, each line is as full as it can be: never the whole paragraph on one line.
        if (lines.Count == first)
            FullLines(start, end, maxWidth, lines);
        ArrayPool<int>.Shared.Return(at);
        ArrayPool<double>.Shared.Return(cost);
        ArrayPool<int>.Shared.Return(from);
    }

    // What a line that holds nothing to be seen costs besides its own cost: another line's.
    private const float NothingSeen = LineCost;

    // The cheapest start, one by one, for the last line, whose price depends on what it holds, for a line that cuts a
    // word and for one that may hold nothing to be seen.
    private (double Cost, int From) CheapestStart(int[] at, double[] cost, int e, int low, double lineEnd, float maxWidth,
        int end, int word, float keepWhole)
    {
        var last = word < 0 && at[e] == end;
        var half = maxWidth * (last || !AfterMark(at[e]) ? FullEnough : FullEnoughAtAMark);
        var (best, bestFrom) = (double.PositiveInfinity, -1);
        for (var s = e - 1; s >= low; s--)
        {
            var width = lineEnd - before[at[s]];
            // Only the spaces or the zero-width characters that begin a paragraph make a line that holds nothing to be
            // seen, for every later start is a character to be seen. Such a line is dear, but may be taken: where they
            // and the first character after them do not fit, no other line could start after them.
            var price = cost[s] + (last ? LastLinePrice(at[s], end, maxWidth) : width < half ? HalfEmpty : 0)
                + (at[s] < word ? CutsWhatFits * keepWhole : 0) + (width <= 0 ? NothingSeen : 0);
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

    // A line may start where a break has a chance, or by force before anything to be seen.
    private bool MayStartALine(int i) => chances[i] != Chance.None || IsSeen(i);

    // Whether the character at i is one to be seen: not a space, nor what has no width or is the second half of a pair.
    private bool IsSeen(int i) => Glyphs[i].Advance > 0 && !IsSpace(Text[i]) && !char.IsLowSurrogate(Text[i]);

    private int TrimmedEnd(int start, int end)
    {
        while (end > start && IsSpace(Text[end - 1]))
            end--;
        return end;
    }
}
