/*
 * Shows what a won stage brought and offers to fight it again or to go on to the next. Show binds
 * the buttons and asks the manager for the next stage, while UpdateData fills the panels from the
 * service's result. Updating and clearing share one drawing method, which gets a blank result to
 * reset the figures.
 */
namespace Qivra.Game.Battle;

/// <summary>A won stage: stars, experience, rewards and the way on.</summary>
public class UIWin : BaseUIRatedResult<FinishStageResult>
{
    public Label? textRewardPlayerExp;
    public Label? textRewardCharacterExp;
    public UIItemList? uiIncreasedExpCharacters;
    public UICurrency? uiRewardCurrency;
    public UIBase? firstClearPanelRoot;
    public Label? textFirstClearRewardPlayerExp;
    public UIItemList? uiFirstClearRewardItems;
    public UICurrency? uiFirstClearRewardSoftCurrency;
    public UICurrency? uiFirstClearRewardHardCurrency;
    public Button buttonRestart = null!;
    public Button buttonGoToNextStage = null!;

    public BaseGamePlayManager Manager => field ??= BaseGamePlayManager.Find();
    /// <summary>
    /// Looked up anew on each read. Null when there is no fought stage or it unlocks nothing, and
    /// then the button to the next stage is disabled.
    /// </summary>
    public BaseStage? NextStage => Manager.FoughtStage?.unlockStages.FirstOrDefault();

    public override int Rating => data?.rating ?? 0;

    public override void Show()
    {
        base.Show();
        buttonRestart.onClick.Bind(OnClickRestart);
        buttonGoToNextStage.onClick.Bind(OnClickGoToNextStage);
        buttonGoToNextStage.Interactable = NextStage is not null;
    }

    public override void UpdateData()
    {
        // Without a result nothing is redrawn, and the earlier figures stay until Clear.
        if (data is not { } result)
            return;
        base.UpdateData();
        DrawRewards(result);
        // The cards are the team set for the current battle type, and each one's level gets the
        // full character experience of the result, undivided.
        Display(
            uiIncreasedExpCharacters, BaseGamePlayManager.TeamFor(BaseGamePlayManager.BattleType),
            card => card.uiLevel?.increasingExp = result.rewardCharacterExp);
    }

    public override void Clear()
    {
        base.Clear();
        DrawRewards(new());
        uiIncreasedExpCharacters?.ClearListItems();
    }

    /// <summary>
    /// Passes no way back, unlike the restart dialogs, which hide and hand over their Show.
    /// </summary>
    public void OnClickRestart() => Manager.Restart();

    public void OnClickGoToNextStage()
    {
        if (NextStage is { } stage)
            BaseGamePlayManager.StartStage(stage, null);
    }

    private void DrawRewards(FinishStageResult result)
    {
        textRewardPlayerExp?.Text = result.rewardPlayerExp.Grouped();
        textRewardCharacterExp?.Text = result.rewardCharacterExp.Grouped();
        uiRewardCurrency?.SetSoftAmount(result.rewardSoftCurrency);
        // The first-clear figures are filled in either way; this only decides whether their panel
        // is seen.
        firstClearPanelRoot?.SetVisible(result.isFirstClear);
        textFirstClearRewardPlayerExp?.Text = result.firstClearRewardPlayerExp.Grouped();
        Display(uiFirstClearRewardItems, result.firstClearRewardItems);
        uiFirstClearRewardSoftCurrency?.SetSoftAmount(result.firstClearRewardSoftCurrency);
        uiFirstClearRewardHardCurrency?.SetHardAmount(result.firstClearRewardHardCurrency);
    }
}
