/*
 * Plays raid bosses, clan bosses, stage lists and team changes against a service whose answers can
 * be replaced at any moment. The game talks to `line`, which at first relays each request to the
 * shared `service`. A test calls `Answer` to put a fixed reply in its place and sets `Respond`
 * back to `Relay` when the real service should answer again. Boss battles run through `Fight`,
 * which starts on the preparation screen and ends in the lobby with the damage dealt.
 */
namespace Qivra.Game.Tests.Missions;

/// <summary>Against the stand-in service, over a line that can answer in its place.</summary>
public sealed class BossEventTests : MissionTest, IClassFixture<StandInService>
{
    /// <summary>
    /// The service outlives a single test, while xUnit builds a new instance for each, so the count
    /// gives every test its own profile: "Hunter 1", then "Hunter 2".
    /// </summary>
    private static int players;

    private readonly RecordingServer line;
    private readonly StandInService service;

    /// <summary>
    /// The line has to exist before the base constructor runs, because the game host needs its
    /// address; hence the detour through a second constructor.
    /// </summary>
    public BossEventTests(StandInService service) : this(service, new() { Respond = service.Relay })
    {
    }

    /// <summary>
    /// Private, since xUnit accepts just one public constructor on a test class.
    /// </summary>
    private BossEventTests(StandInService service, RecordingServer line)
        : base(new GameHost(line.Url), $"Hunter {++players}") =>
        (this.service, this.line) = (service, line);

    /// <summary>
    /// The game goes first, so that it is not left running against a line that is already closed.
    /// </summary>
    public override void Dispose()
    {
        base.Dispose();
        line.Dispose();
    }

    [Fact]
    public void A_raid_boss_keeps_its_wounds()
    {
        game.Tap("TEXT_MENU_RAID");
        var ranks = game.FindAll<UIRaidBossReward>().Select(tier => tier.textRank!).ToList();
        // A tier whose lowest and highest rank are equal shows one number, not "1-1".
        Assert.Equal(["1", "2-10", "11-100", "101-999999"], ranks.Select(rank => rank.Text));
        Assert.DoesNotContain(ranks, rank => rank.IsTruncated || rank.FittedFontSize < rank.FontSize);
        int before = game.Find<UIRaidEvent>().data!.remainingHp;
        game.Tap("TEXT_BOSS_CHALLENGE");
        // The boss's level is written as every other level on the screen.
        var dragon = game.Find<UIRaidEventPreparation>().uiRaidEvent!.data!.BossStage!.GetCharacter();
        var briefed = game.Find<UIItem>(card => card.data?.dataId == dragon.dataId && card.uiLevel is not null);
        Assert.Equal("Lv." + dragon.Level, game.TextIn(briefed.uiLevel!.SceneObject));
        Screenshots.Save("raid-preparation.png");
        game.Tap("Settings", "JPN", "Close");
        // The same card is read again without being reopened, so an open screen has to keep its
        // level right through a change of language.
        Assert.Equal("Lv." + dragon.Level, game.TextIn(briefed.uiLevel.SceneObject));
        Screenshots.Save("raid-preparation-jpn.png");
        game.Tap("Settings", "ENG", "Close");

        int dealt = Fight(fixDamage: 12000, () => Battle.uiRaidEventResult);
        game.Tap("TEXT_MENU_RAID");

        // The damage must be above zero, or an untouched boss would pass. With 50,000 points
        // before and 12,000 dealt, the text sought would be "38,000/50,000".
        Assert.True(dealt > 0 && game.Sees($"{before - dealt:N0}/{before:N0}"));
        Screenshots.Save("raid.png");
    }

