namespace Qivra.Core.Offline;

/// <summary>
/// Whether stored bytes read as the library reads a document or an index key, without making the values: each element
/// has a kind that it knows, the lengths lie within what is there, numbers and dates are ones that it can make, and
/// texts and names are UTF-8, which the library decodes strictly. It reads a document's elements while it is short of
/// the end that its length gives, as the library does.
/// </summary>
internal static class BsonShape
{
    private const byte Double = 1, Text = 2, Document = 3, Array = 4, Binary = 5, ObjectId = 7, Boolean = 8, Date = 9;
    private const byte Null = 10, Int32 = 16, Int64 = 18, Decimal = 19, MinValue = 255, MaxValue = 127;
    private const byte BinaryBytes = 0, BinaryGuid = 4;

    // An index key's own numbering of the kinds.
    private const byte KeyMin = 0, KeyNull = 1, KeyInt32 = 2, KeyInt64 = 3, KeyDouble = 4, KeyDecimal = 5, KeyText = 6;
    private const byte KeyDocument = 7, KeyArray = 8, KeyBinary = 9, KeyObjectId = 10, KeyGuid = 11, KeyBoolean = 12;
    private const byte KeyDate = 13, KeyMax = 14;

    /// <summary>Milliseconds from 1970 of the first moment that a date can be, and of the one past the last, read as the last.</summary>
    private const long FirstDate = -62135596800000, PastLastDate = 253402300800000;

    /// <summary>The ticks of the last moment that a date can be.</summary>
    private const long LastTicks = 3155378975999999999;

    /// <summary>The kinds of the keys of an index's head and tail, below and above every other.</summary>
    public const byte MinKey = KeyMin, MaxKey = KeyMax;

    /// <summary>A document, or an array, which is kept as one; the list is only for the ends of the nested ones.</summary>
    public static bool IsDocument(BlockReader reader, List<long> ends)
    {
        ends.Clear();
        if (!Open(reader, ends))
            return false;
        while (ends.Count > 0)
        {
            if (reader.Position < ends[^1])
            {
                if (!Element(reader, ends))
                    return false;
                continue;
            }
            ends.RemoveAt(ends.Count - 1);
            // Its closing byte, which the library passes over unread, and not at all when the bytes have run out.
            reader.Skip(1);
        }
        return true;
    }

    /// <summary>An index key: a byte of its kind, then its value; a text or bytes have a byte of their length first.</summary>
    public static bool IsKey(BlockReader reader, List<long> ends, out byte kind)
    {
        if (!reader.Byte(out byte first))
        {
            kind = 0;
            return false;
        }
        // The two high bits of the first byte are the high bits of a text's or bytes' length.
        kind = (byte)(first & 0x3F);
        return kind switch
        {
            KeyMin or KeyNull or KeyMax => true,
            KeyBoolean => reader.Skip(1),
            KeyInt32 => reader.Skip(4),
            KeyInt64 or KeyDouble => reader.Skip(8),
            KeyDate => reader.Int64(out long ticks) && ticks is >= 0 and <= LastTicks,
            KeyDecimal => IsDecimal(reader),
            KeyText => reader.Byte(out byte low) && reader.SkipText(((first & 0xC0) << 2) | low),
            KeyBinary => reader.Byte(out byte low) && reader.Skip(((first & 0xC0) << 2) | low),
            KeyObjectId => reader.Skip(12),
            KeyGuid => reader.Skip(16),
            KeyDocument or KeyArray => IsDocument(reader, ends),
            _ => false,
        };
    }

    private static bool Open(BlockReader reader, List<long> ends)
    {
        long start = reader.Position;
        if (!reader.Int32(out int length))
            return false;
        ends.Add(start + length - 1);
        return true;
    }

    private static bool Element(BlockReader reader, List<long> ends)
    {
        if (!reader.Byte(out byte kind) || !reader.SkipCString())
            return false;
        switch (kind)
        {
            case Double or Int64:
                return reader.Skip(8);
            case Text:
                if (!reader.Int32(out int length) || length < 1 || !reader.SkipText(length - 1))
                    return false;
                // Its closing zero, passed over unread as a document's is.
                reader.Skip(1);
                return true;
            case Document or Array:
                return Open(reader, ends);
            case Binary:
                return reader.Int32(out int count) && count >= 0 && reader.Byte(out byte subtype)
                    && (subtype == BinaryBytes || (subtype == BinaryGuid && count == 16)) && reader.Skip(count);
            case ObjectId:
                return reader.Skip(12);
            case Boolean:
                return reader.Skip(1);
            case Date:
                return reader.Int64(out long milliseconds) && milliseconds is >= FirstDate and <= PastLastDate;
            case Int32:
                return reader.Skip(4);
            case Decimal:
                return IsDecimal(reader);
            case Null or MinValue or MaxValue:
                return true;
            default:
                return false;
        }
    }

    /// <summary>Four numbers, of which the last holds only a sign and a scale of up to 28.</summary>
    private static bool IsDecimal(BlockReader reader) =>
        reader.Skip(12) && reader.Int32(out int flags) && (flags & 0x7F00FFFF) == 0 && ((flags >> 16) & 0xFF) <= 28;

}
