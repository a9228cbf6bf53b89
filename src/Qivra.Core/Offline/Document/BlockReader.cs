namespace Qivra.Core.Offline;

/// <summary>
/// Reads forward through the bytes of a value kept in a page's item, or of a document kept in a chain of data blocks,
/// one block at a time in the one buffer. Each read says whether the bytes were there.
/// </summary>
internal sealed class BlockReader(byte[] buffer)
{
    /// <summary>Whether the block goes on an earlier one (one byte), and the page and slot of the next (five).</summary>
    public const int DataBlockHead = 6;

    private SavePages? pages;
    private int at, end;
    private uint nextPage = SavePages.None;
    private byte nextSlot = byte.MaxValue;

    /// <summary>How far it has read, from where it started.</summary>
    public long Position { get; private set; }

    /// <summary>Starts on bytes of the buffer that hold all of the value.</summary>
    public void Start(int from, int to)
    {
        (pages, at, end, Position, nextPage, nextSlot) = (null, from, to, 0, SavePages.None, byte.MaxValue);
    }

    /// <summary>Starts on the first block of a chain whose links are known to be sound.</summary>
    public bool Start(SavePages source, uint page, byte slot)
    {
        (pages, Position) = (source, 0);
        return Load(page, slot);
    }

    public bool Skip(long count)
    {
        while (count > 0)
        {
            if (!Ready())
                return false;
            int part = (int)Math.Min(count, end - at);
            (at, count, Position) = (at + part, count - part, Position + part);
        }
        return true;
    }

    public bool Byte(out byte value)
    {
        value = 0;
        if (!Ready())
            return false;
        (value, at, Position) = (buffer[at], at + 1, Position + 1);
        return true;
    }

    public bool Int32(out int value) => Bytes(4, out value, out _);

    public bool Int64(out long value) => Bytes(8, out _, out value);

    /// <summary>Bytes that read as UTF-8.</summary>
    public bool SkipText(long count)
    {
        var text = new Utf8Text();
        while (count > 0)
        {
            if (!Ready())
                return false;
            int part = (int)Math.Min(count, end - at);
            bool valid = text.Take(buffer.AsSpan(at, part));
            (at, count, Position) = (at + part, count - part, Position + part);
            if (!valid)
                return false;
        }
        return text.IsWhole;
    }

    /// <summary>A text that reads as UTF-8 and ends in a zero byte.</summary>
    public bool SkipCString()
    {
        var text = new Utf8Text();
        while (Ready())
        {
            int zero = buffer.AsSpan(at, end - at).IndexOf((byte)0);
            int part = zero < 0 ? end - at : zero;
            bool valid = text.Take(buffer.AsSpan(at, part));
            (at, Position) = (at + part, Position + part);
            if (!valid)
                return false;
            if (zero >= 0)
            {
                (at, Position) = (at + 1, Position + 1);
                return text.IsWhole;
            }
        }
        return false;
    }

    /// <summary>A number of up to eight bytes, lowest first, which may lie across two blocks.</summary>
    private bool Bytes(int count, out int small, out long large)
    {
        ulong value = 0;
        (small, large) = (0, 0);
        for (int each = 0; each < count; each++)
        {
            if (!Byte(out byte next))
                return false;
            value |= (ulong)next << (8 * each);
        }
        (small, large) = ((int)value, (long)value);
        return true;
    }

    /// <summary>Moves on to the next block that has bytes, where this one has none left.</summary>
    private bool Ready()
    {
        while (at == end)
        {
            if (!Advance())
                return false;
        }
        return true;
    }

    private bool Advance() => pages is not null && nextPage != SavePages.None && Load(nextPage, nextSlot);

    private bool Load(uint page, byte slot)
    {
        if (!pages!.Read(page, buffer))
            return false;
        int place = SavePages.Read16(buffer, SavePages.Size - (slot + 1) * 4 + 2);
        int length = SavePages.Read16(buffer, SavePages.Size - (slot + 1) * 4);
        nextPage = SavePages.Read32(buffer, place + 1);
        nextSlot = buffer[place + 5];
        (at, end) = (place + DataBlockHead, place + length);
        return true;
    }
}
