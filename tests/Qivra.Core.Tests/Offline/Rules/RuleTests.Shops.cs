/*
 * Covers the ways to get goods: loot boxes, packages for gems, packages from a store, crafting and
 * achievement rewards, along with the lists of what is on offer. The expected balances start from
 * a new player's 1000 gold and 100 gems. Some tests change the shared game database in place
 * before or between requests, and the service works with the changed entries at once. Others first
 * go through the refusals, which must leave the save as it was, and then make the one request that
 * pays out.
 */
using static Qivra.Core.Service.GameServiceErrorCode;
using static Qivra.Core.Tests.Offline.Account;

namespace Qivra.Core.Tests.Offline;

public abstract partial class RuleTests
{
    /// <summary>
    /// Pack 0 is one draw for 100 gold and pack 1 is ten for 900. Pack 5 behaves like pack 0, while
    /// a negative pack is refused in another test.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 900), InlineData(1, 10, 100), InlineData(5, 1, 900)]
    public void A_loot_box_draws_as_often_as_its_pack_says(int pack, int draws, int goldLeft)
    {
        int before = ann.Items.Sum(item => item.amount);

        var result = ann.OpenBox(pack);

        // Rewards are numbered from "0" in the order of the draws, and each draw adds one unit to
        // the bag.
        Assert.Equal(Enumerable.Range(0, draws).Select(draw => $"{draw}"), result.rewardItems.Select(reward => reward.id));
        Assert.Equal(($"GOLD={goldLeft}", before + draws),
            (Describe(result.updateCurrencies), ann.Items.Sum(item => item.amount)));
    }

    [Fact]
    public void A_ten_draw_unlocks_each_new_kind_once_and_an_unlocked_one_not_again()
    {
        // Ore is new to the player and the mage is not; ten draws of the two bring each of them many times.
        var rewards = database.LootBoxes["chest"].lootboxRewards;
        rewards.RemoveAll(reward => reward.rewardItem?.Id is not ("ore" or "mage"));

        var result = ann.OpenBox(1);

        var unlocks = ann.Unlocks.Select(unlock => unlock.dataId).ToList();
        // Comparing the count with the distinct count catches a kind that was unlocked twice,
        // whether within the ten draws or again after the registration.
        Assert.Equal((10, unlocks.Count), (result.rewardItems.Count, unlocks.Distinct().Count()));
        Assert.Equal(["herb", "knight", "mage", "ore", "sword"], unlocks.Order());
    }

    [Fact]
    public void A_loot_box_that_cannot_be_had_costs_nothing()
    {
        AssertRefused(INVALID_LOOT_BOX_DATA, () => ann.OpenBox(0, "nothing"));
        AssertRefused(INVALID_LOOT_BOX_DATA, () => ann.OpenBox(-1));
        // With gems as the price, the 900 for ten draws exceed the 100 that ann has, though her
        // 1000 gold would have paid for them.
        database.LootBoxes["chest"].requirementType = LootBoxRequirementType.RequireHardCurrency;
        AssertRefused(NOT_ENOUGH_HARD_CURRENCY, () => ann.OpenBox(1));
        database.LootBoxes["chest"].lootboxRewards.Clear();
        // One draw costs 100, which the gems do cover, so this refusal comes from the empty list
        // of rewards.
        AssertRefused(INVALID_LOOT_BOX_DATA, () => ann.OpenBox(0));
    }

    [Fact]
    public void A_package_takes_its_price_and_passes_over_unknown_items()
    {
        var result = ann.BuyPackage();

        Assert.Equal("GOLD=1500 GEM=41", Describe(result.updateCurrencies));
        // Ores stack up to 3, so one reward of 5 creates two stacks. The reward carries the number
        // 1 although it is the first in the list.
        Assert.Equal(("ore×5", "1", "ore×3 ore×2"),
            (Describe(result.rewardItems), result.rewardItems[0].id, Describe(result.createItems)));
        Assert.Contains(ann.Unlocks, unlock => unlock.dataId == "ore");
        // The 41 gems left don't pay for a second package.
        AssertRefused(NOT_ENOUGH_HARD_CURRENCY, () => ann.BuyPackage());
        AssertRefused(INVALID_IN_GAME_PACKAGE_DATA, () => ann.BuyPackage("nothing"));
    }

