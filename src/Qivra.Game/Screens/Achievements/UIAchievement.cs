/*
 * Shows one achievement with its progress and lets the player claim its reward. UpdateData and
 * Clear set the title, description and icon, while OnEachFrame redraws the progress and the button
 * from the record. A claim goes to the service, and a good answer marks the record as earned
 * before the manager's list is rebuilt.
 */
namespace Qivra.Game.Screens;

public class UIAchievement : UIDataItem<PlayerAchievement>
{
    public Label? textTitle, textDescription, textProgress;
    public Image? imageIcon, imageProgressGage;
    public Button? buttonEarn;
    public UIAchievementManager? uiAchievementManager;

    protected override void OnEachFrame()
    {
        base.OnEachFrame();
        if (data?.Achievement is not { targetAmount: var target })
            return;
        textProgress?.Text = $"{data.progress.Grouped()}/{target.Grouped()}";
        // The cast keeps the fraction, so 3 of 4 fills 0.75. A target of zero counts as full and
        // is never divided by.
        imageProgressGage?.FillAmount = target > 0 ? (float)data.progress / target : 1;
        buttonEarn?.Interactable = data.State == AchievementState.Claimable;
    }

    public override void UpdateData() => SetupInfo(data?.Achievement);

    public override void Clear() => SetupInfo(null);

    public override bool IsEmpty() => string.IsNullOrEmpty(data?.dataId);

    public void OnClickEarn()
    {
        // The detail card may show another record by the time of the answer.
        if (data is { } claimed)
            GameInstance.GameService.EarnAchievementReward(
                claimed.dataId, result => OnClickEarnSuccess(claimed, result), OnClickEarnFail);
    }

    private void OnClickEarnSuccess(PlayerAchievement claimed, EarnAchievementResult result)
    {
        GameInstance.Singleton.OnGameServiceEarnAchievementResult(result);
        // Set before the list reloads, because State would otherwise still be Claimable and
        // PickNextClaimable could choose this record again.
        claimed.earned = true;
        PlayerAchievement.SetData(claimed);
        if (uiAchievementManager is not { IsDestroyed: false } screen)
            return;
        screen.ReloadList();
        screen.PickNextClaimable();
        screen.eventEarned.Invoke(claimed);
    }

    private static void OnClickEarnFail(string error) => GameInstance.Singleton.OnGameServiceError(error);

    private void SetupInfo(Achievement? achievement)
    {
        textTitle?.Text = achievement?.Title ?? "";
        textDescription?.Text = achievement?.Description ?? "";
        imageIcon?.Sprite = achievement?.icon;
    }
}
