/*
 * Checks friends and clans from both sides: the client is tapped through its screens while remote
 * players ask, accept or decline straight at the service. A typical test creates the remote
 * players, has them post requests, answers or withdraws these on screen, and then compares the
 * cards shown with the player's own state or with what the service tells the others. Cards go
 * stale when somebody else acts, so tests change tabs or settle before they look again. Founder
 * and Withdraw hold the steps that the test of answered requests needs twice.
 */
namespace Qivra.Game.Tests.Online;

public sealed class FriendAndClanTests(StandInService service) : SocialTest(service)
{
    [Fact]
    public void A_clan_that_costs_gems_says_so()
    {
        using var game = Enter("Jeweller");
        var database = GameInstance.GameDatabase;
        // The database is reached through a static member and can outlive this test, so the
        // shipped value is kept and put back in the finally block even if the tap throws.
        var shipped = database.createClanCurrencyType;
        try
        {
            database.createClanCurrencyType = CreateClanRequirementType.RequireHardCurrency;
            game.Tap("TEXT_MENU_CLAN");
        }
        finally
        {
            database.createClanCurrencyType = shipped;
        }

        // The view took its price when the screen opened, so it still shows gems although the
        // setting has been restored.
        var price = game.Find<UICreateClan>().uiRequireCurrency!.data!;
        Assert.Equal((database.hardCurrency.id, database.createClanCurrencyAmount), (price.dataId, price.amount));
    }

    /// <summary>A service may list nobody for the empty name with which the search opens.</summary>
    [Fact]
    public void Find_players_gives_no_verdict_before_a_name_is_looked_up()
    {
        // The server stands between client and service and answers only the player search itself,
        // always with an empty list. Sign-in and all else are relayed, so the lobby works as
        // usual.
        using var line = new RecordingServer
        {
            Respond = request => request.Target.EndsWith("/find-player", StringComparison.Ordinal)
                ? RecordingServer.Reply("""{ "list": [] }""")
                : Service.Relay(request),
        };
        using var game = new GameHost(line.Url).EnterLobby("Seeker");
        game.Tap("TEXT_MENU_FRIENDS", "TEXT_FIND_PLAYERS");
        // The same empty answer has to be read in two ways: as a prompt to enter a name while none
        // was looked up, and as "nobody found" after the search for "Zed". The client must
        // therefore go by whether a search was made, not by the list alone.
        game.AssertSees("TEXT_FIND_PLAYERS_ASK");
        Assert.False(game.Sees(TextOf("TEXT_NOBODY_FOUND")));

        game.Type(game.Find<InputField>(), "Zed");
        game.Tap("TEXT_SEARCH");
        game.AssertSees("TEXT_NOBODY_FOUND");
        Assert.False(game.Sees(TextOf("TEXT_FIND_PLAYERS_ASK")));
    }

    [Fact]
    public void Friends_are_asked_accepted_and_deleted()
    {
        using var game = Enter("Sociable");
        RemotePlayer asked = Service.NewPlayer("Quill"), asking = Service.NewPlayer("Juniper");
        asking.Post("friend-request", new { targetPlayerId = game.Me.id });

        game.Tap("TEXT_MENU_FRIENDS", "TEXT_FIND_PLAYERS");
        // Nothing was looked up yet: the list shows whom the service offers, and no verdict on a name.
        Assert.False(game.Sees(TextOf("TEXT_NOBODY_FOUND")));
        // The player's own id makes the name one that nobody else will have, so the search is sure
        // to come back empty.
        game.Type(game.Find<InputField>(), "Nobody here " + game.Me.id);
        game.Press(KeyCode.Enter);
        game.Settle();
        game.AssertSees("TEXT_NOBODY_FOUND");
        Assert.False(game.Sees(TextOf("TEXT_FIND_PLAYERS_ASK")));
        // Part of the name in lower case must be enough to find "Quill". Enter starts the search
        // here, where other tests tap the button.
        game.Type(game.Find<InputField>(), "quil");
        game.Press(KeyCode.Enter);
        game.Tap("TEXT_ADD_FRIEND", "TEXT_SENT");
        Assert.True(game.Sees("Quill"));
        // The other player accepts at the service while the client is on the Sent tab. The friend
        // list opened later has to fetch this.
        asked.Post("friend-accept", new { targetPlayerId = game.Me.id });

        game.Tap("TEXT_REQUESTS");
        game.Click(CardOf(game, asking).buttonFriendAccept);
        game.Tap("TEXT_FRIEND_LIST");
        Screenshots.Save("friends.png");
        game.Click(CardOf(game, asked).buttonFriendDelete);
        game.Tap("TEXT_YES");

        Assert.Equal((false, true), (game.Sees("Quill"), game.Sees("Juniper")));
        // The friends are also read as the others see them, since a deletion or an acceptance has
        // to hold for both players and not just on this screen.
        Assert.DoesNotContain(game.Me.id, asked.Get("friends").ToJsonString());
        Assert.Contains(game.Me.id, asking.Get("friends").ToJsonString());
    }

