/*
 * Checks how equipment is put on, refused, taken off and described in the bag. The constructor
 * leaves each test on bram's equipment screen with nothing picked. Tapping Equip there puts on the
 * picked piece, while tapping a slot acts on that slot. Results are read from the store as well as
 * from the screen, so a change that only the client knows of does not pass.
 */
using static Qivra.Game.Tests.Roster.RosterHands;

namespace Qivra.Game.Tests.Roster;

public sealed class EquipmentTests : IDisposable
{
    private readonly GameHost game = new GameHost().EnterLobby();

    public EquipmentTests()
    {
        game.Tap(Heroes);
        game.Pick("bram");
        game.Tap(Equip);
    }

    private UIEquipmentManager Screen => game.Find<UIEquipmentManager>();

    private string Power => Screen.uiCharacterInfo!.textBattlePoint!.Text;

    /// <summary>
    /// The id of the hero who wears the first stored iron sword, or an empty string when nobody
    /// does.
    /// </summary>
    private string StoredWearer => game.StoredItems("iron_sword")[0].equipItemId;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_sword_is_put_on_shows_in_the_lobby_outlasts_a_restart_and_is_taken_off()
    {
        string barePower = Power;

        game.Pick("iron_sword");
        game.Tap(Equip);

        Assert.Equal((Owned("bram").id, "iron_sword"), (StoredWearer, Screen.UIEquipmentSlots["weapon"].data?.dataId));
        // A worn piece leaves the list of those that can be picked.
        Assert.Empty(game.Cards("iron_sword"));
        Assert.NotEqual(barePower, Power);
        game.Tap("Back", "Back");
        var inCamp = Assert.Single(World.FindAll<BaseCharacterEntity>(), member => member.Item?.dataId == "bram");
        // Exactly one child means that the sword's model was added once.
        Assert.Single(inCamp.equipModelContainers[0].transform!.SceneObject.Children);

        game.RestartIntoLobby();
        game.Tap(Heroes);
        game.Pick("bram");
        // With nothing picked, a tap on a filled slot takes the piece off. That it is still there
        // to take off shows that the restart kept it.
        game.Tap(Equip, "weapon");

        Assert.Equal(("", barePower), (StoredWearer, Power));
        Assert.True(Screen.UIEquipmentSlots["weapon"].IsEmpty());
        Assert.Single(game.Cards("iron_sword"));
    }

    /// <summary>The bag says who wears a piece and, beside it, why Evolve is grey for it or that it is ready.</summary>
    [Theory]
    [InlineData("ENG"), InlineData("JPN")]
    public void A_worn_piece_in_the_bag_says_who_wears_it_and_what_stands_between_it_and_its_next_form(string language)
    {
        game.Grant("knight_sword");
        game.Tap("Settings", language, "Close");
        game.Pick("iron_sword");
        game.Tap(Equip, "Back");
        game.Pick("kira");
        game.Tap(Equip);
        game.Pick("knight_sword");
        game.Tap(Equip, "Back", "Back", Bag);

        // The iron sword can still evolve, so its line names the level needed. The knight sword
        // has no further form and says so.
        foreach (var (piece, wearer, why) in new[]
        {
            ("iron_sword", "bram", LanguageManager.Format("TEXT_ROSTER_EVOLVES_AT", Owned("iron_sword").MaxLevel)),
            ("knight_sword", "kira", TextOf("TEXT_ROSTER_FINAL_FORM")),
        })
        {
            game.Pick(piece);
            Screenshots.Save($"bag-worn-{piece}-{language}.png");
            Screenshots.Save($"bag-worn-{piece}-{language}-960.png", 960, 540);
            var worn = game.Find<Label>(label => label.Text == LanguageManager.Format("TEXT_ROSTER_WORN_BY", GameInstance.GameDatabase.Items[wearer].Title));
            var reason = game.Find<Label>(label => label.Text == why);
            Assert.False(game.CanClick(game.Find(Evolve)));
            // A label that was cut, or whose letters were shrunk to fit, fails even though its
            // text is right.
            foreach (var line in new[] { worn, reason })
                Assert.False(line.IsTruncated || line.FittedFontSize < line.FontSize, string.Join("/", line.Lines));
            Assert.True(worn.Rect.ScreenBounds.Intersect(reason.Rect.ScreenBounds).IsEmpty);
        }
    }

    [Fact]
    public void The_wrong_slot_says_so_and_a_double_click_on_the_right_one_leaves_the_piece_on()
    {
        game.Pick("iron_sword");
        game.Tap("armor");
        Assert.True(game.Sees("This equipment does not go in that slot"));
        Assert.Equal("", StoredWearer);

        game.Tap("TEXT_OK");
        game.Pick("iron_sword");
        // The first click puts the sword on. The second finds the slot filled and must not be
        // taken as a wish to empty it.
        game.DoubleClick(game.Find("weapon"), secondsApart: 0);

        Assert.Equal(Owned("bram").id, StoredWearer);
    }

    [Fact]
    public void A_piece_picked_on_an_earlier_visit_is_not_put_on_by_a_later_tap()
    {
        game.Pick("iron_sword");

        // Leaving the screen must forget the pick, so the tap meets an empty slot with nothing in
        // hand.
        game.Tap("Back", Equip, "weapon");

        Assert.Equal("", StoredWearer);
        Assert.Empty(game.LoggedErrors);
    }
}
