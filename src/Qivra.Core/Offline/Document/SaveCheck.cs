using System.Buffers;

namespace Qivra.Core.Offline;

/// <summary>
/// Reads a document save page by page, as the library will find it once its journal is taken in, and refuses one whose
/// structure the library would trip over. The first read keeps a little of each page; the second judges every item and
/// link by it; documents that go on in other blocks are read last, once their chains are known to end; then the lists
/// of pages with room and of empty pages are walked. The rules are the library's own: what it asserts when it reads a
/// page or takes one for new items, and what its writing keeps true.
/// </summary>
internal sealed partial class SaveCheck : IDisposable
{
    private const int VersionAt = 59, FreeEmptyAt = 60, LastPageAt = 64;
    private const byte Version = 8;

    /// <summary>The bytes of the table of items when all 255 slots are in it.</summary>
    private const int SlotTableSize = byte.MaxValue * 4;

    private readonly byte[] buffer = ArrayPool<byte>.Shared.Rent(SavePages.Size);
    private readonly byte[] chain = ArrayPool<byte>.Shared.Rent(SavePages.Size);
    private readonly SavePages pages;
    private readonly SaveCollections collections = new();
    private readonly BlockReader reader;
    private readonly List<long> ends = [];

    /// <summary>The first blocks of the documents that go on in other blocks, each as its page and slot.</summary>
    private readonly List<(uint Page, byte Slot)> chained = [];

    private PageMap map = null!;
    private uint lastPage, freeEmpty;

    /// <summary>Each link forward at a level of an index adds, and the link back that answers it takes away.</summary>
    private ulong links;

    private SaveCheck(string path, string journal)
    {
        reader = new BlockReader(buffer);
        pages = new SavePages(path, journal, buffer);
    }

    /// <exception cref="InvalidDataException">The save is damaged.</exception>
    public static void Run(string path, string journal)
    {
        using var check = new SaveCheck(path, journal);
        check.ReadHeader();
        check.ReadPages();
        check.ReadItems();
        check.ReadChains();
        check.WalkLists();
    }

    public void Dispose()
    {
        pages.Dispose();
        ArrayPool<byte>.Shared.Return(buffer);
        ArrayPool<byte>.Shared.Return(chain);
    }

    private static InvalidDataException Damaged(string what) => new($"The file is damaged: {what}.");

    private static InvalidDataException Damaged(uint page, string what) => Damaged($"page {page} {what}");

    private void ReadHeader()
    {
        if (!pages.Read(0, buffer) || !buffer.AsSpan(SavePages.SignatureAt).StartsWith(SavePages.Signature)
            || buffer[VersionAt] != Version)
            throw Damaged("its header is not one of a document database");
        // The library writes the header back by the number and finds it in the journal by the kind that it holds.
        if (SavePages.Read32(buffer, SavePages.IdAt) != 0 || buffer[SavePages.KindAt] != SavePages.Header)
            throw Damaged("its header is not marked as the header");
        (freeEmpty, lastPage) = (SavePages.Read32(buffer, FreeEmptyAt), SavePages.Read32(buffer, LastPageAt));
        // The library counts a page only once it has written it, to the journal first.
        if (lastPage > pages.HighestPage)
            throw Damaged("its header counts pages that are not there");
        // Judged first as the other documents are: the library would make room for any length that a text claims.
        reader.Start(SaveCollections.HeaderCollectionsAt, SavePages.Size);
        if (!BsonShape.IsDocument(reader, ends) || !collections.ReadHeader(buffer, lastPage))
            throw Damaged("its header's list of collections cannot be read");
        map = new PageMap(lastPage + 1);
    }

