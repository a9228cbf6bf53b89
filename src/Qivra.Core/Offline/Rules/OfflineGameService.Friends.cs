/*
 * Answers the social calls of the service by invoking onFinish directly with a fresh result, so
 * the callback has run before the call returns. Unlike the rules that go through RunAsPlayer,
 * these methods neither look up the player nor touch the store.
 */
namespace Qivra.Core.Offline;

// There is nobody to befriend on the device: the lists are empty, and requests succeed without effect.
public abstract partial class OfflineGameService
{
    public override void DoGetFriendList(string playerId, string loginToken, Action<PlayerListResult> onFinish) =>
        onFinish(new());

    public override void DoGetFriendRequestList(string playerId, string loginToken, Action<PlayerListResult> onFinish) =>
        onFinish(new());

    public override void DoGetPendingRequestList(string playerId, string loginToken, Action<PlayerListResult> onFinish) =>
        onFinish(new());

    public override void DoFindUser(string playerId, string loginToken, string displayName,
        Action<PlayerListResult> onFinish) => onFinish(new());

    /// <summary>
    /// Here new() makes a plain GameServiceResult, where the look-ups above make a
    /// PlayerListResult. The target id is not examined, so each target gets the same answer.
    /// </summary>
    public override void DoFriendRequest(string playerId, string loginToken, string targetPlayerId,
        Action<GameServiceResult> onFinish) => onFinish(new());

    public override void DoFriendAccept(string playerId, string loginToken, string targetPlayerId,
        Action<GameServiceResult> onFinish) => onFinish(new());

    public override void DoFriendDecline(string playerId, string loginToken, string targetPlayerId,
        Action<GameServiceResult> onFinish) => onFinish(new());

    public override void DoFriendDelete(string playerId, string loginToken, string targetPlayerId,
        Action<GameServiceResult> onFinish) => onFinish(new());

    public override void DoFriendRequestDelete(string playerId, string loginToken, string targetPlayerId,
        Action<GameServiceResult> onFinish) => onFinish(new());
}
