/*
 * Reads and writes a player's items, formation slots and unlocked items in the tables playerItem,
 * playerFormation and playerUnlockItem. Reads go through All or First, which build new records
 * with the Read methods of SQLiteRows, so a change to a returned record stays out of the file
 * until it is written back. Writes pass the record's Columns to ExecuteNonQuery, which drops the
 * number of rows touched: an update or delete that matches no row does nothing and reports
 * nothing.
 */
using static Qivra.Core.Offline.SQLiteRows;

namespace Qivra.Core.Offline;

public partial class SQLiteGameService
{
    // Stacks come in the order of their ids, as in the other store, so that both fill and spend the same stacks first.
    public override List<PlayerItem> GetPlayerItems(string playerId) =>
        All(ReadItem, "SELECT * FROM playerItem WHERE playerId=@playerId ORDER BY id", Arg(playerId));

    /// <summary>
    /// The id alone finds the row, being the primary key, and the owner is compared afterwards, so
    /// another player's item gives null just like an unknown id.
    /// </summary>
    public override PlayerItem? GetPlayerItemById(string playerId, string id) =>
        First(ReadItem, "SELECT * FROM playerItem WHERE id=@id", Arg(id)) is { } item && item.playerId == playerId ? item : null;

    public override PlayerItem? GetPlayerItemByEquipper(string playerId, string equipItemId, string equipPosition) =>
        First(ReadItem,
            "SELECT * FROM playerItem WHERE playerId=@playerId AND equipItemId=@equipItemId AND equipPosition=@equipPosition",
            Arg(playerId), Arg(equipItemId), Arg(equipPosition));

    public override List<PlayerItem> GetPlayerItemsByDataId(string playerId, string dataId) =>
        All(ReadItem, "SELECT * FROM playerItem WHERE playerId=@playerId AND dataId=@dataId ORDER BY id",
            Arg(playerId), Arg(dataId));

    public override List<PlayerItem> GetPlayerStackableItems(string playerId, string dataId, int maxStack) =>
        All(ReadItem, "SELECT * FROM playerItem WHERE playerId=@playerId AND dataId=@dataId AND amount<@amount ORDER BY id",
            Arg(playerId), Arg(dataId), Arg(maxStack, "amount"));

    /// <summary>
    /// The statement does not name randomedAttributes, so the bonus stored by InsertItem survives
    /// an update even if the record now holds another. The caller gets back the same object that it
    /// passed.
    /// </summary>
    public override PlayerItem QueryUpdatePlayerItem(PlayerItem item)
    {
        ExecuteNonQuery(
            "UPDATE playerItem SET playerId=@playerId, dataId=@dataId, amount=@amount, exp=@exp, equipItemId=@equipItemId, "
            + "equipPosition=@equipPosition WHERE id=@id", Columns(item));
        return item;
    }

    public override void QueryDeletePlayerItem(string id) => ExecuteNonQuery("DELETE FROM playerItem WHERE id=@id", Arg(id));

    public override void QueryDeletePlayerItems(string playerId) =>
        ExecuteNonQuery("DELETE FROM playerItem WHERE playerId=@playerId", Arg(playerId));

    public override List<PlayerFormation> GetPlayerFormations(string playerId) =>
        All(ReadFormation, "SELECT * FROM playerFormation WHERE playerId=@playerId", Arg(playerId));

    public override List<PlayerFormation> GetPlayerFormationsByDataId(string playerId, string dataId) =>
        All(ReadFormation, "SELECT * FROM playerFormation WHERE playerId=@playerId AND dataId=@dataId",
            Arg(playerId), Arg(dataId));

    public override PlayerFormation? GetPlayerFormationByItemId(string playerId, string dataId, string itemId) =>
        First(ReadFormation, "SELECT * FROM playerFormation WHERE playerId=@playerId AND dataId=@dataId AND itemId=@itemId",
            Arg(playerId), Arg(dataId), Arg(itemId));

    public override PlayerFormation? GetPlayerFormationByPosition(string playerId, string dataId, int position) =>
        First(ReadFormation,
            "SELECT * FROM playerFormation WHERE playerId=@playerId AND dataId=@dataId AND position=@position LIMIT 1",
            Arg(playerId), Arg(dataId), Arg(position));

    public override void QueryCreatePlayerFormation(PlayerFormation slot) => ExecuteNonQuery(
        "INSERT INTO playerFormation (id, playerId, dataId, position, itemId) "
        + "VALUES (@id, @playerId, @dataId, @position, @itemId)", Columns(slot));

    /// <summary>
    /// Puts another item into an existing slot. Owner, dataId and position stay as they were
    /// inserted, even if the record now holds other values.
    /// </summary>
    public override void QueryUpdatePlayerFormation(PlayerFormation slot) =>
        ExecuteNonQuery("UPDATE playerFormation SET itemId=@itemId WHERE id=@id", Columns(slot));

    public override void QueryDeletePlayerFormations(string playerId) =>
        ExecuteNonQuery("DELETE FROM playerFormation WHERE playerId=@playerId", Arg(playerId));

    public override List<PlayerUnlockItem> GetPlayerUnlockItems(string playerId) =>
        All(ReadUnlockItem, "SELECT * FROM playerUnlockItem WHERE playerId=@playerId", Arg(playerId));

    public override PlayerUnlockItem? GetPlayerUnlockItem(string playerId, string dataId) => First(ReadUnlockItem,
        "SELECT * FROM playerUnlockItem WHERE playerId=@playerId AND dataId=@dataId LIMIT 1", Arg(playerId), Arg(dataId));

    /// <summary>
    /// An id that is already in the table breaks the primary key and raises a SqliteException; the
    /// stored row is not overwritten.
    /// </summary>
    public override void QueryCreatePlayerUnlockItem(PlayerUnlockItem unlock) => ExecuteNonQuery(
        "INSERT INTO playerUnlockItem (id, playerId, dataId, amount) VALUES (@id, @playerId, @dataId, @amount)",
        Columns(unlock));

    public override void QueryDeletePlayerUnlockItems(string playerId) =>
        ExecuteNonQuery("DELETE FROM playerUnlockItem WHERE playerId=@playerId", Arg(playerId));

    protected override void InsertItem(PlayerItem item) => ExecuteNonQuery(
        "INSERT INTO playerItem (id, playerId, dataId, amount, exp, equipItemId, equipPosition, randomedAttributes) "
        + "VALUES (@id, @playerId, @dataId, @amount, @exp, @equipItemId, @equipPosition, @randomedAttributes)",
        [.. Columns(item), Arg(GameJson.Write(item.randomedAttributes), "randomedAttributes")]);
}
