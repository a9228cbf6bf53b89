/*
 * Exposes the service's clan operations: founding, finding and leaving clans, join requests,
 * roles, check-in and donation. Each public method hands CallAsPlayer an operation together with
 * the caller's optional callbacks. CallAsPlayer supplies the player id and login token to that
 * operation, which ends in the abstract Do method of the same name; a subclass implements it and
 * delivers a typed result through onFinish. A lambda carries further arguments such as a clan
 * name, and where there are none the Do method is passed directly. No argument is checked here and
 * no state is kept, so clan rules rest with the implementations.
 */
namespace Qivra.Core.Service;

public abstract partial class BaseGameService
{
    /// <summary>
    /// The name is passed on as given, so a null, empty or already taken one is for DoCreateClan to
    /// answer through the result's error. The result also has room for the currencies left after
    /// the price, which spares the caller a separate currency fetch.
    /// </summary>
    public void CreateClan(string clanName, Action<CreateClanResult>? onSuccess = null, Action<string>? onError = null) =>
        CallAsPlayer((playerId, token, done) => DoCreateClan(playerId, token, clanName, done), onSuccess, onError);

    /// <summary>
    /// Yields a list even though one name goes in, so callers must cope with no match and with
    /// several.
    /// </summary>
    public void FindClan(string clanName, Action<ClanListResult>? onSuccess = null, Action<string>? onError = null) =>
        CallAsPlayer((playerId, token, done) => DoFindClan(playerId, token, clanName, done), onSuccess, onError);

    /// <summary>
    /// Takes no clan id: DoGetClan has only the player to go by. The result's clan is nullable, so
    /// test it as well as Success.
    /// </summary>
    public void GetClan(Action<ClanResult>? onSuccess = null, Action<string>? onError = null) =>
        CallAsPlayer(DoGetClan, onSuccess, onError);

    public void GetClanMemberList(Action<PlayerListResult>? onSuccess = null, Action<string>? onError = null) =>
        CallAsPlayer(DoGetClanMemberList, onSuccess, onError);

    /// <summary>
    /// The asking side addresses a request by clan id, while the deciding side addresses it by
    /// player id in ClanJoinAccept and ClanJoinDecline.
    /// </summary>
    public void ClanJoinRequest(string clanId,
        Action<GameServiceResult>? onSuccess = null, Action<string>? onError = null) =>
        CallAsPlayer((playerId, token, done) => DoClanJoinRequest(playerId, token, clanId, done), onSuccess, onError);

    /// <summary>Withdraws a request that this player sent.</summary>
    public void ClanJoinRequestDelete(string clanId,
        Action<GameServiceResult>? onSuccess = null, Action<string>? onError = null) =>
        CallAsPlayer((playerId, token, done) => DoClanJoinRequestDelete(playerId, token, clanId, done), onSuccess, onError);

    /// <summary>Clans that this player asked to join.</summary>
    public void GetClanJoinPendingRequestList(Action<ClanListResult>? onSuccess = null, Action<string>? onError = null) =>
        CallAsPlayer(DoGetClanJoinPendingRequestList, onSuccess, onError);

    /// <summary>Players asking to join this player's clan.</summary>
    public void GetClanJoinRequestList(Action<PlayerListResult>? onSuccess = null, Action<string>? onError = null) =>
        CallAsPlayer(DoGetClanJoinRequestList, onSuccess, onError);

    /// <summary>
    /// The target is the player who asked, as listed by GetClanJoinRequestList. The result holds no
    /// member data, so refetch the request and member lists to see the change.
    /// </summary>
    public void ClanJoinAccept(string targetPlayerId,
        Action<GameServiceResult>? onSuccess = null, Action<string>? onError = null) =>
        CallAsPlayer((playerId, token, done) => DoClanJoinAccept(playerId, token, targetPlayerId, done), onSuccess, onError);

    /// <summary>
    /// Has the same signature as ClanJoinAccept, so the compiler would not notice if the two Do
    /// methods were mixed up.
    /// </summary>
    public void ClanJoinDecline(string targetPlayerId,
        Action<GameServiceResult>? onSuccess = null, Action<string>? onError = null) =>
        CallAsPlayer((playerId, token, done) => DoClanJoinDecline(playerId, token, targetPlayerId, done),
            onSuccess, onError);

    /// <summary>
    /// Acts on another player named by id; a player who wants to leave uses ClanExit, which has no
    /// target.
    /// </summary>
    public void ClanMemberDelete(string targetPlayerId,
        Action<GameServiceResult>? onSuccess = null, Action<string>? onError = null) =>
        CallAsPlayer((playerId, token, done) => DoClanMemberDelete(playerId, token, targetPlayerId, done),
            onSuccess, onError);

    /// <summary>
    /// The role is a bare byte, so 0 to 255 all compile. A call with 200 reaches DoClanSetRole as
    /// 200, and refusing a value without meaning is left to that method.
    /// </summary>
    public void ClanSetRole(string targetPlayerId, byte clanRole,
        Action<GameServiceResult>? onSuccess = null, Action<string>? onError = null) =>
        CallAsPlayer((playerId, token, done) => DoClanSetRole(playerId, token, targetPlayerId, clanRole, done),
            onSuccess, onError);