    [Fact]
    public void A_clan_boss_is_worn_down_until_it_cannot_be_challenged_any_more()
    {
        // The clan is founded past the game, with the player's own id and token, so the game has
        // to restart to learn of it.
        new RemotePlayer(service, game.Me.id, game.Me.loginToken).Post("create-clan", new { clanName = "Lanterns" });
        game.RestartIntoLobby();
        game.Tap("TEXT_MENU_CLAN", "TEXT_CLAN_BOSS");
        var ranges = game.FindAll<UIClanBossReward>().Select(tier => tier.textRank!).ToList();
        Assert.Equal(["1-4999", "5000-19999", "20000-49999", "50000-99999999"], ranges.Select(range => range.Text));
        foreach (var range in ranges)
            Assert.False(range.IsTruncated || range.FittedFontSize < range.FontSize, $"{range.Text} is cut or shrunk");
        int before = game.Find<UIClanEvent>().data!.remainingHp;
        game.Tap("TEXT_BOSS_CHALLENGE");
        Screenshots.Save("clan-boss-preparation.png");

        int dealt = Fight(fixDamage: 9000, () => Battle.uiClanEventResult);
        game.Tap("TEXT_MENU_CLAN", "TEXT_CLAN_BOSS");
        Assert.True(dealt > 0 && game.Sees($"{before - dealt:N0}/{before:N0}"));
        Screenshots.Save("clan-boss.png");

        game.Tap("TEXT_BOSS_CHALLENGE");
        // Ten times the points that the boss had before the first fight is more than enough to
        // fell it with one blow that lands.
        Fight(fixDamage: 10 * before, () => Battle.uiClanEventResult);
        game.Tap("TEXT_MENU_CLAN", "TEXT_CLAN_BOSS");
        game.AssertSees("TEXT_BOSS_DEFEATED");
        Assert.False(game.Sees(TextOf("TEXT_BOSS_CHALLENGE")));
    }

    /// <summary>
    /// An error code in a normal answer is a refusal, which asking again would not change; an empty
    /// answer with status 503 is a failure, which a retry may mend.
    /// </summary>
    [Fact]
    public void A_refused_list_offers_no_retry_but_a_failed_one_does()
    {
        Answer("""{"error":"ERROR_NOT_AVAILABLE"}""");
        game.Tap("TEXT_MENU_RAID");
        Assert.False(game.Sees(TextOf("TEXT_RETRY")));
        Dismiss(GameServiceErrorCode.NOT_AVAILABLE);
        game.AssertSees("TEXT_BOSS_NONE");

        game.Tap("Back");
        Answer("", status: 503);
        game.Tap("TEXT_MENU_RAID");
        // The line is restored before the retry is tapped, or that would fail in the same way.
        line.Respond = service.Relay;
        game.Tap("TEXT_RETRY");

        Assert.Single(game.FindAll<UIRaidEvent>());
    }

    [Fact]
    public void An_open_list_can_be_asked_for_again()
    {
        new RemotePlayer(service, game.Me.id, game.Me.loginToken).Post("create-clan", new { clanName = "Embers" });
        game.RestartIntoLobby();
        game.Tap("TEXT_MENU_RAID");
        // The answer changes only once the screen is open, so the new entry can come from nothing
        // but the second request.
        Answer("""{"list":[{"id":"again","dataId":"dragon_raid"}]}""");
        game.Find<UIRaidEventList>().GetRaidEventList();
        game.Settle();
        Assert.Equal("again", game.Find<UIRaidEvent>().data!.id);

        line.Respond = service.Relay;
        game.Tap("Back", "TEXT_MENU_CLAN", "TEXT_CLAN_BOSS");
        Answer("""{"list":[]}""");
        game.Find<UIClanEventList>().GetClanEventList();
        game.Settle();
        Assert.Empty(game.FindAll<UIClanEvent>());
    }

    [Fact]
    public void Unknown_and_absent_events_and_stages_are_passed_over()
    {
        // Of the three entries one is null and one names an unknown event, so only "b" gets a
        // card.
        Answer("""
            {"list":[null,{"id":"a","dataId":"kraken"},
              {"id":"b","dataId":"dragon_raid","remainingHp":5,"endTime":9000000000000000}]}
            """);
        game.Tap("TEXT_MENU_RAID");
        Assert.Equal(["b"], game.FindAll<UIRaidEvent>().Select(card => card.data!.id));

        game.Tap("Back");
        Answer("""{"list":["moon_1",null,"desert_1","meadow_2"]}""");
        game.Tap("TEXT_MENU_ADVENTURE");
        Assert.All(game.FindAll<UIStage>(), card => Assert.Equal(("meadow", false), (card.data!.tag, card.IsUnlocked)));
        // `Assert.All` also passes on an empty list; the count makes sure that there were cards to
        // look at.
        Assert.Equal(6, game.FindAll<UIStage>().Count);
    }

