/*
 * Sells currencies and items for soft or hard currency, and exports the price together with the
 * rewards.
 */
namespace Qivra.Core.Data;

public class InGamePackage : BaseRewardData
{
    public Sprite? highlight;
    public InGamePackageRequirementType requirementType;
    public int price;

    public override string ToJson() => WithRewards(new ExportObject().Add(Id, "id").Add(requirementType).Add(price)).ToJson();
}
