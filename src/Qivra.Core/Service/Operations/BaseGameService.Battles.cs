/*
 * Carries the requests around stage battles and duels: choosing and filling formations, listing
 * stages, helpers and opponents, and starting and finishing a fight. A fight takes two calls, a
 * start that names the stage or opponent and a finish that names the session and reports the
 * outcome. All but GetAvailableStageList go through CallAsPlayer, so with nobody signed in they
 * are only logged and neither callback runs. The wrappers change no local state; applying an
 * answer is left to the slot or the success callback.
 */
namespace Qivra.Core.Service;

public abstract partial class BaseGameService
{
    /// <summary>
    /// Answers with the player, not with formation slots as SetFormation does.
    /// </summary>
    public void SelectFormation(string formationName, EFormationType formationType,
        Action<PlayerResult>? onSuccess = null, Action<string>? onError = null) =>
        CallAsPlayer((playerId, token, done) => DoSelectFormation(playerId, token, formationName, formationType, done),
            onSuccess, onError);

    /// <summary>Places a character; an empty id clears the position. Answers with the slots of every formation.</summary>
    public void SetFormation(string? characterId, string formationName, int position,
        Action<FormationListResult>? onSuccess = null, Action<string>? onError = null) =>
        CallAsPlayer((playerId, token, done) => DoSetFormation(playerId, token, characterId, formationName, position, done),
            onSuccess, onError);

    /// <summary>
    /// Goes through Call and sends no player id or token, so it also works with nobody signed in,
    /// and the answer can't depend on who asks unless the slot looks that up itself.
    /// </summary>
    public void GetAvailableStageList(Action<AvailableStageListResult>? onSuccess = null, Action<string>? onError = null) =>
        Call(DoGetAvailableStageList, onSuccess, onError);

    /// <summary>
    /// A null helperPlayerId is allowed and reaches the slot as it is.
    /// </summary>
    public void StartStage(string stageDataId, string? helperPlayerId,
        Action<StartStageResult>? onSuccess = null, Action<string>? onError = null) =>
        CallAsPlayer((playerId, token, done) => DoStartStage(playerId, token, stageDataId, helperPlayerId, done),
            onSuccess, onError);

    /// <summary>
    /// The session takes the place of the stage id here, so the caller has to keep it for as long
    /// as the battle runs. totalDamage and deadCharacters are both int and stand side by side:
    /// swapping them compiles without a warning.
    /// </summary>
    public void FinishStage(string session, EBattleResult battleResult, int totalDamage, int deadCharacters,
        Action<FinishStageResult>? onSuccess = null, Action<string>? onError = null) =>
        CallAsPlayer((playerId, token, done) =>
            DoFinishStage(playerId, token, session, battleResult, totalDamage, deadCharacters, done), onSuccess, onError);

    /// <summary>Pays the price that lets the running battle revive the fallen.</summary>
    public void ReviveCharacters(Action<CurrencyResult>? onSuccess = null, Action<string>? onError = null) =>
        CallAsPlayer(DoReviveCharacters, onSuccess, onError);

    /// <summary>
    /// The explicit name replaces the one that CallerMemberName would fill in, so the log shows
    /// "Call Service: GetRandomPlayerList" for this operation. Search the log for that, not for
    /// GetHelperList.
    /// </summary>
    public void GetHelperList(Action<PlayerListResult>? onSuccess = null, Action<string>? onError = null) =>
        CallAsPlayer(DoGetHelperList, onSuccess, onError, logName: "GetRandomPlayerList");

    /// <summary>
    /// DoGetArenaOpponentList already has the shape of PlayerSlot, so it is passed without a
    /// lambda. Once it takes a further argument, it needs one, as in StartDuel.
    /// </summary>
    public void GetArenaOpponentList(Action<PlayerListResult>? onSuccess = null, Action<string>? onError = null) =>
        CallAsPlayer(DoGetArenaOpponentList, onSuccess, onError);

    public void StartDuel(string targetPlayerId,
        Action<StartDuelResult>? onSuccess = null, Action<string>? onError = null) =>
        CallAsPlayer((playerId, token, done) => DoStartDuel(playerId, token, targetPlayerId, done), onSuccess, onError);

    /// <summary>
    /// Mirrors FinishStage but has its own slot and result type. Since both sessions are plain
    /// strings, the compiler doesn't notice when a stage's session is passed here.
    /// </summary>
    public void FinishDuel(string session, EBattleResult battleResult, int totalDamage, int deadCharacters,
        Action<FinishDuelResult>? onSuccess = null, Action<string>? onError = null) =>
        CallAsPlayer((playerId, token, done) =>
            DoFinishDuel(playerId, token, session, battleResult, totalDamage, deadCharacters, done), onSuccess, onError);

    public abstract void DoSelectFormation(
        string playerId, string loginToken, string formationName, EFormationType formationType,
        Action<PlayerResult> onFinish);

    /// <summary>
    /// Must answer with the slots of every formation, not just the changed one, because that is
    /// what SetFormation promises its callers.
    /// </summary>
    public abstract void DoSetFormation(
        string playerId, string loginToken, string? characterId, string formationName, int position,
        Action<FormationListResult> onFinish);

    public abstract void DoGetAvailableStageList(Action<AvailableStageListResult> onFinish);

    public abstract void DoStartStage(string playerId, string loginToken, string stageDataId, string? helperPlayerId,
        Action<StartStageResult> onFinish);

    /// <summary>
    /// battleResult goes out as its number, for example 2 for Win, so renumbering EBattleResult
    /// would change what the service reads.
    /// </summary>
    public abstract void DoFinishStage(
        string playerId, string loginToken, string session, EBattleResult battleResult, int totalDamage, int deadCharacters,
        Action<FinishStageResult> onFinish);

    /// <summary>
    /// Gets only the player and the token. The request names neither a session nor the fallen
    /// characters, so a slot that needs to know the battle has to find it from the player.
    /// </summary>
    public abstract void DoReviveCharacters(string playerId, string loginToken, Action<CurrencyResult> onFinish);

    public abstract void DoGetHelperList(string playerId, string loginToken, Action<PlayerListResult> onFinish);

    public abstract void DoGetArenaOpponentList(string playerId, string loginToken, Action<PlayerListResult> onFinish);

    public abstract void DoStartDuel(string playerId, string loginToken, string targetPlayerId,
        Action<StartDuelResult> onFinish);

    public abstract void DoFinishDuel(
        string playerId, string loginToken, string session, EBattleResult battleResult, int totalDamage, int deadCharacters,
        Action<FinishDuelResult> onFinish);
}
