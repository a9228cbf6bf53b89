/*
 * Plays a game client against a StandInService and checks what the chat, clan chat and mail
 * screens then show. A test enters under a name of its own, and where it needs company it adds
 * other players through Service.NewPlayer, who post straight to the service while the client is
 * tapped through its screens. Results are read from the widgets, and for the split between the two
 * chats also from the service's answers. What others post reaches the client only after a fetch,
 * so such tests wait or settle before they assert. Two mail tests skip the service's mails and
 * hand made-up ones to the reading pane.
 */
using Qivra.Content.Theme;

namespace Qivra.Game.Tests.Online;

public sealed class ChatAndMailTests(StandInService service) : SocialTest(service)
{
    [Fact]
    public void A_late_chat_line_waits_at_the_end_until_the_chat_is_shown_again()
    {
        using var game = Enter("Listener");
        game.Tap("TEXT_MENU_CHAT");
        var chat = game.Find<UIChatManager>();

        // The first batch is sorted by time, giving a (90) and c (100). In the second, b (95) is
        // new and goes to the end although it is older than c, while the repeated id c only
        // replaces the text of its card, hence "aCb". Showing the chat again sorts by time: a 90,
        // b 95, C 100.
        chat.OnGetChatMessages(new() { list = [Line("c", 100), Line("a", 90)] });
        chat.OnGetChatMessages(new() { list = [Line("b", 95), Line("c", 100, "C")] });
        Assert.Equal("aCb", Shown());

        chat.Hide();
        chat.Show();
        game.Settle();
        Assert.Equal("abC", Shown());

        // Other tests talk in the same chat, and at greater length.
        string Shown() =>
            string.Concat(game.FindAll<UIChat>().Select(card => card.textMessage!.Text).Where(text => text.Length == 1));

        // The one-letter id doubles as the text unless another is given, which keeps every line
        // within Shown's length filter.
        static ChatMessage Line(string id, long time, string? text = null) =>
            new() { id = id, chatTime = time, message = text ?? id };
    }

    [Fact]
    public void An_applicant_joins_becomes_a_manager_and_talks_in_both_chats()
    {
        using var game = Enter("Applicant");
        var owner = Service.NewPlayer("Chief");
        // Founding a clan has a price, so the owner takes the gifts of the first mail before
        // create-clan is posted.
        owner.Post("claim-mail-rewards", new { id = (string?)owner.Get("mails")["list"]![0]!["id"] });
        owner.Post("create-clan", new { clanName = "Early Birds" });
        game.Tap("TEXT_MENU_CHAT", "TEXT_CHAT_CLAN");
        // The two hints must not be mixed up: EMPTY is for a player without a clan, QUIET for a
        // member who has nothing new to read. After the acceptance below, the same pair is
        // asserted the other way round.
        Assert.True(game.Sees(TextOf("TEXT_CLAN_CHAT_EMPTY")));
        Assert.False(game.Sees(TextOf("TEXT_CLAN_CHAT_QUIET")));

        game.Tap("Back", "TEXT_MENU_CLAN");
        // Checked before asking, so that the note seen later can only come from the request
        // itself.
        Assert.False(game.Sees(TextOf("TEXT_CLAN_REQUEST_SENT")));
        // Found by its name, the clan is the only card, and once asked it leaves the list empty.
        var search = game.Find<UIFindClanList>();
        game.Type(search.inputClanName, "Early Birds");
        game.Tap("TEXT_SEARCH");
        game.Settle();
        Assert.Single(search.UIEntries);
        game.Click(game.Find<UIClan>(card => card.data?.name == "Early Birds").buttonJoinRequest);
        game.Settle();
        Assert.Empty(search.UIEntries);
        // An emptied list must be explained by what happened: the request went out and no clan is
        // left to ask. The verdict that no clan was found would be wrong here, since the search
        // did find one.
        Assert.True(game.Sees(TextOf("TEXT_CLAN_REQUEST_SENT")));
        Assert.True(game.Sees(TextOf("TEXT_CLAN_NONE_LEFT")));
        Assert.False(game.Sees(TextOf("TEXT_NO_CLAN_FOUND")));
        Screenshots.Save("clan-asked.png");
        // A new search starts afresh, so both notes of the last request have to go.
        game.Tap("TEXT_SEARCH");
        game.Settle();
        Assert.False(game.Sees(TextOf("TEXT_CLAN_REQUEST_SENT")) || game.Sees(TextOf("TEXT_CLAN_NONE_LEFT")));
        game.Tap("Back");
        // These posts change the player only at the service. The client has to learn of the clan
        // and of role 1 by itself, which IsClanManager proves further down.
        owner.Post("clan-join-accept", new { targetPlayerId = game.Me.id });
        owner.Post("clan-set-role", new { targetPlayerId = game.Me.id, clanRole = 1 });
        // Accepted elsewhere, the new member goes to the clan chat first, before the clan screen.
        game.Tap("TEXT_MENU_CHAT", "TEXT_CHAT_CLAN");
        Assert.True(game.Sees(TextOf("TEXT_CLAN_CHAT_QUIET")));
        Assert.False(game.Sees(TextOf("TEXT_CLAN_CHAT_EMPTY")));
        game.Tap("Back", "TEXT_MENU_CLAN");
        game.Settle();
        Assert.True(game.Me.IsClanManager);

        game.Tap("Back", "TEXT_MENU_CHAT", "TEXT_CHAT_WORLD");
        // Markup, a format placeholder, 150 letters without a break, a line feed and a character
        // that takes two UTF-16 units: the chat must show them all literally, because Sees is
        // given the very same string.
        string strange = "<b>{0}</b> " + new string('W', 150) + "\n🐉";
        owner.Post("enter-chat-message", new { message = strange });
        Say(game, "Hello, world!");
        // The input is cleared when the line has been sent, so an empty Message is part of what is
        // waited for.
        game.WaitUntil(() => game.Sees(strange) && game.Sees("Hello, world!") && game.Find<UIChatManager>().Message == "");
        game.StepSeconds(1.2f);
        Screenshots.Save("chat.png");

        game.Tap("TEXT_CHAT_CLAN");
        game.Settle();
        Assert.True(game.Sees(TextOf("TEXT_CLAN_CHAT_QUIET")));
        Assert.False(game.Sees(TextOf("TEXT_CLAN_CHAT_EMPTY")));
        Screenshots.Save("clan-chat.png");
        Say(game, "Just us");
        // Asking the service as another member shows where the line was stored, whatever the
        // client's tabs display.
        Assert.Contains("Just us", owner.Get("clan-chat-messages/0").ToJsonString());
        Assert.DoesNotContain("Just us", owner.Get("chat-messages/0").ToJsonString());
        Assert.False(game.Sees("Hello, world!"));
    }

