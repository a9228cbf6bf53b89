/*
 * Keeps an input field's text broken into lines, together with a scroll offset, and uses both to
 * draw the field and to turn points into indices. Draw and the public IndexAt first get the block
 * from BlockOf and then let FollowCaret correct the scroll, so a click is read against the same
 * position as the drawing. Within the block y runs downwards, and measured widths are multiplied
 * by the font size. Selection, caret and composition come from the field and are only read here.
 */
using SkiaSharp;

namespace Qivra.Engine.Widgets;

/// <summary>Draws an input field's text, selection and caret in its label, and maps points to places in the text.</summary>
internal sealed class FieldView(InputField input)
{
    private const float CaretWidth = 2;
    private const double BlinkSeconds = 0.53;

    /// <summary>
    /// Reused until the shaped text, box or font size changes, and released when it is replaced.
    /// </summary>
    private TextBlock? block;
    private Vector2 scroll;

    /// <summary>
    /// The caret is shown behind the unfinished text: with Caret at 3 and two composed characters,
    /// at 5.
    /// </summary>
    private int ShownCaret => input.Caret + input.Composition.Length;

    public void Draw(in DrawContext context, Vector2 corner)
    {
        var label = input.TextLabel!;
        var text = BlockOf(label);
        FollowCaret(text);
        var at = corner - scroll;

        context.Canvas.Save();
        // Text that is scrolled or too long would otherwise be drawn outside the label's room.
        context.Canvas.ClipRect(SKRect.Create(corner.X, corner.Y, label.Room.X, label.Room.Y));
        if (input.IsFocused)
        {
            foreach (var box in Boxes(text, at, input.SelectionStart, input.SelectionEnd))
                context.Canvas.DrawRect(box, context.Paint(input.SelectionColor));
            // Underlines the unfinished text, by cutting each box down to its lowest CaretWidth
            // units.
            foreach (var box in Boxes(text, at, input.Caret, ShownCaret))
                context.Canvas.DrawRect(box with { Top = box.Bottom - CaretWidth }, context.Paint(label.Color));
        }
        label.DrawBlock(context, text, at);
        // Counted from the last move, so the caret is visible at once after each key: shown up to
        // 0.53 seconds, hidden up to 1.06, and so on.
        if (input.IsFocused && input.Interactable
            && (Time.UnscaledElapsed - input.CaretMovedAt) % (2 * BlinkSeconds) < BlinkSeconds)
        {
            var caret = at + PointOf(text, ShownCaret);
            context.Canvas.DrawRect(context.Snap(SKRect.Create(caret.X, caret.Y, CaretWidth, text.LineHeight)),
                context.Paint(label.Color));
        }
        context.Canvas.Restore();
    }

    /// <summary>Adds what the field's picture depends on besides its label; false while focused, as the caret blinks.</summary>
    public bool AddLook(ref HashCode look)
    {
        if (input.IsFocused)
            return false;
        look.Add(HashCode.Combine(input.Text, input.ContentType, input.LineType, scroll));
        return true;
    }

    public int IndexAt(Vector2 screenPoint)
    {
        if (input.TextLabel is not { } label)
            return input.Text.Length;
        var local = label.Rect.ScreenToLocal(screenPoint);
        var text = BlockOf(label);
        FollowCaret(text);
        // The local point has y going up, the block has it going down, hence the flip. Adding the
        // scroll undoes the shift that Draw applies.
        return IndexAt(text, local with { Y = label.Rect.Size.Y - local.Y } - label.RoomCorner + scroll);
    }

    /// <summary>The place straight above or below the caret; beyond the first or last line, that end of the text.</summary>
    public int IndexInNextLine(int direction)
    {
        var text = input.TextLabel is { } label ? BlockOf(label) : null;
        // As uint, -1 becomes a huge number, so a single comparison catches both going above the
        // first line and going below the last.
        if (text is null || (uint)(LineOf(text, input.Caret) + direction) >= text.Lines.Count)
            return direction < 0 ? 0 : input.Text.Length;
        return IndexAt(text, PointOf(text, input.Caret) + new Vector2(0, (direction + 0.5f) * text.LineHeight));
    }

