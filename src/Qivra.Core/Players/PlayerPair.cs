/*
 * Links two players in one direction, with an id worked out from both player ids instead of being
 * stored.
 */
namespace Qivra.Core.Players;

public interface IPlayerPair
{
    string Id { get; set; }
    string PlayerId { get; set; }
    string PairPlayerId { get; set; }
}

/// <summary>A link from one player to another.</summary>
public class PlayerPair : BasePlayerData, IPlayerPair
{
    public string playerId = "";
    public string pairPlayerId = "";

    /// <summary>
    /// The empty setter satisfies the interface, so the Id assignment in CloneTo changes nothing on
    /// a PlayerPair; its id follows from the two ids copied after it.
    /// </summary>
    public override string Id { get => GetId(playerId, pairPlayerId); set { } }
    public string PlayerId { get => playerId; set => playerId = value; }
    public string PairPlayerId { get => pairPlayerId; set => pairPlayerId = value; }

    /// <summary>
    /// Order matters: "a" and "b" give "a_b", the reverse link "b_a". A null counts as empty text,
    /// giving "_b".
    /// </summary>
    public static string GetId(string? playerId, string? pairPlayerId) => $"{playerId}_{pairPlayerId}";

    public PlayerPair Clone() => CloneTo(this, new PlayerPair());

    public static T CloneTo<T>(IPlayerPair from, T to) where T : IPlayerPair
    {
        to.Id = from.Id;
        to.PlayerId = from.PlayerId;
        to.PairPlayerId = from.PairPlayerId;
        return to;
    }
}