    // A player may send a line that begins with spaces, or one from elsewhere that ends its lines with \r\n or \r: each
    // reader's card shows it whole at the chat's size, the spaces on a line of their own where nothing fits after them.
    [Fact]
    public void A_line_that_begins_with_spaces_or_ends_its_lines_with_returns_is_shown_whole_at_the_chats_size()
    {
        using var game = Enter("Onlooker");
        var speaker = Service.NewPlayer("Spacer");
        // The cases are 100 plain spaces, 12 ideographic spaces before Japanese text without
        // breaks, and a mix of \r\n and a lone \r.
        string[] said =
        [
            new string(' ', 100) + "Hello there, would anyone like to run the dungeon with me tonight after dinner?",
            new string('\u3000', 12) + "今日のレイドボスめちゃくちゃ強かったけどみんなのおかげでなんとか倒せたよほんとにありがとう",
            "Thanks for the run!\r\nSee you tomorrow.\rSame time?",
        ];
        game.Tap("TEXT_MENU_CHAT", "TEXT_CHAT_WORLD");
        foreach (var line in said)
            speaker.Post("enter-chat-message", new { message = line });
        game.WaitUntil(() => said.All(game.Sees));
        game.Settle();
        game.DragFrom(new(640, 300), new(0, 600));
        game.Settle();
        Screenshots.Save("chat-spaces.png");
        game.Tap("Settings", "JPN", "Close");
        Screenshots.Save("chat-spaces-jpn.png", 960, 540);

        // The labels are collected after the switch to Japanese, so the checks below measure the
        // layout as it is in that language.
        var labels = game.FindAll<UIChat>(card => said.Contains(card.textMessage!.Text)).Select(card => card.textMessage!).ToList();
        Assert.Equal(said.Length, labels.Count);
        foreach (var label in labels)
        {
            var lines = label.Lines.ToList();
            // Equal font sizes mean the label was not shrunk to fit, and the second half that
            // nothing was cut off.
            Assert.Equal((label.FontSize, false), (label.FittedFontSize, label.IsTruncated));
            // Wrapping may move or drop white space at a line's end, so only the visible
            // characters are compared: "run!\r\nSee" counts as "run!See" on both sides.
            Assert.Equal(Seen(label.Text), Seen(string.Concat(lines)));
            // Seen strips \r as white space and would hide one that was left over, so it needs a
            // check of its own.
            Assert.DoesNotContain(lines, line => line.Contains('\r'));
        }

        static string Seen(string text) => string.Concat(text.Where(c => !char.IsWhiteSpace(c)));
    }

