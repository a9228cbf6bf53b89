/*
 * Describes a stage that can be cleared: its general and first-clear rewards and the stages it
 * opens. ToJson adds these to the requirements and schedule inherited from BaseMission. For
 * display, GetRewardItems and GetFirstClearRewardItems pass their lists through OneOfEach, which
 * turns them into new player items.
 */
namespace Qivra.Core.Data;

public abstract class BaseStage : BaseMission, IExportable
{
    public string stageNumber = "";
    public StageType stageType;

    /// <summary>Granted by the remote service only, as are <see cref="firstClearRewardCustomCurrencies"/>.</summary>
    public List<CurrencyRandomAmount> randomCustomCurrencies = [];
    public int randomSoftCurrencyMinAmount, randomSoftCurrencyMaxAmount;
    public int rewardPlayerExp;
    public int rewardClanExp;

    /// <summary>Shared among the team.</summary>
    public int rewardCharacterExp;
    public List<ItemDrop> rewardItems = [];
    public List<CurrencyAmount> firstClearRewardCustomCurrencies = [];
    public int firstClearRewardSoftCurrency;
    public int firstClearRewardHardCurrency;
    public int firstClearRewardPlayerExp;
    public List<ItemAmount> firstClearRewardItems = [];

    /// <summary>Tells the remote service that the stage is open from the start; the game itself asks the database.</summary>
    public bool unlocked;

    /// <summary>The stages that clearing this one opens.</summary>
    public List<BaseStage> unlockStages = [];

    /// <summary>The foes, for display.</summary>
    public abstract List<PlayerItem> GetCharacters();

    public virtual List<PlayerItem> GetRewardItems() => OneOfEach(rewardItems);

    public virtual List<PlayerItem> GetFirstClearRewardItems() => OneOfEach(firstClearRewardItems);

    public virtual string ToJson()
    {
        var entries = WithRequirements(new ExportObject().Add(Id, "id").Add(stageType))
            .Add(randomCustomCurrencies).Add(randomSoftCurrencyMinAmount).Add(randomSoftCurrencyMaxAmount)
            .Add(rewardPlayerExp).Add(rewardClanExp).Add(rewardCharacterExp);
        // WithSchedule adds to the same object and returns it, so the chain goes on. The unlocked
        // stages go out as ids: writing them in full would nest whole stages, and two that open
        // each other would never end.
        return WithSchedule(entries)
            .Add(rewardItems).Add(firstClearRewardCustomCurrencies).Add(firstClearRewardSoftCurrency)
            .Add(firstClearRewardHardCurrency).Add(firstClearRewardPlayerExp).Add(firstClearRewardItems)
            .Add(unlocked).AddIds(unlockStages)
            .ToJson();
    }

    /// <summary>
    /// Entries that are null or have no item are dropped, and the first of each id stays: herb,
    /// herb, ore gives herb, ore. Amounts are neither checked nor copied, so an entry of amount 0
    /// still appears.
    /// </summary>
    private static List<PlayerItem> OneOfEach(IEnumerable<BaseItemAmount<BaseItem>> rewards) =>
    [
        .. rewards.Where(reward => reward?.item != null).DistinctBy(reward => reward.Id)
            .Select(reward => new PlayerItem { id = reward.Id, DataId = reward.Id }),
    ];
}

/// <summary>
/// Exported as a number, so reordering the members changes the document.
/// </summary>
public enum StageType
{
    Normal,
    Clan,
}
