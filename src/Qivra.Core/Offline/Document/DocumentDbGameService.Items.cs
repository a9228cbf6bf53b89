namespace Qivra.Core.Offline;

public partial class DocumentDbGameService
{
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

    public override void QueryCreatePlayerFormation(PlayerFormation slot) =>
        colPlayerFormation.Insert(PlayerFormation.CloneTo(slot, new DbPlayerFormation()));

    public override void QueryUpdatePlayerFormation(PlayerFormation slot) =>
        colPlayerFormation.Update(PlayerFormation.CloneTo(slot, new DbPlayerFormation()));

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

    protected override void InsertItem(PlayerItem item) => colPlayerItem.Insert(PlayerItem.CloneTo(item, new DbPlayerItem()));
}
