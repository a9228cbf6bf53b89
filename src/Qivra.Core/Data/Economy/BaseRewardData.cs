namespace Qivra.Core.Data;

/// <summary>A record that pays out currencies and items: a package, an achievement or an arena rank.</summary>
public abstract class BaseRewardData : BaseGameData, IExportable
{
    public int rewardSoftCurrency;
    public int rewardHardCurrency;
    public List<ItemAmount> rewardItems = [];

    public abstract string ToJson();

    protected ExportObject WithRewards(ExportObject entries) =>
        entries.Add(rewardSoftCurrency).Add(rewardHardCurrency).Add(rewardItems);
}
