/*
 * Checks that the prices of a loot box pack, a package, a craft formula and a new clan all come
 * out in one common form, although each source states its currency in its own enumeration. The
 * formula's 9 has no named currency, so it must give Unknown and still keep its price of 3.
 */
namespace Qivra.Game.Tests.Shops;

public sealed class OfferPriceTests
{
    [Fact]
    public void Each_offer_names_its_currency_in_its_own_enumeration_and_an_undefined_one_is_unknown()
    {
        OfferPrice?[] prices =
        [
            OfferPrice.Of(new LootBox
            {
                requirementType = LootBoxRequirementType.RequireHardCurrency, lootboxPacks = [new() { price = 5 }],
            }, 0),
            OfferPrice.Of(new InGamePackage { requirementType = InGamePackageRequirementType.RequireSoftCurrency, price = 7 }),
            OfferPrice.Of(new ItemCraftFormula { requirementType = (CraftRequirementType)9, price = 3 }),
            OfferPrice.OfClan(new GameDatabase
            {
                createClanCurrencyType = CreateClanRequirementType.RequireHardCurrency, createClanCurrencyAmount = 40,
            }),
        ];

        Assert.Equal(
            [new(PriceCurrency.Hard, 5), new(PriceCurrency.Soft, 7), new(PriceCurrency.Unknown, 3), new(PriceCurrency.Hard, 40)],
            prices);
    }
}
