/*
 * Plays the friends, clan, chat and mail screens through a GameHost while RemotePlayer objects act
 * as other people by posting straight to the service. A typical test enters the lobby under its
 * own name, taps along by text key, lets the other side act, and then checks both what the screen
 * shows and what the service answers. The StandInService is a class fixture, so players, clans and
 * chat lines left by one test are still there for the next; tests therefore look for names of
 * their own rather than for an empty world. The test that stops the service brings its own
 * instance, and the offline test runs with none.
 */
namespace Qivra.Game.Tests.Online;

public sealed class SocialScreenTests(StandInService service) : IClassFixture<StandInService>
{
    [Fact]
    public void Friends_are_asked_accepted_and_deleted()
    {
        using var game = Enter("Sociable");
        RemotePlayer asked = service.NewPlayer("Quill"), asking = service.NewPlayer("Juniper");
        asking.Post("friend-request", new { targetPlayerId = game.Me.id });

        game.Tap("TEXT_MENU_FRIENDS", "TEXT_FIND_PLAYERS");
        // The typed text is a lower-case piece of "Quill", so the search has to match part of a
        // name and ignore case, or there is no Add button to tap next.
        game.Type(game.Find<InputField>(), "quil");
        game.Press(KeyCode.Enter);
        game.Tap("TEXT_ADD_FRIEND", "TEXT_SENT");
        Assert.True(game.Sees("Quill"));
        // Quill accepts from the other side, without the game being told. The friend list opened
        // further down has to pick this up from the service.
        asked.Post("friend-accept", new { targetPlayerId = game.Me.id });

        game.Tap("TEXT_REQUESTS");
        game.Click(CardOf(game, asking).buttonFriendAccept);
        game.Tap("TEXT_FRIEND_LIST");
        Screenshots.Save("friends.png");
        game.Click(CardOf(game, asked).buttonFriendDelete);
        game.Tap("TEXT_YES");

        // By now both were friends and Quill alone was deleted, hence false for Quill and true for
        // Juniper. A delete that hit the wrong card would swap the pair.
        Assert.Equal((false, true), (game.Sees("Quill"), game.Sees("Juniper")));
        // The service is asked as each of the two players: the deletion must also take this player
        // off Quill's own list, and leave Juniper's as it was.
        Assert.DoesNotContain(game.Me.id, asked.Get("friends").ToJsonString());
        Assert.Contains(game.Me.id, asking.Get("friends").ToJsonString());
    }

