using System.Security.Cryptography;
using System.Text;

namespace Qivra.Core.Offline;

public partial class DocumentDbGameService
{
    // In bytes of UTF-8: well within the library's limit, and more than the id of a slot of any formation of the game.
    private const int LongestSlotKey = 256;

    public override List<PlayerItem> GetPlayerItems(string playerId) =>
        DbPlayerItem.CloneList(InKeyOrder(colPlayerItem.Find(item => item.PlayerId == playerId)));

    // The library refuses to look for a missing key, which the other store treats as a key that names nothing.
    public override PlayerItem? GetPlayerItemById(string playerId, string id) =>
        id != null && colPlayerItem.FindById(id) is { } found && found.PlayerId == playerId
            ? PlayerItem.CloneTo(found, new PlayerItem())
            : null;

    public override PlayerItem? GetPlayerItemByEquipper(string playerId, string equipItemId, string equipPosition) =>
        DbPlayerItem.CloneList(InKeyOrder(colPlayerItem.Find(item =>
            item.EquipItemId == equipItemId && item.EquipPosition == equipPosition && item.PlayerId == playerId)))
            .FirstOrDefault();

    public override List<PlayerItem> GetPlayerItemsByDataId(string playerId, string dataId) =>
        DbPlayerItem.CloneList(InKeyOrder(colPlayerItem.Find(item => item.DataId == dataId && item.PlayerId == playerId)));

    public override List<PlayerItem> GetPlayerStackableItems(string playerId, string dataId, int maxStack) =>
        DbPlayerItem.CloneList(InKeyOrder(
            colPlayerItem.Find(item => item.DataId == dataId && item.PlayerId == playerId && item.Amount < maxStack)));

    public override PlayerItem QueryUpdatePlayerItem(PlayerItem item)
    {
        if (colPlayerItem.FindById(item.id) is { } stored)
        {
            var changed = PlayerItem.CloneTo(item, new DbPlayerItem());
            changed.RandomedAttributes = stored.RandomedAttributes;
            colPlayerItem.Update(changed);
        }
        return item;
    }

    public override void QueryDeletePlayerItem(string id) => colPlayerItem.Delete(id);

    public override void QueryDeletePlayerItems(string playerId) => colPlayerItem.DeleteMany(item => item.PlayerId == playerId);

    public override List<PlayerFormation> GetPlayerFormations(string playerId) =>
        DbPlayerFormation.CloneList(colPlayerFormation.Find(slot => slot.PlayerId == playerId));

    public override List<PlayerFormation> GetPlayerFormationsByDataId(string playerId, string dataId) =>
        DbPlayerFormation.CloneList(colPlayerFormation.Find(slot => slot.PlayerId == playerId && slot.DataId == dataId));

    public override PlayerFormation? GetPlayerFormationByItemId(string playerId, string dataId, string itemId) =>
        GetPlayerFormationsByDataId(playerId, dataId).Find(slot => slot.itemId == itemId);

    public override PlayerFormation? GetPlayerFormationByPosition(string playerId, string dataId, int position) =>
        GetPlayerFormationsByDataId(playerId, dataId).Find(slot => slot.position == position);

    public override void QueryCreatePlayerFormation(PlayerFormation slot) => colPlayerFormation.Insert(SlotDocument(slot));

    public override void QueryUpdatePlayerFormation(PlayerFormation slot)
    {
        var document = SlotDocument(slot);
        // A file of an earlier version may keep a slot of a long name under its whole id, which the library allowed up to
        // its limit; such a slot is found by what it holds and keeps its key.
        var (playerId, dataId, position) = (slot.playerId, slot.dataId, slot.position);
        if (!colPlayerFormation.Update(document) && document.Id != slot.Id
            && colPlayerFormation.FindOne(stored => stored.PlayerId == playerId && stored.DataId == dataId
                && stored.Position == position) is { } older)
        {
            document.Id = older.Id;
            colPlayerFormation.Update(document);
        }
    }

    public override void QueryDeletePlayerFormations(string playerId) =>
        colPlayerFormation.DeleteMany(slot => slot.PlayerId == playerId);

    public override List<PlayerUnlockItem> GetPlayerUnlockItems(string playerId) =>
        DbPlayerUnlockItem.CloneList(colPlayerUnlockItem.Find(unlock => unlock.PlayerId == playerId));

    public override PlayerUnlockItem? GetPlayerUnlockItem(string playerId, string dataId) =>
        colPlayerUnlockItem.FindById(PlayerUnlockItem.GetId(playerId, dataId)) is { } found
            ? PlayerUnlockItem.CloneTo(found, new PlayerUnlockItem())
            : null;

    public override void QueryCreatePlayerUnlockItem(PlayerUnlockItem unlock) =>
        colPlayerUnlockItem.Insert(PlayerUnlockItem.CloneTo(unlock, new DbPlayerUnlockItem()));

    public override void QueryDeletePlayerUnlockItems(string playerId) =>
        colPlayerUnlockItem.DeleteMany(unlock => unlock.PlayerId == playerId);

    // A search through an index finds stacks in the index's order; the rules fill and spend them in the order of their keys,
    // as the other store hands them out. Ordinal order of the ids is the byte order in which that store sorts them for
    // every id that the game makes.
    private static IEnumerable<DbPlayerItem> InKeyOrder(IEnumerable<DbPlayerItem> items) =>
        items.OrderBy(item => item.Id, StringComparer.Ordinal);

    /// <summary>
    /// The key that a formation slot is stored under: its id, or a digest of it when the id is long. The library refuses a
    /// key of more than about a kilobyte, and a formation's name is the caller's to choose. The slot's name and position
    /// are kept whole beside the key, and its id is made from them again when it is read.
    /// </summary>
    public static string SlotKey(string id) => Encoding.UTF8.GetByteCount(id) <= LongestSlotKey
        ? id
        // No id of a slot can look like this, as each has an "_" before its position.
        : "#" + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(id)));

    private static DbPlayerFormation SlotDocument(PlayerFormation slot)
    {
        var document = PlayerFormation.CloneTo(slot, new DbPlayerFormation());
        document.Id = SlotKey(slot.Id);
        return document;
    }

    protected override void InsertItem(PlayerItem item) => colPlayerItem.Insert(PlayerItem.CloneTo(item, new DbPlayerItem()));
}
