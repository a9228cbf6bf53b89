/*
 * Checks how battles report to the service and how the player gets on when an answer fails or is
 * lost. The game talks to a recording server, whose Respond either relays to the service or gives
 * a failure, and a test swaps it in mid-battle. Ask fetches data through the service's callbacks,
 * Decide forces the end that sends the report, and the recorded requests show what was sent.
 */
using System.Text.Json.Nodes;

namespace Qivra.Game.Tests.Battle;

/// <summary>Against the stand-in service, over a line that the test can cut.</summary>
public sealed class OnlineBattleTests : BattleTest, IClassFixture<StandInService>
{
    /// <summary>
    /// The tests share one service, so each takes the next number and plays under a profile name of
    /// its own.
    /// </summary>
    private static int players;

    private readonly RecordingServer line;
    private readonly StandInService service;

    public OnlineBattleTests(StandInService service) : this(service, new() { Respond = service.Relay })
    {
    }

    /// <summary>
    /// The server is created before the base constructor runs, because the host needs its address,
    /// and is kept here so that it can be disposed.
    /// </summary>
    private OnlineBattleTests(StandInService service, RecordingServer line)
        : base(new GameHost(line.Url), $"Rowan {++players}") =>
        (this.service, this.line) = (service, line);

    private static BaseGameService Service => GameInstance.GameService;

    public override void Dispose()
    {
        // The game goes first, as it still uses the server's line until it is closed.
        base.Dispose();
        line.Dispose();
    }

    [Fact]
    public void A_win_whose_report_failed_can_be_sent_again_after_the_error_was_closed()
    {
        Enter("meadow_1");
        // One fallen hero is what brings the rating down to 2 and the count of the dead to 1 in
        // the checks below.
        Heroes[^1].Hp = 0;
        Heroes[0].Attack(Foes[0], 0, 0, 1, fixDamage: 25);
        // Decide sets hit points without a strike, so this total must reach the report unchanged.
        int dealt = BaseGamePlayManager.TotalDamage;
        CutLine();
        Decide(toWin: true, GameInstance.Singleton.messageDialog!);
        // Both a retry and giving up fail while the line is cut, and the win must still be there
        // to send afterwards.
        game.Tap("TEXT_RETRY");
        Dismiss(GameServiceErrorCode.UNKNOW);
        game.Tap("TEXT_BATTLE_GIVE_UP");
        Dismiss(GameServiceErrorCode.UNKNOW);

        line.Respond = service.Relay;
        game.Tap("TEXT_BATTLE_SEND_AGAIN");

        Await(Battle.uiWin);
        // The failed tries were recorded as well, so the last report is the one that got through.
        // Its body is escaped and has to be decoded before parsing.
        var report = JsonNode.Parse(Uri.UnescapeDataString(line.Requests.Last(IsReport).Body))!;
        Assert.Equal((2, dealt, 1), ((int)report["battleResult"]!, (int)report["totalDamage"]!, (int)report["deadCharacters"]!));
        Assert.Equal(2, Battle.uiWin.data!.rating);
    }

    [Fact]
    public void A_win_that_arrived_but_whose_answer_was_lost_does_not_hold_the_player_in_the_battle()
    {
        Enter("meadow_1");
        // The service handles the request in full, but the game gets a 502 in place of its answer:
        // the win is stored, and the player does not know it.
        line.Respond = async request => RecordingServer.Answer(await service.Relay(request), 502);
        Decide(toWin: true, GameInstance.Singleton.messageDialog!);
        line.Respond = service.Relay;
        Dismiss(GameServiceErrorCode.UNKNOW);

        game.Tap("TEXT_BATTLE_GIVE_UP");
        // The stored win has already used up the battle session, so giving up is refused, and yet
        // the player must reach the lobby.
        Dismiss(GameServiceErrorCode.INVALID_BATTLE_SESSION);

        AwaitLobby();
        Assert.True(PlayerClearStage.TryGetData("meadow_1", out _));
    }