    [Fact]
    public void A_tier_lists_each_known_reward_once_with_its_total()
    {
        game.Tap("TEXT_MENU_RAID");
        var tier = game.Find<UIRaidBossReward>();
        var potion = new ItemAmount { item = Database.Items["small_potion"], amount = 2 };

        // Money adds up to 100 + 50 = 150, as GOLD goes into the soft currency, and the potion
        // listed twice makes 2 + 2 = 4. SHELLS and the item "gone" are not in the database and are
        // dropped.
        tier.SetData(new RaidBossReward
        {
            rankMin = 1000,
            rankMax = 1000,
            rewardSoftCurrency = 100,
            rewardCustomCurrencies = [new() { id = "GOLD", amount = 50 }, new() { id = "SHELLS", amount = 9 }],
            rewardItems = [potion, new() { item = new MaterialItem { id = "gone" }, amount = 1 }, potion],
        });

        Assert.Equal(1000.Grouped(), tier.textRank!.Text);
        Assert.Equal(new (IGameData?, int)[] { (Database.softCurrency, 150), (potion.item, 4) },
            tier.uiRewards!.UIEntries.Values.Select(entry => (entry.data, entry.Amount)));
        // Things are counted and money is a sum, as everywhere else.
        game.Settle();
        Assert.Equal(["150", "×4"], tier.uiRewards.UIEntries.Values.Select(entry => game.TextIn(entry.SceneObject)));
    }

    [Fact]
    public void A_placement_that_failed_leaves_the_team_as_it_was_and_can_be_made_again()
    {
        game.Tap("TEXT_MENU_TEAM");
        // Set after the team screen has opened, so that the placement is what fails and not the
        // loading of the screen.
        Answer("", status: 503);
        Place("kira", 4);
        Dismiss(GameServiceErrorCode.UNKNOW);
        Assert.Equal("bram kira lumi - -", Team);

        line.Respond = service.Relay;
        Place("kira", 4);
        // Place 4 was free, so kira moves there and leaves her old place empty.
        Assert.Equal("bram - lumi - kira", Team);
    }

    [Fact]
    public void A_stage_list_that_failed_is_asked_for_again_and_passes_over_unknown_stages()
    {
        Answer("", status: 503);
        game.Tap("TEXT_MENU_ADVENTURE");
        Assert.Empty(game.FindAll<UIStage>());

        // The retry is answered with a null and an unknown stage too, yet meadow_1 still has to be
        // unlocked.
        Answer("""{"list":[null,"moon_1","meadow_1"]}""");
        game.Tap("TEXT_RETRY");

        Assert.Equal("meadow_1", Assert.Single(game.FindAll<UIStage>(card => card.IsUnlocked)).data!.Id);
    }

    /// <summary>
    /// The answer succeeds but carries no player. The signed-in player must stay the very same
    /// object instead of being replaced by null.
    /// </summary>
    [Fact]
    public void A_choice_of_formation_that_is_answered_without_a_player_signs_nobody_out()
    {
        game.Tap("TEXT_MENU_TEAM");
        var player = game.Me;
        Answer("""{"player":null}""");

        game.Tap("B");

        Assert.Same(player, Player.CurrentPlayer);
    }

    // The lobby counts the mail whenever it is shown.
    private void Answer(string body, int status = 200) => line.Respond = request =>
        request.Target.Contains("mail") ? service.Relay(request) : RecordingServer.Reply(body, status);

    /// <summary>Lands one blow on the boss, ends the battle and returns to the lobby.</summary>
    private int Fight(int fixDamage, Func<UIBase> result)
    {
        // `result` is a function because the battle's result screen is looked up only once the
        // battle has been entered.
        StartBy("TEXT_STAGE_START");
        var boss = Foes.Single();
        // A blow may deal nothing, so it is repeated until some damage has been counted.
        while (BaseGamePlayManager.TotalDamage == 0)
            Heroes[0].Attack(boss, 0, 0, 1, fixDamage);
        // The outcome follows from the blow: a boss still alive means a lost battle, a fallen one
        // a victory.
        Decide(toWin: !boss.IsAlive, result());
        GoHome();
        return BaseGamePlayManager.TotalDamage;
    }
}
