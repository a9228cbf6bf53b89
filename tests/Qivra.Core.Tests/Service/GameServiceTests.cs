/*
 * Tests what BaseGameService does around its abstract slots: passing on identity and arguments,
 * raising events, choosing the callback, polling the clock and remembering the login. A
 * RecordingService notes each slot call, and a test answers it later through SlotCall.Finish, in
 * any order it likes. The start and finish listeners and the callbacks write into one events list,
 * so their relative order can be checked.
 */
namespace Qivra.Core.Tests;

public sealed class GameServiceTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly RecordingService service = RecordingService.Create();
    private readonly List<string> events = [];

    public GameServiceTests()
    {
        service.onServiceStart.AddListener(() => events.Add("start"));
        service.onServiceFinish.AddListener(() => events.Add("finish"));
        Player.CurrentPlayer = new() { id = "playerId-1", loginToken = "loginToken-1" };
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Every_operation_hands_the_identity_and_its_arguments_to_its_own_slot()
    {
        // ValidateLoginToken takes its id and token from the saved login, not from the current
        // player, so both sources have to hold the same values here.
        service.SetPrefsLogin("playerId-1", "loginToken-1");
        List<string> withoutStart = [], loggedOtherwise = [];

        foreach (var slot in Slots.All.Where(slot => slot.Name != nameof(service.DoGetServiceTime)))
        {
            // Dropping the leading "Do" leads from a slot to its public operation. The operation's
            // last two parameters are the success and error callbacks, passed as null below.
            var operation = typeof(BaseGameService).GetMethod(slot.Name[2..])!;
            events.Clear();
            operation.Invoke(service, [.. operation.GetParameters()[..^2].Select(Slots.Sample), null, null]);

            var call = service.Calls[^1];
            Assert.Equal(slot.Name, call.Slot);
            Assert.Equal(slot.GetParameters()[..^1].Select(Slots.Sample), call.Arguments[..^1]);
            if (events is [])
                withoutStart.Add(operation.Name);
            if (host.Logged[^1].Message != "Call Service: " + operation.Name)
                loggedOtherwise.Add(host.Logged[^1].Message);
        }

        // One call per slot, with the service time left out. The two lists below name the
        // operations without a start event and the log lines that differ from the operation's
        // name, so a change to either fails here.
        Assert.Equal(87, service.Calls.Count);
        Assert.Equal(
            ["EnterChatMessage", "EnterClanChatMessage", "GetChatMessages", "GetClanChatMessages",
                "GetRefillStaminaInfo", "RefillStamina"],
            withoutStart.Order());
        Assert.Equal(
            ["Call Service: DoOpenIAPPackage_Android", "Call Service: GetRandomPlayerList", "Call Service: OpenIAPPackage_iOS"],
            loggedOtherwise.Order());
    }

    [Fact]
    public void Each_completion_reaches_one_callback_of_its_own_call_after_the_finish_event()
    {
        foreach (string name in new[] { "a", "b", "c" })
            service.GetItemList(_ => events.Add($"{name} succeeded"), error => events.Add($"{name} {error}"));
        service.GetChatMessages(0);
        events.Clear();

        // Answered out of order, so a callback mixed up between calls would show. An empty error
        // counts as success, a null result becomes ERROR_UNKNOW, and the chat call, made without
        // callbacks, yields just the finish event.
        service.Calls[1].Finish(new ItemListResult { error = GameServiceErrorCode.NETWORK });
        service.Calls[0].Finish(new ItemListResult { error = "" });
        service.Calls[2].Finish(null);
        service.Calls[3].Finish(new ChatMessageListResult());

        Assert.Equal(["finish", "b ERROR_NETWORK", "finish", "a succeeded", "finish", "c ERROR_UNKNOW", "finish"], events);
    }

    [Fact]
    public void Without_a_player_only_the_operations_that_need_none_go_out()
    {
        Player.CurrentPlayer = null;

        service.GetItemList(_ => events.Add("success"), events.Add);
        // Checked before the next call, which raises a start event of its own.
        Assert.Empty(events);
        service.GetAvailableStageList();

        Assert.Equal(nameof(service.DoGetAvailableStageList), Assert.Single(service.Calls).Slot);
    }

    [Fact]
    public void The_clock_asks_every_thirty_real_seconds_one_request_at_a_time_and_ignores_failures()
    {
        (host.FramesPerSecond, Time.Scale) = (10, 0);
        World.Add(new SceneObject("Service")).Add(service);
        long sentAt = BaseGameService.Timestamp;
        host.StepSeconds(2.5f);
        Assert.Single(service.Calls).Finish(new ServiceTimeResult { serviceTime = sentAt + 100 });
        // In whole seconds the 2.5 count as 2. The offset is 100 - 2 - 2 = 96: the clock has moved
        // 2 since sentAt, and the round trip is taken off too.
        Assert.Equal((2, 96), (service.RTT, service.ServiceTimeOffset));

        host.StepSeconds(27);
        Assert.Single(service.Calls);
        // By now 69.5 seconds have passed, enough for a third request, but the second is still
        // unanswered and holds it back.
        host.StepSeconds(40);
        Assert.Equal(2, service.Calls.Count);

        service.Calls[1].Finish(new ServiceTimeResult { error = GameServiceErrorCode.NETWORK });
        host.StepSeconds(30);
        Assert.Equal((3, 2, 96), (service.Calls.Count, service.RTT, service.ServiceTimeOffset));
        Assert.Empty(events);
    }

    [Theory, InlineData(1), InlineData(4), InlineData(60)]
    public void The_clock_counts_wall_clock_seconds_at_any_frame_rate(float framesPerSecond)
    {
        host.FramesPerSecond = framesPerSecond;
        World.Add(new SceneObject("Service")).Add(service);
        host.Step();
        Assert.Single(service.Calls).Finish(new ServiceTimeResult());

        host.StepSeconds(29);
        Assert.Single(service.Calls);
        host.StepSeconds(2);
        Assert.Equal(2, service.Calls.Count);
    }

    [Fact]
    public void The_remembered_token_is_protected_on_disk_and_a_plain_one_is_still_read()
    {
        Prefs.SetString("LOGIN_TOKEN", "old-token");
        Assert.Equal("old-token", service.GetPrefsLoginToken());

        service.SetPrefsLogin("p1", "new-token");
        // Both tokens end in "-token", so this rules out the old plain one as well as the new one.
        Assert.DoesNotContain("-token", File.ReadAllText(Path.Combine(host.DataFolder, Prefs.FileName)));
        host.RestartEngine();

        service.ValidateLoginToken(refreshToken: true);
        Assert.Equal(["p1", "new-token", true], service.Calls[0].Arguments[..3]);
    }

    /// <summary>
    /// Ids are compared by exact case, and a new token for the same player does not clear the
    /// switches.
    /// </summary>
    [Theory, InlineData("p1", true), InlineData("P1", false)]
    public void The_battle_switches_stay_only_with_the_same_player(string nextPlayer, bool kept)
    {
        service.SetPrefsLogin("p1", "token");
        Prefs.SetInt("G_IS_AUTO_PLAY", 1);
        Prefs.SetInt("G_IS_SPEED_MULTIPLY", 1);

        service.SetPrefsLogin(nextPlayer, "another token");

        Assert.Equal((kept, kept), (Prefs.HasKey("G_IS_AUTO_PLAY"), Prefs.HasKey("G_IS_SPEED_MULTIPLY")));
    }

    [Fact]
    public void Logout_forgets_the_player_before_it_calls_back()
    {
        service.SetPrefsLogin("p1", "token");
        PlayerItem.SetData(new() { id = "i1" });
        PlayerFormation.SetData(new() { playerId = "p1" });

        // The text is built inside the callback, so it shows the state at that moment: three empty
        // strings in the brackets and no cached records.
        service.Logout(() => events.Add(
            $"[{Player.CurrentPlayerId}{service.GetPrefsPlayerId()}{service.GetPrefsLoginToken()}] "
            + $"{Player.DataMap.Count + PlayerItem.DataMap.Count + PlayerFormation.DataMap.Count}"));

        Assert.Equal(["[] 0"], events);
    }
}
