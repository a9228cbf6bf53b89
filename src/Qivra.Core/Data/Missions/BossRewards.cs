/*
 * Pairs a range, of ranks for raid bosses or of damage for clan bosses, with the currencies and
 * items it earns. Both are structs held in a boss stage's reward list and written with it.
 */
namespace Qivra.Core.Data;

/// <summary>What the players within a range of ranks earn.</summary>
public record struct RaidBossReward() : IExportable
{
    public int rankMin, rankMax;
    public List<CurrencyAmount> rewardCustomCurrencies = [];
    public int rewardSoftCurrency, rewardHardCurrency;
    public List<ItemAmount> rewardItems = [];

    /// <summary>
    /// A default value skips the initialisers and has null lists, which export as []. A range
    /// without rewards is still written.
    /// </summary>
    public readonly string ToJson() => new ExportObject()
        .Add(rankMin).Add(rankMax)
        .Add(rewardCustomCurrencies).Add(rewardSoftCurrency).Add(rewardHardCurrency).Add(rewardItems).ToJson();
}

/// <summary>What a range of damage dealt earns.</summary>
public record struct ClanBossReward() : IExportable
{
    public int damageDealtMin, damageDealtMax;
    public List<CurrencyAmount> rewardCustomCurrencies = [];
    public int rewardSoftCurrency, rewardHardCurrency;
    public List<ItemAmount> rewardItems = [];

    public readonly string ToJson() => new ExportObject()
        .Add(damageDealtMin).Add(damageDealtMax)
        .Add(rewardCustomCurrencies).Add(rewardSoftCurrency).Add(rewardHardCurrency).Add(rewardItems).ToJson();
}
