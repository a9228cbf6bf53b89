namespace Qivra.Core.Offline;

// The second read, of every data block and index node, and the reading of the documents kept in more than one block.
internal sealed partial class SaveCheck
{
    /// <summary>A node's index slot, levels, data block, next node of the same document, then two links a level.</summary>
    private const int NodeLevelsAt = 1, NodeDataAt = 2, NodeNextAt = 7, NodeLinksAt = 12, LinkSize = 5, MaxLevels = 32;

    private const byte NoSlot = byte.MaxValue;

    private void ReadItems()
    {
        for (uint page = 1; page <= lastPage; page++)
        {
            byte kind = map.Kind(page);
            // An index page that holds nothing may be one of a dropped index, whose collection may be gone as well.
            if (kind is not (SavePages.Index or SavePages.Data) || (kind == SavePages.Index && !map.HoldsItems(page)))
                continue;
            if (collections.Of(map.CollectionOf(page)) is not { } collection)
                throw Damaged(page, "belongs to no collection");
            pages.Read(page, buffer);
            int highest = buffer[SavePages.HighestSlotAt];
            for (int slot = 0; highest != byte.MaxValue && slot <= highest; slot++)
            {
                var (at, length) = Slot(buffer, (byte)slot);
                if (at == 0)
                    continue;
                if (kind == SavePages.Data)
                    ReadBlock(page, (byte)slot, at, length, collection.Page);
                else
                    ReadNode(page, (byte)slot, at, length, collection);
            }
        }
        if (links != 0)
            throw Damaged("an index has a link that the next node does not answer");
    }

    /// <summary>A data block: whether it goes on an earlier one, the next block, and its share of the document.</summary>
    private void ReadBlock(uint page, byte slot, int at, int length, uint collection)
    {
        if (length < BlockReader.DataBlockHead)
            throw Damaged(page, $"has a data block {slot} too short to be one");
        var (next, nextSlot) = Address(at + 1);
        if (next != SavePages.None || nextSlot != NoSlot)
        {
            // Each block that goes on another is the next of that one alone, so a chain from a first block ends.
            if (!map.Holds(next, nextSlot, SavePages.Data, collection) || !map.IsMarked(next, nextSlot)
                || !map.Link(next, nextSlot))
                throw Damaged(page, $"has a data block {slot} that goes on in no block of its own");
        }
        if (buffer[at] != 0)
            return;
        if (next != SavePages.None)
        {
            chained.Add((page, slot));
            return;
        }
        reader.Start(at + BlockReader.DataBlockHead, at + length);
        if (!BsonShape.IsDocument(reader, ends))
            throw Damaged(page, $"has a document {slot} that cannot be read");
    }

    /// <summary>An index node, its key, and its links: to its data block, to its document's next node, at each level.</summary>
    private void ReadNode(uint page, byte slot, int at, int length, SaveCollections.Collection collection)
    {
        byte levels = buffer[at + NodeLevelsAt];
        int keyAt = at + NodeLinksAt + levels * 2 * LinkSize;
        if (length < NodeLinksAt || levels is 0 or > MaxLevels || keyAt >= at + length)
            throw Damaged(page, $"has an index node {slot} too short to be one");
        if (collection.BySlot[buffer[at]] is null)
            throw Damaged(page, $"has an index node {slot} of no index of its collection");
        reader.Start(keyAt, at + length);
        if (!BsonShape.IsKey(reader, ends, out byte key))
            throw Damaged(page, $"has an index node {slot} whose key cannot be read");

        // The head and the tail hold the least and the greatest key at every level, and no document.
        bool isEnd = collections.IsEnd(page, slot, out var index, out bool isHead) && index == collection.BySlot[buffer[at]];
        var (data, dataSlot) = Address(at + NodeDataAt);
        bool endsRight = isEnd
            ? levels == MaxLevels && key == (isHead ? BsonShape.MinKey : BsonShape.MaxKey)
                && data == SavePages.None && dataSlot == NoSlot
            : key is not (BsonShape.MinKey or BsonShape.MaxKey)
                && map.Holds(data, dataSlot, SavePages.Data, collection.Page) && !map.IsMarked(data, dataSlot);
        if (!endsRight)
            throw Damaged(page, $"has an index node {slot} whose document is not a first data block");

        // Each of a document's other nodes is the next of its node before alone, and the first is in the index of keys.
        var (next, nextSlot) = Address(at + NodeNextAt);
        if ((next != SavePages.None || nextSlot != NoSlot)
            && (!map.Holds(next, nextSlot, SavePages.Index, collection.Page) || map.IsMarked(next, nextSlot)
                || !map.Link(next, nextSlot)))
            throw Damaged(page, $"has an index node {slot} whose next node is not one");

        for (int level = 0; level < levels; level++)
        {
            int linkAt = at + NodeLinksAt + level * 2 * LinkSize;
            if (!Linked((page, slot), Address(linkAt), level, forward: false, collection.Page)
                || !Linked((page, slot), Address(linkAt + LinkSize), level, forward: true, collection.Page))
                throw Damaged(page, $"has an index node {slot} with a link at level {level} to no node");
        }
    }

    /// <summary>
    /// A link back or forward at a level, to no node or to one of the collection's. The library lets a walk end at a
    /// link to none; every link to a node must be answered by one back, which the sum of both ways' marks shows.
    /// </summary>
    private bool Linked((uint Page, byte Slot) node, (uint Page, byte Slot) to, int level, bool forward, uint collection)
    {
        if (to == (SavePages.None, NoSlot))
            return true;
        if (!map.Holds(to.Page, to.Slot, SavePages.Index, collection))
            return false;
        var (from, target) = forward ? (node, to) : (to, node);
        ulong source = ((ulong)from.Page << 8) | from.Slot, destination = ((ulong)target.Page << 8) | target.Slot;
        ulong mark = Mix(Mix(source ^ ((ulong)level << 56)) ^ destination);
        // Unanswered links whose marks happen to cancel out would pass, by a chance of 1 in 2^64: the price of keeping no link.
        links += forward ? mark : 0 - mark;
        return true;
    }

    private static ulong Mix(ulong value)
    {
        ulong mixed = (value ^ (value >> 30)) * 0xBF58476D1CE4E5B9;
        mixed = (mixed ^ (mixed >> 27)) * 0x94D049BB133111EB;
        return mixed ^ (mixed >> 31);
    }

    private (uint Page, byte Slot) Address(int at) => (SavePages.Read32(buffer, at), buffer[at + 4]);

    /// <summary>Reads each document that goes on in other blocks, through its chain, which is known to end.</summary>
    private void ReadChains()
    {
        var chainReader = new BlockReader(chain);
        foreach (var (page, slot) in chained)
        {
            if (!chainReader.Start(pages, page, slot) || !BsonShape.IsDocument(chainReader, ends))
                throw Damaged(page, $"has a document {slot} that cannot be read through its blocks");
        }
    }
}
