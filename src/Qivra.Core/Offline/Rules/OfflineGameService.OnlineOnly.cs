/*
 * Refuses the online features by answering with the error NOT_AVAILABLE. The overrides here hand
 * their callback to one generic helper, which builds the result type that the callback takes. The
 * other arguments are not read: no token is checked, no data is looked up and nothing is stored.
 * The callback runs before the method returns, so a caller must be ready for the answer during the
 * call. To support one of these features offline, give its override a body of its own, as the
 * other overrides of this class have.
 */
namespace Qivra.Core.Offline;

// Clans, chat, mail, boss events and the random store need a server.
public abstract partial class OfflineGameService
{
    /// <summary>
    /// The clan name is not examined, so an empty or already used name gets the same answer as a
    /// good one.
    /// </summary>
    public override void DoCreateClan(string playerId, string loginToken, string clanName,
        Action<CreateClanResult> onFinish) => NotAvailable(onFinish);

    /// <summary>
    /// The answer is an error and not an empty list, so callers must look at the error first to
    /// tell "not available" from "no clan found".
    /// </summary>
    public override void DoFindClan(string playerId, string loginToken, string clanName, Action<ClanListResult> onFinish) =>
        NotAvailable(onFinish);

    public override void DoGetClan(string playerId, string loginToken, Action<ClanResult> onFinish) =>
        NotAvailable(onFinish);

    public override void DoGetClanMemberList(string playerId, string loginToken, Action<PlayerListResult> onFinish) =>
        NotAvailable(onFinish);

    /// <summary>
    /// Has no data to return, so the base type GameServiceResult serves as the result and the error
    /// is its whole message.
    /// </summary>
    public override void DoClanJoinRequest(string playerId, string loginToken, string clanId,
        Action<GameServiceResult> onFinish) => NotAvailable(onFinish);

    public override void DoClanJoinRequestDelete(string playerId, string loginToken, string clanId,
        Action<GameServiceResult> onFinish) => NotAvailable(onFinish);

    public override void DoGetClanJoinPendingRequestList(string playerId, string loginToken,
        Action<ClanListResult> onFinish) => NotAvailable(onFinish);

    public override void DoGetClanJoinRequestList(string playerId, string loginToken, Action<PlayerListResult> onFinish) =>
        NotAvailable(onFinish);

    public override void DoClanJoinAccept(string playerId, string loginToken, string targetPlayerId,
        Action<GameServiceResult> onFinish) => NotAvailable(onFinish);

    public override void DoClanJoinDecline(string playerId, string loginToken, string targetPlayerId,
        Action<GameServiceResult> onFinish) => NotAvailable(onFinish);

    public override void DoClanMemberDelete(string playerId, string loginToken, string targetPlayerId,
        Action<GameServiceResult> onFinish) => NotAvailable(onFinish);

    /// <summary>
    /// The role is a plain byte with no range check here: 0 and 255 are refused alike.
    /// </summary>
    public override void DoClanSetRole(string playerId, string loginToken, string targetPlayerId, byte clanRole,
        Action<GameServiceResult> onFinish) => NotAvailable(onFinish);

    public override void DoClanOwnerTransfer(string playerId, string loginToken, string targetPlayerId,
        Action<GameServiceResult> onFinish) => NotAvailable(onFinish);

    public override void DoClanExit(string playerId, string loginToken, Action<GameServiceResult> onFinish) =>
        NotAvailable(onFinish);

    public override void DoClanTerminate(string playerId, string loginToken, Action<GameServiceResult> onFinish) =>
        NotAvailable(onFinish);

    public override void DoGetClanCheckinStatus(string playerId, string loginToken,
        Action<ClanCheckinStatusResult> onFinish) => NotAvailable(onFinish);

    public override void DoClanCheckin(string playerId, string loginToken, Action<ClanCheckinResult> onFinish) =>
        NotAvailable(onFinish);

    public override void DoGetClanDonationStatus(string playerId, string loginToken,
        Action<ClanDonationStatusResult> onFinish) => NotAvailable(onFinish);

    /// <summary>
    /// The donation id comes before the player id here, unlike the order in the neighbouring
    /// methods. As these are all strings, the compiler would not notice swapped arguments.
    /// </summary>
    public override void DoClanDonation(string clanDonationDataId, string playerId, string loginToken,
        Action<ClanDonationResult> onFinish) => NotAvailable(onFinish);

