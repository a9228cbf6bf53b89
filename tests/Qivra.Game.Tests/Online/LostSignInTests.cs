namespace Qivra.Game.Tests.Online;

/// <summary>A sign-in that the service no longer takes: it was restarted and forgot it, or the account signed in elsewhere.</summary>
public sealed class LostSignInTests(StandInService service) : SocialTest(service)
{
    [Theory]
    [InlineData("ENG", true, "Sign in again"), InlineData("JPN", false, "再ログイン")]
    public void A_lost_sign_in_offers_no_retry_and_its_one_answer_signs_the_player_in_again(
        string language, bool serviceRestarts, string answer)
    {
        using var line = new RecordingServer { Respond = Service.Relay };
        using var game = new GameHost(line.Url).EnterLobby($"Drifter {language}");
        game.Tap("Settings", language, "Close");
        var dialog = GameInstance.Singleton.messageDialog!;
        // Any other error keeps its retry.
        line.Respond = _ => RecordingServer.Reply("", 502);
        game.Tap("TEXT_MENU_MAIL");
        Assert.True(game.Sees(TextOf("TEXT_RETRY")) && game.Sees(TextOf("TEXT_CLOSE")));
        Assert.False(game.Sees(answer));
        line.Respond = Service.Relay;
        game.Tap("TEXT_RETRY");
        Assert.False(dialog.IsVisible());
        game.Tap("Back");

        using var restarted = serviceRestarts ? new StandInService() : null;
        if (restarted is not null)
            line.Respond = restarted.Relay;
        else
            new RemotePlayer(Service, "", "").Post("guest-login", new { deviceId = Device.Identifier });
        game.Tap("TEXT_MENU_MAIL");

        game.AssertSees(GameServiceErrorCode.INVALID_LOGIN_TOKEN);
        Assert.False(game.Sees(TextOf("TEXT_RETRY")) || game.Sees(TextOf("TEXT_CLOSE")) || game.Sees(TextOf("TEXT_OK")));
        Assert.True(game.Sees(answer) && game.CanClick(game.Find("TEXT_SIGN_IN_AGAIN")));
        Screenshots.Save($"sign-in-lost-{language}.png");
        Screenshots.Save($"sign-in-lost-{language}-960.png", 960, 540);
        // Nothing but the answer leads out: the camp behind it holds what the service no longer has.
        game.Press(KeyCode.Escape);
        game.Settle();
        Assert.True(dialog.IsVisible());

        game.Tap("TEXT_SIGN_IN_AGAIN");
        game.AwaitScene("LoginScene");
        Assert.False(dialog.IsVisible());
        Assert.Null(Player.CurrentPlayer);
        Assert.Equal(("", ""), (GameInstance.GameService.GetPrefsPlayerId(), GameInstance.GameService.GetPrefsLoginToken()));

        game.Tap("Start", "TEXT_PLAY_AS_GUEST");
        if (restarted is not null)
            game.EnterName($"Drifter {language}");
        game.AwaitScene("ManageScene");
        game.Tap("TEXT_MENU_MAIL");
        Assert.False(dialog.IsVisible());
        Assert.True(game.Sees("Welcome to Qivra!"));
    }
}
