using System.Buffers;

namespace Qivra.Engine.Widgets;

// A paragraph's breaks are chosen all at once, by one cost, as a typesetter weighs a whole paragraph: a line costs most,
// so a text takes as few lines as its words allow; then each break has its price, by its chance and by what it would
// split, a phrase of the dictionary among them; then every line but the last by the square of what it leaves empty
// (less after 、 or 。), a last line of a word or a few characters, and a break that leaves a sentence's last word to
// begin the next line, which is worth more than a line. Each end of a line looks back over the starts within one
// line's width, so the time grows with the text and with the breaks that a line can hold.
internal sealed partial class ShapedText
{
    // In hundredths of a line.
    private const float LineCost = 100;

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
            if (phrases is not null)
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
        var words = !IsJapanese(start, end);
        var places = ArrayPool<int>.Shared.Rent(count);
        var window = new CheapestInWindow(places, 0);
        cost[0] = 0;
        for (int e = 1, low = 0; e < count; e++)
        {
            var lineEnd = before[TrimmedEnd(at[e - 1], at[e])];
            for (; low < e && lineEnd - before[at[low]] > limit; low++)
            {
            }
            window.Add(e - 1, cost);
            window.DropBefore(low);
            var last = e == count - 1;
            var (best, bestFrom) = (double.PositiveInfinity, -1);
            if (low == e)
            {
                // One piece wider than the line stands alone on it.
                if (cost[e - 1] < double.PositiveInfinity)
                    (best, bestFrom) = (cost[e - 1], e - 1);
            }
            else if (last)
                (best, bestFrom) = CheapestLastStart(at, cost, from, e, low, lineEnd, maxWidth, end, words);
            else
                (best, bestFrom) = CheapestStart(at, cost, e, low, cost[window.Cheapest], lineEnd, maxWidth, keepWhole, words);
            cost[e] = best + lineCost + (last ? 0 : PriceAt(at[e], maxWidth, keepWhole));
            from[e] = bestFrom;
        }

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
        ArrayPool<int>.Shared.Return(places);
    }

    // The cheapest start of the line that ends at at[e], among those from which it fits: each is priced by how much of
    // the line it leaves empty, and by the word of letters that it would cut. From the widest line, which leaves least
    // empty: a start that costs more already than the best line found is passed over, and since none costs less than
    // the cheapest of them all, once what a line leaves empty costs more beside that than the best line found, no
    // narrower line can do better. Of two alike, the later start wins.
    private (double Cost, int From) CheapestStart(int[] at, double[] cost, int e, int low, double cheapest, double lineEnd,
        float maxWidth, float keepWhole, bool words)
    {
        var (word, weight, perEm) = (WordCutAt(at[e]), SlackWeight(at[e]), 1.0 / maxWidth);
        var (best, bestFrom) = (double.PositiveInfinity, -1);
        for (var s = low; s < e; s++)
        {
            var (here, width) = (cost[s], lineEnd - before[at[s]]);
            var empty = weight * Slack(1 - width * perEm, words);
            if (cheapest + empty > best)
                break;
            if (here > best || here == double.PositiveInfinity)
                continue;
            // Only the spaces or the zero-width characters that begin a paragraph make a line that holds nothing to be
            // seen, for every later start is a character to be seen. Such a line is dear, but may be taken: where they
            // and the first character after them do not fit, no other line could start after them.
            var price = here + empty + (at[s] < word ? CutsWhatFits * keepWhole : 0) + (width <= 0 ? NothingSeen : 0);
            if (price <= best)
                (best, bestFrom) = (price, s);
        }
        return (best, bestFrom);
    }

    // The cheapest start of the last line, which is priced by what it holds, not by what it leaves empty; a two-line
    // text's may take back what the first line was charged, so every start is weighed.
    private (double Cost, int From) CheapestLastStart(int[] at, double[] cost, int[] from, int e, int low, double lineEnd,
        float maxWidth, int end, bool words)
    {
        var (best, bestFrom) = (double.PositiveInfinity, -1);
        for (var s = low; s < e; s++)
        {
            if (cost[s] == double.PositiveInfinity)
                continue;
            var width = lineEnd - before[at[s]];
            var price = cost[s] + LastLinePrice(at[s], end, maxWidth) + (width <= 0 ? NothingSeen : 0);
            // Two lines may part at a sentence's end however short the first is.
            if (s > 0 && from[s] == 0 && chances[at[s]] == Chance.Sentence)
                price -= SlackWeight(at[s]) * Slack(before[TrimmedEnd(at[0], at[s])] - before[at[0]], maxWidth, words);
            if (price <= best)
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

    // A line that ends after 、 or a sentence's end in Japanese, and the closing brackets after them, is charged less
    // for what it leaves empty: a reader pauses there.
    private float SlackWeight(int index)
    {
        index = BeforeClosingBrackets(index);
        return index > 0 && Text[index - 1] is '、' or '。' or '，' or '．' or '！' or '？' ? SlackAtAMark : 1;
    }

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
