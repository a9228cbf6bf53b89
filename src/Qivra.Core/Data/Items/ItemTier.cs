namespace Qivra.Core.Data;

/// <summary>The growth class that items share: how far they level, and what each level costs and is worth.</summary>
public class ItemTier : BaseGameData, IExportable
{
    public int maxLevel;
    public Int32Attribute expTable;
    public Int32Attribute sellPriceTable;
    public Int32Attribute levelUpPriceTable;
    public Int32Attribute rewardExpTable;
    public int evolvePrice;
    public ushort sortWeight;

    public virtual string ToJson() => new ExportObject()
        .Add(Id, "id").Add(maxLevel).Add(expTable).Add(sellPriceTable).Add(levelUpPriceTable).Add(rewardExpTable)
        .Add(evolvePrice).Add(sortWeight).ToJson();
}