    /// <summary>
    /// The clan chat asks only for what is said after the player came in, so it says nothing of what went before. What
    /// comes after is all shown, even from a clock that runs ahead of the service's and with lines in the same second.
    /// </summary>
    [Fact]
    public void A_founder_hears_every_line_said_after_coming_in_and_is_told_only_that_none_is_new()
    {
        using var game = Enter("Founder");
        var member = Service.NewPlayer("Newcomer");
        game.Tap("TEXT_MENU_MAIL", "Welcome to Qivra!", "TEXT_MAIL_CLAIM", "TEXT_OK", "Back", "TEXT_MENU_CLAN");
        game.Type(game.Find<UICreateClan>().inputClanName, "Late Owls");
        game.Tap("TEXT_FOUND_CLAN");
        // The anonymous object takes its property name from the member, so this posts clanId with
        // the founder's clan.
        member.Post("clan-join-request", new { game.Me.clanId });
        game.Tap("TEXT_REQUESTS");
        game.Click(CardOf(game, member).buttonClanJoinAccept);
        game.Settle();
        member.Post("enter-clan-chat-message", new { message = "Anyone here?" });
        // From here the client's clock is three minutes ahead of the service's. If the chat left
        // out lines older than its own time of entry, the three lines posted below would be lost.
        game.WallClock.Advance(TimeSpan.FromMinutes(3));

        game.Tap("Back", "TEXT_MENU_CHAT", "TEXT_CHAT_CLAN");
        game.Settle();
        Assert.True(game.Sees("Nothing new since you came in. Say hello!"));
        Assert.False(game.Sees("Anyone here?"));
        Screenshots.Save("clan-chat-quiet.png");
        // The tab says whose chat it is, so the hint need not.
        game.Tap("Settings", "JPN", "Close");
        Assert.True(game.Sees("入室してから、まだ新しい発言はありません。あいさつしてみましょう！"));
        Screenshots.Save("clan-chat-quiet-jpn.png");

        string[] later = ["Hello, chief!", "Thanks for taking me in.", "See you at the boss."];
        foreach (string line in later)
            member.Post("enter-clan-chat-message", new { message = line });
        game.WaitUntil(() => later.All(game.Sees));
        game.Settle();
        Assert.False(game.Sees(TextOf("TEXT_CLAN_CHAT_QUIET")));

        // Leaving the tab and returning must neither drop, repeat nor reorder lines. The
        // comparison below is of whole sequences, so it catches each of these.
        game.Tap("TEXT_CHAT_WORLD", "TEXT_CHAT_CLAN");
        game.Settle();
        Assert.Equal(later, game.FindAll<UIChat>(card => game.IsVisible(card.textMessage)).Select(card => card.textMessage!.Text));
    }

    [Fact]
    public void A_mail_is_read_claimed_once_and_deleted()
    {
        using var game = Enter("Reader");
        Assert.Equal("3", game.Find<UIMailsCount>().textCount!.Text);
        int gems = PlayerCurrency.HardCurrency!.amount;

        game.Tap("TEXT_MENU_MAIL", "Supplies from the quartermaster");
        // The reading pane is one object that is filled anew for each mail, so this reference
        // stays good when the next mail is tapped.
        var reading = game.Find<UIMailList>().uiReadingMail!;
        Assert.Equal(["×5", "×5", "×5"], reading.uiRewards!.UIEntries.Values.Select(Counted));
        game.Tap("Welcome to Qivra!");
        Assert.Equal(["50,000", "1,000"], reading.uiRewards.UIEntries.Values.Select(Counted));
        Assert.Equal(1, Shade(reading.uiRewards));
        Screenshots.Save("mail.png");
        game.Tap("TEXT_MAIL_CLAIM");
        // The hard currency is the second of the two gifts, 1,000, so the balance taken at the
        // start must have grown by just that.
        Assert.Equal(gems + 1000, PlayerCurrency.HardCurrency.amount);
        game.AssertSees("TEXT_REWARDS");
        // A UIMail without a uiMailList is neither a card of the list nor the reading pane; it is
        // the one that announces the rewards.
        Assert.Contains("1,000", game.Find<UIMail>(mail => mail.uiMailList is null).uiRewards!.UIEntries.Values
            .Select(reward => reward.textAmount!.Text));
        Screenshots.Save("mail-claimed.png");
        game.Tap("TEXT_OK");
        Assert.False(game.Sees(TextOf("TEXT_REWARDS")));
        Assert.False(game.Sees(TextOf("TEXT_MAIL_CLAIM")));
        // Taken, the gifts are dimmed, in the mail and on its card in the list.
        Assert.True(Shade(reading.uiRewards) < 1);
        // The reading pane shows the same title, so it has to be excluded to get the card in the
        // list. The unclaimed dragon mail serves as the contrast for the style.
        var card = game.Find<UIMail>(mail => mail != reading && mail.data?.title == "Welcome to Qivra!");
        Assert.Same(Surface.Well, card.SceneObject.GetInChildren<Panel>()!.Style);
        Assert.Same(Surface.Card, game.Find<UIMail>(mail => mail != reading && mail.data?.title == "The dragon stirs")
            .SceneObject.GetInChildren<Panel>()!.Style);

        game.Tap("TEXT_MAIL_DELETE");
        Assert.False(game.Sees("Welcome to Qivra!"));
        game.Tap("Back");
        // Two were read, and the dragon's is still new.
        Assert.Equal("1", game.Find<UIMailsCount>().textCount!.Text);

        string Counted(UIGameDataWithAmount reward) => game.TextIn(reward.SceneObject);
    }

