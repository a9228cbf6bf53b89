/*
 * Takes a battle from its decided outcome, or the player's wish to leave, to a result screen, the
 * lobby or a new start. Wins and losses wait for a delay and go through Report, whose answer
 * ShowResult turns into the matching screen; a lost stage shows uiLose instead and reports nothing
 * yet. Giving up reports a loss too, but returns to the lobby without a result screen. Two flags
 * steer the fight meanwhile: isEnding keeps finished actions from starting turns, and
 * isAskingToLeave holds it paused until Conclude or Stay clears it.
 */
using System.Collections;

namespace Qivra.Game.Battle;

public abstract partial class BaseGamePlayManager
{
    public UIWin uiWin = null!;
    public UILose uiLose = null!;
    public UIArenaResult uiArenaResult = null!;
    public UIRaidEventResult uiRaidEventResult = null!;
    public UIClanEventResult uiClanEventResult = null!;
    public UIPlayer? uiFriendRequest;
    public UIPauseGame uiPauseGame = null!;
    public UIUnsentResult uiUnsentResult = null!;

    /// <summary>
    /// The helper this battle was entered with, kept for Restart because preparing any other start
    /// overwrites the static Helper.
    /// </summary>
    private Player? foughtWith;
    private bool isAskingToLeave;
    /// <summary>
    /// Stays set after the first failed attempt, so a second failure leads out whatever its error
    /// is.
    /// </summary>
    private bool hasFailedToGiveUp;

    /// <summary>
    /// The fight stands still behind the pause dialog, and while the service is asked to let the player out of it.
    /// </summary>
    protected bool IsPaused => isAskingToLeave || uiPauseGame.IsVisible();

    public void Pause()
    {
        if (!isEnding && !IsPaused)
            uiPauseGame.Show();
    }

    public IEnumerator WinGameRoutine()
    {
        // Set before the delay, so that an action finishing during the wait starts no new turn and
        // the pause dialog stays shut.
        isEnding = true;
        yield return Wait.Seconds(winGameDelay);
        WinGame();
    }

    public IEnumerator LoseGameRoutine()
    {
        isEnding = true;
        yield return Wait.Seconds(loseGameDelay);
        // A stage can still be revived or restarted, so its loss is not reported here; the other
        // battle types report at once.
        if (BattleType == EBattleType.Stage)
            uiLose.Show();
        else
            LoseGame();
    }

    /// <summary>
    /// Hands itself on as the action to repeat, so another attempt sends the whole report again.
    /// </summary>
    public virtual void WinGame() => Report(EBattleResult.Win, ShowResult, error => OfferAgain(error, WinGame));

    /// <param name="onError">Runs once the player has read why the report failed.</param>
    public void Giveup(Action? onError)
    {
        isAskingToLeave = true;
        // After a first failure of another kind, such as a lost connection, the fight resumes
        // through Stay; if giving up fails again, the player goes to the lobby.
        Report(EBattleResult.Lose, _ => ReturnToLobby(), error =>
        {
            // Neither a session or login that the service has closed, nor a service that stays away, may hold the player here.
            bool isHopeless = hasFailedToGiveUp
                || error is GameServiceErrorCode.INVALID_BATTLE_SESSION or GameServiceErrorCode.INVALID_LOGIN_TOKEN;
            hasFailedToGiveUp = true;
            Game.OnGameServiceError(error, null, isHopeless ? ReturnToLobby : () => Stay(onError));
        });
    }

    /// <param name="onError">Runs once the player has read why the revive failed.</param>
    public virtual void Revive(Action? onError)
    {
        if (BattleType != EBattleType.Stage)
            return;
        Service.ReviveCharacters(result =>
        {
            // The new currency amounts are taken over before the fight resumes.
            PlayerCurrency.SetDataRange(result.updateCurrencies);
            OnRevive();
        }, error => Game.OnGameServiceError(error, null, onError));
    }

