/*
 * Covers looking through heroes, bag and collection: what is chosen, what the tabs filter and what
 * the selected item's panel says. Each test opens its screens from the lobby by tapping, then
 * compares the cards with the player's data or the game database. Items granted before a screen is
 * opened must show up in it, so the order of grants and taps matters.
 */
using static Qivra.Game.Tests.Roster.RosterHands;

namespace Qivra.Game.Tests.Roster;

public sealed class BrowsingTests : IDisposable
{
    private readonly GameHost game = new GameHost().EnterLobby();

    public void Dispose() => game.Dispose();

    [Fact]
    public void One_hero_is_always_chosen_and_a_drag_turns_its_model()
    {
        game.Tap(Heroes);
        game.Pick("lumi");
        // The second pick must not undo the first, as one hero stays chosen.
        game.Pick("lumi");
        Assert.Equal("lumi", Assert.Single(game.FindAll<UIItem>(card => card.Selected)).data!.dataId);
        var model = Assert.Single(World.FindAll<BaseCharacterEntity>());
        Assert.Equal("lumi", model.Item!.dataId);
        float before = model.Transform.EulerAngles.Y;

        game.DragFrom(game.Find("Showcase").GetRect().ScreenBounds.Center, new(120, 0));

        // Adding 360 before the remainder keeps the turn positive across zero: from 10 degrees to
        // 300 it is 10 - 300 + 360 = 70. A turn the other way by as much gives 290 and fails.
        Assert.InRange((before - model.Transform.EulerAngles.Y + 360) % 360, 45, 180);
    }

    [Fact]
    public void A_list_can_be_told_to_open_with_nothing_chosen()
    {
        game.Tap(Heroes);
        game.Find<UIInventoryManager>().dontSelectFirstEntryOnShow = true;

        // The option is read when the list is shown, so the screen is left and entered again.
        game.Tap("Back", Heroes);

        Assert.Empty(game.FindAll<UIItem>(card => card.Selected));
        game.Pick("kira");
        Assert.Equal("kira", game.Chosen.dataId);
    }

    [Fact]
    public void The_tabs_of_the_bag_filter_it_and_an_empty_one_says_what_would_fill_it()
    {
        game.Tap(Bag, "TEXT_ROSTER_MATERIALS");
        Assert.Empty(game.Cards("iron_sword"));
        // The choice must move to something that the tab shows, not stay on a hidden piece.
        Assert.IsType<MaterialItem>(game.Chosen.ItemData);

        game.Tap("TEXT_ROSTER_EQUIPMENT", Sell);
        game.Tap(Sell, "Back");

        // The sale leaves the equipment tab empty, so there is nothing to choose and the info
        // panel must go.
        game.AssertSees("TEXT_ROSTER_BAG_EMPTY");
        Assert.False(game.Find<UIInventoryManager>().uiSelectedInfo!.IsVisible());
        game.Tap("TEXT_ROSTER_ALL");
        Assert.True(game.Sees($"You have {game.Chosen.amount}"));
    }

    [Fact]
    public void The_collection_lists_every_hero_and_knows_of_one_drawn_a_moment_ago()
    {
        game.Grant("wren");
        // The client has not yet heard of this unlock; the collection must learn of it when it
        // opens.
        Assert.False(PlayerUnlockItem.IsUnlock("wren"));

        game.Tap(Heroes, Collection);

        var entries = game.FindAll<UIUnlockItem>();
        Assert.Equal(GameInstance.GameDatabase.items.OfType<CharacterItem>().Select(hero => hero.Id),
            entries.Select(entry => entry.data));
        // A hidden lock means that the hero was found. The names come in database order, as the
        // entries do.
        Assert.Equal(["bram", "kira", "lumi", "wren"],
            entries.Where(entry => !game.IsVisible(entry.lockObject)).Select(entry => entry.data));
        // Gives each entry something to show when unlocked, so that the check below can demand
        // exactly one of the two objects.
        entries.ForEach(entry => entry.unlockObject = new SceneObject());
        game.Click(entries.Find(entry => entry.data == "sable"));
        Assert.All(entries, entry => Assert.NotEqual(entry.lockObject!.ActiveSelf, entry.unlockObject!.ActiveSelf));
        var list = game.Find<UIUnlockItemList>();
        // True for sable, which was just clicked, and false for bram, although bram has an entry
        // as well.
        Assert.Equal((true, false), (list.ContainsItemWithDataId("sable"), list.ContainsItemWithDataId("bram")));
        Assert.True(game.Sees("Sable") && game.Sees("Not found yet"));
        game.Tap("TEXT_ROSTER_EQUIPMENT");
        Assert.True(game.Sees("Found 1 of"));
    }