    /// <summary>The first read: each page's header and table of items, and each collection's page.</summary>
    private void ReadPages()
    {
        for (uint page = 1; page <= lastPage; page++)
        {
            if (!pages.Read(page, buffer))
            {
                map.SetAbsent(page);
                continue;
            }
            // The library asserts this of a page that it reads from the file: the journal's are cleared as they are read.
            if (!pages.IsJournalled(page) && buffer[SavePages.ConfirmedAt] != 0
                && SavePages.Read32(buffer, SavePages.TransactionAt) == 0)
                throw Damaged(page, "is marked as in the journal");
            byte kind = buffer[SavePages.KindAt];
            bool inPlace = SavePages.Read32(buffer, SavePages.IdAt) == page;
            switch (kind)
            {
                case SavePages.Empty:
                    // Taken for a new page, it keeps its number, and the library asserts that each slot it then fills was free.
                    bool clear = buffer.AsSpan(SavePages.Size - SlotTableSize, SlotTableSize).IndexOfAnyExcept((byte)0) < 0;
                    map.Set(page, buffer, 0, inPlace && clear);
                    break;
                case SavePages.Collection:
                    if (!inPlace)
                        throw Damaged(page, "is not in its place");
                    map.Set(page, buffer, 0, false);
                    if (collections.Of(page) is { } collection && !collections.Read(collection, buffer))
                        throw Damaged(page, "has indexes that cannot be read");
                    break;
                case SavePages.Index or SavePages.Data:
                    if (!inPlace)
                        throw Damaged(page, "is not in its place");
                    map.Set(page, buffer, ReadSlots(page, kind), false);
                    break;
                default:
                    throw Damaged(page, "is of no kind that the library knows");
            }
        }
        foreach (var collection in collections.All)
        {
            if (!collection.IsRead)
                throw Damaged(collection.Page, "is named as a collection's and is not one");
            foreach (var index in collection.Indexes)
            {
                if (!map.Holds(index.HeadPage, index.HeadSlot, SavePages.Index, collection.Page)
                    || !map.Holds(index.TailPage, index.TailSlot, SavePages.Index, collection.Page))
                    throw Damaged(collection.Page, $"has an index {index.Name} whose ends are not nodes");
            }
        }
    }

    /// <summary>
    /// Judges a page's table of items, which lies at its end, four bytes a slot from the last: where the item starts
    /// and how long it is, both zero for a free slot. The header's count, bytes in use, bytes freed between items and
    /// first free place must agree with it, as the library asserts when it adds an item. Gives the bytes free.
    /// </summary>
    private int ReadSlots(uint page, byte kind)
    {
        int items = buffer[SavePages.ItemsAt], highest = buffer[SavePages.HighestSlotAt];
        int usedBytes = SavePages.Read16(buffer, SavePages.UsedAt), fragmented = SavePages.Read16(buffer, SavePages.FragmentedAt);
        int nextFree = SavePages.Read16(buffer, SavePages.NextFreeAt);
        int table = highest == byte.MaxValue ? 0 : (highest + 1) * 4;
        if (nextFree != SavePages.HeaderSize + usedBytes + fragmented || nextFree > SavePages.Size - table)
            throw Damaged(page, "has its free space miscounted");
        Span<int> placed = stackalloc int[byte.MaxValue];
        int count = 0, sum = 0;
        for (int slot = 0; slot < table / 4; slot++)
        {
            var (at, length) = Slot(buffer, (byte)slot);
            if (at == 0)
            {
                if (length != 0 || slot == highest)
                    throw Damaged(page, $"has a slot {slot} that is neither free nor in use");
                continue;
            }
            if (at < SavePages.HeaderSize || length == 0 || at + length > nextFree)
                throw Damaged(page, $"has an item {slot} outside its items");
            placed[count++] = (at << 16) | length;
            sum += length;
            // A data block that goes on an earlier one, or a node of the index of keys, which is the collection's first.
            map.Use(page, (byte)slot, kind == SavePages.Data ? buffer[at] != 0 : buffer[at] == 0);
        }
        if (count != items || sum != usedBytes)
            throw Damaged(page, "has its items miscounted");
        placed[..count].Sort();
        for (int each = 1; each < count; each++)
        {
            if ((placed[each - 1] >> 16) + (placed[each - 1] & 0xFFFF) > placed[each] >> 16)
                throw Damaged(page, "has items that overlap");
        }
        return items == byte.MaxValue ? 0 : SavePages.Size - SavePages.HeaderSize - usedBytes - table;
    }

    public static (int At, int Length) Slot(ReadOnlySpan<byte> page, byte slot) =>
        (SavePages.Read16(page, SavePages.Size - (slot + 1) * 4 + 2), SavePages.Read16(page, SavePages.Size - (slot + 1) * 4));
}
