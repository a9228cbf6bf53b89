namespace Qivra.Core.Service;

public class ItemResult : PlayerResult
{
    public List<PlayerCurrency> updateCurrencies = [];

    /// <summary>What was received, for display only: the stacks that hold it are in the two lists below.</summary>
    public List<PlayerItem> rewardItems = [];
    public List<PlayerItem> createItems = [];
    public List<PlayerItem> updateItems = [];
    public List<string> deleteItemIds = [];
}

public class EarnAchievementResult : ItemResult
{
    public int rewardPlayerExp;
    public int rewardSoftCurrency;
    public int rewardHardCurrency;
}