    /// <summary>
    /// Since lastTime is ignored, repeated polling gets the same error each time, whatever time is
    /// passed.
    /// </summary>
    public override void DoGetChatMessages(string playerId, string loginToken, long lastTime,
        Action<ChatMessageListResult> onFinish) => NotAvailable(onFinish);

    public override void DoGetClanChatMessages(string playerId, string loginToken, long lastTime,
        Action<ChatMessageListResult> onFinish) => NotAvailable(onFinish);

    public override void DoEnterChatMessage(string playerId, string loginToken, string message,
        Action<GameServiceResult> onFinish) => NotAvailable(onFinish);

    public override void DoEnterClanChatMessage(string playerId, string loginToken, string message,
        Action<GameServiceResult> onFinish) => NotAvailable(onFinish);

    public override void DoGetMailList(string playerId, string loginToken, Action<MailListResult> onFinish) =>
        NotAvailable(onFinish);

    public override void DoReadMail(string playerId, string loginToken, string id, Action<ReadMailResult> onFinish) =>
        NotAvailable(onFinish);

    /// <summary>
    /// Shares ItemResult with loot boxes and crafting, but no item is granted on this path.
    /// </summary>
    public override void DoClaimMailRewards(string playerId, string loginToken, string id, Action<ItemResult> onFinish) =>
        NotAvailable(onFinish);

    public override void DoDeleteMail(string playerId, string loginToken, string id, Action<GameServiceResult> onFinish) =>
        NotAvailable(onFinish);

    /// <summary>
    /// A count read from this result says nothing about the mailbox, because the helper sets the
    /// error alone.
    /// </summary>
    public override void DoGetMailsCount(string playerId, string loginToken, Action<MailsCountResult> onFinish) =>
        NotAvailable(onFinish);

    public override void DoGetRaidEventList(string playerId, string loginToken, Action<RaidEventListResult> onFinish) =>
        NotAvailable(onFinish);

    /// <summary>
    /// Opens no battle session, unlike DoStartStage, so there is no session id to hand to the
    /// finishing call.
    /// </summary>
    public override void DoStartRaidBossBattle(string playerId, string loginToken, string eventId,
        Action<StartRaidBossBattleResult> onFinish) => NotAvailable(onFinish);

    /// <summary>
    /// The session is not looked up, so an unknown one also gives NOT_AVAILABLE, where finishing a
    /// stage would give INVALID_BATTLE_SESSION.
    /// </summary>
    public override void DoFinishRaidBossBattle(
        string playerId, string loginToken, string session, EBattleResult battleResult, int totalDamage, int deadCharacters,
        Action<FinishRaidBossBattleResult> onFinish) => NotAvailable(onFinish);

    public override void DoGetClanEventList(string playerId, string loginToken, Action<ClanEventListResult> onFinish) =>
        NotAvailable(onFinish);

    public override void DoStartClanBossBattle(string playerId, string loginToken, string eventId,
        Action<StartClanBossBattleResult> onFinish) => NotAvailable(onFinish);

    /// <summary>
    /// Damage, deaths and outcome are dropped; a win reported here leaves no trace in the player's
    /// data.
    /// </summary>
    public override void DoFinishClanBossBattle(
        string playerId, string loginToken, string session, EBattleResult battleResult, int totalDamage, int deadCharacters,
        Action<FinishClanBossBattleResult> onFinish) => NotAvailable(onFinish);

    public override void DoGetRandomStore(string playerId, string loginToken, string id,
        Action<RandomStoreResult> onFinish) => NotAvailable(onFinish);

    /// <summary>
    /// The index is not compared with any store contents, and no price is checked or paid.
    /// </summary>
    public override void DoPurchaseRandomStoreItem(string playerId, string loginToken, string id, int index,
        Action<PurchaseRandomStoreItemResult> onFinish) => NotAvailable(onFinish);

    public override void DoRefreshRandomStore(string playerId, string loginToken, string id,
        Action<RefreshRandomStoreResult> onFinish) => NotAvailable(onFinish);

    /// <summary>
    /// T is inferred from the callback, so an override needs no type argument. The constraints let
    /// the helper create the result and set the inherited error; the other members keep the values
    /// that the constructor of T gives them.
    /// </summary>
    private static void NotAvailable<T>(Action<T> onFinish) where T : GameServiceResult, new() =>
        onFinish(new T { error = GameServiceErrorCode.NOT_AVAILABLE });
}