    [Fact]
    public void A_founder_runs_a_clan_hands_it_over_and_leaves()
    {
        using var game = Enter("Founder");
        var recruit = service.NewPlayer("Recruit");
        // The last tap founds a clan while the name is still empty, so the chain ends at an error
        // dialog. It has to be closed with OK before the name can be typed.
        game.Tap("TEXT_MENU_MAIL", "Welcome to Qivra!", "TEXT_MAIL_CLAIM", "Back", "TEXT_MENU_CLAN", "TEXT_FOUND_CLAN");
        Assert.True(game.Sees(GameHost.TextOf("ERROR_EMPTY_CLAN_NAME")));
        game.Tap("TEXT_OK");
        Screenshots.Save("clan-search.png");

        game.Type(game.Find<UICreateClan>().inputClanName, "Night Owls");
        game.Tap("TEXT_FOUND_CLAN");
        Assert.True(game.Me.IsClanLeader && game.CanClick(game.Find("TEXT_CLAN_TERMINATE")));

        recruit.Post("clan-join-request", new { game.Me.clanId });
        game.Tap("TEXT_REQUESTS");
        game.Click(CardOf(game, recruit).buttonClanJoinAccept);
        // Settling lets the accepted recruit's row leave before the next card is looked up.
        game.Settle();
        // This card is found by its button and not by player, since the test posted no request but
        // the recruit's. The index 0 throws if no card offers Accept any more.
        game.Click(game.FindAll<UIPlayer>(card => card.buttonClanJoinAccept is not null)[0].buttonClanJoinAccept);
        game.Tap("TEXT_CLAN_MEMBERS");
        game.Click(CardOf(game, recruit).buttonClanSetRoleToManager);
        game.Tap("TEXT_YES");
        Screenshots.Save("clan.png");

        // Read before the check-in and the donations, as the sum below starts from it.
        int gold = PlayerCurrency.SoftCurrency!.amount;
        var (clan, donation) = (game.Find<UIClanManager>(), GameInstance.GameDatabase.clanDonations[0]);
        game.Tap("TEXT_CHECK_IN", "TEXT_CLAN_DONATIONS");
        Screenshots.Save("clan-donations.png");
        for (int given = 0; given < clan.MaxClanDonation; given++)
        {
            // The card is looked up anew on each turn, so that no card from before the last Settle
            // is clicked.
            game.Click(game.FindAll<UIClanDonation>()[0].buttonDonate);
            game.Settle();
        }
        // With the allowance used up and the check-in done, neither button may be clickable; the
        // "or" makes the assertion fail if even one still is.
        Assert.False(game.CanClick(game.FindAll<UIClanDonation>()[0].buttonDonate) || game.CanClick(clan.buttonCheckin));
        int reward = GameInstance.GameDatabase.clanCheckinRewardCurrencies[0].amount;
        // The check-in adds its reward once and each donation takes its price. The 5 has to equal
        // the number of turns of the loop above, which is clan.MaxClanDonation. Starting from 1000
        // gold with a reward of 100 and a price of 10, the result would be 1000 + 100 - 50 = 1050.
        Assert.Equal(gold + reward - 5 * donation.requireCurrencyAmount, PlayerCurrency.SoftCurrency.amount);

        game.Tap("TEXT_CLAN_MEMBERS");
        game.Click(CardOf(game, recruit).buttonClanOwnerTransfer);
        game.Tap("TEXT_YES");
        // The former founder is now below the recruit, so the recruit's card no longer carries a
        // button to expel them.
        Assert.Null(CardOf(game, recruit).buttonClanMemberDelete);
        // Leaving works only after the handover, because the service refuses an owner who tries to
        // exit.
        game.Tap("TEXT_CLAN_LEAVE", "TEXT_YES");
        Assert.False(game.Me.JoinedClan);
        // The clan outlives its founder: it is listed among the clans to join, and the player may
        // found another.
        Assert.True(game.Sees("Night Owls") && game.CanClick(game.Find("TEXT_FOUND_CLAN")));
        Assert.Equal(recruit.Id, (string?)recruit.Get("clan")["clan"]!["owner"]!["id"]);
    }

    [Fact]
    public void Requests_are_declined_and_withdrawn()
    {
        using var game = Enter("Choosy");
        RemotePlayer asked = service.NewPlayer("Marlow"), asking = service.NewPlayer("Tansy");
        asking.Post("friend-request", new { targetPlayerId = game.Me.id });
        // Sent through the game's service object and not through the search screen. Assert.Fail as
        // the error callback turns a refusal into a failed test.
        GameInstance.GameService.FriendRequest(asked.Id, _ => { }, Assert.Fail);

        game.Tap("TEXT_MENU_FRIENDS", "TEXT_REQUESTS");
        game.Click(CardOf(game, asking).buttonFriendDecline);
        game.Tap("TEXT_SENT", "TEXT_WITHDRAW", "TEXT_YES");
        // The tabs ask the service afresh.
        foreach (string tab in (string[])["TEXT_FRIEND_LIST", "TEXT_REQUESTS", "TEXT_SENT"])
        {
            game.Tap(tab);
            // Both names are looked for on all three tabs, because a request handled wrongly could
            // turn up elsewhere: a decline taken as an accept would show Tansy among the friends.
            Assert.False(game.Sees("Marlow") || game.Sees("Tansy"));
        }

        game.Tap("Back", "TEXT_MENU_CLAN", "TEXT_ASK_TO_JOIN", "TEXT_SENT", "TEXT_WITHDRAW", "TEXT_YES");
        // Going to another tab and back makes the list of sent requests load again, so the empty
        // list below is the service's answer and not just a row removed on the spot.
        game.Tap("TEXT_FIND_CLAN", "TEXT_SENT");
        Assert.Empty(game.Find<UIClanJoinPendingRequestList>().UIEntries);
        Assert.Empty(game.LoggedErrors);
    }

