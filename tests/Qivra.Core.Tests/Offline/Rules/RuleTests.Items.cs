/*
 * Exercises what a player does with items: receiving, levelling up, selling, crafting, evolving,
 * equipping and using them. A test arranges ann's bag and gold, sends a request through her
 * account, then compares the request's result and the state read back afterwards. The expected
 * numbers rest on what a new player holds: herbs in stacks of 10 and 2, one knight, one mage, one
 * sword and 1000 gold, with the knight and the mage in the team. Refusals go through
 * AssertRefused, which also demands an unchanged save, so refused requests can precede the one
 * that succeeds.
 */
using static Qivra.Core.Service.GameServiceErrorCode;
using static Qivra.Core.Tests.Offline.Account;

namespace Qivra.Core.Tests.Offline;

public abstract partial class RuleTests
{
    [Fact]
    public void A_grant_tops_up_stacks_before_it_starts_new_ones_and_rolls_each_piece_apart()
    {
        // Of the 21 herbs, 8 fill the stack of 2 up to 10, and 10 and 3 start new stacks. Receive
        // gives back only the new ones.
        Assert.Equal("herb×10 herb×3", Describe(ann.Receive("herb", 21)));
        Assert.Equal("herb×10 herb×10 herb×10 herb×3", Describe(ann.Stacks("herb")));

        var swords = ann.Receive("sword", 3);
        Assert.Equal(3, swords.Select(sword => sword.randomedAttributes.hp).Distinct().Count());
        // Reading the swords back shows that the rolled attributes are stored and not rolled again
        // on loading.
        Assert.All(swords, sword => Assert.Equal(sword.randomedAttributes, ann.Reload(sword).randomedAttributes));
    }

    [Fact]
    public void A_level_up_charges_for_each_unit_that_it_eats()
    {
        var (knight, herbs) = (ann.Item("knight"), ann.Stacks("herb"));
        // The offer names 3 of a stack that holds 2, so 2 + 1 = 3 units are eaten. At 20 gold and
        // 30 experience each that makes 60 gold and 90 experience; charging for the 4 units
        // offered would ask for 80.
        var materials = Offer((herbs[1], 3), (herbs[0], 1));
        ann.SetBalance(SmallGame.Gold, 59);
        AssertRefused(NOT_ENOUGH_SOFT_CURRENCY, () => ann.LevelUp(knight.id, materials));
        ann.SetBalance(SmallGame.Gold, 60);

        var result = ann.LevelUp(knight.id, materials);

        Assert.Equal(("GOLD=0", "herb×9 knight×1"), (Describe(result.updateCurrencies), Describe(result.updateItems)));
        Assert.Equal([herbs[1].id], result.deleteItemIds);
        Assert.Equal((90, "herb×9"), (ann.Item("knight").exp, Describe(ann.Stacks("herb"))));
        Assert.Equal((1, 0),
            (ann.Progress(AchievementType.CountLevelUpCharacter), ann.Progress(AchievementType.CountLevelUpEquipment)));
    }

    [Fact]
    public void Neither_a_level_up_nor_a_sale_takes_what_is_in_use_foreign_or_offered_below_zero()
    {
        var (target, worn, bob) = (ann.Receive("sword", 1)[0], ann.Receive("blade", 1)[0], Register(service, "bob"));
        ann.Equip(ann.Item("knight").id, worn.id).Succeeded();
        // Four entries that must be passed over: a hero in the team, a worn blade, another
        // player's herbs and a negative amount. They don't make the request fail, so both calls
        // succeed and change nothing.
        var offer = Offer((ann.Item("mage"), 1), (worn, 1), (bob.Item("herb"), 5), (ann.Item("herb"), -5));
        string before = GameJson.Write((ann.Items, ann.Balances, bob.Items));

        ann.Sell(offer).Succeeded();
        // The target joins the offer only here, to show that an item isn't eaten by its own
        // level-up. In the sale it would be a free sword and would be sold.
        ann.LevelUp(target.id, new Dictionary<string, int>(offer) { [target.id] = 1 }).Succeeded();

        Assert.Equal(before, GameJson.Write((ann.Items, ann.Balances, bob.Items)));
        AssertRefused(INVALID_PLAYER_ITEM_DATA, () => bob.LevelUp(target.id, Offer()));
    }