    /// <summary>
    /// An override that resumes the fight has to call this first, because NotifyEndAction ignores
    /// finished actions while isEnding is set.
    /// </summary>
    public virtual void OnRevive() => isEnding = false;

    /// <param name="onError">Runs once the player has read why the new start was refused.</param>
    public void Restart(Action? onError = null)
    {
        if (BattleType != EBattleType.Stage || FoughtStage is null)
            return;
        // Pauses this fight while the service decides. Acceptance runs Conclude before the new
        // battle is entered; refusal runs Stay, and the old fight goes on.
        isAskingToLeave = true;
        StartStage(FoughtStage, foughtWith, Conclude, () => Stay(onError));
    }

    private void LoseGame() => Report(EBattleResult.Lose, ShowResult, error => OfferAgain(error, LoseGame));

    private void Report(EBattleResult outcome, Action<GameServiceResult> onSuccess, Action<string> onError)
    {
        // The finish calls share one signature, so only the choice depends on the battle type;
        // Stage takes the default branch.
        Action<string, EBattleResult, int, int, Action<GameServiceResult>, Action<string>> finish = BattleType switch
        {
            EBattleType.Arena => Service.FinishDuel,
            EBattleType.RaidBoss => Service.FinishRaidBossBattle,
            EBattleType.ClanBoss => Service.FinishClanBossBattle,
            _ => Service.FinishStage,
        };
        // Damage and deaths are read at the moment of the call, so a repeated report sends the
        // values of that time.
        finish(BattleSession, outcome, TotalDamage, CountDeadCharacters(), onSuccess, onError);
    }

    /// <summary>
    /// The same report goes to the error handler and to the dialog for unsent results, so that
    /// either can run it again.
    /// </summary>
    private void OfferAgain(string error, Action report) =>
        Game.OnGameServiceError(error, report, () => uiUnsentResult.Show(report));

    private void ShowResult(GameServiceResult result)
    {
        // Comes before any screen is opened, so that no running routine or changed time scale
        // carries over into the result.
        Conclude();
        switch (result)
        {
            case FinishStageResult stage:
                Game.OnGameServiceFinishStageResult(stage);
                uiWin.SetData(stage);
                ShowWinAfterFriendRequest();
                break;
            case FinishDuelResult duel:
                Game.OnGameServiceFinishDuelResult(duel);
                uiArenaResult.Show(duel);
                break;
            case FinishRaidBossBattleResult raid:
                uiRaidEventResult.Show(raid);
                break;
            case FinishClanBossBattleResult clan:
                uiClanEventResult.Show(clan);
                break;
        }
    }

    // Offline a helper is somebody met nowhere, and a request would go nowhere: it is not offered.
    private void ShowWinAfterFriendRequest()
    {
        // Without a helper, or with one who is already a friend, there is nothing to ask and the
        // win screen opens directly.
        if (uiFriendRequest is null || Helper is not { isFriend: false } || GameInstance.IsOffline)
        {
            uiWin.Show();
            return;
        }

        uiFriendRequest.SetData(Helper);
        uiFriendRequest.eventFriendRequestSuccess.AddListener(uiFriendRequest.Hide);
        // The win screen hangs on the hide event, not on the success of the request, so a player
        // who sends none can reach it too.
        uiFriendRequest.eventHide.AddListener(uiWin.Show);
        uiFriendRequest.Show();
    }

    private void ReturnToLobby()
    {
        Conclude();
        Game.GetAllPlayerData(GameInstance.LoadAllPlayerDataState.GoToManageScene);
    }

    private void Stay(Action? then)
    {
        isAskingToLeave = false;
        then?.Invoke();
    }

    /// <summary>
    /// Closes the fight for good: isEnding blocks further turns, the pause for leaving is lifted,
    /// and routines such as a pending move to the next wave are stopped.
    /// </summary>
    private void Conclude()
    {
        (isEnding, isAskingToLeave, Time.Scale) = (true, false, 1);
        StopAllRoutines();
    }
}
