namespace Qivra.Game.Screens;

/// <summary>What an offer costs. Loot boxes, packages and formulas number their requirement types alike.</summary>
public readonly record struct OfferPrice(int Requirement, int Amount)
{
    private const int Soft = (int)LootBoxRequirementType.RequireSoftCurrency;
    private const int Hard = (int)LootBoxRequirementType.RequireHardCurrency;

    /// <summary>A price in an unknown currency is left to the service to judge.</summary>
    public bool IsAffordable => Requirement switch
    {
        Soft => PlayerCurrency.HaveEnoughSoftCurrency(Amount),
        Hard => PlayerCurrency.HaveEnoughHardCurrency(Amount),
        _ => true,
    };

    public static OfferPrice InSoftCurrency(int amount) => new(Soft, amount);

    public static OfferPrice? Of(LootBox? box, int packIndex) => box is { lootboxPacks: [_, ..] packs }
        ? new((int)box.requirementType, packs[PackIndexOf(box, packIndex)].price)
        : null;

    public static OfferPrice? Of(InGamePackage? package) =>
        package is null ? null : new((int)package.requirementType, package.price);

    public static OfferPrice? Of(ItemCraftFormula? formula) =>
        formula is null ? null : new((int)formula.requirementType, formula.price);

    /// <summary>An index for which the box has no pack means its first.</summary>
    public static int PackIndexOf(LootBox box, int packIndex) =>
        packIndex >= 0 && packIndex < box.lootboxPacks.Count ? packIndex : 0;

    public static void Show(UICurrency? tag, OfferPrice? price)
    {
        if (price is { Requirement: Soft } soft)
            tag?.SetSoftAmount(soft.Amount);
        else if (price is { Requirement: Hard } hard)
            tag?.SetHardAmount(hard.Amount);
        else
            tag?.SetData(null);
    }

    /// <summary>Whether the player can pay. One who cannot is told so.</summary>
    public bool CheckFunds()
    {
        if (IsAffordable)
            return true;
        if (Requirement == Hard)
            GameInstance.Singleton.WarnNotEnoughHardCurrency();
        else
            GameInstance.Singleton.WarnNotEnoughSoftCurrency();
        return false;
    }
}
