/*
 * Represents a sign-in method of a player and finds it in the cache by player and type. The id is
 * built from those two values, so a player has one record per type, and both TryGetData overloads
 * build the same key to look it up.
 */
using System.Diagnostics.CodeAnalysis;

namespace Qivra.Core.Players;

public interface IPlayerAuth
{
    string Id { get; set; }
    string PlayerId { get; set; }
    string Type { get; set; }
    string Username { get; set; }
    string Password { get; set; }
}

/// <summary>One way for a player to sign in.</summary>
public class PlayerAuth : OwnedPlayerData<PlayerAuth>, IPlayerAuth
{
    public string type = "";
    public string username = "";

    /// <summary>In storage, the hash; empty in the records that the client gets.</summary>
    public string password = "";

    /// <summary>
    /// The setter ignores its value, because the id follows from playerId and type. CloneTo's Id
    /// assignment therefore has no effect on a PlayerAuth; copying those two fields restores the
    /// id.
    /// </summary>
    public override string Id { get => GetId(playerId, type); set { } }
    public string Type { get => type; set => type = value; }
    public string Username { get => username; set => username = value; }
    public string Password { get => password; set => password = value; }

    /// <summary>
    /// Player p1 with type guest gives p1_guest.
    /// </summary>
    public static string GetId(string? playerId, string? type) => $"{playerId}_{type}";

    public static bool TryGetData(string? playerId, string? type, [NotNullWhen(true)] out PlayerAuth? data) =>
        DataMap.TryGetValue(GetId(playerId, type), out data);

    public static bool TryGetData(string? type, [NotNullWhen(true)] out PlayerAuth? data) =>
        TryGetData(Player.CurrentPlayerId, type, out data);

    public PlayerAuth Clone() => CloneTo(this, new PlayerAuth());

    public static T CloneTo<T>(IPlayerAuth from, T to) where T : IPlayerAuth
    {
        to.Id = from.Id;
        to.PlayerId = from.PlayerId;
        to.Type = from.Type;
        to.Username = from.Username;
        to.Password = from.Password;
        return to;
    }
}
