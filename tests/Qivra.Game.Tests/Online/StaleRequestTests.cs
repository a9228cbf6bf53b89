namespace Qivra.Game.Tests.Online;

/// <summary>
/// A list of requests is as old as its last showing: a request on it may have been withdrawn or answered since. An answer
/// to it is then refused, and the list asks again, so that the row that is gone goes.
/// </summary>
public sealed class StaleRequestTests(StandInService service) : SocialTest(service)
{
    [Theory]
    [InlineData("ENG", "Withdraw Friend Request", "Do you want to withdraw this friend request?")]
    [InlineData("JPN", "フレンド申請の取り消し", "このフレンド申請を取り消しますか？")]
    public void Friend_requests_that_changed_meanwhile_leave_their_list_after_the_refusal(
        string language, string title, string question)
    {
        using var game = Enter($"Busy {language}");
        RemotePlayer taker = Service.NewPlayer($"Taker {language}"), fickle = Service.NewPlayer($"Fickle {language}");
        var shy = Service.NewPlayer($"Shy {language}");
        GameInstance.GameService.FriendRequest(taker.Id, _ => { }, Assert.Fail);
        game.Settle();
        fickle.Post("friend-request", new { targetPlayerId = game.Me.id });
        shy.Post("friend-request", new { targetPlayerId = game.Me.id });
        game.Tap("Settings", language, "Close", "TEXT_MENU_FRIENDS", "TEXT_SENT");

        taker.Post("friend-accept", new { targetPlayerId = game.Me.id });
        game.Click(CardOf(game, taker).buttonFriendRequestDelete);
        game.Settle();
        Assert.True(game.Sees(title) && game.Sees(question));
        Screenshots.Save($"friend-withdraw-{language}.png");
        Screenshots.Save($"friend-withdraw-{language}-960.png", 960, 540);
        game.Tap("TEXT_YES");
        Refused(game, taker);
        Screenshots.Save($"friend-withdraw-refused-{language}-960.png", 960, 540);
        game.Tap("TEXT_FRIEND_LIST");
        Assert.True(game.Sees($"Taker {language}"));

        // Each refusal has the list ask again, which would take every row that is gone at once.
        game.Tap("TEXT_REQUESTS");
        shy.Post("friend-request-delete", new { targetPlayerId = game.Me.id });
        game.Click(CardOf(game, shy).buttonFriendDecline);
        Refused(game, shy);
        fickle.Post("friend-request-delete", new { targetPlayerId = game.Me.id });
        game.Click(CardOf(game, fickle).buttonFriendAccept);
        Refused(game, fickle);
        Screenshots.Save($"friend-requests-after-{language}.png");
        game.Tap("TEXT_FRIEND_LIST");
        Assert.False(game.Sees($"Fickle {language}"));
    }

    [Theory]
    [InlineData("ENG"), InlineData("JPN")]
    public void Clan_join_requests_that_changed_meanwhile_leave_the_leaders_list_after_the_refusal(string language)
    {
        using var game = Enter($"Chief {language}");
        game.Tap("Settings", language, "Close");
        game.Tap("TEXT_MENU_MAIL", "Welcome to Qivra!", "TEXT_MAIL_CLAIM", "TEXT_OK", "Back", "TEXT_MENU_CLAN");
        game.Type(game.Find<UICreateClan>().inputClanName, $"Hall {language}");
        game.Tap("TEXT_FOUND_CLAN");
        RemotePlayer deputy = Service.NewPlayer($"Deputy {language}"), fickle = Service.NewPlayer($"Wavering {language}");
        RemotePlayer shy = Service.NewPlayer($"Bashful {language}"), lucky = Service.NewPlayer($"Lucky {language}");
        deputy.Post("clan-join-request", new { game.Me.clanId });
        GameInstance.GameService.ClanJoinAccept(deputy.Id, _ => { }, Assert.Fail);
        game.Settle();
        GameInstance.GameService.ClanSetRole(deputy.Id, UIPlayer.Manager, _ => { }, Assert.Fail);
        foreach (var applicant in (RemotePlayer[])[fickle, shy, lucky])
            applicant.Post("clan-join-request", new { game.Me.clanId });
        game.Tap("TEXT_REQUESTS");

        fickle.Post("clan-join-request-delete", new { game.Me.clanId });
        game.Click(CardOf(game, fickle).buttonClanJoinAccept);
        Refused(game, fickle);
        shy.Post("clan-join-request-delete", new { game.Me.clanId });
        game.Click(CardOf(game, shy).buttonClanJoinDecline);
        Refused(game, shy);
        // Another leader let this one in.
        deputy.Post("clan-join-accept", new { targetPlayerId = lucky.Id });
        game.Click(CardOf(game, lucky).buttonClanJoinAccept);
        Refused(game, lucky);
        Screenshots.Save($"clan-requests-after-{language}-960.png", 960, 540);

        game.Tap("TEXT_CLAN_MEMBERS");
        Screenshots.Save($"clan-members-after-{language}.png");
        Assert.True(game.Sees($"Lucky {language}") && game.Sees($"Deputy {language}"));
        Assert.False(game.Sees($"Wavering {language}") || game.Sees($"Bashful {language}"));
    }

    /// <summary>The service's refusal is shown as it came, and once it is read the player's row has gone.</summary>
    private static void Refused(GameHost game, RemotePlayer player)
    {
        game.Settle();
        game.AssertSees(GameServiceErrorCode.INVALID_PLAYER_DATA);
        game.Tap("TEXT_OK");
        Assert.Empty(game.FindAll<UIPlayer>(card => card.uiPlayerList is not null && card.data?.id == player.Id));
    }
}
