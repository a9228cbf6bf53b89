namespace Qivra.Engine.Platform;

/// <summary>
/// The library's iterators of one kind, lent to one thread at a time. Opening one costs far more than giving it a text,
/// so those given back wait for the next text, but no more than the machine has cores: a thread that laid out a text
/// and ended leaves nothing open behind it.
/// </summary>
internal sealed class IcuIterators(IcuLibrary library, Icu.Parts parts)
{
    private static readonly int Kept = Environment.ProcessorCount;

    private readonly Stack<nint> idle = new();
    private readonly Lock gate = new();

    /// <summary>An iterator for this thread alone until it is given back, or 0 where the library refuses one.</summary>
    public nint Take()
    {
        lock (gate)
        {
            if (idle.TryPop(out var iterator))
                return iterator;
        }
        return library.Open(parts);
    }

    public void Give(nint iterator)
    {
        lock (gate)
        {
            if (idle.Count < Kept)
            {
                idle.Push(iterator);
                return;
            }
        }
        library.Close(iterator);
    }
}
