namespace Qivra.Engine.Platform;

/// <summary>
/// Where the system's Unicode library would part a Japanese text: into the words of its dictionary, or into phrases (a
/// word with the particles and endings that hang on it). Without the library, or while <see cref="IsOn"/> is off, it
/// parts nothing and the text is broken by rules alone.
/// </summary>
internal static unsafe class Icu
{
    public enum Parts { Words, Phrases }

    // A text of up to Whole characters, as a label's or a chat line's, is read at once.
    private const int Piece = 64, Margin = 16, Whole = 256;

    // Where the library is missing, why.
    private static readonly string Absence;
    private static readonly IcuLibrary? Loaded = IcuLibrary.Load(out Absence);

    private static int announced;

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
        if (Volatile.Read(ref announced) == 0)
            Announce();
        if (IsOn)
            MarkAlways(text, parts, marks, flag);
    }

    /// <summary>The next text laid out says again in the log which breaking it has.</summary>
    internal static void AnnounceAgain() => Volatile.Write(ref announced, 0);

    // So that a player's report shows which breaking the Japanese texts had.
    private static void Announce()
    {
        if (Interlocked.Exchange(ref announced, 1) != 0)
            return;
        Log.Info(!IsOn ? "Japanese lines break by rules alone: the dictionary is turned off"
            : Loaded is { } icu ? $"Japanese lines break by the dictionary of ICU {icu.Version}"
            : $"Japanese lines break by rules alone: {Absence}");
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
            if (parts == Parts.Words)
                MarkWords(icu, iterator, text, marks, flag);
            else
                MarkPhrases(icu, iterator, text, marks, flag);
        }
        finally
        {
            iterators.Give(iterator);
        }
    }

    private static void MarkWords(IcuLibrary icu, nint iterator, string text, Span<byte> marks, byte flag)
    {
        fixed (char* chars = text)
        {
            if (!icu.SetText(iterator, chars, text.Length))
                return;
            for (var at = icu.Next(iterator); at != IcuLibrary.Done && at < text.Length; at = icu.Next(iterator))
                marks[at] |= flag;
        }
    }

    // The phrase mode takes longer a character the longer the run it is given, so it reads a long text a piece at a
    // time. What it finds depends on the text before a phrase as well as after it, so no joint of pieces is sure to part
    // as the whole text does: a text of up to Whole characters, a chat line's 200 among them, is read at once and has
    // exactly the whole text's phrases. In a longer one a phrase near the end of a piece may go on past it, so a piece
    // keeps only the phrases that end a margin before its own end, and the next piece begins with the phrase after them:
    // each phrase is read with the text that follows it, though not with all that comes before. Over random chat-like
    // texts of 257 to 1,200 characters, 7 in 4,000 lost a phrase; where runs of one kana 3 to 22 long (ああああ, ーーー)
    // came among the words, 1,206 in 4,000 lost or gained phrases, 1 in 230 of their phrases. A piece moves on by a
    // margin at least, so the phrase mode reads a text four times at most (about 1.4 times in those texts).
    private static void MarkPhrases(IcuLibrary icu, nint iterator, string text, Span<byte> marks, byte flag)
    {
        fixed (char* chars = text)
        {
            for (int start = 0, next; start < text.Length; start = next)
            {
                var end = text.Length <= Whole ? text.Length : Math.Min(text.Length, start + Piece);
                if (end < text.Length && char.IsLowSurrogate(text[end]))
                    end--;
                if (!icu.SetText(iterator, chars + start, end - start))
                    return;
                // The last phrase that ends before the margin, where the next piece begins; without one the piece is
                // one long phrase, and is taken as it is.
                var sure = end == text.Length ? end : end - Margin;
                var last = start;
                next = end;
                for (var at = icu.Next(iterator); at != IcuLibrary.Done && start + at < end; at = icu.Next(iterator))
                {
                    if (start + at > sure && last >= start + Margin)
                    {
                        next = last;
                        break;
                    }
                    marks[start + at] |= flag;
                    if (start + at <= sure)
                        last = start + at;
                }
            }
        }
    }
}