    /// <summary>Each stack draws its own random attributes, so what a piece gives differs from grant to grant.</summary>
    [Theory]
    [InlineData("ENG"), InlineData("JPN")]
    public void Every_attribute_that_a_shipped_piece_gives_has_a_line_on_its_card(string language)
    {
        var pieces = GameInstance.GameDatabase.items.OfType<EquipmentItem>().Select(piece => piece.Id).ToList();
        foreach (string piece in pieces)
            game.Grant(piece);
        game.Tap("Settings", language, "Close", Bag, "TEXT_ROSTER_EQUIPMENT");
        var card = game.Find<UIInventoryManager>().uiSelectedInfo!;
        // Counts the blood steal attributes met, as the test would otherwise pass without having
        // seen one.
        int drains = 0;

        foreach (var stack in PlayerItem.DataMap.Values.Where(stack => pieces.Contains(stack.dataId)))
        {
            // The same stack can also be on show outside the list, so the view in a selectable
            // list is the one to click.
            game.Click(game.Find<UIItem>(entry => entry.list is { selectable: true } && entry.data?.id == stack.id));
            game.Settle();
            var titles = card.uiAttributes!.SceneObject.GetAllInChildren<Label>().Where(label => game.IsVisible(label.SceneObject))
                .Select(label => label.Text).ToList();
            foreach (var (field, value) in Given(stack.Attributes))
                Assert.True(titles.Contains(TextOf(TitleKeyOf(field))), $"{stack.dataId} gives {field} {value}: {string.Join(", ", titles)}");
            drains += Given(stack.Attributes).Count(given => given.Field.StartsWith("bloodSteal", StringComparison.Ordinal));
        }
        Assert.True(drains > 0);
        Assert.True(language != "JPN" || TextOf(GameText.TITLE_ATTRIBUTE_BLOOD_STEAL_RATE_BY_PATK).Contains("ドレイン"));

        // Only attributes that differ from zero need a line. The cast requires each public field
        // to be a float.
        static IEnumerable<(string Field, float Value)> Given(CalculatedAttributes attributes) =>
            from field in typeof(CalculatedAttributes).GetFields()
            let value = (float)field.GetValue(attributes)!
            where value != 0
            select (field.Name, value);

        // pAtk is "PATK" and resistanceChance "RESISTANCE_CHANCE", as the titles are named.
        static string TitleKeyOf(string field)
        {
            // Puts an underscore before each capital, so pAtk becomes P_ATK; the loop below then
            // joins it to PATK.
            string snake = string.Concat(field.Select(letter => char.IsUpper(letter) ? "_" + letter : $"{char.ToUpperInvariant(letter)}"));
            foreach (string stat in (string[])["ATK", "DEF"])
                snake = snake.Replace("P_" + stat, "P" + stat, StringComparison.Ordinal).Replace("M_" + stat, "M" + stat, StringComparison.Ordinal);
            // A new attribute without a title constant of the matching name fails here on the null
            // field.
            return (string)typeof(GameText).GetField("TITLE_ATTRIBUTE_" + snake)!.GetValue(null)!;
        }
    }

    [Fact]
    public void A_bag_of_two_thousand_stacks_comes_back_to_the_one_that_was_chosen()
    {
        for (int i = 0; i < 2000; i++)
            PlayerItem.SetData(new PlayerItem { id = $"stack{i}", playerId = game.Me.id, dataId = "iron_mail" });
        game.Tap(Bag);
        var list = game.Find<UIInventoryManager>().uiItemList!;
        game.Click(list.GetListItem("stack1999"));

        // Leaves the bag for the level-up screen, so that the way back must restore both the
        // choice and the scroll position.
        game.Click(game.Find<UIInventoryManager>().uiSelectedInfo!.buttonLevelUp);
        game.Tap("Back");

        Assert.Equal("stack1999", game.Chosen.id);
        Assert.False(list.GetListItem("stack1999")!.GetRect().VisibleScreenBounds.IsEmpty);
    }
}
