/*
 * Covers the life of a clan over the web service: founding, finding, joining, roles, check-in,
 * donations, leaving and closing. Lookups that need no argument use Read, and the rest post a
 * small anonymous object through Send. Where a call concerns another player, that player goes in
 * the body as targetPlayerId, while the caller is known by the login token, since playerId is not
 * sent. Calls with nothing to hand back but success or an error finish with a bare
 * GameServiceResult.
 */
namespace Qivra.Core.Service;

public partial class WebServiceClient
{
    public override void DoCreateClan(string playerId, string loginToken, string clanName, Action<CreateClanResult> onFinish) =>
        Send("create-clan", loginToken, new { clanName }, onFinish);

    /// <summary>
    /// A lookup, but posted: the name goes in the JSON body and so needs no URL escaping.
    /// </summary>
    public override void DoFindClan(string playerId, string loginToken, string clanName, Action<ClanListResult> onFinish) =>
        Send("find-clan", loginToken, new { clanName }, onFinish);

    /// <summary>
    /// The applicant's side names the clan. The answering side, accept or decline, names the player
    /// instead and sends no clan id.
    /// </summary>
    public override void DoClanJoinRequest(
        string playerId, string loginToken, string clanId, Action<GameServiceResult> onFinish) =>
        Send("clan-join-request", loginToken, new { clanId }, onFinish);

    public override void DoClanJoinAccept(
        string playerId, string loginToken, string targetPlayerId, Action<GameServiceResult> onFinish) =>
        Send("clan-join-accept", loginToken, new { targetPlayerId }, onFinish);

    public override void DoClanJoinDecline(
        string playerId, string loginToken, string targetPlayerId, Action<GameServiceResult> onFinish) =>
        Send("clan-join-decline", loginToken, new { targetPlayerId }, onFinish);

    public override void DoClanMemberDelete(
        string playerId, string loginToken, string targetPlayerId, Action<GameServiceResult> onFinish) =>
        Send("clan-member-delete", loginToken, new { targetPlayerId }, onFinish);

    /// <summary>
    /// Takes a clanId like the join request it refers to, unlike the accept and decline calls,
    /// which take a player.
    /// </summary>
    public override void DoClanJoinRequestDelete(
        string playerId, string loginToken, string clanId, Action<GameServiceResult> onFinish) =>
        Send("clan-join-request-delete", loginToken, new { clanId }, onFinish);

    public override void DoGetClanMemberList(string playerId, string loginToken, Action<PlayerListResult> onFinish) =>
        Read("clan-members", loginToken, onFinish);

    public override void DoClanOwnerTransfer(
        string playerId, string loginToken, string targetPlayerId, Action<GameServiceResult> onFinish) =>
        Send("clan-owner-transfer", loginToken, new { targetPlayerId }, onFinish);

    /// <summary>
    /// The body is empty and names no clan, so the token alone decides which clan is meant.
    /// </summary>
    public override void DoClanTerminate(string playerId, string loginToken, Action<GameServiceResult> onFinish) =>
        Send("clan-terminate", loginToken, new { }, onFinish);

    public override void DoGetClan(string playerId, string loginToken, Action<ClanResult> onFinish) =>
        Read("clan", loginToken, onFinish);

    public override void DoGetClanCheckinStatus(string playerId, string loginToken, Action<ClanCheckinStatusResult> onFinish) =>
        Read("clan-checkin-status", loginToken, onFinish);

    public override void DoClanCheckin(string playerId, string loginToken, Action<ClanCheckinResult> onFinish) =>
        Send("clan-checkin", loginToken, new { }, onFinish);

    public override void DoGetClanDonationStatus(string playerId, string loginToken, Action<ClanDonationStatusResult> onFinish) =>
        Read("clan-donation-status", loginToken, onFinish);

    /// <summary>
    /// The donation id comes before playerId here, unlike in the other calls. All three are
    /// strings, so arguments in the usual order would still compile and send the wrong values.
    /// </summary>
    public override void DoClanDonation(
        string clanDonationDataId, string playerId, string loginToken, Action<ClanDonationResult> onFinish) =>
        Send("clan-donation", loginToken, new { clanDonationDataId }, onFinish);

    public override void DoGetClanJoinRequestList(string playerId, string loginToken, Action<PlayerListResult> onFinish) =>
        Read("clan-join-requests", loginToken, onFinish);

    /// <summary>
    /// Answers with clans, whereas the join request list above answers with players: the two look
    /// at requests from opposite ends.
    /// </summary>
    public override void DoGetClanJoinPendingRequestList(string playerId, string loginToken, Action<ClanListResult> onFinish) =>
        Read("clan-join-pending-requests", loginToken, onFinish);

    public override void DoClanExit(string playerId, string loginToken, Action<GameServiceResult> onFinish) =>
        Send("clan-exit", loginToken, new { }, onFinish);

    /// <summary>
    /// The role is passed on as the bare byte, with no check here that it is a known role.
    /// </summary>
    public override void DoClanSetRole(
        string playerId, string loginToken, string targetPlayerId, byte clanRole, Action<GameServiceResult> onFinish) =>
        Send("clan-set-role", loginToken, new { targetPlayerId, clanRole }, onFinish);
}
