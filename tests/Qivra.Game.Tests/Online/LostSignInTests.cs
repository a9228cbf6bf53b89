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

    /// <summary>
    /// A screen that shows a failure its own way, or passes over it, still leads to the one question: the chat's not-sent
    /// line, its polls and the achievements, which keep what they had. The polls go on failing behind the dialog.
    /// </summary>
    [Theory]
    [InlineData("ENG", "send"), InlineData("JPN", "send"), InlineData("ENG", "reload"), InlineData("JPN", "reload")]
    [InlineData("ENG", "TEXT_MENU_ACHIEVEMENTS")]
    public void A_request_whose_screen_handles_its_own_failure_brings_the_one_sign_in_dialog(string language, string where)
    {
        using var game = Enter($"Member {language} {where[^4..]}");
        game.Tap("Settings", language, "Close");
        var dialog = GameInstance.Singleton.messageDialog!;
        int shown = 0;
        dialog.eventShow.AddListener(() => shown++);
        if (where.StartsWith("TEXT_", StringComparison.Ordinal))
        {
            Forget();
            game.Tap(where);
        }
        else
        {
            JoinAClan(game);
            game.Tap("TEXT_MENU_CHAT", "TEXT_CHAT_CLAN");
            Forget();
            if (where == "send")
                Say(game, "Is anyone there?");
        }
        game.WaitUntil(dialog.IsVisible);
        // Every second the chat asks again, and each answer is the same refusal.
        game.StepSeconds(3.5f);
        game.Settle();

        Assert.Equal(1, shown);
        Assert.Equal(TextOf(GameServiceErrorCode.INVALID_LOGIN_TOKEN), dialog.Content);
        Assert.True(game.CanClick(game.Find("TEXT_SIGN_IN_AGAIN")));
        if (where == "send")
        {
            Screenshots.Save($"chat-sign-in-lost-{language}.png");
            Screenshots.Save($"chat-sign-in-lost-{language}-960.png", 960, 540);
        }
        game.Tap("TEXT_SIGN_IN_AGAIN");
        game.AwaitScene("LoginScene");
        game.StepSeconds(2);
        Assert.False(dialog.IsVisible());
        Assert.Equal(1, shown);
    }

    // A guest who signs in again on the same device gets a new token, and the service forgets the old one.
    private void Forget() =>
        new RemotePlayer(Service, "", "").Post("guest-login", new { deviceId = Device.Identifier });

    private void JoinAClan(GameHost game)
    {
        var owner = Service.NewPlayer($"Chief of {game.Me.profileName}");
        owner.Post("claim-mail-rewards", new { id = (string?)owner.Get("mails")["list"]![0]!["id"] });
        string clanId = (string)owner.Post("create-clan", new { clanName = "Hall of " + game.Me.profileName })["clan"]!["id"]!;
        new RemotePlayer(Service, game.Me.id, game.Me.loginToken).Post("clan-join-request", new { clanId });
        owner.Post("clan-join-accept", new { targetPlayerId = game.Me.id });
    }
}
