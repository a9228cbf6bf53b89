namespace Qivra.Game.Tests.Online;

/// <summary>
/// A list of requests is as old as its last showing: a request on it may have been withdrawn or answered since. An answer
/// to it is then refused, and the list asks again. Where the fresh list explains the refusal, it says all there is to say,
/// with no error; any other refusal is shown, and one tap never brings two dialogs.
/// </summary>
public sealed class StaleRequestTests(StandInService service) : SocialTest(service)
{
    [Theory]
    [InlineData("ENG", "Withdraw Friend Request", "Do you want to withdraw this friend request?")]
    [InlineData("JPN", "フレンド申請の取り消し", "このフレンド申請を取り消しますか？")]
    public void Friend_requests_that_changed_meanwhile_leave_their_list_without_an_error(
        string language, string title, string question)
    {
        using var game = Enter($"Busy {language}");
        // The language is part of each name, so the two cases do not meet each other's players on
        // the shared service.
        RemotePlayer taker = Service.NewPlayer($"Taker {language}"), fickle = Service.NewPlayer($"Fickle {language}");
        RemotePlayer shy = Service.NewPlayer($"Shy {language}"), waiting = Service.NewPlayer($"Patient {language}");
        // Of the two players asked, the patient one never answers. That row has to survive when
        // the taker's goes.
        foreach (var asked in (RemotePlayer[])[waiting, taker])
            GameInstance.GameService.FriendRequest(asked.Id, _ => { }, Assert.Fail);
        game.Settle();
        fickle.Post("friend-request", new { targetPlayerId = game.Me.id });
        shy.Post("friend-request", new { targetPlayerId = game.Me.id });
        // The language is set before the list is opened, so that the dialog can be compared with
        // the title and question given for the case.
        game.Tap("Settings", language, "Close", "TEXT_MENU_FRIENDS", "TEXT_SENT");

        // The sent list already shows the taker. Accepting now uses up the request, so the
        // withdrawal confirmed below is refused.
        taker.Post("friend-accept", new { targetPlayerId = game.Me.id });
        game.Click(CardOf(game, taker).buttonFriendRequestDelete);
        game.Settle();
        // The question is still asked, since the game cannot know yet that the request has been
        // answered.
        Assert.True(game.Sees(title) && game.Sees(question));
        Screenshots.Save($"friend-withdraw-{language}.png");
        Screenshots.Save($"friend-withdraw-{language}-960.png", 960, 540);
        game.Tap("TEXT_YES");
        Gone(game, taker);
        Assert.True(game.Sees($"Patient {language}"));
        Screenshots.Save($"friend-sent-after-{language}.png");
        Screenshots.Save($"friend-sent-after-{language}-960.png", 960, 540);
        game.Tap("TEXT_FRIEND_LIST");
        // The accepted request has become a friendship, which is why its row was gone.
        Assert.True(game.Sees($"Taker {language}"));

        // Each refusal has the list ask again, which would take every row that is gone at once.
        game.Tap("TEXT_REQUESTS");
        shy.Post("friend-request-delete", new { targetPlayerId = game.Me.id });
        // Shy's request is withdrawn and declined before Fickle's is touched, so each click meets
        // a row that went stale after the latest load.
        game.Click(CardOf(game, shy).buttonFriendDecline);
        Gone(game, shy);
        fickle.Post("friend-request-delete", new { targetPlayerId = game.Me.id });
        game.Click(CardOf(game, fickle).buttonFriendAccept);
        Gone(game, fickle);
        Screenshots.Save($"friend-requests-after-{language}.png");
        Screenshots.Save($"friend-requests-after-{language}-960.png", 960, 540);
        game.Tap("TEXT_FRIEND_LIST");
        // Accepting a request that was withdrawn must not make a friend.
        Assert.False(game.Sees($"Fickle {language}"));
    }