    [Fact]
    public void A_store_package_is_granted_only_for_a_verified_proof()
    {
        // Until a verifier is set, no proof is accepted, not even the one that passes later.
        AssertRefused(NOT_AVAILABLE, () => ann.Redeem("paid"));
        service.purchaseVerifier = new StoreThatKnowsOneReceipt();
        AssertRefused(NOT_HAVE_PERMISSION, () => ann.Redeem("forged"));
        AssertRefused(INVALID_IAP_PACKAGE_DATA, () => ann.Redeem("paid", "nothing"));

        var result = ann.Redeem("paid");

        // The package brings 300 gems and one herb, which goes onto the stack of 2.
        Assert.Equal(("GOLD=1000 GEM=400", "herb×3"), (Describe(result.updateCurrencies), Describe(result.updateItems)));
    }

    [Fact]
    public void Crafting_turns_gold_and_materials_into_the_result()
    {
        var herbs = ann.Stacks("herb");
        AssertRefused(INVALID_ITEM_CRAFT_FORMULA_DATA, () => ann.Craft("nothing", Offer()));
        // The forge takes 11 herbs. Offering 11 of a stack of 10 counts as 10, so it is refused.
        AssertRefused(NOT_ENOUGH_ITEMS, () => ann.Craft("forge", Offer((herbs[0], 11))));

        var result = ann.Craft("forge", Offer((herbs[0], 10), (herbs[1], 2)));

        Assert.Equal(("GOLD=400 GEM=100", "Result"), (Describe(result.updateCurrencies), Assert.Single(result.rewardItems).id));
        // Of the 12 herbs offered 11 are used and 1 stays. The new sword joins the one that ann
        // began with.
        Assert.Equal(("herb×1", 2), (Describe(ann.Stacks("herb")), ann.Stacks("sword").Count));
        // The forge costs 600 gold and 400 are left. The offer is empty as well, so the gold is
        // checked before the materials.
        AssertRefused(NOT_ENOUGH_SOFT_CURRENCY, () => ann.Craft("forge", Offer()));
    }

    [Fact]
    public void An_achievement_pays_once_when_its_target_is_reached_and_goes_on_counting()
    {
        const string achievement = nameof(AchievementType.CountUseHelper);
        AssertRefused(INVALID_ACHIEVEMENT_DATA, () => ann.Claim("nothing"));
        // The target is 2: the claim is refused at a count of 0 and of 1, and accepted after the
        // second start.
        for (int i = 0; i < 2; i++)
        {
            AssertRefused(ACHIEVEMENT_UNDONE, () => ann.Claim(achievement));
            ann.StartStage(helper: "anyone");
        }

        var result = ann.Claim(achievement);

        Assert.Equal((5, 6, 7), (result.rewardPlayerExp, result.rewardSoftCurrency, result.rewardHardCurrency));
        Assert.Equal((5, "GOLD=1006 GEM=107", "ore×1"), (ann.Stored.exp, Describe(ann.Balances), Describe(ann.Stacks("ore"))));
        // This is the third start at 10 stamina each, the last that a full 30 allows.
        ann.StartStage(helper: "anyone");
        Assert.Equal(3, ann.Progress(AchievementType.CountUseHelper));
        AssertRefused(ACHIEVEMENT_EARNED, () => ann.Claim(achievement));
    }

    [Fact]
    public void The_lists_of_what_is_on_offer_need_no_player()
    {
        // These requests take nothing but the callback, so they can be passed as they are.
        Assert.Equal(["chest"], Ask<AvailableLootBoxListResult>(service.DoGetAvailableLootBoxList).list);
        Assert.Equal(["gems"], Ask<AvailableIapPackageListResult>(service.DoGetAvailableIapPackageList).list);
        Assert.Equal(["bundle"], Ask<AvailableInGamePackageListResult>(service.DoGetAvailableInGamePackageList).list);
        Assert.Equal(["meadow", "vault"], Ask<AvailableStageListResult>(service.DoGetAvailableStageList).list);
    }

    /// <summary>
    /// Null accepts the proof. Any other string is the error that the redeeming request then
    /// reports.
    /// </summary>
    private sealed class StoreThatKnowsOneReceipt : IPurchaseVerifier
    {
        public string? Verify(IapPackage package, PurchaseProof proof) => proof.Data == "paid" ? null : NOT_HAVE_PERMISSION;
    }
}
