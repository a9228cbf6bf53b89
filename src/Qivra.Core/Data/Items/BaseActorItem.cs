namespace Qivra.Core.Data;

/// <summary>An item that has a level and attributes and may evolve: a character or a piece of equipment.</summary>
public abstract class BaseActorItem : MaterialItem
{
    public bool useFixLevelUpPrice;
    public int fixLevelUpPrice;
    public Attributes attributes;
    public RandomAttributes randomAttributes;

    public override int MaxStack => 1;

    public abstract SpecificItemEvolve? GetSpecificItemEvolve();

    /// <summary>The experience at which a stack of this item arrives at <paramref name="level"/>.</summary>
    public int ExpAtLevel(int level) => itemTier?.expTable.TotalBelow(level, itemTier.maxLevel) ?? 0;

    public override string ToJson() => ActorEntries().ToJson();

    protected ExportObject ActorEntries() => ItemEntries()
        .Add(useFixSellPrice).Add(fixSellPrice).Add(useFixLevelUpPrice).Add(fixLevelUpPrice)
        .Add(useFixRewardExp).Add(fixRewardExp).Add(GetSpecificItemEvolve(), "evolveInfo").Add(randomAttributes);
}
