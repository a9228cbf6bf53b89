namespace Qivra.Core.Data;

/// <summary>A plain stackable item, used up by levelling, evolving and crafting.</summary>
public class MaterialItem : BaseItem
{
    public bool useFixSellPrice;
    public int fixSellPrice;
    public bool useFixRewardExp;
    public int fixRewardExp;

    public override string ToJson() =>
        ItemEntries().Add(useFixSellPrice).Add(fixSellPrice).Add(useFixRewardExp).Add(fixRewardExp).ToJson();
}
