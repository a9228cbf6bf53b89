/*
 * Checks item cards and the lists that hold them: selection rules, amounts, stats, filtering, hero
 * details, the level gauge and changes of language. Each test builds its own small interface
 * inside a lobby session, mostly from hand-made items, though some use the starting player's items
 * through Owned. Potions, Grid and Click work together for the selection tests: the stacks get
 * their index as id, the grid puts them on screen, and the clicks name cards by that id.
 */
using Qivra.Content.Templates;
using Qivra.Content.Theme;
using static Qivra.Content.Theme.Kit;

namespace Qivra.Game.Tests.Shell;

public sealed class ItemCardTests : IDisposable
{
    /// <summary>
    /// A fresh lobby for each test, since xUnit creates the class anew every time.
    /// </summary>
    private readonly GameHost game = new GameHost().EnterLobby();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_single_selection_moves_without_a_deselect_event()
    {
        // The trace is +0 for the first click and +1 for the second, with no -0 although card 0
        // loses its mark. Clicking card 1 again does deselect it, which gives -1.
        var list = Grid(new() { selectable = true }, Potions(2));
        var events = new List<string>();
        list.eventSelect.Wire(card => events.Add("+" + ((UIItem)card).data!.id));
        list.eventDeselect.Wire(card => events.Add("-" + ((UIItem)card).data!.id));

        Click(list, "0", "1");
        // A plain click takes the whole stack of 7.
        Assert.Equal(new() { ["1"] = 7 }, list.GetSelectedItemIdAmountPair());
        Assert.Equal([false, true], list.UIEntries.Values.Select(card => game.IsVisible(card.selectedObject)));
        Click(list, "1");

        Assert.Equal(["+0", "+1", "-1"], events);
    }

    [Fact]
    public void A_multiple_selection_stops_at_its_limit_and_forgets_removed_cards()
    {
        // With a limit of 2, the click on card 2 is refused while 0 and 1 are held. Removing card
        // 0 frees a place, so the same click succeeds later.
        var list = Grid(new() { selectable = true, multipleSelection = true, limitSelection = 2 }, Potions(3));
        // Rebuilds the selected lists from inside the select event, so the limit and the removal
        // must hold up with that listener attached.
        list.eventSelect.Wire(_ => list.MakeSelectedLists());

        Click(list, "0", "1", "2");
        Assert.Equal(["0", "1"], list.GetSelectedIdList());
        list.RemoveListItem("0");
        Assert.Equal(["1"], list.GetSelectedIdList());
        Click(list, "2");

        Assert.Equal(2, list.GetSelectedUIList("small_potion").Count);
    }

    /// <summary>
    /// The stack holds 7, so a selection of 10 shows 7. Without a requirement the text is the bare
    /// amount, or empty at zero; with one it is selected over required, and zero is written out as
    /// in 0/5.
    /// </summary>
    [Theory]
    [InlineData(0, 0, ""), InlineData(2, 0, "2"), InlineData(10, 0, "7"), InlineData(0, 5, "0/5"), InlineData(2, 5, "2/5")]
    public void The_selected_amount_is_capped_by_the_stack_and_reset_by_a_new_item(int selected, int required, string text)
    {
        var card = Stack().Add(new UIItem { textSelectedAmount = Value() });
        card.SetData(Potions(1).Single());

        (card.SelectedAmount, card.RequiredAmount) = (selected, required);
        Assert.Equal(text, card.textSelectedAmount!.Text);

        // Even an equal item counts as new here and clears both amounts.
        card.SetData(Potions(1).Single());
        Assert.Equal((0, 0), (card.SelectedAmount, card.RequiredAmount));
    }

    /// <summary>
    /// The three attributes are all filled in with different values, so showing the wrong one
    /// fails. Hit points are rounded and grouped, 1234.4 becoming 1,234, while rates are shown as
    /// percentages, 0.2 becoming 20%.
    /// </summary>
    [Theory]
    [InlineData(UIItem.DisplayStats.AttributeHp, GameText.TITLE_ATTRIBUTE_HP, "1,234")]
    [InlineData(UIItem.DisplayStats.AttributeAccRate, GameText.TITLE_ATTRIBUTE_ACC_RATE, "20%")]
    [InlineData(UIItem.DisplayStats.AttributeResistanceChance, GameText.TITLE_ATTRIBUTE_RESISTANCE_CHANCE, "15%")]
    public void The_stats_line_shows_the_chosen_attribute(UIItem.DisplayStats stats, string titleKey, string value)
    {
        var card = Stack().Add(new UIItem { textDisplayStats = Value(), displayStats = stats });
        card.SetData(new PlayerItem
        {
            DataId = "iron_sword",
            randomedAttributes = new() { hp = 1234.4f, accRate = 0.2f, resistanceChance = 0.15f },
        });

        card.UpdateDisplayStats();

        Assert.StartsWith(TextOf(titleKey), card.textDisplayStats!.Text);
        Assert.EndsWith(value, card.textDisplayStats.Text);
    }

