/*
 * Turns typed text, unfinished compositions and keys into edits of the field's text, and keeps the
 * caret and selection. HandleKey translates a key into a caret move, a deletion, a copy or an
 * insertion, and its result tells the caller whether the key is used up. Insert passes each
 * character through Accept. Insert and Delete both build the whole new text and hand it to Change
 * with the caret's new index. Indices count UTF-16 units.
 */
using System.Globalization;
using System.Text;

namespace Qivra.Engine.Widgets;

public sealed partial class InputField
{
    /// <summary>
    /// The end of the selection that stays put while the caret extends it; equal to Caret when
    /// nothing is selected. It may lie on either side: anchor 5 and Caret 2 select 2 to 5.
    /// </summary>
    private int anchor;

    public int Caret { get; private set; }

    public int SelectionStart => Math.Min(anchor, Caret);

    public int SelectionEnd => Math.Max(anchor, Caret);

    public string SelectedText => text[SelectionStart..SelectionEnd];

    internal double CaretMovedAt { get; private set; }

    public void SelectAll()
    {
        // The first move sets the anchor at the start, and the second leaves it there.
        MoveCaret(0, extend: false);
        MoveCaret(text.Length, extend: true);
    }

    internal void Compose(string unfinished)
    {
        // Composing replaces the selection as soon as it begins. With a selection Delete ignores
        // its argument, so Caret serves as well as any index.
        if (unfinished.Length > 0 && anchor != Caret)
            Delete(Caret);
        Composition = unfinished;
    }

    /// <summary>Puts whatever the field accepts of a text in place of the selection.</summary>
    internal void Insert(string typed)
    {
        Composition = "";
        var (before, after) = (text[..SelectionStart], text[SelectionEnd..]);
        var result = new StringBuilder(before);
        // A line break counts as one whatever its form, and becomes a space in a field of one
        // line.
        foreach (var rune in typed.ReplaceLineEndings(LineType == InputLineType.MultiLine ? "\n" : " ").EnumerateRunes())
        {
            if (Accept(rune, result, after) is not { } accepted)
                continue;
            // The selection is not counted, as it will be replaced: with a limit of 10 and two of
            // six characters selected, six more fit. A limit of 0 means none.
            if (CharacterLimit > 0 && result.Length + accepted.Length + after.Length > CharacterLimit)
                break;
            result.Append(accepted);
        }

        // A refused key leaves the selection alone.
        if (result.Length > before.Length)
            Change(result + after, result.Length);
    }

    /// <summary>Returns false for a key that is not the field's business.</summary>
    internal bool HandleKey(KeyChanged key)
    {
        // Keys belong to the input method while it composes. They are claimed without effect, so
        // that Enter or Tab does not reach buttons or other fields.
        if (Composition.Length > 0)
            return true;
        var (shift, control) = (key.Modifiers.HasFlag(KeyModifiers.Shift), key.Modifiers.HasFlag(KeyModifiers.Control));

        // AltGr arrives as Control with Alt, and types characters.
        control &= !key.Modifiers.HasFlag(KeyModifiers.Alt);
        // Without Shift, Left and Right go to the selection's edge and not a step from the caret:
        // with 2 to 5 selected, to 2 or to 5.
        var collapses = anchor != Caret && !shift;
        switch (key.Key)
        {
            case KeyCode.Left:
                MoveCaret(collapses ? SelectionStart : Previous(control), shift);
                break;
            case KeyCode.Right:
                MoveCaret(collapses ? SelectionEnd : Next(control), shift);
                break;
            case KeyCode.Up or KeyCode.Down:
                MoveCaret(view.IndexInNextLine(key.Key == KeyCode.Up ? -1 : 1), shift);
                break;
            case KeyCode.Home or KeyCode.End:
                MoveCaret(key.Key == KeyCode.Home ? 0 : text.Length, shift);
                break;
            case KeyCode.Backspace:
                Delete(Previous(control));
                break;
            case KeyCode.Delete:
                Delete(Next(control));
                break;
            case KeyCode.A when control:
                SelectAll();
                break;
            case KeyCode.C or KeyCode.X when control:
                Copy(cut: key.Key == KeyCode.X);
                break;
            case KeyCode.V when control:
            case KeyCode.Insert when shift:
                // Trailing line breaks are dropped, so pasting a copied line adds no empty line or
                // space at its end.
                Insert(Clipboard.Text.TrimEnd('\r', '\n'));
                break;
            case KeyCode.Enter when LineType == InputLineType.MultiLine:
                Insert("\n");
                break;
            // Without listeners Enter falls through to false, which leaves it to a button's
            // shortcut.
            case KeyCode.Enter when onSubmit.HasListeners && !key.IsRepeat:
                onSubmit.Invoke(text);
                break;
            default:
                return false;
        }
        return true;
    }

