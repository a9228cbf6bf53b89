/*
 * Fills the chat until it scrolls, then makes sending fail, succeed and fail again through a
 * RecordingServer that can hold or refuse a message. After each change NewestInView tells whether
 * the bottom of the list still shows, and at the end the scroll offset must stay put for a player
 * who reads further up.
 */
namespace Qivra.Game.Tests.Online;

/// <summary>The line that says a message was not sent takes its room from the chat's list, whose bottom is the newest.</summary>
public sealed class UnsentMessageTests(StandInService service) : SocialTest(service)
{
    [Theory]
    [InlineData("ENG"), InlineData("JPN")]
    public void The_newest_message_stays_in_view_as_the_not_sent_line_comes_and_goes_unless_the_player_reads_older_ones(
        string language)
    {
        bool refuse = false;
        var held = new TaskCompletionSource();
        // The gate starts open, so messages pass without waiting until a new one is put in its
        // place.
        held.SetResult();
        using var line = new RecordingServer
        {
            Respond = async request =>
            {
                if (!request.Target.StartsWith("/enter-chat-message", StringComparison.Ordinal))
                    return await Service.Relay(request);
                await held.Task;
                // Reads refuse only after the gate has opened, so what counts is its value at that
                // moment and not when the request came in.
                return refuse ? RecordingServer.Answer("", 502) : await Service.Relay(request);
            },
        };
        using var game = new GameHost(line.Url).EnterLobby($"Chatty {language}");
        game.Tap("Settings", language, "Close", "TEXT_MENU_CHAT");
        var chat = game.Find<UIChatManager>();
        var talker = Service.NewPlayer($"Talker {language}");
        for (int said = 1; said <= 14; said++)
            talker.Post("enter-chat-message", new { message = $"{language} line {said} of a long talk" });
        game.WaitUntil(() => game.Sees($"{language} line 14 of a long talk"));
        game.StepSeconds(1.2f);
        // If all lines fitted, the newest would be in view whatever the code did, and the checks
        // below would prove nothing.
        Assert.True(chat.scrollRect!.MaxOffset > 0, "The talk is too short to scroll");
        Assert.True(NewestInView());

        refuse = true;
        string message = $"{language}: lost in the post";
        Say(game, message);
        game.AssertSees("TEXT_CHAT_NOT_SENT");
        Assert.True(NewestInView(), "The not-sent line hides the newest message");
        Screenshots.Save($"chat-not-sent-{language}.png");
        Screenshots.Save($"chat-not-sent-{language}-960.png", 960, 540);

        // While the message is on its way again the line is gone, and the newest message is still the last one seen.
        (refuse, held) = (false, new());
        // The new gate is closed, so the host must not wait for the message that hangs on it until
        // SetResult.
        game.AwaitsBackgroundWork = false;
        // The failed text is still in the input box, so Enter alone sends it again.
        game.Press(KeyCode.Enter);
        game.Step(3);
        Assert.False(game.Sees(TextOf("TEXT_CHAT_NOT_SENT")));
        Assert.True(NewestInView());
        held.SetResult();
        game.AwaitsBackgroundWork = true;
        game.WaitUntil(() => game.Sees(message) && chat.Message == "");
        game.StepSeconds(1.2f);
        Assert.True(NewestInView());

        // One who scrolled up to read older messages is left there.
        game.Scroll(chat.scrollRect.SceneObject, 3);
        float reading = chat.scrollRect.Offset;
        Assert.True(reading < chat.scrollRect.MaxOffset);
        refuse = true;
        Say(game, "Lost again");
        game.AssertSees("TEXT_CHAT_NOT_SENT");
        // The not-sent line makes the list shorter, but the offset must not move for someone who
        // is not at the bottom.
        Assert.Equal(reading, chat.scrollRect.Offset);

        bool NewestInView()
        {
            // The newest card is the one with the latest time. It counts as in view only if its
            // visible part equals its full bounds, so a card cut off by a few pixels fails.
            var newest = game.FindAll<UIChat>().MaxBy(card => card.data!.chatTime)!.SceneObject.GetRect();
            return newest.VisibleScreenBounds == newest.ScreenBounds;
        }
    }
}
