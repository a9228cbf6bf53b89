namespace Qivra.Engine.Platform;

/// <summary>
/// Where the system's Unicode library would part a Japanese text: into the words of its dictionary, or into phrases (a
/// word with the particles and endings that hang on it). Without the library, or while <see cref="IsOn"/> is off, it
/// parts nothing and the text is broken by rules alone.
/// </summary>
internal static unsafe class Icu
{
    public enum Parts { Words, Phrases }

    private const int Piece = 64, Margin = 16;

    private static readonly IcuLibrary? Loaded = IcuLibrary.Load(out _);

    private static readonly IcuIterators? WordIterators = Loaded is null ? null : new(Loaded, Parts.Words),
        PhraseIterators = Loaded is null ? null : new(Loaded, Parts.Phrases);

    /// <summary>Turned off, texts are parted as where the library is missing.</summary>
    public static bool IsOn { get; set; } = true;

    public static bool IsAvailable => Loaded is not null;

    /// <summary>
    /// Each place in text where a part ends and the next begins, in order: neither 0 nor the text's length; whether
    /// or not texts are broken there. Empty where the library is missing.
    /// </summary>
    public static void Boundaries(string text, Parts parts, List<int> found)
    {
        found.Clear();
        var marks = new byte[text.Length];
        MarkAlways(text, parts, marks, 1);
        for (var at = 1; at < text.Length; at++)
        {
            if (marks[at] != 0)
                found.Add(at);
        }
    }

    /// <summary>Sets a flag in marks at each place in text where a part begins, but the first.</summary>
    public static void Mark(string text, Parts parts, Span<byte> marks, byte flag)
    {
        if (IsOn)
            MarkAlways(text, parts, marks, flag);
    }

    private static void MarkAlways(string text, Parts parts, Span<byte> marks, byte flag)
    {
        if (Loaded is not { } icu || text.Length < 2)
            return;
        var iterators = parts == Parts.Words ? WordIterators! : PhraseIterators!;
        var iterator = iterators.Take();
        if (iterator == 0)
            return;
        try
        {
            MarkPieces(icu, iterator, text, parts, marks, flag);
        }
        finally
        {
            iterators.Give(iterator);
        }
    }

    private static void MarkPieces(IcuLibrary icu, nint iterator, string text, Parts parts, Span<byte> marks, byte flag)
    {
        fixed (char* chars = text)
        {
            if (parts == Parts.Words)
            {
                if (!icu.SetText(iterator, chars, text.Length))
                    return;
                for (var at = icu.Next(iterator); at != IcuLibrary.Done && at < text.Length; at = icu.Next(iterator))
                    marks[at] |= flag;
                return;
            }

            // The phrase mode takes longer a character the longer the run it is given, so it reads a text a piece at a
            // time. A phrase near the end of a piece may go on past it, so a piece keeps only the phrases that end a
            // margin before its own end, and the next piece begins with the phrase after them: each phrase is read
            // with the text that follows it, as in the whole text. A piece moves on by a margin at least, so the
            // phrase mode reads a text four times at most (about 1.4 times in the game's texts).
            Span<int> found = stackalloc int[Piece];
            for (var start = 0; start < text.Length;)
            {
                var end = Math.Min(text.Length, start + Piece);
                if (end < text.Length && char.IsLowSurrogate(text[end]))
                    end--;
                if (!icu.SetText(iterator, chars + start, end - start))
                    return;
                var count = 0;
                for (var at = icu.Next(iterator); at != IcuLibrary.Done && at < end - start; at = icu.Next(iterator))
                    found[count++] = start + at;

                var next = end;
                if (end < text.Length)
                {
                    var sure = count;
                    while (sure > 0 && found[sure - 1] > end - Margin)
                        sure--;
                    // Else the piece is one long phrase, and is taken as it is.
                    if (sure > 0 && found[sure - 1] >= start + Margin)
                        (count, next) = (sure, found[sure - 1]);
                }
                foreach (var at in found[..count])
                    marks[at] |= flag;
                start = next;
            }
        }
    }
}
