/*
 * Covers a player's friends and the requests that lead to them, seen from both the sending and the
 * receiving side. The public methods go through CallAsPlayer, which supplies the player id and
 * token to the matching abstract Do method. A friendship typically starts with FindUser, then
 * FriendRequest by one player and FriendAccept or FriendDecline by the other. Operations that
 * change something return only success or an error, so callers refetch the lists to see the
 * effect.
 */
namespace Qivra.Core.Service;

public abstract partial class BaseGameService
{
    public void GetFriendList(Action<PlayerListResult>? onSuccess = null, Action<string>? onError = null) =>
        CallAsPlayer(DoGetFriendList, onSuccess, onError);

    /// <summary>Players who asked to become friends with this one.</summary>
    public void GetFriendRequestList(Action<PlayerListResult>? onSuccess = null, Action<string>? onError = null) =>
        CallAsPlayer(DoGetFriendRequestList, onSuccess, onError);

    /// <summary>Players whom this one asked to become friends.</summary>
    public void GetPendingRequestList(Action<PlayerListResult>? onSuccess = null, Action<string>? onError = null) =>
        CallAsPlayer(DoGetPendingRequestList, onSuccess, onError);

    /// <summary>
    /// Searches by display name, while the other targeted calls need a player id. The answer is a
    /// list, so be ready for none or several.
    /// </summary>
    public void FindUser(string displayName, Action<PlayerListResult>? onSuccess = null, Action<string>? onError = null) =>
        CallAsPlayer((playerId, token, done) => DoFindUser(playerId, token, displayName, done), onSuccess, onError);

    public void FriendRequest(string targetPlayerId,
        Action<GameServiceResult>? onSuccess = null, Action<string>? onError = null) =>
        CallAsPlayer((playerId, token, done) => DoFriendRequest(playerId, token, targetPlayerId, done), onSuccess, onError);

    /// <summary>
    /// The target is the player who sent the request, found through GetFriendRequestList, not one
    /// whom this player asked.
    /// </summary>
    public void FriendAccept(string targetPlayerId,
        Action<GameServiceResult>? onSuccess = null, Action<string>? onError = null) =>
        CallAsPlayer((playerId, token, done) => DoFriendAccept(playerId, token, targetPlayerId, done), onSuccess, onError);

    public void FriendDecline(string targetPlayerId,
        Action<GameServiceResult>? onSuccess = null, Action<string>? onError = null) =>
        CallAsPlayer((playerId, token, done) => DoFriendDecline(playerId, token, targetPlayerId, done), onSuccess, onError);

    /// <summary>
    /// Ends an existing friendship. To take back a request that is still unanswered, use
    /// FriendRequestDelete.
    /// </summary>
    public void FriendDelete(string targetPlayerId,
        Action<GameServiceResult>? onSuccess = null, Action<string>? onError = null) =>
        CallAsPlayer((playerId, token, done) => DoFriendDelete(playerId, token, targetPlayerId, done), onSuccess, onError);

    /// <summary>Withdraws a request that this player sent.</summary>
    public void FriendRequestDelete(string targetPlayerId,
        Action<GameServiceResult>? onSuccess = null, Action<string>? onError = null) =>
        CallAsPlayer((playerId, token, done) => DoFriendRequestDelete(playerId, token, targetPlayerId, done),
            onSuccess, onError);

    public abstract void DoGetFriendList(string playerId, string loginToken, Action<PlayerListResult> onFinish);

    public abstract void DoGetFriendRequestList(string playerId, string loginToken, Action<PlayerListResult> onFinish);

    /// <summary>
    /// Shares its signature with DoGetFriendRequestList, so swapping the two compiles but shows
    /// outgoing requests as incoming ones.
    /// </summary>
    public abstract void DoGetPendingRequestList(string playerId, string loginToken, Action<PlayerListResult> onFinish);

    public abstract void DoFindUser(string playerId, string loginToken, string displayName,
        Action<PlayerListResult> onFinish);

    /// <summary>
    /// Nothing upstream rules out a target equal to playerId, or one who is already a friend, so an
    /// implementation meets both cases.
    /// </summary>
    public abstract void DoFriendRequest(string playerId, string loginToken, string targetPlayerId,
        Action<GameServiceResult> onFinish);

    public abstract void DoFriendAccept(string playerId, string loginToken, string targetPlayerId,
        Action<GameServiceResult> onFinish);

    public abstract void DoFriendDecline(string playerId, string loginToken, string targetPlayerId,
        Action<GameServiceResult> onFinish);

    public abstract void DoFriendDelete(string playerId, string loginToken, string targetPlayerId,
        Action<GameServiceResult> onFinish);

    public abstract void DoFriendRequestDelete(string playerId, string loginToken, string targetPlayerId,
        Action<GameServiceResult> onFinish);
}