    private string? Accept(Rune rune, StringBuilder before, string after)
    {
        if (CharacterValidation == InputCharacterValidation.None)
            return Rune.IsControl(rune) && rune.Value != '\n' ? null : rune.ToString();

        // An input method for Japanese types digits and letters in their full-width forms.
        var c = rune.Value is >= '！' and <= '～' ? (char)(rune.Value - '！' + '!') : rune.IsAscii ? (char)rune.Value : '\0';
        // Characters that are neither ASCII nor full-width have become '\0' here, which fails this
        // test and the digit and minus tests below.
        if (CharacterValidation == InputCharacterValidation.Alphanumeric)
            return char.IsAsciiLetterOrDigit(c) ? c.ToString() : null;
        // Nothing may stand before a minus sign, so a caret at the start of "-5" takes no input.
        if (after.StartsWith('-'))
            return null;
        if (char.IsAsciiDigit(c) || (c == '-' && before.Length == 0))
            return c.ToString();

        var point = CultureInfo.CurrentCulture.NumberFormat.NumberDecimalSeparator;
        var takesPoint = CharacterValidation == InputCharacterValidation.Decimal && !$"{before}{after}".Contains(point);
        // A typed '.' becomes the culture's separator: where that is a comma, "1" and '.' give
        // "1,". A second one is refused, as the text on both sides has been searched.
        return takesPoint && (c == '.' || rune.ToString() == point) ? point : null;
    }

    private void MoveCaret(int index, bool extend)
    {
        (Caret, anchor) = (index, extend ? anchor : index);
        CaretMovedAt = Time.UnscaledElapsed;
    }

    /// <summary>Removes the selection or, without one, everything between the caret and an index.</summary>
    private void Delete(int upTo)
    {
        // Without a selection the index may lie on either side. At caret 4, Backspace passes 3 and
        // Delete passes 5; they remove 3 to 4 and 4 to 5, leaving the caret at 3 and 4.
        var other = anchor != Caret ? anchor : upTo;
        var start = Math.Min(other, Caret);
        Change(text.Remove(start, Math.Abs(other - Caret)), start);
    }

    private void Copy(bool cut)
    {
        // A password never reaches the clipboard, and cutting it removes nothing.
        if (anchor == Caret || InputType == InputType.Password)
            return;
        Clipboard.Text = SelectedText;
        if (cut)
            Delete(Caret);
    }

    /// <summary>
    /// With no stop before the caret the default, 0, is the start of the text. By word, "ab cd ef"
    /// has stops at 3 and 6, so from 5 this gives 3 and Next gives 6. Stops are starts of whole
    /// characters, so the caret does not land between a letter and its combining accent.
    /// </summary>
    private int Previous(bool byWord) => Stops(byWord).LastOrDefault(stop => stop < Caret);

    private int Next(bool byWord) => Stops(byWord).FirstOrDefault(stop => stop > Caret, text.Length);

    // A password is one word, or the caret would give its spaces away.
    private IEnumerable<int> Stops(bool byWord) => StringInfo.ParseCombiningCharacters(text).Where(index => !byWord
        || (index > 0 && InputType != InputType.Password
            && char.IsWhiteSpace(text[index - 1]) && !char.IsWhiteSpace(text[index])));
}