    [Theory]
    [InlineData("ENG"), InlineData("JPN")]
    public void A_found_players_rating_keeps_its_place_when_the_request_goes_out(string language)
    {
        using var game = Enter($"Mapmaker {language}");
        // The language is part of the name, so the search in one case does not bring up the player
        // made for the other.
        var found = Service.NewPlayer($"Lookout {language}");
        game.Tap("Settings", language, "Close", "TEXT_MENU_FRIENDS", "TEXT_FIND_PLAYERS");
        game.Type(game.Find<InputField>(), $"Lookout {language}");
        game.Tap("TEXT_SEARCH");
        // The rectangle is held across the request, and its bounds are noted before the button is
        // pressed. If the note that replaces the button were to push the rating aside, the second
        // reading would differ.
        var rating = CardOf(game, found).textArenaScore!.SceneObject.GetRect();
        var before = rating.ScreenBounds;
        Screenshots.Save($"find-players-{language}.png");

        game.Click(CardOf(game, found).buttonFriendRequest);
        game.Settle();

        var sent = game.Find<Label>(label => label.Text == TextOf("TEXT_REQUEST_SENT"));
        // The note must fit in both languages at its full size, neither cut nor shrunk.
        Assert.False(sent.IsTruncated || sent.FittedFontSize < sent.FontSize);
        Assert.Equal(before, rating.ScreenBounds);
        Screenshots.Save($"find-players-sent-{language}.png");
    }

    [Fact]
    public void A_founder_runs_a_clan_hands_it_over_and_leaves()
    {
        using var game = Enter("Founder");
        var recruit = Service.NewPlayer("Recruit");
        // The last tap comes with no name typed, so the founding is refused with an error, and the
        // dialog has to be closed before the name can be entered.
        game.Tap("TEXT_MENU_MAIL", "Welcome to Qivra!", "TEXT_MAIL_CLAIM", "TEXT_OK", "Back", "TEXT_MENU_CLAN", "TEXT_FOUND_CLAN");
        game.AssertSees("ERROR_EMPTY_CLAN_NAME");
        game.Tap("TEXT_OK");
        Screenshots.Save("clan-search.png");

        game.Type(game.Find<UICreateClan>().inputClanName, "Night Owls");
        game.Tap("TEXT_FOUND_CLAN");
        Assert.True(game.Me.IsClanLeader && game.CanClick(game.Find("TEXT_CLAN_TERMINATE")));

        recruit.Post("clan-join-request", new { game.Me.clanId });
        game.Tap("TEXT_REQUESTS");
        game.Click(CardOf(game, recruit).buttonClanJoinAccept);
        game.Settle();
        // Another card with an accept button must still be listed once the recruit's request is
        // settled, as the index throws on an empty list.
        game.Click(game.FindAll<UIPlayer>(card => card.buttonClanJoinAccept is not null)[0].buttonClanJoinAccept);
        game.Tap("TEXT_CLAN_MEMBERS");
        game.Click(CardOf(game, recruit).buttonClanSetRoleToManager);
        game.Tap("TEXT_YES");
        Screenshots.Save("clan.png");

        // The balance is taken after the clan was paid for and before checking in, so only the
        // check-in reward and the donations enter the sum below.
        int gold = PlayerCurrency.SoftCurrency!.amount;
        var (clan, donation) = (game.Find<UIClanManager>(), GameInstance.GameDatabase.clanDonations[0]);
        game.Tap("TEXT_CHECK_IN", "TEXT_CLAN_DONATIONS");
        Screenshots.Save("clan-donations.png");
        for (int given = 0; given < clan.MaxClanDonation; given++)
        {
            // The card is looked up anew in each round, so the loop does not depend on the old one
            // outliving a refresh of the list.
            game.Click(game.FindAll<UIClanDonation>()[0].buttonDonate);
            game.Settle();
        }
        // With the day's donations used up and the check-in done, neither button may be pressed
        // again.
        Assert.False(game.CanClick(game.FindAll<UIClanDonation>()[0].buttonDonate) || game.CanClick(clan.buttonCheckin));
        int reward = GameInstance.GameDatabase.clanCheckinRewardCurrencies[0].amount;
        // One reward comes in and five donations go out, so the sum holds only while
        // MaxClanDonation, which bounds the loop, is 5.
        Assert.Equal(gold + reward - 5 * donation.requireCurrencyAmount, PlayerCurrency.SoftCurrency.amount);

        game.Tap("TEXT_CLAN_MEMBERS");
        game.Click(CardOf(game, recruit).buttonClanOwnerTransfer);
        game.Tap("TEXT_YES");
        // As the new owner the recruit cannot be expelled, so that button is gone. The handover
        // has to come before leaving, because until then the founder is offered
        // TEXT_CLAN_TERMINATE.
        Assert.Null(CardOf(game, recruit).buttonClanMemberDelete);
        game.Tap("TEXT_CLAN_LEAVE", "TEXT_YES");
        Assert.False(game.Me.JoinedClan);
        Assert.True(game.Sees("Night Owls") && game.CanClick(game.Find("TEXT_FOUND_CLAN")));
        Assert.Equal(recruit.Id, (string?)recruit.Get("clan")["clan"]!["owner"]!["id"]);
    }

