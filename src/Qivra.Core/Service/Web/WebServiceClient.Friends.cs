/*
 * Handles friends and friend requests over the web service. The three lists are read with GET and
 * identified by the login token alone. The changes are posted with the other player as
 * targetPlayerId and answer with a bare GameServiceResult, so a caller that shows a list has to
 * fetch it again to see the effect.
 */
namespace Qivra.Core.Service;

public partial class WebServiceClient
{
    public override void DoGetFriendList(string playerId, string loginToken, Action<PlayerListResult> onFinish) =>
        Read("friends", loginToken, onFinish);

    public override void DoGetFriendRequestList(string playerId, string loginToken, Action<PlayerListResult> onFinish) =>
        Read("friend-requests", loginToken, onFinish);

    public override void DoGetPendingRequestList(string playerId, string loginToken, Action<PlayerListResult> onFinish) =>
        Read("pending-requests", loginToken, onFinish);

    /// <summary>
    /// The member is named explicitly because Send uses member names as JSON keys: the service gets
    /// displayName under the key profileName. Shortening this to the bare parameter would change
    /// the key.
    /// </summary>
    public override void DoFindUser(string playerId, string loginToken, string displayName, Action<PlayerListResult> onFinish) =>
        Send("find-player", loginToken, new { profileName = displayName }, onFinish);

    public override void DoFriendRequest(
        string playerId, string loginToken, string targetPlayerId, Action<GameServiceResult> onFinish) =>
        Send("friend-request", loginToken, new { targetPlayerId }, onFinish);

    public override void DoFriendAccept(
        string playerId, string loginToken, string targetPlayerId, Action<GameServiceResult> onFinish) =>
        Send("friend-accept", loginToken, new { targetPlayerId }, onFinish);

    public override void DoFriendDecline(
        string playerId, string loginToken, string targetPlayerId, Action<GameServiceResult> onFinish) =>
        Send("friend-decline", loginToken, new { targetPlayerId }, onFinish);

    public override void DoFriendDelete(
        string playerId, string loginToken, string targetPlayerId, Action<GameServiceResult> onFinish) =>
        Send("friend-delete", loginToken, new { targetPlayerId }, onFinish);

    /// <summary>
    /// Posts the same body as friend-delete; the path alone tells the service which of the two is
    /// meant.
    /// </summary>
    public override void DoFriendRequestDelete(
        string playerId, string loginToken, string targetPlayerId, Action<GameServiceResult> onFinish) =>
        Send("friend-request-delete", loginToken, new { targetPlayerId }, onFinish);
}