    [Fact]
    public void An_owner_turns_away_demotes_expels_and_ends_the_clan()
    {
        using var game = Enter("Tyrant");
        RemotePlayer refused = service.NewPlayer("Refused"), deputy = service.NewPlayer("Deputy");
        game.Tap("TEXT_MENU_MAIL", "Welcome to Qivra!", "TEXT_MAIL_CLAIM", "Back", "TEXT_MENU_CLAN");
        game.Type(game.Find<UICreateClan>().inputClanName, "Short Lived");
        game.Tap("TEXT_FOUND_CLAN");
        refused.Post("clan-join-request", new { game.Me.clanId });
        deputy.Post("clan-join-request", new { game.Me.clanId });

        game.Tap("TEXT_REQUESTS");
        game.Click(CardOf(game, refused).buttonClanJoinDecline);
        game.Settle();
        game.Click(CardOf(game, deputy).buttonClanJoinAccept);
        // Promote and Demote can be tapped by their text because the deputy is the one member
        // besides the owner. Ending on the requests tab reloads it for the check on the refused
        // player.
        game.Tap("TEXT_CLAN_MEMBERS", "TEXT_PROMOTE", "TEXT_YES", "TEXT_DEMOTE", "TEXT_YES", "TEXT_REQUESTS");
        Assert.False(game.Sees("Refused"));

        game.Tap("TEXT_CLAN_MEMBERS");
        // Up and down again must end at Member, and the refused applicant must not have slipped in
        // among the members.
        Assert.Equal((UIPlayer.Member, false), (CardOf(game, deputy).data!.clanRole, game.Sees("Refused")));
        game.Click(CardOf(game, deputy).buttonClanMemberDelete);
        // The detour through the requests tab has the member list load again before the deputy is
        // looked for.
        game.Tap("TEXT_YES", "TEXT_REQUESTS", "TEXT_CLAN_MEMBERS");
        Assert.False(game.Sees("Deputy"));

        game.Tap("TEXT_CLAN_TERMINATE", "TEXT_YES");
        // Unlike a clan whose leader leaves after a handover, a terminated clan disappears from
        // the list of clans as well.
        Assert.Equal((false, false), (game.Me.JoinedClan, game.Sees("Short Lived")));
        Assert.True(game.CanClick(game.Find("TEXT_FOUND_CLAN")));
    }

    /// <summary>
    /// Chat lines are told apart by id. A line that comes again with a known id changes its text in
    /// place, while a new id goes to the bottom even if its time is earlier. Showing the chat again
    /// puts the lines in order of time.
    /// </summary>
    [Fact]
    public void A_late_chat_line_waits_at_the_end_until_the_chat_is_shown_again()
    {
        using var game = Enter("Listener");
        game.Tap("TEXT_MENU_CHAT");
        var chat = game.Find<UIChatManager>();

        // The lines arrive newest first and are sorted by time within the answer: a (90), then c
        // (100).
        chat.OnGetChatMessages(new() { list = [Line("c", 100), Line("a", 90)] });
        // Here b (95) is new but late, and c comes again as "C". Hence "aCb": C keeps its place
        // and b is added behind it.
        chat.OnGetChatMessages(new() { list = [Line("b", 95), Line("c", 100, "C")] });
        Assert.Equal("aCb", Shown());

        chat.Hide();
        chat.Show();
        game.Settle();
        // After the chat was hidden and shown, time decides: a (90), b (95), C (100).
        Assert.Equal("abC", Shown());

        // Other tests talk in the same chat, and at greater length.
        string Shown() =>
            string.Concat(game.FindAll<UIChat>().Select(card => card.textMessage!.Text).Where(text => text.Length == 1));

        // The text is the id unless another is given, so the joined texts spell out the order of
        // the lines.
        static ChatMessage Line(string id, long time, string? text = null) =>
            new() { id = id, chatTime = time, message = text ?? id };
    }