    [Theory]
    [InlineData("ENG"), InlineData("JPN")]
    public void Clan_join_requests_that_changed_meanwhile_leave_the_leaders_list_without_an_error(string language)
    {
        using var game = Enter($"Chief {language}");
        game.Tap("Settings", language, "Close");
        game.Tap("TEXT_MENU_MAIL", "Welcome to Qivra!", "TEXT_MAIL_CLAIM", "TEXT_OK", "Back", "TEXT_MENU_CLAN");
        game.Type(game.Find<UICreateClan>().inputClanName, $"Hall {language}");
        game.Tap("TEXT_FOUND_CLAN");
        RemotePlayer deputy = Service.NewPlayer($"Deputy {language}"), fickle = Service.NewPlayer($"Wavering {language}");
        RemotePlayer shy = Service.NewPlayer($"Bashful {language}"), lucky = Service.NewPlayer($"Lucky {language}");
        var hopeful = Service.NewPlayer($"Hopeful {language}");
        deputy.Post("clan-join-request", new { game.Me.clanId });
        // The deputy is let in through the game's service object, with no screen involved. It has
        // to settle first, because a role can be given only to someone who is already a member.
        GameInstance.GameService.ClanJoinAccept(deputy.Id, _ => { }, Assert.Fail);
        game.Settle();
        // As manager the deputy can later accept an applicant, and being a member can be handed
        // the lead.
        GameInstance.GameService.ClanSetRole(deputy.Id, UIPlayer.Manager, _ => { }, Assert.Fail);
        // Each of the four applicants meets a different end: withdrawn before an accept, withdrawn
        // before a decline, accepted by the deputy, and left waiting.
        foreach (var applicant in (RemotePlayer[])[fickle, shy, lucky, hopeful])
            applicant.Post("clan-join-request", new { game.Me.clanId });
        game.Tap("TEXT_REQUESTS");

        fickle.Post("clan-join-request-delete", new { game.Me.clanId });
        game.Click(CardOf(game, fickle).buttonClanJoinAccept);
        Gone(game, fickle);
        shy.Post("clan-join-request-delete", new { game.Me.clanId });
        game.Click(CardOf(game, shy).buttonClanJoinDecline);
        Gone(game, shy);
        // Another leader let this one in.
        deputy.Post("clan-join-accept", new { targetPlayerId = lucky.Id });
        // The leader's accept comes second and is refused, but Lucky is off the fresh list, so no
        // dialog is due.
        game.Click(CardOf(game, lucky).buttonClanJoinAccept);
        Gone(game, lucky);
        // The untouched request shows that the reloads took away just the rows that were stale.
        Assert.True(game.Sees($"Hopeful {language}"));
        Screenshots.Save($"clan-requests-after-{language}.png");
        Screenshots.Save($"clan-requests-after-{language}-960.png", 960, 540);

        game.Tap("TEXT_CLAN_MEMBERS");
        Screenshots.Save($"clan-members-after-{language}.png");
        // Lucky is a member through the deputy's accept, although the leader's own was refused.
        Assert.True(game.Sees($"Lucky {language}") && game.Sees($"Deputy {language}"));
        Assert.False(game.Sees($"Wavering {language}") || game.Sees($"Bashful {language}"));

        // The lead was handed over on another device: the applicant is still there, and the refusal is what explains.
        GameInstance.GameService.ClanOwnerTransfer(deputy.Id, _ => { }, Assert.Fail);
        // The transfer has to be through before the click, or the accept would still come from the
        // leader.
        game.Settle();
        game.Tap("TEXT_REQUESTS");
        game.Click(CardOf(game, hopeful).buttonClanJoinAccept);
        game.Settle();
        // Hopeful's request is still on the fresh list, so the list cannot explain the refusal and
        // the dialog has to.
        game.AssertSees(GameServiceErrorCode.NOT_HAVE_PERMISSION);
        game.Tap("TEXT_OK");
        // A single OK leaves no dialog open, which shows that the reload did not add a second one.
        Assert.False(GameInstance.Singleton.messageDialog!.IsVisible());
        Assert.NotNull(CardOf(game, hopeful));
    }

