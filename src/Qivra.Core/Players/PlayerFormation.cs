/*
 * Stores which character stands in which slot of a formation and answers lookups over the cached
 * slots. A slot's id is built from player, formation and position, so single slots are found by
 * key, while lists and item searches scan all cached values. Overloads without a player id use the
 * signed-in player.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Qivra.Core.Players;

public interface IPlayerFormation
{
    string Id { get; set; }
    string PlayerId { get; set; }
    string DataId { get; set; }
    int Position { get; set; }
    string ItemId { get; set; }
}

/// <summary>One slot of one of the player's formations.</summary>
public class PlayerFormation : OwnedPlayerData<PlayerFormation>, IPlayerFormation
{
    public string dataId = "";
    public int position;

    /// <summary>The character in the slot; empty when it is free.</summary>
    public string itemId = "";

    /// <summary>
    /// Assigning an id does nothing; set playerId, dataId and position instead, as CloneTo does
    /// after its Id line.
    /// </summary>
    public override string Id { get => GetId(playerId, dataId, position); set { } }
    public string DataId { get => dataId; set => dataId = value; }
    public int Position { get => position; set => position = value; }
    public string ItemId { get => itemId; set => itemId = value; }

    public Formation? FormationData => GameDatabase?.Formations.Find(dataId);

    /// <summary>
    /// Player p1, formation teamA and position 2 give p1_teamA_2. The invariant culture keeps the
    /// number's text the same on every device.
    /// </summary>
    public static string GetId(string? playerId, string? dataId, int position) =>
        string.Create(CultureInfo.InvariantCulture, $"{playerId}_{dataId}_{position}");

    public static bool TryGetData(
        string? playerId, string? dataId, int position, [NotNullWhen(true)] out PlayerFormation? data) =>
        DataMap.TryGetValue(GetId(playerId, dataId, position), out data);

    public static bool TryGetData(string? dataId, int position, [NotNullWhen(true)] out PlayerFormation? data) =>
        TryGetData(Player.CurrentPlayerId, dataId, position, out data);

    /// <summary>
    /// Builds a new list holding the cached slot objects themselves, in no promised order; sort by
    /// position where order matters.
    /// </summary>
    public static List<PlayerFormation> GetList(string? playerId, string? dataId) =>
        [.. DataMap.Values.Where(slot => slot.playerId == playerId && slot.dataId == dataId)];

    public static List<PlayerFormation> GetList(string? dataId) => GetList(Player.CurrentPlayerId, dataId);

    /// <summary>
    /// Looks through the slots of all cached players and formations, not just the current player's.
    /// </summary>
    public static bool ContainsDataWithItemId(string? itemId) => DataMap.Values.Any(slot => slot.itemId == itemId);

    public PlayerFormation Clone() => CloneTo(this, new PlayerFormation());

    public static T CloneTo<T>(IPlayerFormation from, T to) where T : IPlayerFormation
    {
        to.Id = from.Id;
        to.PlayerId = from.PlayerId;
        to.DataId = from.DataId;
        to.Position = from.Position;
        to.ItemId = from.ItemId;
        return to;
    }
}
