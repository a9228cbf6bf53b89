using System.Text;
using System.Text.Unicode;
using LiteDB;

namespace Qivra.Core.Offline;

/// <summary>
/// The collections of a document save, as the header page names them and as each collection's page defines them:
/// the first page of each of its five lists of data pages with room, and its indexes.
/// </summary>
internal sealed class SaveCollections
{
    public const int FreeLists = 5;
    public const int HeaderCollectionsAt = 192;
    private const int HeaderCollectionsSize = 8000;
    private const int FreeListsAt = 32, IndexCountAt = 96;

    private readonly Dictionary<uint, Collection> byPage = [];
    private readonly Dictionary<(uint Page, byte Slot), (Index Index, bool IsHead)> ends = [];

    public sealed record Index(byte Slot, string Name, uint HeadPage, byte HeadSlot, uint TailPage, byte TailSlot, uint FreeList);

    public sealed class Collection(uint page)
    {
        public uint Page { get; } = page;
        public uint[] FreeData { get; } = new uint[FreeLists];
        public Index?[] BySlot { get; } = new Index?[256];
        public List<Index> Indexes { get; } = [];
        public bool IsRead { get; set; }
    }

    public IEnumerable<Collection> All => byPage.Values;

    /// <summary>Reads the header page's list of collections by name; false if it is not one that the library can read.</summary>
    public bool ReadHeader(byte[] header, uint lastPage)
    {
        BsonDocument list;
        try
        {
            list = BsonSerializer.Deserialize(header.AsSpan(HeaderCollectionsAt, HeaderCollectionsSize).ToArray());
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            return false;
        }
        foreach (var (_, value) in list)
        {
            if (!value.IsInt32)
                return false;
            uint page = (uint)value.AsInt32;
            if (page == 0 || page > lastPage || !byPage.TryAdd(page, new(page)))
                return false;
        }
        return true;
    }

    public Collection? Of(uint page) => byPage.GetValueOrDefault(page);

    /// <summary>Whether the node is the head or the tail of its index, and of which.</summary>
    public bool IsEnd(uint page, byte slot, out Index index, out bool isHead)
    {
        bool found = ends.TryGetValue((page, slot), out var end);
        (index, isHead) = (end.Index, end.IsHead);
        return found;
    }

    /// <summary>
    /// Reads a collection's page as the library does: five page numbers, then at 96 the number of indexes and each
    /// index's slot, kind, name, expression, whether it is unique, head, tail, a spare byte and its first page with room.
    /// False if an index cannot be read, its expression does not parse, or two share a slot or a name.
    /// </summary>
    public bool Read(Collection collection, byte[] page)
    {
        for (int list = 0; list < FreeLists; list++)
            collection.FreeData[list] = SavePages.Read32(page, FreeListsAt + 4 * list);
        int at = IndexCountAt + 1;
        for (int each = 0; each < page[IndexCountAt]; each++)
        {
            if (at + 2 >= SavePages.Size)
                return false;
            byte slot = page[at];
            at += 2;
            if (!CString(page, ref at, out string name) || !CString(page, ref at, out string expression)
                || at + 16 > SavePages.Size)
                return false;
            var index = new Index(slot, name, SavePages.Read32(page, at + 1), page[at + 5], SavePages.Read32(page, at + 6),
                page[at + 10], SavePages.Read32(page, at + 12));
            at += 16;
            if (!Parses(expression) || collection.BySlot[slot] is not null || collection.Indexes.Any(other => other.Name == name))
                return false;
            collection.BySlot[slot] = index;
            collection.Indexes.Add(index);
            ends[(index.HeadPage, index.HeadSlot)] = (index, true);
            ends[(index.TailPage, index.TailSlot)] = (index, false);
        }
        collection.IsRead = true;
        // Every collection has its index of keys, made first.
        return collection.BySlot[0]?.Name == "_id";
    }

    /// <summary>A text that ends in a zero byte, read as strict UTF-8, as the library reads it.</summary>
    private static bool CString(byte[] page, ref int at, out string text)
    {
        int end = at < SavePages.Size ? Array.IndexOf(page, (byte)0, at, SavePages.Size - at) : -1;
        bool valid = end >= 0 && Utf8.IsValid(page.AsSpan(at, end - at));
        text = valid ? Encoding.UTF8.GetString(page, at, end - at) : "";
        at = end + 1;
        return valid;
    }

    private static bool Parses(string expression)
    {
        try
        {
            _ = BsonExpression.Create(expression);
            return true;
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            return false;
        }
    }
}