    [Fact]
    public void A_login_that_ends_in_the_middle_of_a_battle_leads_straight_to_the_title()
    {
        Enter("meadow_1");
        // From here on, whatever the game asks, the answer is that the login is no longer valid.
        line.Respond = _ => RecordingServer.Reply("""{"error":"ERROR_INVALID_LOGIN_TOKEN"}""");

        game.Tap("Pause", "TEXT_BATTLE_GIVE_UP");
        Await(GameInstance.Singleton.messageDialog!);
        game.AssertSees(GameServiceErrorCode.INVALID_LOGIN_TOKEN);
        game.Tap("TEXT_SIGN_IN_AGAIN");

        game.AwaitScene("LoginScene");
        // The battle was paused when it was left, so the time scale has to be back at 1.
        Assert.Equal(1, Time.Scale);
        Assert.False(GameInstance.Singleton.messageDialog!.IsVisible());
        Assert.True(game.CanClick(game.Find("Start")));
    }

    [Fact]
    public void The_fight_stands_still_behind_the_error_of_a_failed_give_up()
    {
        Enter("meadow_1");
        CutLine();
        // On automatic play the fight would go on by itself if time were running.
        game.Tap("TEXT_BATTLE_AUTO", "Pause", "TEXT_BATTLE_GIVE_UP");
        double time = Time.Elapsed;
        game.StepSeconds(5);

        Dismiss(GameServiceErrorCode.UNKNOW);

        // Game time must not have moved at all over the five seconds stepped and the closing of
        // the error.
        Assert.Equal(time, Time.Elapsed);
        Assert.True(game.CanClick(Battle.uiPauseGame.buttonContinue));
    }

    [Fact]
    public void A_second_failed_give_up_lets_the_player_go_and_the_next_battle_starts_as_usual()
    {
        Enter("meadow_1");
        CutLine();
        game.Tap("Pause", "TEXT_BATTLE_GIVE_UP");
        Dismiss(GameServiceErrorCode.UNKNOW);

        game.Tap("TEXT_BATTLE_GIVE_UP");
        // After the second try two errors have to be closed, one after the other, before the lobby
        // comes up.
        Dismiss(GameServiceErrorCode.UNKNOW);
        Dismiss(GameServiceErrorCode.UNKNOW);
        AwaitLobby();

        line.Respond = service.Relay;
        // Enter waits for a battle other than the earlier one, so passing here proves that a new
        // one began.
        Enter("meadow_1");
    }

    [Theory]
    [InlineData("TEXT_BATTLE_HELPER_ASK", 1), InlineData("TEXT_BATTLE_HELPER_SKIP", 0)]
    public void A_helper_fights_in_the_last_slot_and_may_be_befriended_before_the_result(string answer, int requests)
    {
        // Someone who is not yet a friend is needed, or there would be nobody to ask about after
        // the win.
        var helper = Ask<PlayerListResult>(Service.GetHelperList).list.First(player => !player.isFriend);
        Enter("meadow_1", helper);
        Assert.Equal((5, helper.mainCharacter), (Heroes[^1].Position, Heroes[^1].Item!.dataId));

        Decide(toWin: true, Battle.uiFriendRequest!);
        // The result waits until the question about the helper is answered.
        Assert.False(Battle.uiWin.IsVisible());
        game.Tap(answer);

        Await(Battle.uiWin);
        Assert.Equal(3, Battle.uiWin.uiIncreasedExpCharacters!.UIEntries.Count);
        // Only asking sends a request; skipping must send none.
        Assert.Equal(requests, line.Requests.Count(request => request.Target == "/friend-request"));
    }

