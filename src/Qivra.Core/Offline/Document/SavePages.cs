using System.Buffers.Binary;
using Microsoft.Win32.SafeHandles;

namespace Qivra.Core.Offline;

/// <summary>
/// The pages of a document save as the library will find them on opening it: each from the journal where a confirmed
/// transaction there holds it, else from the file. Reads go into the caller's buffer, so nothing is kept but where each
/// journalled page lies.
/// </summary>
internal sealed class SavePages : IDisposable
{
    public const int Size = 8192;
    public const int IdAt = 0, KindAt = 4, PrevAt = 5, NextAt = 9, ListSlotAt = 13, TransactionAt = 14, ConfirmedAt = 18;
    public const int CollectionAt = 19, ItemsAt = 23, UsedAt = 24, FragmentedAt = 26, NextFreeAt = 28, HighestSlotAt = 30;
    public const int HeaderSize = 32;
    public const byte Empty = 0, Header = 1, Collection = 2, Index = 3, Data = 4;
    public const uint None = uint.MaxValue;

    /// <summary>Where the header page says what the file is, and what it says.</summary>
    public const int SignatureAt = 32;

    public static ReadOnlySpan<byte> Signature => "** This is a LiteDB file **"u8;

    private readonly SafeFileHandle data;
    private readonly SafeFileHandle? journal;
    private readonly Dictionary<uint, long> journalled = [];
    private readonly long headerInJournal = -1;

    /// <summary>The whole pages of the file; a part of one that a crash left at its end is in the journal, if anywhere.</summary>
    private readonly long dataPages;

    public SavePages(string path, string journalPath, Span<byte> buffer)
    {
        data = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, FileOptions.RandomAccess);
        dataPages = RandomAccess.GetLength(data) / Size;
        HighestPage = dataPages - 1;
        if (!File.Exists(journalPath))
            return;
        journal = File.OpenHandle(journalPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, FileOptions.SequentialScan);
        // The library cuts off a part of a page that a crash left at the journal's end, and the commit that it ended with.
        headerInJournal = Restore(RandomAccess.GetLength(journal) / Size * Size, buffer);
    }

    /// <summary>The highest page that the file or the journal holds.</summary>
    public long HighestPage { get; private set; }

    /// <summary>Reads the page; false if neither the file nor the journal holds it.</summary>
    public bool Read(uint page, Span<byte> into)
    {
        if (page == 0 && headerInJournal >= 0)
            return ReadAt(journal!, headerInJournal, into);
        if (page != 0 && journalled.TryGetValue(page, out long position))
            return ReadAt(journal!, position, into);
        return page < dataPages && ReadAt(data, (long)page * Size, into);
    }

    /// <summary>Whether the page comes from the journal, where the library takes it as it is.</summary>
    public bool IsJournalled(uint page) => page == 0 ? headerInJournal >= 0 : journalled.ContainsKey(page);

    public void Dispose()
    {
        data.Dispose();
        journal?.Dispose();
    }

    /// <summary>
    /// Finds the journal's pages as the library does on opening: page after page, each transaction's pages count once a
    /// page of it is marked confirmed, a later one's over an earlier one's, and a page that starts with sixteen zero
    /// bytes is a gap. A confirmed header page takes the place of the file's. Gives where that header lies, or -1.
    /// </summary>
    private long Restore(long length, Span<byte> buffer)
    {
        var transactions = new Dictionary<uint, List<(uint Page, long Position)>>();
        long header = -1;
        for (long position = 0; position < length; position += Size)
        {
            ReadAt(journal!, position, buffer);
            if (BinaryPrimitives.ReadUInt64LittleEndian(buffer) == 0 && BinaryPrimitives.ReadUInt64LittleEndian(buffer[8..]) == 0)
                continue;
            uint page = BinaryPrimitives.ReadUInt32LittleEndian(buffer), transaction = Read32(buffer, TransactionAt);
            if (!transactions.TryGetValue(transaction, out var pages))
                transactions[transaction] = pages = [];
            pages.Add((page, position));
            if (buffer[ConfirmedAt] == 0)
                continue;
            foreach (var (each, at) in pages)
            {
                journalled[each] = at;
                HighestPage = Math.Max(HighestPage, each);
            }
            if (buffer[KindAt] == Header)
                header = position;
        }
        journalled.Remove(0);
        return header;
    }

    public static uint Read32(ReadOnlySpan<byte> page, int at) => BinaryPrimitives.ReadUInt32LittleEndian(page[at..]);

    public static ushort Read16(ReadOnlySpan<byte> page, int at) => BinaryPrimitives.ReadUInt16LittleEndian(page[at..]);

    private static bool ReadAt(SafeFileHandle file, long position, Span<byte> into)
    {
        int read = 0;
        while (read < Size)
        {
            int got = RandomAccess.Read(file, into[read..Size], position + read);
            if (got == 0)
                return false;
            read += got;
        }
        return true;
    }
}