    /// <summary>
    /// Each row tells one count from two. Selling 2 herbs at 3 gold gives 6, not 12, and levelling
    /// up with them costs 40 gold for 60 experience. The forge needs 11 herbs and the evolution 4
    /// ores, so a stack of 10 or of 3 falls short, though it would be enough if counted twice.
    /// </summary>
    [Theory]
    [InlineData("sell", null, "GOLD=1006 herb=10 ore=3 knight=0")]
    [InlineData("craft", NOT_ENOUGH_ITEMS, "GOLD=1000 herb=12 ore=3 knight=0")]
    [InlineData("level-up", null, "GOLD=960 herb=10 ore=3 knight=60")]
    [InlineData("evolve", NOT_ENOUGH_ITEMS, "GOLD=1000 herb=12 ore=3 knight=200")]
    public void A_stack_that_an_offer_names_twice_counts_once(string request, string? error, string after)
    {
        var (herbs, knight, ore) = (ann.Stacks("herb"), ann.Item("knight"), ann.Receive("ore", 3)[0]);
        // An ordinary dictionary can't hold a key twice, so this one carries the repeated entry to
        // the service.
        RepeatingDictionary Twice(PlayerItem stack) => new((stack.id, stack.amount), (stack.id, stack.amount));

        var result = request switch
        {
            "sell" => ann.Sell(Twice(herbs[1])),
            "craft" => ann.Craft("forge", Twice(herbs[0])),
            "level-up" => ann.LevelUp(knight.id, Twice(herbs[1])),
            _ => ann.Evolve(ann.AtMaxLevel(knight).id, Twice(ore)),
        };

        int Held(string dataId) => ann.Stacks(dataId).Sum(stack => stack.amount);
        Assert.Equal((error, after),
            (result.error, $"GOLD={ann.Gold} herb={Held("herb")} ore={Held("ore")} knight={ann.Reload(knight).exp}"));
    }

    [Theory]
    [InlineData("an evolution", "worn")]
    [InlineData("a craft", "worn")]
    [InlineData("a craft", "in the team")]
    public void Neither_an_evolution_nor_a_craft_eats_what_is_in_use(string request, string use)
    {
        // No shipped recipe asks for a hero or a piece of gear, but one written in the game data may.
        database.itemCrafts.Add(new()
        {
            id = "melt",
            materials = [new() { item = database.Items["sword"], amount = 1 }],
            resultItem = new() { item = database.Items["ore"], amount = 1 },
        });
        database.itemCrafts.Add(new()
        {
            id = "retire",
            materials = [new() { item = database.Items["mage"], amount = 1 }],
            resultItem = new() { item = database.Items["ore"], amount = 1 },
        });
        database.Setup();
        var (knight, target, sword) = (ann.Item("knight"), ann.AtMaxLevel(ann.Item("sword")), ann.Receive("sword", 1)[0]);
        ann.Equip(knight.id, sword.id).Succeeded();
        // The sword is worn by the knight, and the mage stands in the team.
        var busy = use == "worn" ? sword : ann.Item("mage");
        ItemResult Use(PlayerItem material) => request == "an evolution"
            ? ann.Evolve(target.id, Offer((material, 1)))
            : ann.Craft(use == "worn" ? "melt" : "retire", Offer((material, 1)));

        AssertRefused(NOT_ENOUGH_ITEMS, () => Use(busy));

        // A free item of the same kind is accepted by the same request, so the refusal above came
        // from the use and not from the recipe, the price or the level.
        var spare = ann.Receive(busy.dataId, 1)[0];
        Assert.Equal([spare.id], Use(spare).Succeeded().deleteItemIds);
        Assert.Equal("0:knight 1:mage", ann.Lineup(SmallGame.Team));
        Assert.Equal(knight.id, ann.Reload(sword).equipItemId);
    }

    [Fact]
    public void Huge_amounts_neither_wrap_a_price_nor_a_gain()
    {
        // The first offer would wrap to a price that ann's 1000 gold could pay, so only a price
        // reckoned in a wider type is refused.
        var (knight, relics) = (ann.Item("knight"), ann.Receive("relic", int.MaxValue)[0]);

        // At 20 gold each, this many would cost 4 gold in 32 bits.
        AssertRefused(NOT_ENOUGH_SOFT_CURRENCY, () => ann.LevelUp(knight.id, Offer((relics, 214_748_365))));
        ann.Sell(Offer((relics, 5000)));
        // The balance stops at the top of an int. No whole price per relic could bring 1000 gold
        // to exactly this number with 5000 sold.
        Assert.Equal(int.MaxValue, ann.Gold);
        ann.LevelUp(knight.id, Offer((relics, 5000))).Succeeded();
        // The win follows the level-up, so that what it adds must not push the experience past the
        // top either.
        ann.Win();
        Assert.Equal(int.MaxValue, ann.Reload(knight).exp);
    }

