namespace Qivra.Core.Offline;

// The lists through which the library finds a page for new items: of empty pages, and each collection's of data pages
// and each index's of index pages that have room. It takes pages from them without reading them first.
internal sealed partial class SaveCheck
{
    /// <summary>The least room of a data page in each list but the last, and of an index page in its index's list.</summary>
    private static ReadOnlySpan<int> DataRoom => [7344, 6120, 4896, 2448];

    private const int IndexRoom = 1400;

    private void WalkLists()
    {
        // An empty page is taken as it is, by its number: it must be in its place, with a clear table of items.
        for (uint page = freeEmpty; page != SavePages.None; page = map.Next(page))
        {
            if (page == 0 || page >= map.Pages || map.Kind(page) != SavePages.Empty || !map.IsReusable(page) || !map.List(page))
                throw Damaged($"its list of empty pages goes through page {page}, which is not a free one");
        }
        foreach (var collection in collections.All)
        {
            for (byte list = 0; list < SaveCollections.FreeLists; list++)
            {
                int room = list < DataRoom.Length ? DataRoom[list] : 0;
                Walk(collection.FreeData[list], SavePages.Data, collection.Page, list, room);
            }
            foreach (var index in collection.Indexes)
                Walk(index.FreeList, SavePages.Index, collection.Page, 0, IndexRoom);
        }
        // A page is put in a list only while it is linked to no other, which the library asserts. The pages of a dropped
        // index keep the links of the list that held them, which is gone with the index, and are linked only to one another.
        for (uint page = 1; page < map.Pages; page++)
        {
            if (map.Kind(page) is SavePages.Data or SavePages.Index && !map.IsListed(page)
                && (map.Prev(page) != SavePages.None || map.Next(page) != SavePages.None)
                && !(map.IsLetGo(page) && IsLetGoOrNone(map.Prev(page)) && IsLetGoOrNone(map.Next(page))))
                throw Damaged(page, "is linked into a list that does not hold it");
        }
    }

    private bool IsLetGoOrNone(uint page) => page == SavePages.None || (page > 0 && page < map.Pages && map.IsLetGo(page));

    /// <summary>
    /// A list of pages with room, each linked to the one before it and after it, of the collection, in the list that it
    /// says, and with at least the room that the library asserts of a page that it takes from there.
    /// </summary>
    private void Walk(uint first, byte kind, uint collection, byte list, int room)
    {
        uint before = SavePages.None;
        for (uint page = first; page != SavePages.None; (before, page) = (page, map.Next(page)))
        {
            if (page == 0 || page >= map.Pages || map.Kind(page) != kind || map.CollectionOf(page) != collection
                || map.ListSlot(page) != list || map.Prev(page) != before || map.FreeBytes(page) < room || !map.List(page))
                throw Damaged(collection, $"has a list of pages with room through page {page}, which does not belong there");
        }
    }
}
