using System.Collections.Concurrent;
using System.Globalization;
using System.Text;

namespace Qivra.Core.Text;

/// <summary>
/// Fills the numbered places of a text. A place that is given no value, or that cannot be read, is shown as it is
/// written, so that a translation that the loading check did not see through costs a word and never the screen.
/// </summary>
internal static class TextFormat
{
    private const string Warning = "has a place that the game does not fill or cannot read; it is shown as it is written.";

    // The texts that failed once go the careful way straight away, so that a screen drawn each frame warns only once.
    private static readonly ConcurrentDictionary<(string Key, string Text), byte> Faulty = new();

    static TextFormat() => GameLoop.Resetting += Faulty.Clear;

    /// <param name="key">What the text is known by in the log: its key, where it has one.</param>
    public static string Fill(string key, string text, params ReadOnlySpan<object?> values)
    {
        if (!Faulty.ContainsKey((key, text)))
        {
            try
            {
                return string.Format(CultureInfo.CurrentCulture, text, values);
            }
            catch (FormatException)
            {
                if (Faulty.TryAdd((key, text), 0))
                    Log.Warning($"{key}: \"{text}\" {Warning}");
            }
        }
        return FillWhatCanBe(text, values);
    }

    private static string FillWhatCanBe(string text, ReadOnlySpan<object?> values)
    {
        var filled = new StringBuilder(text.Length);
        for (int at = 0; at < text.Length; at++)
        {
            char next = text[at];
            if (next is '{' or '}' && at + 1 < text.Length && text[at + 1] == next)
            {
                filled.Append(next);
                at++;
            }
            else if (next == '{' && text.IndexOf('}', at) is var end and > 0 && Place(text[(at + 1)..end], values) is { } value)
            {
                filled.Append(value);
                at = end;
            }
            else
            {
                filled.Append(next);
            }
        }
        return filled.ToString();
    }

    /// <summary>The value for one place, such as "2" or "0,5:N0", written as the place asks; none when it can't be.</summary>
    private static string? Place(string place, ReadOnlySpan<object?> values)
    {
        int digits = 0;
        while (digits < place.Length && char.IsAsciiDigit(place[digits]))
            digits++;
        if (digits == 0 || !int.TryParse(place.AsSpan(0, digits), CultureInfo.InvariantCulture, out int number)
            || number >= values.Length)
            return null;
        try
        {
            return string.Format(CultureInfo.CurrentCulture, $"{{0{place[digits..]}}}", values[number]);
        }
        catch (FormatException)
        {
            return null;
        }
    }
}
