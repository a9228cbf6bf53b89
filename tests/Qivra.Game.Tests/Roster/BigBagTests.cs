/*
 * Checks that a bag of two thousand stacks builds cards only near the visible rows, and that
 * choice, changes and foreign children survive scrolling. The constructor fills the player's data
 * before it opens the bag, so each test starts at the top of a full list. A view whose imageIcon
 * is null has no card yet, and the tests tell built from unbuilt by that. ScrollToEnd and
 * ScrollToStart move the list and let it catch up before anything is asserted.
 */
using static Qivra.Game.Tests.Roster.RosterHands;

namespace Qivra.Game.Tests.Roster;

/// <summary>A bag of thousands of stacks has a view for each, but builds the cards of only those near the eye.</summary>
public sealed class BigBagTests : IDisposable
{
    private const int Stacks = 2000;

    // Four rows are in sight; half as much again above and below is built ahead.
    private const int AboutAScreenful = 40;

    private readonly GameHost game = new GameHost().EnterLobby();

    public BigBagTests()
    {
        // Each stack tells itself apart by its amount, which its card shows as "×amount".
        for (int i = 0; i < Stacks; i++)
            PlayerItem.SetData(new PlayerItem { id = $"stack{i}", playerId = game.Me.id, dataId = "small_potion", amount = i + 1 });
        game.Tap(Bag);
    }

    private UIItemList List => game.Find<UIInventoryManager>().uiItemList!;

    private ScrollView View => List.container!.GetInParent<ScrollView>()!;

    private UIItem Last => List.container!.Children[^1].Get<UIItem>()!;

    private UIItem First => List.container!.Children[0].Get<UIItem>()!;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_stack_has_its_view_but_only_about_a_screenful_of_cards_exist_even_at_the_end()
    {
        // Heroes have their own screen, so everything else that the player owns is expected in the
        // bag.
        Assert.Equal(PlayerItem.DataMap.Count(item => item.Value.CharacterData is null), List.UIEntries.Count);
        // The lower bound keeps an empty list from passing.
        Assert.InRange(Built(), 8, AboutAScreenful);
        Assert.All(List.ViewsInSight, card => Assert.Same(card, List.GetListItem(card.data!.id)));
        Assert.Null(Last.imageIcon);

        ScrollToEnd();
        game.Screenshot("bag-2000-end");

        Assert.True(InSight(Last));
        Assert.Contains("×" + Last.data!.amount.Grouped(), Shown(Last));
        Assert.InRange(List.ViewsInSight.Count, 8, AboutAScreenful);
        Assert.DoesNotContain(First, List.ViewsInSight);
        // A card that has left sight is switched off below its view, while the view itself stays
        // in the list.
        Assert.False(First.SceneObject.Children[0].ActiveSelf);
    }

    [Fact]
    public void A_drag_scrolls_the_cards_in_and_never_picks_one()
    {
        var chosen = game.Chosen;
        // Starts on a card and runs for three view heights, so it must count as a scroll and not
        // as a click on that card.
        game.Drag(First, new(0, 3 * View.Rect.Size.Y));

        Assert.Equal(chosen, game.Chosen);
        // ViewsInSight also holds the rows built ahead, so those really on screen are sifted out.
        var shown = List.ViewsInSight.Where(InSight).ToList();
        Assert.NotEmpty(shown);
        Assert.All(shown, card => Assert.NotNull(card.imageIcon));
        Assert.DoesNotContain(First, shown);
    }

    [Fact]
    public void The_choice_outlives_the_cards_that_show_it()
    {
        var first = First;
        Assert.True(first.Selected);

        ScrollToEnd();
        game.Click(Last);
        Assert.Equal(Last.data, game.Chosen);
        ScrollToStart();

        // The choice moved on while this card was out of sight, so its mark must be cleared all
        // the same.
        Assert.False(first.Selected);
        Assert.False(first.selectedObject!.ActiveSelf);
        ScrollToEnd();
        Assert.True(Last.Selected);
        Assert.True(Last.selectedObject!.ActiveSelf);
    }

    [Fact]
    public void A_stack_that_changes_out_of_sight_is_drawn_anew_when_it_comes_back()
    {
        var last = Last;
        // This view has never been built, whereas the last one is built and then hidden before it
        // changes. The two take different paths to being redrawn.
        var unseen = List.UIEntries.Values.First(card => card.imageIcon is null && card != last);
        List.SetListItem(Changed(unseen.data!, 7777));
        ScrollToEnd();
        var key = last.data!.id;
        ScrollToStart();
        // Set on the view itself rather than through the list, which must still find it under the
        // same id.
        last.data = Changed(last.data!, 8888);

        ScrollToEnd();
        Assert.Same(last, List.GetListItem(key));
        Assert.Contains("×8,888", Shown(last));
        game.ScrollIntoView(unseen.SceneObject);
        game.Step(2);
        Assert.Contains("×7,777", Shown(unseen));
    }

    [Fact]
    public void A_card_that_was_given_something_of_its_own_before_it_was_built_is_still_built_and_keeps_it()
    {
        var last = Last;
        // With a child of its own, the view is no longer empty before its card is built, so having
        // children must not pass for being built.
        var badge = new SceneObject("Badge");
        badge.GetRect();
        badge.SetParent(last.SceneObject);

        ScrollToEnd();
        Assert.NotNull(last.imageIcon);
        Assert.Contains("×" + last.data!.amount.Grouped(), Shown(last));
        var built = last.imageIcon!.SceneObject;

        ScrollToStart();
        // Only the built card is hidden; the badge keeps its own state.
        Assert.False(built.ActiveInHierarchy);
        Assert.True(badge.ActiveSelf);
        ScrollToEnd();
        Assert.True(built.ActiveInHierarchy);
    }

    private int Built() => List.UIEntries.Values.Count(card => card.imageIcon is not null);

    private bool InSight(UIItem card) => !card.GetRect().VisibleScreenBounds.IsEmpty;

    private static List<string> Shown(UIItem card) => [.. card.SceneObject.GetAllInChildren<Label>().Select(label => label.Text)];

    private static PlayerItem Changed(PlayerItem item, int amount)
    {
        // Changing a copy leaves the item that the view holds as it was until the new one is
        // handed over.
        var copy = item.Clone();
        copy.amount = amount;
        return copy;
    }

    private void ScrollToEnd()
    {
        game.Scroll(View.SceneObject, -1000);
        // Makes sure that the scroll really reached the end before a test judges the cards there.
        Assert.Equal(View.MaxOffset, View.Offset);
        game.Step(2);
    }

    private void ScrollToStart()
    {
        game.Scroll(View.SceneObject, 1000);
        Assert.Equal(0, View.Offset);
        game.Step(2);
    }
}
