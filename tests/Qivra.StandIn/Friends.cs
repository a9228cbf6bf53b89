/*
 * Keeps friendships and open friend requests as sets of id pairs. A request has a direction, from
 * sender to receiver, while a friendship is stored as two mirrored pairs so that either player's
 * friends can be found by the first id. Accepting a request removes it and then adds both pairs;
 * the lists turn the matching ids into profiles through the realm.
 */
namespace Qivra.StandIn;

internal sealed class Friends(Realm realm)
{
    private readonly HashSet<(string From, string To)> requests = [];
    private readonly HashSet<(string One, string Other)> friendships = [];

    public bool Are(string one, string other) => friendships.Contains((one, other));

    /// <summary>A newcomer starts with one friend and two requests.</summary>
    public void Welcome(string playerId)
    {
        // The indexes count from the end of the residents, so at least three are needed.
        Befriend(playerId, Realm.Residents[^1]);
        requests.UnionWith([(Realm.Residents[^2], playerId), (Realm.Residents[^3], playerId)]);
    }

    /// <summary>
    /// Union drops duplicates, so a resident who is also a friend appears once.
    /// </summary>
    public PlayerListResult Helpers(Player me) => realm.Profiles(me, Realm.Residents.Union(Of(me)));

    public PlayerListResult List(Player me) => realm.Profiles(me, Of(me));

    public PlayerListResult Received(Player me) => realm.Profiles(me, requests.Where(r => r.To == me.id).Select(r => r.From));

    public PlayerListResult Sent(Player me) => realm.Profiles(me, requests.Where(r => r.From == me.id).Select(r => r.To));

    public PlayerListResult Find(Player me, string profileName) => realm.Profiles(me,
        from id in realm.Everybody
        where id != me.id && !Are(me.id, id) && !requests.Contains((me.id, id))
        where realm.Profile(id).profileName.Contains(profileName, StringComparison.OrdinalIgnoreCase)
        select id);

    public GameServiceResult Request(Player me, string targetPlayerId)
    {
        if (targetPlayerId == me.id || !realm.Everybody.Contains(targetPlayerId))
            return new() { error = INVALID_PLAYER_DATA };
        // Asking a friend again succeeds without storing anything, and a repeated request changes
        // nothing in the set.
        if (!Are(me.id, targetPlayerId))
            requests.Add((me.id, targetPlayerId));
        return new();
    }

    public GameServiceResult Accept(Player me, string targetPlayerId)
    {
        // Removing the request proves that there was one; without it no friendship is made.
        var result = Decline(me, targetPlayerId);
        if (result.Success)
            Befriend(me.id, targetPlayerId);
        return result;
    }

    public GameServiceResult Decline(Player me, string targetPlayerId) =>
        Realm.Done(requests.Remove((targetPlayerId, me.id)), INVALID_PLAYER_DATA);

    public GameServiceResult Withdraw(Player me, string targetPlayerId) =>
        Realm.Done(requests.Remove((me.id, targetPlayerId)), INVALID_PLAYER_DATA);

    public GameServiceResult Delete(Player me, string targetPlayerId)
    {
        // Both directions must go, or the other player would keep a one-sided friend. As the pairs
        // are mirrored, the second removal can answer for both.
        friendships.Remove((targetPlayerId, me.id));
        return Realm.Done(friendships.Remove((me.id, targetPlayerId)), INVALID_PLAYER_DATA);
    }

    private IEnumerable<string> Of(Player me) => friendships.Where(pair => pair.One == me.id).Select(pair => pair.Other);

    private void Befriend(string one, string other)
    {
        friendships.UnionWith([(one, other), (other, one)]);
        // Clears a request in the opposite direction, left when both players had asked each other.
        requests.Remove((one, other));
    }
}