    private static int IndexAt(TextBlock text, Vector2 point)
    {
        // Points above or below the text count for the first or last line.
        var line = Math.Clamp((int)((point.Y - text.LineOrigin(0).Y) / text.LineHeight), 0, text.Lines.Count - 1);
        var (index, end, x) = (text.Lines[line].Start, text.Lines[line].End, text.LineOrigin(line).X);

        // What has no width belongs to the character before it.
        for (; index < end; index++)
        {
            // The place nearer to the point wins: with characters 10 wide, x = 4 gives index 0 and
            // x = 6 gives index 1.
            var advance = text.Text.Glyphs[index].Advance * text.Size;
            if (advance > 0 && point.X < x + advance / 2)
                break;
            x += advance;
        }
        return index;
    }

    /// <summary>
    /// An index where one line ends and the next begins belongs to the later line.
    /// </summary>
    private static int LineOf(TextBlock text, int index) => text.Lines.FindLastIndex(line => line.Start <= index);

    private static Vector2 PointOf(TextBlock text, int index) => PointOf(text, LineOf(text, index), index);

    private static Vector2 PointOf(TextBlock text, int line, int index) =>
        text.LineOrigin(line) + new Vector2(text.Text.Measure(text.Lines[line].Start, index) * text.Size, 0);

    private static IEnumerable<SKRect> Boxes(TextBlock text, Vector2 at, int start, int end)
    {
        for (var line = 0; line < text.Lines.Count; line++)
        {
            var (from, to) = (Math.Max(start, text.Lines[line].Start), Math.Min(end, text.Lines[line].End));
            if (from >= to)
                continue;
            var corner = at + PointOf(text, line, from);
            yield return SKRect.Create(corner.X, corner.Y, text.Text.Measure(from, to) * text.Size, text.LineHeight);
        }
    }

    private TextBlock BlockOf(Label label)
    {
        label.Rect.Resolve();
        // The caret's width is held back, so that it still fits behind a line that fills the box.
        var (shaped, box) = (label.Shaped, label.Room - new Vector2(CaretWidth, 0));
        if (block?.Text == shaped && block.Box == box && block.Size == label.FontSize)
            return block;

        block?.Release();
        // A field narrower than its caret, as before it is laid out, has no room for its text, and breaks it as such.
        var lines = input.LineType == InputLineType.MultiLine
            ? shaped.Break(Math.Max(0, box.X) / label.FontSize)
            : [new(0, shaped.Text.Length, shaped.Measure(0, shaped.Text.Length))];
        // Centred or right-aligned, a line that is too long would begin left of the box, where the
        // scroll, which is never negative, could not reach it.
        var overflows = lines[0].Width * label.FontSize > box.X;
        return block = new(shaped, lines, label.FontSize, label.LineSpacing)
        {
            Box = box,
            Align = overflows ? Align.Start : label.Align,
            VerticalAlign = input.LineType == InputLineType.MultiLine ? Align.Start : label.VerticalAlign,
        };
    }

    private void FollowCaret(TextBlock text)
    {
        // Without focus the caret counts as being at the origin, which brings the scroll back to
        // the start of the text.
        var caret = input.IsFocused ? PointOf(text, ShownCaret) : Vector2.Zero;
        var overflow = new Vector2(text.Lines[0].Width * text.Size - text.Box.X,
            text.Lines.Count > 1 ? text.Height - text.Box.Y : 0);
        // Moves no further than needed to show the caret. In a box 100 wide, a caret at 130 takes
        // the scroll from 0 to 30; going back to 110 leaves it there, and going to 20 lowers it to
        // 20.
        scroll = Vector2.Min(caret, Vector2.Max(scroll, caret + new Vector2(0, text.LineHeight) - text.Box));
        // Zero is applied last, because overflow is negative for text smaller than its box.
        scroll = Vector2.Max(Vector2.Zero, Vector2.Min(scroll, overflow));
    }
}