    /// <summary>
    /// Runs one accept through three states of the service: the accept alone fails, everything
    /// fails, and all works again. The row has to last through the first two so that the third can
    /// succeed.
    /// </summary>
    [Theory]
    [InlineData("ENG"), InlineData("JPN")]
    public void An_accept_that_the_service_fails_shows_one_error_and_keeps_the_row_to_try_again(string language)
    {
        using var line = new RecordingServer { Respond = Service.Relay };
        using var game = new GameHost(line.Url).EnterLobby($"Unlucky {language}");
        var friendly = Service.NewPlayer($"Friendly {language}");
        friendly.Post("friend-request", new { targetPlayerId = game.Me.id });
        game.Tap("Settings", language, "Close", "TEXT_MENU_FRIENDS", "TEXT_REQUESTS");
        var dialog = GameInstance.Singleton.messageDialog!;

        // The list, asked again, still has the request: the failure is told.
        line.Respond = request => request.Target.EndsWith("/friend-accept", StringComparison.Ordinal)
            ? RecordingServer.Reply("", 502)
            : Service.Relay(request);
        game.Click(CardOf(game, friendly).buttonFriendAccept);
        game.Settle();
        game.AssertSees(GameServiceErrorCode.UNKNOW);
        game.Tap("TEXT_OK");
        Assert.False(dialog.IsVisible());
        Assert.NotNull(CardOf(game, friendly));

        // The list cannot be had either: still one dialog, the accept's.
        line.Respond = _ => RecordingServer.Reply("", 502);
        // Accept and reload both fail this time. If each reported its own error, the dialog would
        // still be visible after the one OK below.
        game.Click(CardOf(game, friendly).buttonFriendAccept);
        game.Settle();
        game.AssertSees(GameServiceErrorCode.UNKNOW);
        Screenshots.Save($"friend-accept-failed-{language}-960.png", 960, 540);
        game.Tap("TEXT_OK");
        Assert.False(dialog.IsVisible());

        line.Respond = Service.Relay;
        // The same row is clicked again with no reopening of the screen, so the failures must have
        // left it usable.
        game.Click(CardOf(game, friendly).buttonFriendAccept);
        Gone(game, friendly);
        game.Tap("TEXT_FRIEND_LIST");
        Assert.True(game.Sees($"Friendly {language}"));
    }

    [Fact]
    public void A_withdrawal_of_a_clan_join_request_that_the_service_fails_shows_one_error()
    {
        using var line = new RecordingServer { Respond = Service.Relay };
        using var game = new GameHost(line.Url).EnterLobby("Hesitant");
        game.Tap("TEXT_MENU_CLAN", "TEXT_ASK_TO_JOIN", "TEXT_SENT");
        var dialog = GameInstance.Singleton.messageDialog!;

        // Every request fails from here, so neither the withdrawal nor a reload of the list can
        // succeed.
        line.Respond = _ => RecordingServer.Reply("", 502);
        game.Tap("TEXT_WITHDRAW", "TEXT_YES");
        game.AssertSees(GameServiceErrorCode.UNKNOW);
        game.Tap("TEXT_OK");
        Assert.False(dialog.IsVisible());
        // The request was not withdrawn, so its entry has to stay for the second attempt, which
        // then empties the list.
        Assert.Single(game.Find<UIClanJoinPendingRequestList>().UIEntries);

        line.Respond = Service.Relay;
        game.Tap("TEXT_WITHDRAW", "TEXT_YES");
        Assert.False(dialog.IsVisible());
        Assert.Empty(game.Find<UIClanJoinPendingRequestList>().UIEntries);
    }

    /// <summary>The refusal was explained by the fresh list: no dialog, and the player's row has gone.</summary>
    private static void Gone(GameHost game, RemotePlayer player)
    {
        // Both the refused request and the reload that follows it must be finished before the
        // screen is judged.
        game.Settle();
        // The visible texts go into the failure message, so an unexpected dialog can be read in
        // the test output.
        Assert.False(GameInstance.Singleton.messageDialog!.IsVisible(), string.Join(" | ", game.VisibleTexts()));
        // Uses the condition of CardOf, but with FindAll, whose empty result is the expected
        // outcome here.
        Assert.Empty(game.FindAll<UIPlayer>(card => card.uiPlayerList is not null && card.data?.id == player.Id));
    }
}