    /// <summary>
    /// Opens a screen, logs out while its request is still unanswered, and lets the answer arrive
    /// on the login screen. It must neither log an error nor build any views there.
    /// </summary>
    [Theory]
    [InlineData("TEXT_MENU_FRIENDS"), InlineData("TEXT_MENU_CLAN"), InlineData("TEXT_MENU_CHAT"), InlineData("TEXT_MENU_MAIL")]
    public void An_answer_that_arrives_after_its_screen_is_gone_does_no_harm(string entry)
    {
        using var line = new RecordingServer { Respond = service.Relay };
        // The last four letters of the entry, such as "CLAN" or "ENDS", give the players of each
        // case names of their own on the shared service.
        using var game = new GameHost(line.Url).EnterLobby("Hasty " + entry[^4..]);
        service.NewPlayer("Talker " + entry[^4..]).Post("enter-chat-message", new { message = "Too late" });
        var release = new TaskCompletionSource();
        line.Respond = async request =>
        {
            // Every request from here on waits at this point until the test sets the result. A
            // request for chat messages is then sent on with 0 at its end, so the late answer does
            // not depend on the number the client asked with.
            await release.Task;
            return await service.Relay(request.Target.StartsWith("/chat-messages/", StringComparison.Ordinal)
                ? request with { Target = "/chat-messages/0" }
                : request);
        };
        // The host must not wait for background work now: the held answers are released only
        // further down, after the login scene has been reached.
        game.AwaitsBackgroundWork = false;

        game.Click(entry);
        GameInstance.Singleton.OnGameServiceLogout();
        game.WaitUntil(() => SceneManager.ActiveSceneName == "LoginScene");
        // Proves that a request really is still under way. Without this the test could pass with
        // nothing left to arrive late.
        Assert.NotEmpty(GameLoop.AwaitedTasks);
        release.SetResult();
        // Waiting is switched on again so that Settle covers the handling of the released answers
        // before anything is checked.
        game.AwaitsBackgroundWork = true;
        game.Settle();

        Assert.Empty(game.LoggedErrors);
        Assert.DoesNotContain(World.FindAll<UIDataItem>(), view => view is UIPlayer or UIClan or UIChat or UIMail);
        Assert.True(game.CanClick(game.Find("Start")));
    }

    [Fact]
    public void An_applicant_joins_becomes_a_manager_and_talks_in_both_chats()
    {
        using var game = Enter("Applicant");
        var owner = service.NewPlayer("Chief");
        owner.Post("claim-mail-rewards", new { id = (string?)owner.Get("mails")["list"]![0]!["id"] });
        owner.Post("create-clan", new { clanName = "Early Birds" });
        game.Tap("TEXT_MENU_CLAN");
        game.Click(game.Find<UIClan>(card => card.data?.name == "Early Birds").buttonJoinRequest);
        game.Tap("Back");
        // The owner accepts and promotes while the game is away from the clan screen, so opening
        // that screen again is what has to bring the new role.
        owner.Post("clan-join-accept", new { targetPlayerId = game.Me.id });
        owner.Post("clan-set-role", new { targetPlayerId = game.Me.id, clanRole = 1 });
        game.Tap("TEXT_MENU_CLAN");
        game.Settle();
        Assert.True(game.Me.IsClanManager);

        game.Tap("Back", "TEXT_MENU_CHAT");
        // Markup, a format placeholder, a run of 150 wide letters, a line break and a character
        // outside the basic plane: the chat has to show all of it exactly as sent.
        string strange = "<b>{0}</b> " + new string('W', 150) + "\n🐉";
        owner.Post("enter-chat-message", new { message = strange });
        Say(game, "Hello, world!");
        // An empty input box is part of the condition, as it tells that the player's own line was
        // taken by the service.
        game.WaitUntil(() => game.Sees(strange) && game.Sees("Hello, world!") && game.Find<UIChatManager>().Message == "");
        game.StepSeconds(1.2f);
        Screenshots.Save("chat.png");

        game.Tap("TEXT_CHAT_CLAN");
        Say(game, "Just us");
        // The service is asked for both channels, since a line sent to the wrong one could still
        // look right on the screen.
        Assert.Contains("Just us", owner.Get("clan-chat-messages/0").ToJsonString());
        Assert.DoesNotContain("Just us", owner.Get("chat-messages/0").ToJsonString());
        Assert.False(game.Sees("Hello, world!"));
    }

    [Fact]
    public void A_mail_is_read_claimed_once_and_deleted()
    {
        using var game = Enter("Reader");
        // The count starts at 3 and must be 2 after one mail is deleted; reading and claiming
        // alone do not enter into this check.
        Assert.Equal("3", game.Find<UIMailsCount>().textCount!.Text);
        int gems = PlayerCurrency.HardCurrency!.amount;

        game.Tap("TEXT_MENU_MAIL", "Welcome to Qivra!");
        Screenshots.Save("mail.png");
        game.Tap("TEXT_MAIL_CLAIM");
        Assert.Equal(gems + 1000, PlayerCurrency.HardCurrency.amount);
        Assert.False(game.Sees(GameHost.TextOf("TEXT_MAIL_CLAIM")));

        game.Tap("TEXT_MAIL_DELETE");
        Assert.False(game.Sees("Welcome to Qivra!"));
        game.Tap("Back");
        Assert.Equal("2", game.Find<UIMailsCount>().textCount!.Text);
    }

