/*
 * Checks how the client copes when the service answers too late, stops, or was never there. Late
 * answers are held back by a RecordingServer between client and service, a stopped service is a
 * StandInService of the test's own, and offline play is a GameHost without an address. The player
 * must in each case be left with a usable screen.
 */
namespace Qivra.Game.Tests.Online;

public sealed class LostServiceTests(StandInService service) : SocialTest(service)
{
    [Theory]
    [InlineData("TEXT_MENU_FRIENDS"), InlineData("TEXT_MENU_CLAN"), InlineData("TEXT_MENU_CHAT"), InlineData("TEXT_MENU_MAIL")]
    public void An_answer_that_arrives_after_its_screen_is_gone_does_no_harm(string entry)
    {
        using var line = new RecordingServer { Respond = Service.Relay };
        using var game = new GameHost(line.Url).EnterLobby("Hasty " + entry[^4..]);
        Service.NewPlayer("Talker " + entry[^4..]).Post("enter-chat-message", new { message = "Too late" });
        var release = new TaskCompletionSource();
        line.Respond = async request =>
        {
            await release.Task;
            // The chat's request is turned into one from 0, so the late answer does carry the line
            // "Too late" and could create a card.
            return await Service.Relay(request.Target.StartsWith("/chat-messages/", StringComparison.Ordinal)
                ? request with { Target = "/chat-messages/0" }
                : request);
        };
        // Otherwise the host would wait for answers that come only after release is set.
        game.AwaitsBackgroundWork = false;

        game.Click(entry);
        Assert.True(GameInstance.isPlayerItemListLoaded);
        GameInstance.Singleton.OnGameServiceLogout();
        Assert.False(GameInstance.isPlayerItemListLoaded || GameInstance.isAvailableStageListLoaded);
        game.WaitUntil(() => SceneManager.ActiveSceneName == "LoginScene");
        // Proves that requests are still open when the login scene is up; without them the test
        // would show nothing.
        Assert.NotEmpty(GameLoop.AwaitedTasks);
        release.SetResult();
        game.AwaitsBackgroundWork = true;
        game.Settle();

        Assert.Empty(game.LoggedErrors);
        Assert.DoesNotContain(World.FindAll<UIDataItem>(), view => view is UIPlayer or UIClan or UIChat or UIMail);
        Assert.True(game.CanClick(game.Find("Start")));
    }

    [Fact]
    public void When_the_service_stops_the_player_is_told_and_keeps_the_message_and_the_way_back()
    {
        // The test stops this service, so it cannot use the shared one.
        using var doomed = new StandInService();
        using var game = new GameHost(doomed.Url).EnterLobby();
        game.Tap("TEXT_MENU_CHAT");
        doomed.Stop();

        Say(game, "Anybody there?");
        Assert.Equal("Anybody there?", game.Find<UIChatManager>().Message);
        game.AssertSees("TEXT_CHAT_NOT_SENT");

        game.Tap("Back");
        game.AssertSees("ERROR_NETWORK");
        game.Tap("TEXT_RETRY", "TEXT_CLOSE", "TEXT_MENU_MAIL", "TEXT_CLOSE", "Back", "TEXT_CLOSE", "Settings", "TEXT_LOG_OUT");
        game.AwaitScene("LoginScene");
    }

    [Theory]
    [InlineData("TEXT_MENU_FRIENDS"), InlineData("TEXT_MENU_CLAN"), InlineData("TEXT_MENU_RAID"), InlineData("TEXT_MENU_CHAT")]
    [InlineData("TEXT_MENU_MAIL")]
    public void Offline_an_online_entry_is_dimmed_and_says_what_it_needs(string entry)
    {
        using var game = new GameHost().EnterLobby();
        Assert.True(game.Find(entry).Get<WidgetGroup>()?.Alpha < 1);
        game.Tap(entry);
        game.AssertSees("TEXT_ONLINE_ONLY_HINT");

        game.Tap("TEXT_OK");
        Assert.False(game.Sees(TextOf("TEXT_ONLINE_ONLY_HINT")));
        Assert.Equal("ManageScene", SceneManager.ActiveSceneName);
        Assert.Empty(game.LoggedErrors);
    }
}
