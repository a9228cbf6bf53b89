namespace Qivra.Engine.Platform;

/// <summary>
/// Where the system's Unicode library would part a Japanese text: into the words of its dictionary, or into phrases (a
/// word with the particles and endings that hang on it). Without the library, or while <see cref="IsOn"/> is off, it
/// parts nothing and the text is broken by rules alone.
/// </summary>
internal static unsafe class Icu
{
    public enum Parts { Words, Phrases }

    private const int Piece = 64;

    private static readonly System.Buffers.SearchValues<char> PieceEnds =
        System.Buffers.SearchValues.Create("、。，．！？）」』】 \u3000\n\u200B");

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
        // The phrase mode takes longer the longer the run it is given, so a text goes to it a piece at a time, each
        // ending after a mark or a space where it can: a phrase never goes on past those.
        var piece = parts == Parts.Words ? text.Length : Piece;
        fixed (char* chars = text)
        {
            for (int start = 0, end; start < text.Length; start = end)
            {
                end = PieceEnd(text, start, piece);
                if (!icu.SetText(iterator, chars + start, end - start))
                    return;
                for (var at = icu.Next(iterator); at != IcuLibrary.Done && start + at < end; at = icu.Next(iterator))
                    marks[start + at] |= flag;
            }
        }
    }

    private static int PieceEnd(string text, int start, int length)
    {
        if (text.Length - start <= length)
            return text.Length;
        var end = text.AsSpan(start + 1, length - 1).LastIndexOfAny(PieceEnds);
        return end < 0 ? start + length : start + 1 + end + 1;
    }
}
