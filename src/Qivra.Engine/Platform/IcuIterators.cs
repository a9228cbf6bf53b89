namespace Qivra.Engine.Platform;

/// <summary>
/// The library's iterators of one kind, lent to one thread at a time. Opening one costs far more than giving it a text,
/// so those given back wait for the next text, but no more than the machine has cores: a thread that laid out a text
/// and ended leaves nothing open behind it.
/// </summary>
internal sealed class IcuIterators(IcuLibrary library, Icu.Parts parts)
{
    // Kept in an array of their own: a generic collection of pointers would be compiled on the first Japanese text.
    private readonly nint[] idle = new nint[Environment.ProcessorCount];
    private int count;

    /// <summary>An iterator for this thread alone until it is given back, or 0 where the library refuses one.</summary>
    public nint Take()
    {
        lock (idle)
        {
            if (count > 0)
                return idle[--count];
        }
        return library.Open(parts);
    }

    public void Give(nint iterator)
    {
        lock (idle)
        {
            if (count < idle.Length)
            {
                idle[count++] = iterator;
                return;
            }
        }
        library.Close(iterator);
    }
}
