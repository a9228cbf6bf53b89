namespace Qivra.Engine.Widgets;

// The dictionary keeps words whole that the rules alone would break, and a long run without a mark (a chat line) can
// pay for that in lines: at a narrow width, a line each few phrases. A text of up to a few dozen lines never takes two
// lines more than the rules alone would give it. Where it would, a line is made dearer against a break until it
// fits: first against the breaks inside a phrase or a long word, keeping whole what the line holds twice over; then
// against those too; and at last the rules' own lines are taken.
internal sealed partial class ShapedText
{
    private const float Dearer = 1.25f, DearestLine = 8 * LineCost;
    private const int MostLines = 64;

    // The same text broken by the rules alone, made only when a paragraph needs it.
    private ShapedText? rulesAlone;

    private void KeepNearTheRules(int start, int end, float maxWidth, List<TextLine> lines, int first)
    {
        // No layout has fewer lines than the fewest the width allows, so one within a line of those passes unweighed;
        // so does a paragraph longer than a label or a chat message holds, for which a few lines are a small share.
        var fewest = FewestLines(start, end, maxWidth);
        if (lines.Count - first <= fewest + 1 || fewest > MostLines)
            return;
        rulesAlone ??= new(Text, Weight, Glyphs, dictionary: false);
        List<TextLine> rules = [];
        rulesAlone.BreakParagraph(start, end, maxWidth, rules, LineCost, 1);
        foreach (var keepsWhole in (ReadOnlySpan<bool>)[true, false])
        {
            for (var lineCost = LineCost * Dearer; lines.Count - first > rules.Count + 1 && lineCost <= DearestLine;
                 lineCost *= Dearer)
            {
                lines.RemoveRange(first, lines.Count - first);
                BreakParagraph(start, end, maxWidth, lines, lineCost, keepsWhole ? lineCost / LineCost : 1);
            }
        }
        if (lines.Count - first <= rules.Count + 1)
            return;
        lines.RemoveRange(first, lines.Count - first);
        lines.AddRange(rules);
    }

    // The fewest lines of the paragraph at this width: each as full as it can be, breaking wherever a line may start.
    private int FewestLines(int start, int end, float maxWidth) => FullLines(start, end, maxWidth, null);

    // Lines each as full as it can be, breaking wherever a line may start: added to lines where they are wanted, and
    // counted.
    private int FullLines(int start, int end, float maxWidth, List<TextLine>? lines)
    {
        var (limit, count, lineStart, fits) = (maxWidth + Tolerance, 1, start, start);
        for (var i = start + 1; i <= end; i++)
        {
            if (i < end && !MayStartALine(i))
                continue;
            // A piece wider than the line stands alone on it. A line holds a piece at least, so its start moves on each
            // time, however narrow the line.
            while (lineStart < i && before[TrimmedEnd(lineStart, i)] - before[lineStart] > limit
                   && (fits > lineStart || i < end))
            {
                var next = fits > lineStart ? fits : i;
                lines?.Add(Line(lineStart, next));
                (lineStart, count) = (next, count + 1);
            }
            fits = i;
        }
        lines?.Add(Line(lineStart, end));
        return count;
    }
}