    [Fact]
    public void The_filter_passes_kinds_categories_and_free_heroes()
    {
        // A newly granted hero is not on the team, which makes wren the one hero left when team
        // members are filtered out.
        game.Grant("wren");
        string[] Passing(UIItemListFilterSetting setting) =>
        [..
            from item in PlayerItem.DataMap.Values
            where UIItemListFilter.Filter(item, setting)
            orderby item.dataId
            select item.dataId];

        Assert.Equal(["bram", "kira", "lumi", "wren"], Passing(new() { showCharacter = true }));
        Assert.Equal(["wren"], Passing(new() { showCharacter = true, dontShowInTeamCharacter = true }));
        Assert.Equal(["small_potion", "whetstone"], Passing(new() { showMaterial = true }));
        // The category narrows the kinds already let through: the potion passes as a material but
        // is not gear, while the whetstone is both.
        Assert.Equal(
            ["iron_sword", "whetstone"], Passing(new() { showMaterial = true, showEquipment = true, category = "gear" }));
    }

    [Fact]
    public void The_large_card_shows_one_model_and_its_skills_and_neither_for_a_sword()
    {
        var card = Template.Of<UIItem>(large => Column(ItemDetails.Showcase(large), ItemDetails.Facts(large))).Build();
        card.SetData(Owned("bram"));
        World.Add(Interface(1, card));
        // The hero is replaced before the first frame has run, so a model left over from bram
        // would show up as a second one.
        var kira = card.data = Owned("kira");
        game.Step(2);
        Assert.Single(card.SceneObject.GetAllInChildren<BaseCharacterEntity>());
        Assert.Equal(kira.CharacterData!.skills, card.SceneObject.GetAllInChildren<UISkill>().Select(row => row.data));

        card.SetData(Owned("iron_sword"));

        // Checked without stepping a frame: the model and the skill rows must be gone as soon as
        // the sword is set.
        Assert.Empty(card.SceneObject.GetAllInChildren<BaseCharacterEntity>());
        Assert.Empty(card.SceneObject.GetAllInChildren<UISkill>());
    }

    [Fact]
    public void A_tap_on_a_heros_skill_opens_its_text()
    {
        game.Tap("TEXT_MENU_HEROES");
        var row = game.Find<UISkill>();

        game.Click(row);

        var dialog = GameInstance.Singleton.messageDialog!;
        Assert.Equal((true, row.data!.Title, row.data.Description), (dialog.IsVisible(), dialog.Title, dialog.Content));
    }

    [Fact]
    public void A_card_refuses_a_value_of_another_kind_and_keeps_its_own()
    {
        var card = ItemCards.Reward.Build();
        card.SetData(Owned("kira"));

        // The player is not an item, so the card throws, and the check below shows that it did so
        // without losing its hero.
        Assert.Throws<ArgumentException>(() => card.SetData(game.Me));
        Assert.Same(Owned("kira"), card.data);
    }

    [Fact]
    public void A_selection_is_read_by_kind_and_by_the_amount_taken_from_each_stack()
    {
        // The list holds three potion stacks with ids 0 to 2, and kira, who is never selected.
        var list = Grid(new() { selectable = true, multipleSelection = true }, [.. Potions(3), Owned("kira")]);

        list.UIEntries["0"].Select(amount: 2);
        // Asking for 99 takes the 7 that the stack has.
        list.UIEntries["2"].Select(amount: 99);

        Assert.Equal(["0", "2"], list.GetSelectedDataList("small_potion").Select(item => item.id));
        Assert.Equal([2, 7], list.GetSelectedItemIdAmountPair().Values);
        // The lookup by data id covers the selection rather than the whole list, so kira is not
        // found although her card is there.
        Assert.Equal((true, false), (list.ContainsItemWithDataId("small_potion"), list.ContainsItemWithDataId("kira")));
    }