    /// <summary>
    /// The first case has two GEM entries, which merge into one reward of 5 + 7 = 12; left apart
    /// they would read "57". The unknown id and the null id add nothing. An object in place of a
    /// list, text that breaks off and a bare null each give no reward at all.
    /// </summary>
    [Theory]
    [InlineData("""[{"id":"GEM","amount":5},{"id":"nothing","amount":1},{"id":null},{"id":"GEM","amount":7}]""", "12")]
    [InlineData("""{"id":"GEM"}""", ""), InlineData("[{", ""), InlineData("null", "")]
    public void A_mails_rewards_are_summed_and_what_makes_no_sense_is_passed_over(string currencies, string shown)
    {
        using var game = Enter($"Odd {currencies.Length}");
        game.Tap("TEXT_MENU_MAIL");
        var box = game.Find<UIMailList>();
        // The mail is handed straight to the list, so its rewards need not come from the service.
        // The largest possible timestamp has to be survived too.
        box.ShowReadingMail(new() { id = "1", currencies = currencies, sentTimestamp = long.MaxValue });
        game.Step(2);

        var rewards = box.uiReadingMail!.uiRewards!.UIEntries.Values;
        Assert.Equal(shown, string.Concat(rewards.Select(reward => reward.textAmount!.Text)));
    }

    [Fact]
    public void When_the_service_stops_the_player_is_told_and_keeps_the_message_and_the_way_back()
    {
        // A service of its own, because stopping the shared one would take it away from the other
        // tests of the class.
        using var doomed = new StandInService();
        using var game = new GameHost(doomed.Url).EnterLobby();
        game.Tap("TEXT_MENU_CHAT");
        doomed.Stop();

        Say(game, "Anybody there?");
        // The box is emptied only by a message that got through, so the player can send this one
        // again.
        Assert.Equal("Anybody there?", game.Find<UIChatManager>().Message);
        Assert.True(game.Sees(GameHost.TextOf("TEXT_CHAT_NOT_SENT")));

        game.Tap("Back");
        Assert.True(game.Sees(GameHost.TextOf("ERROR_NETWORK")));
        // The service stays down, so Retry fails too and brings a dialog that must be closed, as
        // does each online screen on the way. Logging out has to work without any answer.
        game.Tap("TEXT_RETRY", "TEXT_CLOSE", "TEXT_MENU_MAIL", "TEXT_CLOSE", "Back", "TEXT_CLOSE", "Settings", "TEXT_LOG_OUT");
        game.AwaitScene("LoginScene");
    }

    [Theory]
    [InlineData("TEXT_MENU_CLAN"), InlineData("TEXT_MENU_RAID"), InlineData("TEXT_MENU_CHAT"), InlineData("TEXT_MENU_MAIL")]
    public void Offline_an_online_entry_says_what_it_needs_and_friends_opens_empty(string entry)
    {
        // Without an address the host plays offline.
        using var game = new GameHost().EnterLobby();
        game.Tap(entry);
        Assert.True(game.Sees(GameHost.TextOf("TEXT_ONLINE_ONLY_HINT")));

        game.Tap("TEXT_OK", "TEXT_MENU_FRIENDS");
        Assert.True(game.Sees(GameHost.TextOf("TEXT_NO_FRIENDS")));
        Assert.Empty(game.LoggedErrors);
    }

    /// <summary>
    /// Finds the player's row in a list. Cards that belong to no list are left out, and a card
    /// without data never matches, as its id compares as null.
    /// </summary>
    private static UIPlayer CardOf(GameHost game, RemotePlayer player) =>
        game.Find<UIPlayer>(card => card.uiPlayerList is not null && card.data?.id == player.Id);

    /// <summary>
    /// Types into the input field that Find returns and sends with Enter. It settles before
    /// returning, so callers can check the outcome at once.
    /// </summary>
    private static void Say(GameHost game, string message)
    {
        game.Type(game.Find<InputField>(), message);
        game.Press(KeyCode.Enter);
        game.Settle();
    }

    /// <summary>
    /// The caller owns the returned host and has to dispose of it.
    /// </summary>
    private GameHost Enter(string name) => new GameHost(service.Url).EnterLobby(name);
}
