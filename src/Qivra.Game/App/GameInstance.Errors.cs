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
        // Asking again cannot make a feature available.
        if (error == GameServiceErrorCode.NOT_AVAILABLE)
            errorAction = null;
        messageDialogData.Enqueue(new(
            LanguageManager.GetText(GameText.TITLE_ERROR_DIALOG, ""), LanguageManager.GetText(error, ""),
            errorAction, null, closeAction));
        ShowError();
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