    /// <summary>
    /// The current exp already includes the gain. In the first case 50 - 20 gives 30 of 120 before
    /// it, or 25%, and 50 of 120 after it, or 41.67%, with 70 still to go. A gain larger than the
    /// current exp counts as 0 before, a requirement of 0 gives 0% instead of a division by zero,
    /// and the top level reads Max with full percentages.
    /// </summary>
    [Theory]
    [InlineData(3, 50, 20, 120, "30/120 70 25.00% 41.67%")]
    [InlineData(3, 10, 90, 100, "0/100 90 0.00% 10.00%")]
    [InlineData(3, 0, 0, 0, "0/0 0 0.00% 0.00%")]
    [InlineData(10, 50, 20, 120, "Max 0 100.00% 100.00%")]
    public void The_level_gauge_shows_the_exp_before_and_after_a_gain(int level, int exp, int gain, int required, string expected)
    {
        var gauge = new UILevel { level = level, maxLevel = 10, currentExp = exp, increasingExp = gain, requiredExp = required };
        // The order of the labels in this row is the order of the values in the expected text.
        World.Add(Interface(1, Row(gauge.textCollectPerNextExp = Value(), gauge.textRequireExp = Value(),
            gauge.textExpPercent = Value(), gauge.textIncreasedExpPercent = Value()).With(gauge)));

        game.Step();

        Assert.Equal(expected, string.Join(' ', gauge.SceneObject.GetAllInChildren<Label>().Select(label => label.Text)),
            ignoreCase: true);
    }

    [Fact]
    public void A_change_of_language_retitles_hidden_cards_and_keeps_reward_amounts()
    {
        // The card sits in a hidden stack, so its new title shows that a language change reaches
        // inactive objects. The reward line was given an amount of 12, which the refresh must not
        // overwrite.
        var (card, rewards) = (ItemCards.Reward.Build(), Amounts.RewardRow());
        World.Add(Interface(-1, Stack(card).Hidden(), rewards));
        card.SetData(Owned("kira"));
        var line = rewards.SetListItem(Owned("whetstone").ItemData, 12)!;

        game.Tap("Settings", "JPN");

        Assert.Equal(("キラ", "12"), (card.textTitle!.Text, line.textAmount!.Text));
    }

    // A name has two short lines under its portrait: one of Japanese, which has no spaces, shrinks onto one of them
    // sooner than break inside a word.
    [Fact]
    public void A_reward_card_shrinks_a_japanese_name_onto_its_line_rather_than_break_it()
    {
        var card = ItemCards.Reward.Build();
        World.Add(Interface(1, Stack(card)));
        game.Tap("Settings", "JPN", "Close");

        card.SetData(new PlayerItem { id = "prize", DataId = "ember_dragon", amount = 1 });
        game.Step();

        // A single entry in Lines means the name was not broken, and the truncation check rules
        // out that it fitted by being cut.
        Assert.Equal(["エンバードラゴン"], card.textTitle!.Lines);
        Assert.False(card.textTitle.IsTruncated);
    }

    [Fact]
    public void A_button_changes_the_language_too()
    {
        var language = new OnClickChangeLanguage { languageKey = "JPN" };
        World.Add(Interface(1, Button("Japanese").At(Anchors.Center).OnClick(language.OnClick).With(language)));
        // Read before the tap, because the same key gives the Japanese text afterwards.
        string english = TextOf("TEXT_MENU_HEROES");

        game.Tap("Japanese");

        Assert.Equal((false, true), (game.Sees(english), game.Sees(TextOf("TEXT_MENU_HEROES"))));
    }

    /// <summary>
    /// Ids are the index as text, so Potions(3) yields 0, 1 and 2, each a stack of 7.
    /// </summary>
    private static IEnumerable<PlayerItem> Potions(int stacks) =>
        Enumerable.Range(0, stacks).Select(i => new PlayerItem { id = $"{i}", DataId = "small_potion", amount = 7 });

    /// <summary>
    /// The list is placed in the world before its items are set, and one step runs before it is
    /// returned, so callers can click the cards at once.
    /// </summary>
    private UIItemList Grid(UIItemList list, IEnumerable<PlayerItem> items)
    {
        World.Add(Interface(1, ItemCards.Grid(list, "ui/bag", "TEXT_MENU_BAG")));
        list.SetListItems(items);
        game.Step();
        return list;
    }

    /// <summary>
    /// Clicks in the order given, which the event and limit tests rely on.
    /// </summary>
    private void Click(UIItemList list, params string[] ids)
    {
        foreach (string id in ids)
            game.Click(list.GetListItem(id));
    }
}
