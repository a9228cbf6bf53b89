/*
 * Records which items a player has obtained, where the existence of a record is what unlocks an
 * item. Every IsUnlock overload ends in the same lookup by player id and data id; those without a
 * player id ask for the current player.
 */
namespace Qivra.Core.Players;

public interface IPlayerUnlockItem
{
    string Id { get; set; }
    string PlayerId { get; set; }
    string DataId { get; set; }
    int Amount { get; set; }
}

/// <summary>The player has obtained an item at least once.</summary>
public class PlayerUnlockItem : PerDataPlayerData<PlayerUnlockItem>, IPlayerUnlockItem
{
    public int amount;

    public int Amount { get => amount; set => amount = value; }

    /// <summary>
    /// The record's amount is not looked at, so one with an amount of 0 still counts as unlocked.
    /// </summary>
    public static bool IsUnlock(string playerId, string dataId) => TryGetData(playerId, dataId, out _);

    /// <summary>
    /// Reads the item's Id at once, so the item must not be null.
    /// </summary>
    public static bool IsUnlock(string playerId, BaseItem item) => IsUnlock(playerId, item.Id);

    public static bool IsUnlock(string dataId) => IsUnlock(Player.CurrentPlayerId, dataId);

    public static bool IsUnlock(BaseItem item) => IsUnlock(item.Id);

    public PlayerUnlockItem Clone() => CloneTo(this, new PlayerUnlockItem());

    public static T CloneTo<T>(IPlayerUnlockItem from, T to) where T : IPlayerUnlockItem
    {
        to.Id = from.Id;
        to.PlayerId = from.PlayerId;
        to.DataId = from.DataId;
        to.Amount = from.Amount;
        return to;
    }
}
