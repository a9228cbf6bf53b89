namespace Qivra.Core.Offline;

/// <summary>
/// What the check of a document save keeps of each page once it has read it, so that a link into a page is judged
/// without reading the page again: its kind, collection and free-list links, and three bits for each of its 255 slots.
/// About 110 bytes for a page of 8192.
/// </summary>
internal sealed class PageMap
{
    /// <summary>The kind of a page that neither the file nor the journal holds.</summary>
    public const byte Absent = byte.MaxValue;

    private const int WordsAPage = 4;

    private readonly byte[] kinds, listSlots;
    private readonly uint[] collections, prev, next;
    private readonly ushort[] freeBytes;

    /// <summary>
    /// A slot in use; its mark (a data block that goes on an earlier one, or a node of the index of keys); a link to it.
    /// </summary>
    private readonly ulong[] used, marked, linked;

    /// <summary>An empty page that can be taken for a new one as it is; a page found in one of the free lists.</summary>
    private readonly ulong[] reusable, listed;

    public PageMap(uint pages)
    {
        Pages = pages;
        (kinds, listSlots, collections, prev, next, freeBytes) =
            (new byte[pages], new byte[pages], new uint[pages], new uint[pages], new uint[pages], new ushort[pages]);
        (used, marked, linked) = (new ulong[pages * WordsAPage], new ulong[pages * WordsAPage], new ulong[pages * WordsAPage]);
        (reusable, listed) = (new ulong[(pages + 63) / 64], new ulong[(pages + 63) / 64]);
    }

    public uint Pages { get; }

    public byte Kind(uint page) => kinds[page];
    public uint CollectionOf(uint page) => collections[page];
    public uint Prev(uint page) => prev[page];
    public uint Next(uint page) => next[page];
    public byte ListSlot(uint page) => listSlots[page];
    public int FreeBytes(uint page) => freeBytes[page];
    public bool IsReusable(uint page) => (reusable[page / 64] & (1UL << (int)(page % 64))) != 0;

    public void SetAbsent(uint page) => kinds[page] = Absent;

    public void Set(uint page, ReadOnlySpan<byte> content, int free, bool canBeReused)
    {
        kinds[page] = content[SavePages.KindAt];
        collections[page] = SavePages.Read32(content, SavePages.CollectionAt);
        prev[page] = SavePages.Read32(content, SavePages.PrevAt);
        next[page] = SavePages.Read32(content, SavePages.NextAt);
        listSlots[page] = content[SavePages.ListSlotAt];
        freeBytes[page] = (ushort)free;
        if (canBeReused)
            reusable[page / 64] |= 1UL << (int)(page % 64);
    }

    public void Use(uint page, byte slot, bool mark)
    {
        Set(used, page, slot);
        if (mark)
            Set(marked, page, slot);
    }

    /// <summary>Whether the address names a slot in use of a page of the kind and the collection.</summary>
    public bool Holds(uint page, byte slot, byte kind, uint collection) =>
        page < Pages && kinds[page] == kind && collections[page] == collection && IsSet(used, page, slot);

    public bool IsMarked(uint page, byte slot) => IsSet(marked, page, slot);

    /// <summary>Whether any slot of the page is in use.</summary>
    public bool HoldsItems(uint page) => used.AsSpan((int)(page * WordsAPage), WordsAPage).IndexOfAnyExcept(0UL) >= 0;

    /// <summary>
    /// Whether the page is an index page that holds nothing and that no free list holds: the library leaves the pages of
    /// an index that it drops so, still linked to one another and naming their collection, which may be gone too. It
    /// never reaches them again, since only a free list, or a link to a node in it, leads into an index page.
    /// </summary>
    public bool IsLetGo(uint page) => kinds[page] == SavePages.Index && !HoldsItems(page) && !IsListed(page);

    /// <summary>Takes note of a link to the slot; false if it had one already.</summary>
    public bool Link(uint page, byte slot)
    {
        if (IsSet(linked, page, slot))
            return false;
        Set(linked, page, slot);
        return true;
    }

    /// <summary>Takes note that a free list goes through the page; false if one did already.</summary>
    public bool List(uint page)
    {
        ulong bit = 1UL << (int)(page % 64);
        if ((listed[page / 64] & bit) != 0)
            return false;
        listed[page / 64] |= bit;
        return true;
    }

    public bool IsListed(uint page) => (listed[page / 64] & (1UL << (int)(page % 64))) != 0;

    private static bool IsSet(ulong[] bits, uint page, byte slot) =>
        (bits[page * WordsAPage + slot / 64] & (1UL << (slot % 64))) != 0;

    private static void Set(ulong[] bits, uint page, byte slot) => bits[page * WordsAPage + slot / 64] |= 1UL << (slot % 64);
}