    [Fact]
    public void Requests_are_declined_and_withdrawn()
    {
        using var game = Enter("Choosy");
        RemotePlayer asked = Service.NewPlayer("Marlow"), asking = Service.NewPlayer("Tansy");
        asking.Post("friend-request", new { targetPlayerId = game.Me.id });
        // This request goes through the client's own service object and not the search screen.
        // Assert.Fail as the error callback ends the test if it is refused.
        GameInstance.GameService.FriendRequest(asked.Id, _ => { }, Assert.Fail);

        game.Tap("TEXT_MENU_FRIENDS", "TEXT_REQUESTS");
        game.Click(CardOf(game, asking).buttonFriendDecline);
        game.Tap("TEXT_SENT", "TEXT_WITHDRAW", "TEXT_YES");
        // The tabs ask the service afresh.
        foreach (string tab in (string[])["TEXT_FRIEND_LIST", "TEXT_REQUESTS", "TEXT_SENT"])
        {
            game.Tap(tab);
            Assert.False(game.Sees("Marlow") || game.Sees("Tansy"));
        }

        game.Tap("Back", "TEXT_MENU_CLAN", "TEXT_ASK_TO_JOIN", "TEXT_SENT", "TEXT_WITHDRAW", "TEXT_YES");
        // Changing tabs and returning makes the Sent list load again, so an empty list means that
        // the service has dropped the request too, not only the card.
        game.Tap("TEXT_FIND_CLAN", "TEXT_SENT");
        Assert.Empty(game.Find<UIClanJoinPendingRequestList>().UIEntries);
        Assert.Empty(game.LoggedErrors);
    }

    /// <summary>
    /// The Sent tab is as old as its last visit: a request listed there may have been turned away or taken up since. A
    /// withdrawal then says so, and the screen catches up: the card goes, or the clan that let the player in is shown.
    /// </summary>
    [Fact]
    public void A_request_that_was_answered_meanwhile_cannot_be_withdrawn()
    {
        using var game = Enter("Hopeful");
        RemotePlayer strict = Founder("Gatekeeper", "Iron Gate"), kind = Founder("Warden", "Open Hearth");
        game.Tap("TEXT_MENU_CLAN");
        foreach (string clanName in (string[])["Iron Gate", "Open Hearth"])
        {
            game.Type(game.Find<UIFindClanList>().inputClanName, clanName);
            game.Tap("TEXT_SEARCH");
            game.Click(game.Find<UIClan>(card => card.data?.name == clanName).buttonJoinRequest);
            game.Settle();
        }
        game.Tap("TEXT_SENT");
        Assert.True(game.Sees("Iron Gate") && game.Sees("Open Hearth"));

        // The decline reaches the service only. The card of "Iron Gate" stays on the open tab, and
        // that is what lets the test press a button that is out of date.
        strict.Post("clan-join-decline", new { targetPlayerId = game.Me.id });
        Withdraw(game, "Iron Gate");
        Assert.True(game.Sees("Withdraw Join Request") && game.Sees("Do you want to withdraw this clan join request?"));
        Screenshots.Save("clan-withdraw.png");
        game.Tap("TEXT_YES");
        game.AssertSees("ERROR_INVALID_PLAYER_DATA");
        game.Tap("TEXT_OK");
        // The refused withdrawal removes just the card it was about. The other request must
        // survive, as the second half of the test needs it.
        Assert.False(game.Sees("Iron Gate"));
        Assert.True(game.Sees("Open Hearth") && !game.Me.JoinedClan);

        kind.Post("clan-join-accept", new { targetPlayerId = game.Me.id });
        game.Tap("Settings", "JPN", "Close");
        Withdraw(game, "Open Hearth");
        Assert.True(game.Sees("加入申請の取り消し") && game.Sees("この加入申請を取り消しますか？"));
        Screenshots.Save("clan-withdraw-jpn.png");
        game.Tap("TEXT_YES");
        // An acceptance gives a different answer from a decline: the player is told of already
        // being in a clan, and closing that message leads to the clan's screen.
        Assert.True(game.Sees("すでにクランに加入しています。"));
        Screenshots.Save("clan-withdraw-joined-jpn.png");
        game.Tap("TEXT_OK");

        Assert.True(game.Me.JoinedClan && game.Sees("Open Hearth") && game.CanClick(game.Find("TEXT_CLAN_LEAVE")));
        Assert.False(game.Sees(TextOf("TEXT_FIND_CLAN")));
        string letIn = (string)kind.Get("clan")["clan"]!["id"]!;
        // The service's id is compared with both the player's record and the clan on display,
        // since either could lag behind the other.
        Assert.Equal((letIn, letIn), (game.Me.clanId, game.Find<UIClanManager>().data?.id));
        Screenshots.Save("clan-withdraw-let-in-jpn.png");
    }

