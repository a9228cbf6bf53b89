namespace Qivra.Engine.Widgets;

// What a break would split: a word, a number, a word of the dictionary or a polite ending. A line that could hold it
// twice over never splits it; one that holds it once splits it only where that saves a line.
internal sealed partial class ShapedText
{
    // The endings of a polite verb or copula, which a reader takes in at one glance (ます, でした): a line breaks before
    // them, never inside.
    private static readonly string[] PoliteEndings = ["ましょう", "ました", "ません", "ます", "でした", "です"];

    // For each position where a line breaks only if it must, the width of the smallest whole that a break there would
    // split, or infinity where it splits none: a word of letters, up to the next break between words; a number, and a
    // number with its counter (2ターン, 50%); a run of kanji or of katakana, even where it parts into the dictionary's
    // words (弱体|効果); a verb that する or できる follows (読み込みできる), and a word with kana between its kanji (助っ人);
    // the dictionary's word; a polite ending.
    private float[] UnitsOf(Chance[] found, byte[]? parts, List<(int Start, int End)> words)
    {
        var units = new float[Text.Length];
        units.AsSpan().Fill(float.PositiveInfinity);
        for (int start = 0, end; start < Text.Length; start = end)
        {
            for (end = start + 1; end < Text.Length && !PartsAt(found, end); end++)
            {
            }
            Fill(found, units, start, end, latin: true);
        }
        for (int start = 0, end; start < Text.Length; start = end)
        {
            var script = ScriptOf(Text[start]);
            for (end = start + 1; end < Text.Length && (ScriptOf(Text[end]) == script || script == Script.Digit
                     && NumberSeparators.Contains(Text[end]) && end + 1 < Text.Length && char.IsDigit(Text[end + 1])); end++)
            {
            }
            if (script is Script.Kanji or Script.Katakana)
                Fill(found, units, start > 0 && char.IsDigit(Text[start - 1]) ? CounterEnd(start, end, parts) : start,
                    end, always: true);
            else if (script == Script.Digit)
                FillNumber(found, units, start, end, parts);
        }
        foreach (var (start, end) in words)
            Fill(found, units, start, end);
        KeepCounted(units);
        for (int start = 0, end; parts is not null && start < Text.Length; start = end)
        {
            for (end = start + 1; (parts[end] & WordStarts) == 0; end++)
            {
            }
            if (IsJapaneseWord(start, end))
                Fill(found, units, start, end, always: true);
        }
        return units;
    }

    // A number is one whole, and so is the number with the counter or the sign after it.
    private void FillNumber(Chance[] found, float[] units, int start, int end, byte[]? parts)
    {
        Fill(found, units, start, end, always: true);
        var counter = end;
        if (counter < Text.Length && ScriptOf(Text[counter]) is Script.Kanji or Script.Katakana && found[counter] < Chance.Poor)
        {
            var script = ScriptOf(Text[counter]);
            while (counter < Text.Length && ScriptOf(Text[counter]) == script)
                counter++;
            counter = CounterEnd(end, counter, parts);
        }
        else if (counter < Text.Length && Text[counter] is '%' or '％')
            counter++;
        if (counter > end)
            Fill(found, units, start, counter, always: true);
    }

    // A number keeps the word that it counts across a space (30% P.Atk, 4 times), as a number keeps its counter.
    private void KeepCounted(float[] units)
    {
        for (var i = 2; i < Text.Length; i++)
        {
            if (Text[i - 1] != ' ' || !char.IsAsciiLetter(Text[i]) || !(char.IsAsciiDigit(Text[i - 2]) || Text[i - 2] == '%'))
                continue;
            var (start, end) = (i - 2, i);
            while (start > 0 && (char.IsAsciiDigit(Text[start - 1]) || NumberSeparators.Contains(Text[start - 1])))
                start--;
            while (end < Text.Length && !IsSpace(Text[end]) && !IsLineEnd(Text[end]))
                end++;
            if (char.IsAsciiDigit(Text[start]))
                units[i] = Math.Min(units[i], Measure(start, end));
        }
    }

    // Whether a run of letters ends before index, at a space, a line's end or a break between words.
    private bool PartsAt(Chance[] found, int index) =>
        found[index] >= Chance.Poor || IsSpace(Text[index]) || IsSpace(Text[index - 1]) || IsLineEnd(Text[index])
        || IsLineEnd(Text[index - 1]);

    // The counter after a number is the whole run of kanji or katakana to the rules (6種類, 2ターン), and its first word
    // to the dictionary (15個|集める).
    private static int CounterEnd(int start, int end, byte[]? parts)
    {
        for (var i = start + 1; parts is not null && i < end; i++)
        {
            if ((parts[i] & WordStarts) != 0)
                return i;
        }
        return end;
    }

    private bool IsJapaneseWord(int start, int end)
    {
        for (var i = start; i < end; i++)
        {
            if (!IsJapaneseLetter(Text[i]))
                return false;
        }
        return true;
    }

    // Sets the width of a whole at each place inside it where a line breaks only if it must; always, even between
    // phrases, inside a number, a compound and a word of the dictionary, which knows better than a rule that took a
    // kana for a particle (ひと口); a word of letters only where one side at least is no Japanese letter: kana and kanji
    // have wholes of their own.
    private void Fill(Chance[] found, float[] units, int start, int end, bool latin = false, bool always = false)
    {
        var width = Measure(start, end);
        for (var i = start + 1; i < end; i++)
        {
            if ((always || found[i] < Chance.Poor) && !(latin && IsKana(Text[i - 1], Text[i])))
                units[i] = Math.Min(units[i], width);
        }
    }

    // Rules and dictionary alike keep a polite ending whole: it breaks as inside a word, and no line that holds it twice
    // splits it.
    private void KeepEndings(Chance[] found, float[] units)
    {
        if (Text.Length < 2)
            return;
        foreach (var ending in PoliteEndings)
        {
            for (var at = Text.IndexOf(ending, 1, StringComparison.Ordinal); at > 0;
                 at = at + 1 < Text.Length ? Text.IndexOf(ending, at + 1, StringComparison.Ordinal) : -1)
            {
                if (!IsJapaneseLetter(Text[at - 1]))
                    continue;
                for (var i = at + 1; i < at + ending.Length; i++)
                    found[i] = (Chance)Math.Min((int)found[i], (int)Chance.InWord);
                Fill(found, units, at, at + ending.Length);
            }
        }
    }
}