    [Fact]
    public void A_raid_boss_starts_with_what_others_left_of_it_and_loses_the_damage_dealt()
    {
        var raid = Ask<RaidEventListResult>(Service.GetRaidEventList).list[0];
        Enter(() => BaseGamePlayManager.StartRaidBossBattle(raid));
        Heroes[0].Attack(Foes[0], 0, 0, 1, fixDamage: 5000);
        // Kept from before the defeat, to compare with what the service gives the next battle.
        float left = Foes.Single().Hp;
        Decide(toWin: false, Battle.uiRaidEventResult);
        game.StepSeconds(1);
        Screenshots.Save("raid-result.png");
        Assert.True(left < raid.remainingHp && game.Sees($"{left:N0}/") && game.Sees(BaseGamePlayManager.TotalDamage.Grouped()));

        // Starts from the event in the result dialog, which carries the boss's hit points after
        // the first fight.
        Enter(() => BaseGamePlayManager.StartRaidBossBattle(Battle.uiRaidEventResult.data!.raidEvent!));
        Assert.Equal(left, Foes.Single().Hp);
    }

    [Fact]
    public void A_clan_boss_can_be_defeated()
    {
        // The clan comes first, as the hunt is fetched for its members.
        Ask<CreateClanResult>((onSuccess, onError) => Service.CreateClan("Lanterns", onSuccess, onError));
        var hunt = Ask<ClanEventListResult>(Service.GetClanEventList).list[0];
        Enter(() => BaseGamePlayManager.StartClanBossBattle(hunt));
        // Each strike is worth all the hit points the boss started with; the loop goes on should
        // one not bring it down.
        while (Foes[0].IsAlive)
            Heroes[0].Attack(Foes[0], 0, 0, 1, hunt.remainingHp);

        Decide(toWin: true, Battle.uiClanEventResult);

        game.AssertSees("TEXT_BATTLE_BOSS_DOWN");
        game.Tap("TEXT_BATTLE_HOME");
        AwaitLobby();
    }

    // The name stands beside the boss on the art: a short one keeps its size, and a Japanese one, which has no spaces,
    // shrinks onto one line rather than leave a particle at the start of the next.
    [Theory]
    [InlineData("ENG", "Wrath of the/Ember Dragon", "Siege of the/Storm Titan")]
    [InlineData("JPN", "エンバードラゴンの怒り", "ストームタイタン包囲戦")]
    public void A_boss_name_on_the_result_shrinks_before_it_breaks_inside_a_phrase(string language, string raid, string titan)
    {
        game.Tap("Settings", language, "Close");
        Ask<CreateClanResult>((onSuccess, onError) => Service.CreateClan("Lanterns", onSuccess, onError));
        var raidEvent = Ask<RaidEventListResult>(Service.GetRaidEventList).list[0];
        var hunt = Ask<ClanEventListResult>(Service.GetClanEventList).list[0];

        Enter(() => BaseGamePlayManager.StartRaidBossBattle(raidEvent));
        Decide(toWin: false, Battle.uiRaidEventResult);
        // Read before the next battle starts, because Battle then refers to that one.
        string shown = ShownName(Battle.uiRaidEventResult.uiRaidEvent!.textTitle!);
        Screenshots.Save($"raid-result-{language.ToLowerInvariant()}.png");
        Enter(() => BaseGamePlayManager.StartClanBossBattle(hunt));
        Decide(toWin: false, Battle.uiClanEventResult);

        // A slash marks a line break: the English names take two lines, the Japanese ones a single
        // line.
        Assert.Equal((raid, titan), (shown, ShownName(Battle.uiClanEventResult.uiClanEvent!.textTitle!)));

        static string ShownName(Label name)
        {
            Assert.False(name.IsTruncated);
            return string.Join('/', name.Lines);
        }
    }

    private static bool IsReport(RecordedRequest request) => request.Target == "/finish-stage";

    /// <summary>
    /// The server still answers, but with an empty 503, until a test sets Respond again.
    /// </summary>
    private void CutLine() => line.Respond = _ => RecordingServer.Reply("", 503);

    /// <summary>
    /// Turns a request with callbacks into a plain return value by stepping the game until the
    /// answer is in. An error fails the test, and null can stand for "no answer yet" because T is a
    /// class.
    /// </summary>
    private T Ask<T>(Action<Action<T>, Action<string>> request) where T : class
    {
        T? answer = null;
        request(result => answer = result, Assert.Fail);
        game.WaitUntil(() => answer is not null);
        return answer!;
    }
}
