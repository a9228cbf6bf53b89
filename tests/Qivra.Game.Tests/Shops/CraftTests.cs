/*
 * Drives the craft screen through a hosted game and checks what it counts, offers and spends. Each
 * test has a GameHost of its own, already in the lobby, because xUnit builds the class anew for
 * every test. Two tests go through the menu and compare the screen with what is stored. The others
 * put a made-up formula straight into the detail panel with ShowFormula and read Counts,
 * selectedMaterials and the craft button.
 */
using static Qivra.Game.Tests.Shops.Shopping;

namespace Qivra.Game.Tests.Shops;

public sealed class CraftTests : IDisposable
{
    private readonly GameHost game = new GameHost().EnterLobby();

    private UIItemCraft Detail => game.Find<UIItemCraftManager>().uiSelectedInfo!;
    private string Counts => string.Join(' ', Detail.uiMaterials!.UIEntries.Values.Select(card => card.textSelectedAmount!.Text));

    public void Dispose() => game.Dispose();

    [Fact]
    public void Crafting_recounts_the_chosen_formula_until_its_materials_run_out_and_lasts()
    {
        game.Grant("iron_ore", 7);
        game.Grant("oak_wood", 2);
        game.Tap("TEXT_MENU_CRAFT", "craft_iron_sword", "craft_iron_sword");
        Assert.Equal("7/3 2/1", Counts);

        // Two clicks must craft one sword: the counts below fall by one formula, 7 - 3 = 4 ore and
        // 2 - 1 = 1 wood.
        game.DoubleClick(Detail.buttonCraft!);
        game.Tap("TEXT_REVEAL_SKIP");
        Assert.Equal(["iron_sword"], game.ListedRewards());
        Assert.Equal(TextOf("TEXT_CRAFT_RESULT"), game.RewardsTitle());
        game.Tap("TEXT_OK");
        Assert.Equal("4/3 1/1", Counts);
        Assert.True(game.Find<UIItemCraftList>().ContainsItemWithDataId("craft_iron_sword"));

        game.Tap("TEXT_CRAFT_MAKE", "TEXT_REVEAL_SKIP", "TEXT_OK");
        Assert.Equal("1/3 0/1", Counts);
        Assert.False(game.CanClick(Detail.buttonCraft!));
        game.AssertSees("TEXT_CRAFT_MISSING");

        game.RestartIntoLobby();
        // Two swords crafted and the one owned from the start make 3; the ore left is 7 - 2 * 3 =
        // 1.
        Assert.Equal(
            (3, 1, 0, 2400),
            (OwnedAmount("iron_sword"), OwnedAmount("iron_ore"), OwnedAmount("oak_wood"), Balance("GOLD")));
    }

    [Fact]
    public void Without_the_price_the_materials_stay()
    {
        // Grants the difference, so the balance ends at exactly 49 whatever it was; the grant is
        // negative if the player holds more.
        game.GrantCurrency("GOLD", 49 - Balance("GOLD"));

        game.Tap("TEXT_MENU_CRAFT", "craft_medium_potion", "TEXT_CRAFT_MAKE");

        game.AssertSees("ERROR_NOT_ENOUGH_SOFT_CURRENCY");
        Assert.Equal((10, 49), (game.StoredAmount("small_potion"), game.StoredBalance("GOLD")));
    }

    /// <summary>
    /// For a need of 5, stacks of 3 and 4 are both offered whole, which gives 7. A first stack of 6
    /// is enough alone, so the 2 stay out although the count reads 8/5.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 7, true), InlineData(6, 2, 6, true), InlineData(2, 2, 4, false)]
    public void Whole_own_stacks_are_offered_until_the_need_is_covered(int first, int second, int offered, bool canCraft)
    {
        PlayerItem.SetData(new() { id = "theirs", playerId = "stranger", dataId = "iron_ore", amount = 9 });
        PlayerItem.SetData(new() { id = "first", playerId = game.Me.id, dataId = "iron_ore", amount = first });
        PlayerItem.SetData(new() { id = "second", playerId = game.Me.id, dataId = "iron_ore", amount = second });

        ShowFormula(("iron_ore", 5));

        Assert.Equal($"{first + second}/5", Counts);
        Assert.Equal(offered, Detail.selectedMaterials.Values.Sum());
        Assert.Equal(canCraft, Detail.buttonCraft!.Interactable);
    }

    [Fact]
    public void What_is_worn_or_in_a_team_is_neither_counted_nor_offered()
    {
        var kira = PlayerItem.DataMap.Values.Single(item => item.dataId == "kira");
        var sword = PlayerItem.DataMap.Values.Single(item => item.dataId == "iron_sword");
        // Of the two swords owned after the grant, this one is worn, so the count must be 1 and
        // the other sword the one offered.
        GameInstance.GameService.EquipItem(kira.id, sword.id, "weapon", GameInstance.Singleton.OnGameServiceItemResult);
        game.Grant("iron_sword");

        ShowFormula(("iron_sword", 1), ("kira", 1));

        Assert.Equal("1/1 0/1", Counts);
        Assert.NotEqual(sword.id, Assert.Single(Detail.selectedMaterials.Keys));
        Assert.False(Detail.buttonCraft!.Interactable);
    }

    [Fact]
    public void Neither_no_materials_nor_one_stack_counted_twice_is_enough()
    {
        // The player's 10 potions would cover either line alone, but not the 12 that both need
        // together.
        ShowFormula(("small_potion", 6), ("small_potion", 6));
        Assert.False(Detail.buttonCraft!.Interactable);

        Detail.SetData(new ItemCraftFormula());
        Assert.False(Detail.buttonCraft.Interactable);
    }

    private void ShowFormula(params (string Id, int Amount)[] materials)
    {
        game.Tap("TEXT_MENU_CRAFT");
        Detail.SetData(
            new ItemCraftFormula
            {
                materials = [.. materials.Select(need => new ItemAmount { Id = need.Id, amount = need.Amount })],
            });
    }
}
