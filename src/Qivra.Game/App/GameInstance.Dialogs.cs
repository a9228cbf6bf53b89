namespace Qivra.Game.App;

// The dialogs and the loading indicator that all scenes share.
public partial class GameInstance
{
    public UIMessageDialog? messageDialog;
    public UIMessageDialog? confirmDialog;
    public UIInputDialog? inputDialog;
    public UIItemList? rewardItemsDialog;

    /// <summary>The reward dialog's title, which says what brought the items: a summon, a purchase, a craft.</summary>
    public UILanguageText? rewardItemsTitle;

    /// <summary>The one refill of stamina, offered by a click on a stamina and by a start refused for want of it.</summary>
    public UIRefillStamina? refillStaminaDialog;
    public SceneObject? loadingObject;

    /// <summary>The reward dialog's title when nothing more telling is known.</summary>
    public const string RewardsTitle = "TEXT_REWARDS";

    private static int countLoading;

    private UIMessageDialog? MessageDialog => Expect(messageDialog, "Message Dialog");
    private UIMessageDialog? ConfirmDialog => Expect(confirmDialog, "Confirm Dialog");
    private UIInputDialog? InputDialog => Expect(inputDialog, "Input Dialog");
    private UIItemList? RewardItemsDialog => Expect(rewardItemsDialog, "Reward Items Dialog");

    public void ShowLoading() => CountLoading(1);

    public void HideLoading() => CountLoading(-1);

    public void ShowMessageDialog(
        string title, string content, Action? actionYes = null, Action? actionNo = null, Action? actionCancel = null) =>
        Ask(MessageDialog, new(title, content, actionYes, actionNo, actionCancel));

    public void ShowConfirmDialog(
        string title, string content, Action? actionYes = null, Action? actionNo = null, Action? actionCancel = null) =>
        Ask(ConfirmDialog, new(title, content, actionYes, actionNo, actionCancel));

    /// <summary>Asks before a destructive action, such as "CLAN_EXIT", with that action's pair of warning texts.</summary>
    public void ConfirmAction(string actionName, Action actionYes) => ShowConfirmDialog(
        LanguageManager.GetText("TEXT_WARN_TITLE_" + actionName, ""),
        LanguageManager.GetText("TEXT_WARN_DESCRIPTION_" + actionName, ""),
        actionYes);

    public void ShowInputDialog(
        string title, string content, Action? actionYes = null, Action? actionNo = null, Action? actionCancel = null)
    {
        if (TakeInputDialog() is { } dialog)
            Ask(dialog, new(title, content, actionYes, actionNo, actionCancel));
    }

    public void ShowInputDialog(
        string title, string content, Action<int> onConfirmInteger,
        int? minAmount = null, int? maxAmount = null, int defaultAmount = 0) =>
        TakeInputDialog()?.Show(title, content, onConfirmInteger, minAmount, maxAmount, defaultAmount);

    public void ShowInputDialog(
        string title, string content, Action<float> onConfirmDecimal, int? minAmount, int? maxAmount, int defaultAmount) =>
        TakeInputDialog()?.Show(title, content, onConfirmDecimal, minAmount, maxAmount, defaultAmount);

    public void ShowRewardItemsDialog(IEnumerable<PlayerItem> items) => ShowRewardItemsDialog(items, RewardsTitle);

    public void ShowRewardItemsDialog(IEnumerable<PlayerItem> items, string titleKey)
    {
        if (RewardItemsDialog is not { } dialog)
            return;
        if (rewardItemsTitle is { } title)
        {
            title.dataKey = titleKey;
            title.defaultText = LanguageManager.GetText(titleKey, titleKey);
        }
        dialog.SetListItems(items);
        dialog.Show();
    }

    /// <param name="reason">Said over the offer, such as the error key of a start that was refused; empty for none.</param>
    public void ShowRefillStaminaDialog(string staminaId, string reason = "")
    {
        if (refillStaminaDialog is not { } dialog)
            return;
        var database = GameDatabase;
        dialog.type = staminaId == database.stageStamina.id ? UIRefillStamina.StaminaType.Stage
            : staminaId == database.arenaStamina.id ? UIRefillStamina.StaminaType.Arena
            : UIRefillStamina.StaminaType.Custom;
        dialog.customStaminaDataId = staminaId;
        dialog.textReason?.Text = reason.Length == 0 ? "" : LanguageManager.GetText(reason, "");
        dialog.textReason?.SceneObject.SetActive(reason.Length > 0);
        dialog.Show();
    }

    public void HideMessageDialog() => MessageDialog?.Hide();

    public void HideConfirmDialog() => ConfirmDialog?.Hide();

    public void HideInputDialog() => InputDialog?.Hide();

    public void HideRewardItemsDialog() => RewardItemsDialog?.Hide();

    private void CountLoading(int change)
    {
        if (Expect(loadingObject, "Loading Object") is not { } indicator)
            return;
        countLoading = Math.Max(0, countLoading + change);
        indicator.SetActive(countLoading > 0);
    }

    private static void Ask(UIMessageDialog? dialog, UIMessageDialog.Data question)
    {
        if (dialog is null)
        {
            question.actionYes?.Invoke();
            return;
        }
        if (dialog.IsVisible())
            return;
        dialog.SetData(question);
        (dialog.actionYes, dialog.actionNo, dialog.actionCancel) = (question.actionYes, question.actionNo, question.actionCancel);
        dialog.offersSignIn = question.offersSignIn;
        dialog.Show();
    }

    /// <summary>The input dialog without anything of its last use; null while it is taken or when there is none.</summary>
    private UIInputDialog? TakeInputDialog()
    {
        var dialog = InputDialog;
        dialog?.SetInputPropertiesToDefault();
        if (dialog is null || dialog.IsVisible())
            return null;
        dialog.actionYes = dialog.actionNo = dialog.actionCancel = null;
        return dialog;
    }

    private static T? Expect<T>(T? reference, string name) where T : class
    {
        if (reference is null)
            Log.Warning($"`{name}` has not been set");
        return reference;
    }
}