    [Fact]
    public void An_owner_turns_away_demotes_expels_and_ends_the_clan()
    {
        using var game = Enter("Tyrant");
        RemotePlayer refused = Service.NewPlayer("Refused"), deputy = Service.NewPlayer("Deputy");
        game.Tap("TEXT_MENU_MAIL", "Welcome to Qivra!", "TEXT_MAIL_CLAIM", "TEXT_OK", "Back", "TEXT_MENU_CLAN");
        game.Type(game.Find<UICreateClan>().inputClanName, "Short Lived");
        game.Tap("TEXT_FOUND_CLAN");
        refused.Post("clan-join-request", new { game.Me.clanId });
        deputy.Post("clan-join-request", new { game.Me.clanId });

        game.Tap("TEXT_REQUESTS");
        game.Click(CardOf(game, refused).buttonClanJoinDecline);
        game.Settle();
        game.Click(CardOf(game, deputy).buttonClanJoinAccept);
        // Promoting and demoting in one go leaves the deputy where they began, as a plain member,
        // which the role check below confirms.
        game.Tap("TEXT_CLAN_MEMBERS", "TEXT_PROMOTE", "TEXT_YES", "TEXT_DEMOTE", "TEXT_YES", "TEXT_REQUESTS");
        Assert.False(game.Sees("Refused"));

        game.Tap("TEXT_CLAN_MEMBERS");
        // The declined player must be missing here as well as under the requests, so that a
        // decline cannot pass for an acceptance.
        Assert.Equal((UIPlayer.Member, false), (CardOf(game, deputy).data!.clanRole, game.Sees("Refused")));
        game.Click(CardOf(game, deputy).buttonClanMemberDelete);
        // The visit to the requests makes the member list load again before the deputy is looked
        // for.
        game.Tap("TEXT_YES", "TEXT_REQUESTS", "TEXT_CLAN_MEMBERS");
        Assert.False(game.Sees("Deputy"));

        game.Tap("TEXT_CLAN_TERMINATE", "TEXT_YES");
        Assert.Equal((false, false), (game.Me.JoinedClan, game.Sees("Short Lived")));
        Assert.True(game.CanClick(game.Find("TEXT_FOUND_CLAN")));
    }

    /// <summary>
    /// Makes a remote player who owns a clan. The first mail's gifts are claimed first to pay for
    /// it; the result can then accept or decline as that clan's owner.
    /// </summary>
    private RemotePlayer Founder(string profileName, string clanName)
    {
        var founder = Service.NewPlayer(profileName);
        founder.Post("claim-mail-rewards", new { id = (string?)founder.Get("mails")["list"]![0]!["id"] });
        founder.Post("create-clan", new { clanName });
        return founder;
    }

    /// <summary>
    /// Only presses the button and leaves the question open, so the caller has to answer it with
    /// TEXT_YES. The test for the delete button picks the card of the sent request, not one that
    /// merely shows the same clan.
    /// </summary>
    private static void Withdraw(GameHost game, string clanName)
    {
        game.Click(game.Find<UIClan>(card => card.data?.name == clanName && card.buttonJoinRequestDelete is not null)
            .buttonJoinRequestDelete);
        game.Settle();
    }
}
