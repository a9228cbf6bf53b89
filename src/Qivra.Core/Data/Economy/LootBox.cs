/*
 * Defines a box that yields rewards drawn by weight, and the packs in which it is sold.
 * RandomReward makes one draw and leaves the list unchanged, so the same reward can come up again.
 */
namespace Qivra.Core.Data;

public class LootBox : BaseGameData, IExportable
{
    public Sprite? highlight;
    public LootBoxRequirementType requirementType;
    public List<LootBoxPack> lootboxPacks = [];
    public List<LootBoxReward> lootboxRewards = [];

    public LootBoxReward RandomReward() => WeightedRandomizer.Pick(lootboxRewards, reward => reward.randomWeight);

    public virtual string ToJson() =>
        new ExportObject().Add(Id, "id").Add(requirementType).Add(lootboxPacks).Add(lootboxRewards).ToJson();
}

/// <summary>A number of boxes opened at once, for one price.</summary>
public record struct LootBoxPack : IExportable
{
    public int openAmount;
    public int price;

    public readonly string ToJson() => new ExportObject().Add(openAmount).Add(price).ToJson();
}

/// <summary>
/// Id and Amount read through to the item, and give an empty id and 0 when none is set.
/// </summary>
public record struct LootBoxReward : IExportable
{
    public ItemAmount? rewardItem;
    public int randomWeight;

    public readonly string Id => rewardItem?.Id ?? "";
    public readonly int Amount => rewardItem?.amount ?? 0;

    /// <summary>
    /// A reward whose item is missing or empty exports as an empty string instead of an object.
    /// </summary>
    public readonly string ToJson() => rewardItem is { IsEmpty: false } ? rewardItem.Entries().Add(randomWeight).ToJson() : "";
}
