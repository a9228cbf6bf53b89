/*
 * Keeps the record of one battle: who fought, on which data id, under which session, and how it
 * ended. It is plain stored data, with a copy routine that works through the interface.
 */
namespace Qivra.Core.Players;

public interface IPlayerBattle
{
    string Id { get; set; }
    string PlayerId { get; set; }
    string DataId { get; set; }
    string Session { get; set; }
    byte BattleResult { get; set; }
    int Rating { get; set; }
    byte BattleType { get; set; }
}

/// <summary>One battle session.</summary>
public class PlayerBattle : OwnedPlayerData<PlayerBattle>, IPlayerBattle
{
    public string id = "";
    public string dataId = "";
    public string session = "";
    /// <summary>
    /// Result and type are kept as raw bytes, and nothing here checks their range, so readers must
    /// handle values they don't know.
    /// </summary>
    public byte battleResult;
    public int rating;
    public byte battleType;

    /// <summary>
    /// A stored value, not one built from other fields, so it must be assigned before the record
    /// can be told apart by id.
    /// </summary>
    public override string Id { get => id; set => id = value; }
    public string DataId { get => dataId; set => dataId = value; }
    public string Session { get => session; set => session = value; }
    public byte BattleResult { get => battleResult; set => battleResult = value; }
    public int Rating { get => rating; set => rating = value; }
    public byte BattleType { get => battleType; set => battleType = value; }

    public PlayerBattle Clone() => CloneTo(this, new PlayerBattle());

    public static T CloneTo<T>(IPlayerBattle from, T to) where T : IPlayerBattle
    {
        to.Id = from.Id;
        to.PlayerId = from.PlayerId;
        to.DataId = from.DataId;
        to.Session = from.Session;
        to.BattleResult = from.BattleResult;
        to.Rating = from.Rating;
        to.BattleType = from.BattleType;
        return to;
    }
}
