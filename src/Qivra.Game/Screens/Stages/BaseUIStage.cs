/*
 * Fills a stage card from its data and opens or locks its buttons and objects according to the
 * player's progress and the stages on offer. UpdateData runs SetupInfo, which writes the widgets
 * and ends with UpdateElementsWhenUnlocked. To go on to battle, SetStagePreparationData hands the
 * stage to the preparation screen and raises an event, and ShowStagePreparation then moves to that
 * screen. UIStage at the end closes the generic types for ordinary stages.
 */
namespace Qivra.Game.Screens;

/// <summary>The card of a stage: what it costs and gives, who waits there, and whether it is open.</summary>
public abstract class BaseUIStage<TPreparation, TStage> : UIDataItem<TStage>
    where TPreparation : UIDataItem<TStage> where TStage : BaseStage
{
    public Label? textTitle, textDescription, textStageNumber;
    public Image? imageIcon;
    public Label? textRecommendBattlePoint;
    public UIStamina? uiRequireStamina;
    public Label? textRewardPlayerExp, textRewardCharacterExp;
    public UIItemList? uiRewardsItemList;
    public UICurrencyPairing[] uiFirstClearRewardCustomCurrencies = [];
    public Label? textFirstClearRewardSoftCurrency, textFirstClearRewardHardCurrency, textFirstClearRewardPlayerExp;
    public UIItemList? uiFirstClearRewardsItemList;
    public UIItemList? uiEnemyItemList;
    public Button[] interactableButtonsWhenUnlocked = [];
    public SceneObject[] activeObjectsWhenUnlocked = [];
    public SceneObject[] inactiveObjectsWhenUnlocked = [];
    /// <summary>
    /// Raised after the preparation screen has received its stage; without a preparation screen it
    /// stays silent.
    /// </summary>
    public readonly SceneEvent eventSetStagePreparation = new();
    public TPreparation? uiStagePreparation;

    private Dictionary<string, UICurrency>? cacheUiFirstClearRewardCustomCurrencies;

    public TPreparation? StagePreparation => uiStagePreparation;

    /// <summary>
    /// The map is built from the array on first use and then kept, so pairings put in the array
    /// later are not seen.
    /// </summary>
    public Dictionary<string, UICurrency> CacheUiFirstClearRewardCustomCurrencies =>
        cacheUiFirstClearRewardCustomCurrencies ??= UICurrencyPairing.ById(uiFirstClearRewardCustomCurrencies);

    /// <summary>The player has come this far, whether or not the service offers the stage today.</summary>
    public bool IsReached => data is not null && (data.unlocked || PlayerClearStage.IsUnlock(data));

    /// <summary>
    /// IsReached is false for null data, which is why the id can be read without another check. A
    /// stage that the player has reached but the service does not offer counts as locked.
    /// </summary>
    public bool IsUnlocked => IsReached && GameInstance.AvailableStages.Contains(data!.Id);

    public override void UpdateData() => SetupInfo(data);

    /// <summary>
    /// The widgets keep the last stage's contents until another one is set.
    /// </summary>
    public override void Clear() { }

    public override bool IsEmpty() => string.IsNullOrEmpty(data?.Id);

    public void SetupInfo(TStage? data)
    {
        // Null leaves the whole card untouched, including the state of its buttons.
        if (data is null)
            return;
        textTitle?.Text = data.Title;
        textDescription?.Text = data.Description;
        textStageNumber?.Text = data.stageNumber;
        imageIcon?.Sprite = data.icon;
        textRecommendBattlePoint?.Text = data.recommendBattlePoint.Grouped();
        uiRequireStamina?.SetCost(data);
        textRewardPlayerExp?.Text = data.rewardPlayerExp.Grouped();
        textRewardCharacterExp?.Text = data.rewardCharacterExp.Grouped();
        uiRewardsItemList?.SetListItems(data.GetRewardItems(), HideStats);
        SetupFirstClearRewards(data);
        uiEnemyItemList?.SetListItems(
            StrongestFirst(data.GetCharacters()), card => card.displayStats = UIItem.DisplayStats.Level);
        // The lock state is worked out only here and on direct calls. After a change in progress
        // or in AvailableStages, call UpdateElementsWhenUnlocked again or the card stays as it
        // was.
        UpdateElementsWhenUnlocked();
    }

    public void UpdateElementsWhenUnlocked()
    {
        bool isUnlocked = IsUnlocked;
        foreach (var button in interactableButtonsWhenUnlocked)
            button.Interactable = isUnlocked;
        // An object that is in both arrays stays visible in either state.
        activeObjectsWhenUnlocked.Alternate(inactiveObjectsWhenUnlocked, isUnlocked);
    }

    /// <summary>
    /// Assigns the stage to the data field directly and leaves it to the listeners of
    /// eventSetStagePreparation to react.
    /// </summary>
    public void SetStagePreparationData()
    {
        if (uiStagePreparation is null)
            return;
        uiStagePreparation.data = data;
        eventSetStagePreparation.Invoke();
    }

    /// <summary>
    /// Only changes the screen; call SetStagePreparationData first, or the preparation keeps the
    /// stage it had.
    /// </summary>
    public void ShowStagePreparation() => UIHistoryManager.MoveTo(StagePreparation);

    private void SetupFirstClearRewards(TStage stage)
    {
        UICurrencyPairing.Show(CacheUiFirstClearRewardCustomCurrencies, stage.firstClearRewardCustomCurrencies);
        textFirstClearRewardSoftCurrency?.Text = stage.firstClearRewardSoftCurrency.Grouped();
        textFirstClearRewardHardCurrency?.Text = stage.firstClearRewardHardCurrency.Grouped();
        textFirstClearRewardPlayerExp?.Text = stage.firstClearRewardPlayerExp.Grouped();
        uiFirstClearRewardsItemList?.SetListItems(stage.GetFirstClearRewardItems(), HideStats);
    }

    private static void HideStats(UIItem card) => card.displayStats = UIItem.DisplayStats.Hidden;

    private static List<PlayerItem> StrongestFirst(List<PlayerItem> foes)
    {
        // The sort reorders the given list itself, and that same list is returned.
        foes.SortLevel();
        return foes;
    }
}

public class UIStage : BaseUIStage<UIStagePreparation, Stage>;
