/*
 * Carries stage, duel, raid boss and clan boss battles to the web service, along with formations
 * and the lists a battle is chosen from. Lists are fetched with Read, a GET, and changes are
 * posted with Send. A battle takes two calls, a start and later a finish that passes a session
 * string. The playerId parameters are required by the overridden signatures but not sent, so the
 * login token alone tells whose request it is.
 */
namespace Qivra.Core.Service;

public partial class WebServiceClient
{
    /// <summary>
    /// The helper may be null. Send keeps the member all the same, with a null value, so the body's
    /// dictionary has both keys either way.
    /// </summary>
    public override void DoStartStage(
        string playerId, string loginToken, string stageDataId, string? helperPlayerId, Action<StartStageResult> onFinish) =>
        Send("start-stage", loginToken, new { stageDataId, helperPlayerId }, onFinish);

    /// <summary>
    /// The names in the anonymous object become the JSON keys, so renaming a parameter here changes
    /// what the service receives. The numbers go out as given, with no range check on this side.
    /// </summary>
    public override void DoFinishStage(string playerId, string loginToken, string session,
        EBattleResult battleResult, int totalDamage, int deadCharacters, Action<FinishStageResult> onFinish) =>
        Send("finish-stage", loginToken, new { session, battleResult, totalDamage, deadCharacters }, onFinish);

    /// <summary>
    /// Nothing needs saying beyond the token, yet the empty object matters: it becomes an empty
    /// dictionary rather than null, so Begin still writes a JSON body for the POST.
    /// </summary>
    public override void DoReviveCharacters(string playerId, string loginToken, Action<CurrencyResult> onFinish) =>
        Send("revive-characters", loginToken, new { }, onFinish);

    public override void DoSelectFormation(
        string playerId, string loginToken, string formationName, EFormationType formationType, Action<PlayerResult> onFinish) =>
        Send("select-formation", loginToken, new { formationName, formationType }, onFinish);

    /// <summary>
    /// A null characterId is passed on as a null member and not rejected here.
    /// </summary>
    public override void DoSetFormation(string playerId, string loginToken, string? characterId,
        string formationName, int position, Action<FormationListResult> onFinish) =>
        Send("set-formation", loginToken, new { characterId, formationName, position }, onFinish);

    public override void DoGetHelperList(string playerId, string loginToken, Action<PlayerListResult> onFinish) =>
        Read("helpers", loginToken, onFinish);

    public override void DoGetArenaOpponentList(string playerId, string loginToken, Action<PlayerListResult> onFinish) =>
        Read("opponents", loginToken, onFinish);

    public override void DoStartDuel(
        string playerId, string loginToken, string targetPlayerId, Action<StartDuelResult> onFinish) =>
        Send("start-duel", loginToken, new { targetPlayerId }, onFinish);

    /// <summary>
    /// Same four members as finish-stage; the path and the result type tell them apart. A member
    /// added to one finish call is not added to the others.
    /// </summary>
    public override void DoFinishDuel(string playerId, string loginToken, string session,
        EBattleResult battleResult, int totalDamage, int deadCharacters, Action<FinishDuelResult> onFinish) =>
        Send("finish-duel", loginToken, new { session, battleResult, totalDamage, deadCharacters }, onFinish);

    public override void DoGetRaidEventList(string playerId, string loginToken, Action<RaidEventListResult> onFinish) =>
        Read("raid-events", loginToken, onFinish);

    public override void DoStartRaidBossBattle(
        string playerId, string loginToken, string eventId, Action<StartRaidBossBattleResult> onFinish) =>
        Send("start-raid-boss-battle", loginToken, new { eventId }, onFinish);

    public override void DoFinishRaidBossBattle(string playerId, string loginToken, string session,
        EBattleResult battleResult, int totalDamage, int deadCharacters, Action<FinishRaidBossBattleResult> onFinish) =>
        Send("finish-raid-boss-battle", loginToken, new { session, battleResult, totalDamage, deadCharacters }, onFinish);

    /// <summary>
    /// Sends no clan id: the token is the only thing in the request that can lead to the clan.
    /// </summary>
    public override void DoGetClanEventList(string playerId, string loginToken, Action<ClanEventListResult> onFinish) =>
        Read("clan-events", loginToken, onFinish);

    public override void DoStartClanBossBattle(
        string playerId, string loginToken, string eventId, Action<StartClanBossBattleResult> onFinish) =>
        Send("start-clan-boss-battle", loginToken, new { eventId }, onFinish);

    public override void DoFinishClanBossBattle(string playerId, string loginToken, string session,
        EBattleResult battleResult, int totalDamage, int deadCharacters, Action<FinishClanBossBattleResult> onFinish) =>
        Send("finish-clan-boss-battle", loginToken, new { session, battleResult, totalDamage, deadCharacters }, onFinish);
}
