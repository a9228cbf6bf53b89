/*
 * Carries the requests for raid boss and clan boss events, two matching sets of list, start and
 * finish. A start names the event by its id, and the finish names the battle by its session and
 * reports the outcome. All of them go through CallAsPlayer, so with nobody signed in they are only
 * logged and neither callback runs. The two sets share no slot or result type, so a change to one
 * usually has to be repeated in the other.
 */
namespace Qivra.Core.Service;

public abstract partial class BaseGameService
{
    public void GetRaidEventList(Action<RaidEventListResult>? onSuccess = null, Action<string>? onError = null) =>
        CallAsPlayer(DoGetRaidEventList, onSuccess, onError);

    public void StartRaidBossBattle(string eventId,
        Action<StartRaidBossBattleResult>? onSuccess = null, Action<string>? onError = null) =>
        CallAsPlayer((playerId, token, done) => DoStartRaidBossBattle(playerId, token, eventId, done), onSuccess, onError);

    /// <summary>
    /// Takes the session, not the eventId given to StartRaidBossBattle. Both are strings, so mixing
    /// them up still compiles.
    /// </summary>
    public void FinishRaidBossBattle(string session, EBattleResult battleResult, int totalDamage, int deadCharacters,
        Action<FinishRaidBossBattleResult>? onSuccess = null, Action<string>? onError = null) =>
        CallAsPlayer((playerId, token, done) =>
            DoFinishRaidBossBattle(playerId, token, session, battleResult, totalDamage, deadCharacters, done),
            onSuccess, onError);

    /// <summary>
    /// No clan id is sent: a slot has to work out the clan from the player, and can answer
    /// NOT_JOINED_CLAN when there is none.
    /// </summary>
    public void GetClanEventList(Action<ClanEventListResult>? onSuccess = null, Action<string>? onError = null) =>
        CallAsPlayer(DoGetClanEventList, onSuccess, onError);

    public void StartClanBossBattle(string eventId,
        Action<StartClanBossBattleResult>? onSuccess = null, Action<string>? onError = null) =>
        CallAsPlayer((playerId, token, done) => DoStartClanBossBattle(playerId, token, eventId, done), onSuccess, onError);

    public void FinishClanBossBattle(string session, EBattleResult battleResult, int totalDamage, int deadCharacters,
        Action<FinishClanBossBattleResult>? onSuccess = null, Action<string>? onError = null) =>
        CallAsPlayer((playerId, token, done) =>
            DoFinishClanBossBattle(playerId, token, session, battleResult, totalDamage, deadCharacters, done),
            onSuccess, onError);

    public abstract void DoGetRaidEventList(string playerId, string loginToken, Action<RaidEventListResult> onFinish);

    public abstract void DoStartRaidBossBattle(string playerId, string loginToken, string eventId,
        Action<StartRaidBossBattleResult> onFinish);

    public abstract void DoFinishRaidBossBattle(
        string playerId, string loginToken, string session, EBattleResult battleResult, int totalDamage, int deadCharacters,
        Action<FinishRaidBossBattleResult> onFinish);

    public abstract void DoGetClanEventList(string playerId, string loginToken, Action<ClanEventListResult> onFinish);

    public abstract void DoStartClanBossBattle(string playerId, string loginToken, string eventId,
        Action<StartClanBossBattleResult> onFinish);

    /// <summary>
    /// Has the same parameters as DoFinishRaidBossBattle apart from the result type, and that type
    /// is what keeps the two from being swapped in the wrappers.
    /// </summary>
    public abstract void DoFinishClanBossBattle(
        string playerId, string loginToken, string session, EBattleResult battleResult, int totalDamage, int deadCharacters,
        Action<FinishClanBossBattleResult> onFinish);
}
