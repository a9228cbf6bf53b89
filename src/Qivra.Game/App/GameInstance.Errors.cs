namespace Qivra.Game.App;

// Errors reach the player through the message dialog, one at a time and oldest first.
public partial class GameInstance
{
    private Queue<UIMessageDialog.Data> messageDialogData = [];
    private bool isRetryingUnasked;

    public void OnGameServiceError(string error) => OnGameServiceError(error, null);

    /// <param name="error">The error key.</param>
    /// <param name="errorAction">Runs when the player confirms: usually the same request again.</param>
    /// <param name="closeAction">Runs when the player closes the dialog instead: the way out of a lasting failure.</param>
    public void OnGameServiceError(string error, Action? errorAction, Action? closeAction = null)
    {
        Log.Error("OnGameServiceError: " + error);
        if (error == GameServiceErrorCode.INVALID_LOGIN_TOKEN)
        {
            AskToSignInAgain();
            return;
        }
        // Asking again cannot make a feature available.
        if (error == GameServiceErrorCode.NOT_AVAILABLE)
            errorAction = null;
        messageDialogData.Enqueue(new(
            LanguageManager.GetText(GameText.TITLE_ERROR_DIALOG, ""), LanguageManager.GetText(error, ""),
            errorAction, null, closeAction));
        ShowError();
    }

    /// <summary>
    /// A token that the service no longer takes fails every request alike, so no retry can mend it and no screen can go
    /// on: the one answer is to sign in again. Every request that meets it ends here, through the service, whatever its
    /// screen does with the error, so the question is asked once: not again while it is shown or waits its turn. Those
    /// who are signed out already have nothing left to be told.
    /// </summary>
    private void AskToSignInAgain()
    {
        bool asked = messageDialog is { offersSignIn: true } shown && shown.IsVisible()
            || messageDialogData.Any(error => error.offersSignIn);
        if (Player.CurrentPlayer is null || asked)
            return;
        string title = LanguageManager.GetText(GameText.TITLE_ERROR_DIALOG, "");
        string content = LanguageManager.GetText(GameServiceErrorCode.INVALID_LOGIN_TOKEN, "");
        messageDialogData.Enqueue(new(title, content, LogOut, null, null) { offersSignIn = true });
        ShowError();
    }

    /// <summary>
    /// A start that the service refused for want of stamina offers the refill, as a tap on the stamina does, instead of
    /// an error with only OK; after a refill the player starts again. Any other refusal is an error as usual.
    /// </summary>
    /// <param name="customStaminaId">The stamina that the mission asks for, when it has one of its own.</param>
    /// <param name="closeAction">Runs once the refusal has been shown.</param>
    public void OnGameServiceStartError(string error, string? customStaminaId = null, Action? closeAction = null)
    {
        var stamina = error switch
        {
            GameServiceErrorCode.NOT_ENOUGH_STAGE_STAMINA =>
                GameDatabase.Staminas.GetValueOrDefault(customStaminaId ?? "") ?? GameDatabase.stageStamina,
            GameServiceErrorCode.NOT_ENOUGH_ARENA_STAMINA => GameDatabase.arenaStamina,
            _ => null,
        };
        if (stamina is null || refillStaminaDialog is null)
        {
            OnGameServiceError(error, null, closeAction);
            return;
        }
        Log.Error("OnGameServiceError: " + error);
        ShowRefillStaminaDialog(stamina.id, error);
        closeAction?.Invoke();
    }

    public void WarnNotEnoughSoftCurrency() => OnGameServiceError("ERROR_NOT_ENOUGH_SOFT_CURRENCY");

    public void WarnNotEnoughHardCurrency() => OnGameServiceError("ERROR_NOT_ENOUGH_HARD_CURRENCY");

    public void WarnNotEnoughStageStamina() => OnGameServiceError("ERROR_NOT_ENOUGH_STAGE_STAMINA");

    public void WarnNotEnoughArenaStamina() => OnGameServiceError("ERROR_NOT_ENOUGH_ARENA_STAMINA");

    private void ShowError()
    {
        if (messageDialog?.IsVisible() == true || !messageDialogData.TryDequeue(out var error))
            return;
        if (MessageDialog is { } dialog)
            Ask(dialog, error);
        else
            RetryUnasked(error);
    }

    // With nobody to ask, a request is repeated once. A service that fails at once would otherwise overflow the stack.
    private void RetryUnasked(UIMessageDialog.Data error)
    {
        if (isRetryingUnasked || error.actionYes is null)
        {
            error.actionCancel?.Invoke();
            return;
        }
        isRetryingUnasked = true;
        try
        {
            error.actionYes();
        }
        finally
        {
            isRetryingUnasked = false;
        }
    }

    private void DropWaitingErrors(Action closeAction) =>
        messageDialogData = new(messageDialogData.Where(error => error.actionCancel != closeAction));
}