    /// <summary>
    /// Returns only success or an error, so call GetClan afterwards to refresh a held copy of the
    /// clan.
    /// </summary>
    public void ClanOwnerTransfer(string targetPlayerId,
        Action<GameServiceResult>? onSuccess = null, Action<string>? onError = null) =>
        CallAsPlayer((playerId, token, done) => DoClanOwnerTransfer(playerId, token, targetPlayerId, done),
            onSuccess, onError);

    public void ClanExit(Action<GameServiceResult>? onSuccess = null, Action<string>? onError = null) =>
        CallAsPlayer(DoClanExit, onSuccess, onError);

    /// <summary>
    /// Matches ClanExit in signature and result type, so passing the wrong Do method here would
    /// still compile, yet one player leaving and the clan ending are very different outcomes.
    /// </summary>
    public void ClanTerminate(Action<GameServiceResult>? onSuccess = null, Action<string>? onError = null) =>
        CallAsPlayer(DoClanTerminate, onSuccess, onError);

    /// <summary>
    /// Only asks whether the check-in is already done; ClanCheckin performs it.
    /// </summary>
    public void GetClanCheckinStatus(Action<ClanCheckinStatusResult>? onSuccess = null, Action<string>? onError = null) =>
        CallAsPlayer(DoGetClanCheckinStatus, onSuccess, onError);

    public void ClanCheckin(Action<ClanCheckinResult>? onSuccess = null, Action<string>? onError = null) =>
        CallAsPlayer(DoClanCheckin, onSuccess, onError);

    /// <summary>
    /// Gives the donations made and their maximum, so the remainder is a subtraction: a count of 3
    /// with a maximum of 5 leaves 2.
    /// </summary>
    public void GetClanDonationStatus(Action<ClanDonationStatusResult>? onSuccess = null, Action<string>? onError = null) =>
        CallAsPlayer(DoGetClanDonationStatus, onSuccess, onError);

    /// <summary>
    /// Mind the argument order: the donation id goes before the player id and token, unlike in the
    /// other lambdas here. All three are strings, so a swap would compile and send the wrong
    /// values.
    /// </summary>
    public void ClanDonation(string clanDonationDataId,
        Action<ClanDonationResult>? onSuccess = null, Action<string>? onError = null) =>
        CallAsPlayer((playerId, token, done) => DoClanDonation(clanDonationDataId, playerId, token, done),
            onSuccess, onError);

    /// <summary>
    /// Returns void, so the outcome, failure included, has to travel through onFinish. A failure is
    /// a result whose error is a non-empty string.
    /// </summary>
    public abstract void DoCreateClan(string playerId, string loginToken, string clanName,
        Action<CreateClanResult> onFinish);

    public abstract void DoFindClan(string playerId, string loginToken, string clanName, Action<ClanListResult> onFinish);

    public abstract void DoGetClan(string playerId, string loginToken, Action<ClanResult> onFinish);

    public abstract void DoGetClanMemberList(string playerId, string loginToken, Action<PlayerListResult> onFinish);

    public abstract void DoClanJoinRequest(string playerId, string loginToken, string clanId,
        Action<GameServiceResult> onFinish);

    public abstract void DoClanJoinRequestDelete(string playerId, string loginToken, string clanId,
        Action<GameServiceResult> onFinish);

    /// <summary>
    /// Looks from the sender's side and so returns clans, whereas DoGetClanJoinRequestList looks
    /// from the clan's side and returns players.
    /// </summary>
    public abstract void DoGetClanJoinPendingRequestList(string playerId, string loginToken,
        Action<ClanListResult> onFinish);

    public abstract void DoGetClanJoinRequestList(string playerId, string loginToken, Action<PlayerListResult> onFinish);

    public abstract void DoClanJoinAccept(string playerId, string loginToken, string targetPlayerId,
        Action<GameServiceResult> onFinish);

    public abstract void DoClanJoinDecline(string playerId, string loginToken, string targetPlayerId,
        Action<GameServiceResult> onFinish);

    public abstract void DoClanMemberDelete(string playerId, string loginToken, string targetPlayerId,
        Action<GameServiceResult> onFinish);

    public abstract void DoClanSetRole(string playerId, string loginToken, string targetPlayerId, byte clanRole,
        Action<GameServiceResult> onFinish);

    public abstract void DoClanOwnerTransfer(string playerId, string loginToken, string targetPlayerId,
        Action<GameServiceResult> onFinish);

    public abstract void DoClanExit(string playerId, string loginToken, Action<GameServiceResult> onFinish);

    public abstract void DoClanTerminate(string playerId, string loginToken, Action<GameServiceResult> onFinish);

    public abstract void DoGetClanCheckinStatus(string playerId, string loginToken,
        Action<ClanCheckinStatusResult> onFinish);

    public abstract void DoClanCheckin(string playerId, string loginToken, Action<ClanCheckinResult> onFinish);

    public abstract void DoGetClanDonationStatus(string playerId, string loginToken,
        Action<ClanDonationStatusResult> onFinish);

    public abstract void DoClanDonation(string clanDonationDataId, string playerId, string loginToken,
        Action<ClanDonationResult> onFinish);
}
