/*
 * Plays the achievement screen in a hosted game that has entered the lobby. The tests set
 * progress, tap through the menu by text key or object name, and then check the cards, the detail
 * panel, the camp's badge and the player's balance. A claim is followed from the button to the
 * reward, including a restart, a second click and a refusal by the service. Each test has its own
 * host, but the shipped database is shared, so a change to it must be undone.
 */
using static Qivra.Game.Tests.Shops.Shopping;

namespace Qivra.Game.Tests.Shops;

public sealed class AchievementTests : IDisposable
{
    private readonly GameHost game = new GameHost().EnterLobby();

    /// <summary>
    /// Looked up at each use, so that after a restart the new screen is found and not the old one.
    /// </summary>
    private UIAchievementManager Screen => game.Find<UIAchievementManager>();
    private List<UIAchievement> Cards => [.. Screen.uiAchievementList!.UIEntries.Values];

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_claimed_achievement_pays_once_and_moves_from_the_top_to_the_end_for_good()
    {
        game.Progress("first_win", 0);
        game.Progress("seasoned", 27);
        var reward = GameInstance.GameDatabase.Achievements["seasoned"];
        game.Tap("TEXT_MENU_ACHIEVEMENTS");
        // The claimable card comes first although its progress was set last; unfinished ones
        // follow.
        Assert.Equal(["27/25", "0/1", "0/100"], Cards.Take(3).Select(card => card.textProgress!.Text));

        // The second click must not pay again: the sum checked below holds the soft currency
        // reward once.
        game.DoubleClick(Cards[0].buttonEarn!);

        game.AssertSees("TEXT_ACHIEVEMENT_EARNED");
        game.Tap("TEXT_OK");
        Assert.Equal("seasoned", Cards[^1].data!.dataId);
        Assert.False(Screen.uiSelectedInfo!.buttonEarn!.Interactable);
        Assert.True(game.Sees((3000 + reward.rewardSoftCurrency).Grouped()));
        Assert.Empty(game.LoggedErrors);

        // Looks again after a restart, so the claim and its rewards must have been kept and not
        // just shown.
        game.RestartIntoLobby();
        game.Tap("TEXT_MENU_ACHIEVEMENTS");
        Assert.True(Cards[^1].data is { dataId: "seasoned", earned: true });
        Assert.Equal((1000 + reward.rewardHardCurrency, 1, reward.rewardPlayerExp),
            (Balance("GEM"), OwnedAmount("large_potion"), game.Me.exp));
    }

    [Fact]
    public void A_claim_moves_on_to_the_next_claimable_and_the_camp_marks_what_waits()
    {
        var badge = game.Find<UIAchievementsCount>();
        Assert.False(game.IsVisible(badge.hasCountObject!));
        // Both goals are passed, 3 of 1 and 27 of 25, so the badge must count 2.
        game.Progress("first_win", 3);
        game.Progress("seasoned", 27);
        game.Tap("TEXT_MENU_ACHIEVEMENTS", "Back");
        Assert.True(game.IsVisible(badge.hasCountObject!));
        Assert.Equal("2", badge.textCount!.Text);

        game.Tap("TEXT_MENU_ACHIEVEMENTS");
        // The tally counts what is done, claimed or not.
        string tally = $"2/{GameInstance.GameDatabase.Achievements.Count}";
        game.AssertSees(tally);
        var detail = Screen.uiSelectedInfo!;
        // A finished gauge says so, and no count runs past its target.
        Assert.False(game.Sees("3/1") || game.Sees("27/25"));
        // The panel stays the same object while its data changes, so the id is noted before each
        // claim.
        string first = detail.data!.dataId;
        game.Tap("ClaimChosen", "TEXT_OK");
        string second = detail.data!.dataId;
        Assert.NotEqual(first, second);
        Assert.True(game.IsVisible(detail.buttonEarn!) && detail.buttonEarn!.Interactable);

        game.Tap("ClaimChosen", "TEXT_OK");
        // Nothing claimable is left to move on to, so the panel stays on the entry just claimed.
        Assert.True(detail.data is { earned: true } && detail.data.dataId == second);
        Assert.False(game.IsVisible(detail.buttonEarn!));
        game.AssertSees("TEXT_ACHIEVEMENT_CLAIMED");
        game.AssertSees(tally);

        game.Tap("Back");
        Assert.False(game.IsVisible(badge.hasCountObject!));
        Assert.Empty(game.LoggedErrors);
    }

    [Fact]
    public void The_chosen_entry_stays_chosen_and_cannot_be_claimed_unfinished()
    {
        game.Progress("seasoned", 5);

        // The second tap on the same entry must not clear the choice.
        game.Tap("TEXT_MENU_ACHIEVEMENTS", "seasoned", "seasoned");

        var detail = Screen.uiSelectedInfo!;
        Assert.Same(detail.data, Assert.Single(Cards, card => card.Selected).data);
        Assert.True(Screen.uiAchievementList!.ContainsItemWithDataId($"{game.Me.id}_seasoned"));
        // 5 of 25 fills a fifth of the gauge.
        Assert.Equal(("Seasoned", 0.2f), (detail.textTitle!.Text, detail.imageProgressGage!.FillAmount));
        Assert.False(game.CanClick(detail.buttonEarn!));
    }

    [Fact]
    public void An_achievement_that_asks_for_nothing_has_a_full_gauge_and_can_be_claimed()
    {
        game.Tap("TEXT_MENU_ACHIEVEMENTS");
        var last = Cards[^1].data!.Achievement!;
        int target = last.targetAmount;
        try
        {
            // With a target of 0 the share would be 0 divided by 0, so the gauge has to be full by
            // rule.
            last.targetAmount = 0;
            Screen.ReloadList();
            game.Step();

            // Found again by id, because the reload can give the entry another place in the list.
            var card = Cards.Find(card => card.data!.dataId == last.Id)!;
            Assert.Equal((true, 1), (card.buttonEarn!.Interactable, card.imageProgressGage!.FillAmount));
        }
        finally
        {
            // The shipped data is loaded once for all tests.
            last.targetAmount = target;
        }
    }

    [Fact]
    public void A_refused_claim_is_explained_and_pays_nothing()
    {
        // Gives the screen a finished record, 1 of 1, while the service still holds the goal
        // undone. The button can then be tapped and the refusal comes from the service.
        PlayerAchievement.SetData(new() { playerId = game.Me.id, dataId = "first_win", progress = 1 });

        game.Tap("TEXT_MENU_ACHIEVEMENTS", "ClaimChosen");

        game.AssertSees(GameServiceErrorCode.ACHIEVEMENT_UNDONE);
        Assert.False(Cards[0].data!.earned);
        // The opening balance is 1000 gems, so an unchanged sum shows that nothing was paid.
        Assert.Equal(1000, Balance("GEM"));
    }
}
