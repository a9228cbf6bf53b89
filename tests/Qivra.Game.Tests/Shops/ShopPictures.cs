/*
 * Plays through the shops, the reveal and the achievements and saves a picture at each stage. The
 * first test runs offline, the second against a service for the peddler's store. The steps depend
 * on their order, since each tap starts from the screen that the last one left. The tests
 * themselves assert only that no error was logged.
 */
using Qivra.Content.Scenes;

namespace Qivra.Game.Tests.Shops;

public sealed class ShopPictures
{
    [Fact]
    public void The_offline_shops_are_drawn_by_the_real_renderer()
    {
        using var game = new GameHost().EnterLobby("Rowan");
        // More than the 3 ore and 1 wood that the sword needs, so the craft picture shows a
        // formula that can be made.
        game.Grant("iron_ore", 5);
        game.Grant("oak_wood", 2);
        game.Progress("first_win", 1);
        game.Progress("first_lesson", 1);
        game.Progress("seasoned", 9);

        game.Tap("TEXT_MENU_SUMMON");
        Screenshots.Save("summon.png");
        game.Tap("Pack1");
        var show = game.Find<AnimItemsRewarding>();
        // The place of the best prize depends on the draw, so the show is advanced until it stands
        // there; among equal tiers the first is taken.
        var best = show.rewards.MaxBy(reward => reward.Tier!.sortWeight);
        while (show.rewards[show.currentIndex] != best)
            game.Tap("Advance");
        game.StepSeconds(1.1f);
        Screenshots.Save("reveal-gathering.png");
        // Waits for the gathering to end rather than for a fixed time, then lets the revealed
        // prize play for 1.6 seconds.
        game.WaitUntil(() => !game.Find<TieredReveal>().IsGathering);
        game.StepSeconds(1.6f);
        Screenshots.Save("reveal.png");
        game.Tap("TEXT_REVEAL_SKIP");
        Screenshots.Save("reveal-rewards.png");

        game.Tap("TEXT_OK", "Back", "TEXT_MENU_SHOP");
        Screenshots.Save("shop.png");
        game.Tap("TEXT_SHOP_GEMS");
        Screenshots.Save("shop-gems.png");
        game.Tap("Back", "TEXT_MENU_CRAFT", "craft_iron_sword");
        Screenshots.Save("craft.png");
        game.Tap("Back");
        Screenshots.Save("lobby-achievements-mark.png");
        game.Tap("TEXT_MENU_ACHIEVEMENTS", "ClaimChosen");
        game.StepSeconds(0.3f);
        Screenshots.Save("achievement-earned.png");
        game.Tap("TEXT_OK");
        Screenshots.Save("achievements-after-claim.png");
        game.Tap("first_lesson");
        Screenshots.Save("achievements.png");
        game.Tap("ClaimChosen", "TEXT_OK");
        Screenshots.Save("achievements-all-claimed.png");

        Assert.Empty(game.LoggedErrors);
    }

    [Fact]
    public void The_random_store_is_drawn_by_the_real_renderer()
    {
        // Declared before the game, so it is disposed after it.
        using var service = new StandInService();
        using var game = new GameHost(service.Url).EnterLobby("Rowan");
        game.Tap("TEXT_MENU_SHOP", "TEXT_SHOP_PEDDLER");
        game.Buy(game.OfferForGold());
        game.Tap("TEXT_OK");
        Screenshots.Save("random-store.png");

        Assert.Empty(game.LoggedErrors);
    }
}