    [Fact]
    public void Evolving_needs_the_top_level_then_the_gold_then_the_materials()
    {
        var (knight, ores) = (ann.Item("knight"), ann.Receive("ore", 6));
        var enough = Offer((ores[0], 3), (ores[1], 3), (ann.Item("herb"), 1));
        AssertRefused(CANNOT_EVOLVE, () => ann.Evolve(knight.id, enough));
        ann.AtMaxLevel(knight);
        // The 99 counts as the 3 that the stack holds and the -1 as nothing, which leaves 3 of the
        // 4 ores needed.
        AssertRefused(NOT_ENOUGH_ITEMS, () => ann.Evolve(knight.id, Offer((ores[0], 99), (ores[1], -1))));
        ann.SetBalance(SmallGame.Gold, 199);
        // The empty offer lacks the materials too, so this error shows that the gold is looked at
        // first.
        AssertRefused(NOT_ENOUGH_SOFT_CURRENCY, () => ann.Evolve(knight.id, Offer()));
        ann.SetBalance(SmallGame.Gold, 200);

        var result = ann.Evolve(knight.id, enough);

        // Of the 6 ores offered 4 are eaten, one whole stack and 1 of the other. The herb isn't
        // part of the recipe and stays out of the result.
        Assert.Equal(("GOLD=0", "ore×2 paladin×1"), (Describe(result.updateCurrencies), Describe(result.updateItems)));
        // The evolved item keeps its id: reloading the knight finds the paladin, whose experience
        // starts again at 0.
        Assert.Equal(("paladin", 0, "ore×2"), (ann.Reload(knight).dataId, ann.Reload(knight).exp, Describe(ann.Stacks("ore"))));
        Assert.Equal(1, ann.Progress(AchievementType.CountEvolveCharacter));
    }

    [Fact]
    public void An_item_does_not_evolve_by_eating_itself_and_keeps_its_bonus()
    {
        var sword = ann.AtMaxLevel(ann.Item("sword"));
        AssertRefused(NOT_ENOUGH_ITEMS, () => ann.Evolve(sword.id, Offer((sword, 1))));

        // Naming the sword itself does no harm as long as another one covers the recipe. Both
        // swords are gone afterwards, one eaten and one turned into the blade.
        ann.Evolve(sword.id, Offer((sword, 1), (ann.Receive("sword", 1)[0], 1))).Succeeded();

        Assert.Empty(ann.Stacks("sword"));
        Assert.Equal(sword.randomedAttributes, ann.Item("blade").randomedAttributes);
        Assert.Equal(1, ann.Progress(AchievementType.CountEvolveEquipment));
    }

    [Fact]
    public void A_sale_pays_for_no_more_than_a_stack_holds()
    {
        var herbs = ann.Stacks("herb");

        var result = ann.Sell(Offer((herbs[0], 4), (herbs[1], 5), (ann.Item("sword"), 1)));

        // 4 herbs and the 2 that the second stack really holds bring 6 × 3 = 18 gold, and the
        // sword brings 10. Knight, mage and the stack of 6 remain.
        Assert.Equal(("GOLD=1028", "herb×6"), (Describe(result.updateCurrencies), Describe(result.updateItems)));
        Assert.Equal((2, 3), (result.deleteItemIds.Count, ann.Items.Count));
    }

    [Fact]
    public void Equipping_displaces_the_piece_that_was_worn()
    {
        var (knight, sword, blade) = (ann.Item("knight"), ann.Item("sword"), ann.Receive("blade", 1)[0]);
        // The refusals cover, in turn, an unknown item, gear in the hero's place, a hero in the
        // gear's place, and a position whose name differs only in case from "weapon".
        AssertRefused(INVALID_PLAYER_ITEM_DATA, () => ann.Equip(knight.id, "nothing"));
        AssertRefused(INVALID_ITEM_DATA, () => ann.Equip(sword.id, blade.id));
        AssertRefused(INVALID_ITEM_DATA, () => ann.Equip(knight.id, knight.id));
        AssertRefused(INVALID_EQUIP_POSITION, () => ann.Equip(knight.id, sword.id, "Weapon"));
        ann.Equip(knight.id, sword.id);

        var result = ann.Equip(knight.id, blade.id);

        // The result lists both changed items, the displaced one first, so that a caller can
        // update the two together.
        Assert.Equal([("sword", ""), ("blade", "weapon")], result.updateItems.Select(item => (item.dataId, item.equipPosition)));
        Assert.Equal(("", knight.id), (ann.Reload(sword).equipItemId, ann.Reload(blade).equipItemId));
        ann.UnEquip(blade.id);
        Assert.Equal(("", ""), (ann.Reload(blade).equipItemId, ann.Reload(blade).equipPosition));
    }

    [Fact]
    public void Using_items_by_kind_spares_those_that_fail_a_condition()
    {
        (bool, int, int) Use(string dataId, int amount, bool spareOnly = false) => ann.Arrange(_ =>
            (service.UseItems(ann.Id, dataId, amount, out var used, conditionCanBeMaterial: spareOnly),
                used.deleteItemIds.Count, used.updateItems.Sum(stack => stack.amount)));
        ann.Receive("ore", 6);

        // The 6 ores lie in stacks of 3 and 3. Using 4 empties one and leaves 2 in the other. The
        // next call still finds both stacks, so UseItems here reports changes without storing
        // them, and it lists what it gathered even when that is too little.
        Assert.Equal((true, 1, 2), Use("ore", 4));
        Assert.Equal((false, 2, 0), Use("ore", 7));
        Assert.Equal((true, 1, 0), Use("knight", 1));
        // The knight is in the team and so can't be material, which matters only when that
        // condition is asked for.
        Assert.Equal((false, 0, 0), Use("knight", 1, spareOnly: true));
    }
}
