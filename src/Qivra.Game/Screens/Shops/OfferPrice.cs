namespace Qivra.Game.Screens;

/// <summary>What an offer costs. Loot boxes, packages, formulas and clans each name their currency in an enumeration of
/// their own; all four read as a <see cref="PriceCurrency"/>.</summary>
public readonly record struct OfferPrice(PriceCurrency Currency, int Amount)
{
    /// <summary>A price in an unknown currency is left to the service to judge.</summary>
    public bool IsAffordable => Currency switch
    {
        PriceCurrency.Soft => PlayerCurrency.HaveEnough(GameInstance.GameDatabase.softCurrency.id, Amount),
        PriceCurrency.Hard => PlayerCurrency.HaveEnough(GameInstance.GameDatabase.hardCurrency.id, Amount),
        _ => true,
    };

    public static OfferPrice InSoftCurrency(int amount) => new(PriceCurrency.Soft, amount);

    public static OfferPrice? Of(LootBox? box, int packIndex) => box is { lootboxPacks: [_, ..] packs }
        ? new(CurrencyOf(box.requirementType), packs[PackIndexOf(box, packIndex)].price)
        : null;

    public static OfferPrice? Of(InGamePackage? package) =>
        package is null ? null : new(CurrencyOf(package.requirementType), package.price);

    public static OfferPrice? Of(ItemCraftFormula? formula) =>
        formula is null ? null : new(CurrencyOf(formula.requirementType), formula.price);

    /// <summary>What founding a clan costs.</summary>
    public static OfferPrice OfClan(GameDatabase database) =>
        new(CurrencyOf(database.createClanCurrencyType), database.createClanCurrencyAmount);

    /// <summary>An index for which the box has no pack means its first.</summary>
    public static int PackIndexOf(LootBox box, int packIndex) =>
        packIndex >= 0 && packIndex < box.lootboxPacks.Count ? packIndex : 0;

    public static void Show(UICurrency? tag, OfferPrice? price)
    {
        if (price is { Currency: PriceCurrency.Soft } soft)
            tag?.SetSoftAmount(soft.Amount);
        else if (price is { Currency: PriceCurrency.Hard } hard)
            tag?.SetHardAmount(hard.Amount);
        else
            tag?.SetData(null);
    }

    /// <summary>Whether the player can pay. One who cannot is told so.</summary>
    public bool CheckFunds()
    {
        if (IsAffordable)
            return true;
        if (Currency == PriceCurrency.Hard)
            GameInstance.Singleton.WarnNotEnoughHardCurrency();
        else
            GameInstance.Singleton.WarnNotEnoughSoftCurrency();
        return false;
    }

    private static PriceCurrency CurrencyOf(LootBoxRequirementType type) => CurrencyOf(
        type == LootBoxRequirementType.RequireSoftCurrency, type == LootBoxRequirementType.RequireHardCurrency);

    private static PriceCurrency CurrencyOf(InGamePackageRequirementType type) => CurrencyOf(
        type == InGamePackageRequirementType.RequireSoftCurrency, type == InGamePackageRequirementType.RequireHardCurrency);

    private static PriceCurrency CurrencyOf(CraftRequirementType type) => CurrencyOf(
        type == CraftRequirementType.RequireSoftCurrency, type == CraftRequirementType.RequireHardCurrency);

    private static PriceCurrency CurrencyOf(CreateClanRequirementType type) => CurrencyOf(
        type == CreateClanRequirementType.RequireSoftCurrency, type == CreateClanRequirementType.RequireHardCurrency);

    private static PriceCurrency CurrencyOf(bool isSoft, bool isHard) =>
        isSoft ? PriceCurrency.Soft : isHard ? PriceCurrency.Hard : PriceCurrency.Unknown;
}