    /// <summary>
    /// Without a WidgetGroup nothing dims the list, so it counts as fully opaque.
    /// </summary>
    private static float Shade(UIGameDataWithAmountList rewards) => rewards.SceneObject.Get<WidgetGroup>()?.Alpha ?? 1;

    /// <summary>
    /// Units are cut to whole ones: 90 seconds read as 1 minute, 90 minutes as 1 hour, and 5 hours
    /// with 59 seconds as 5 hours. One and several have different words in English, and 25 hours
    /// become "Yesterday".
    /// </summary>
    [Fact]
    public void A_mails_age_is_told_in_the_words_of_each_language()
    {
        (long SecondsAgo, string English, string Japanese)[] ages =
        [
            (30, "Just now", "たった今"), (90, "1 Minute ago", "1分前"), (3 * 60, "3 Minutes ago", "3分前"),
            (90 * 60, "1 Hour ago", "1時間前"), (5 * 3600 + 59, "5 Hours ago", "5時間前"), (25 * 3600, "Yesterday", "昨日"),
            (3 * 86400, "3 Days ago", "3日前"), (8 * 86400, "2 Weeks ago", "2週間前"),
        ];
        using var game = Enter("Dated");

        Assert.Equal(ages.Select(age => age.English), AgesShown());
        game.Tap("Settings", "JPN", "Close");
        Assert.Equal(ages.Select(age => age.Japanese), AgesShown());

        List<string> AgesShown()
        {
            game.Tap("TEXT_MENU_MAIL");
            var box = game.Find<UIMailList>();
            var shown = new List<string>();
            foreach (var (secondsAgo, _, _) in ages)
            {
                // The clock is read again for each mail, because the step below may move it and
                // the age must be exact when the mail is opened.
                long now = game.WallClock.GetUtcNow().ToUnixTimeSeconds();
                box.ShowReadingMail(new() { id = $"aged {secondsAgo}", title = "Old news", sentTimestamp = now - secondsAgo });
                game.Step();
                shown.Add(box.uiReadingMail!.textSendTimestamp!.Text);
            }
            // Going back leaves the lobby ready for the Settings tap and for the second call,
            // which opens the mail screen again.
            game.Tap("Back");
            return shown;
        }
    }

    /// <summary>
    /// In the first case the two GEM entries merge into one of 5 + 7 = 12, while the unknown id and
    /// the null id are skipped. An object instead of an array, broken JSON and a JSON null give no
    /// rewards at all.
    /// </summary>
    [Theory]
    [InlineData("""[{"id":"GEM","amount":5},{"id":"nothing","amount":1},{"id":null},{"id":"GEM","amount":7}]""", "12")]
    [InlineData("""{"id":"GEM"}""", ""), InlineData("[{", ""), InlineData("null", "")]
    public void A_mails_rewards_are_summed_and_what_makes_no_sense_is_passed_over(string currencies, string shown)
    {
        using var game = Enter($"Odd {currencies.Length}");
        game.Tap("TEXT_MENU_MAIL");
        var box = game.Find<UIMailList>();
        // The largest possible timestamp lies far in the future, so working out the mail's age
        // must not fail either.
        box.ShowReadingMail(new() { id = "1", currencies = currencies, sentTimestamp = long.MaxValue });
        game.Step(2);

        var rewards = box.uiReadingMail!.uiRewards!.UIEntries.Values;
        // Joining the texts also checks the merging: two separate entries would read "57" and not
        // "12".
        Assert.Equal(shown, string.Concat(rewards.Select(reward => reward.textAmount!.Text)));
    }
}
