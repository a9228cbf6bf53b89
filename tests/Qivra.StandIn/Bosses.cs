/*
 * Keeps the health of raid and clan bosses in memory, along with the battle sessions open against
 * them. Starting a battle looks up the hunt, takes stamina and opens a session; finishing closes
 * that session and takes the damage off the hunt. A session points to the same hunt object that
 * the event lists read, so players who fight one boss wear down one pool of health.
 */
namespace Qivra.StandIn;

/// <summary>One running event for each raid boss, and for each clan one for each clan boss.</summary>
internal sealed class Bosses(Realm realm)
{
    private const string Everybody = "raid";

    /// <summary>
    /// Integer division drops the time of day: 200,000 seconds become 2 days and then 172,800.
    /// </summary>
    private readonly long startTime = Realm.Now / TimeSpan.SecondsPerDay * TimeSpan.SecondsPerDay;
    private readonly Dictionary<string, Hunt> hunts = [];
    private readonly Dictionary<(string PlayerId, string Session), Hunt> sessions = [];

    private long EndTime => startTime + 7 * TimeSpan.SecondsPerDay;

    public RaidEventListResult RaidEvents() => new() { list = [.. Raids().Select(As<RaidEvent>)] };

    public ClanEventListResult ClanEvents(Player me) => new() { list = [.. ClanHunts(me).Select(As<ClanEvent>)] };

    public StartRaidBossBattleResult StartRaid(Player me, string eventId) =>
        Start<StartRaidBossBattleResult>(me, Raids(), eventId, hp => new() { remainingHp = hp });

    /// <summary>
    /// Membership is checked first because a player without a clan has an empty list of hunts,
    /// which Start would answer with INVALID_STAGE_NOT_AVAILABLE instead.
    /// </summary>
    public StartClanBossBattleResult StartClan(Player me, string eventId) => realm.Clans.Of(me.id) is null
        ? new() { error = NOT_JOINED_CLAN }
        : Start<StartClanBossBattleResult>(me, ClanHunts(me), eventId, hp => new() { remainingHp = hp });

    public FinishRaidBossBattleResult FinishRaid(Player me, string session, int totalDamage) =>
        Finish(me, session, totalDamage) is var (hunt, dealt)
            ? new() { totalDamage = dealt, raidEvent = As<RaidEvent>(hunt) }
            : new() { error = INVALID_BATTLE_SESSION };

    public FinishClanBossBattleResult FinishClan(Player me, string session, int totalDamage) =>
        Finish(me, session, totalDamage) is var (hunt, dealt)
            ? new() { totalDamage = dealt, clanEvent = As<ClanEvent>(hunt) }
            : new() { error = INVALID_BATTLE_SESSION };

    private IEnumerable<Hunt> Raids() => HuntsOf(Everybody, Realm.Database.RaidBossStages.Values);

    private IEnumerable<Hunt> ClanHunts(Player me) =>
        realm.Clans.Of(me.id) is { } clan ? HuntsOf($"clan{clan.id}", Realm.Database.ClanBossStages.Values) : [];

    /// <summary>
    /// A hunt is created when the query first reaches its stage and is found again by id
    /// afterwards, so lost health stays lost between calls. The clan id within the key gives each
    /// clan its own copy of a boss.
    /// </summary>
    private IEnumerable<Hunt> HuntsOf(string hunters, IEnumerable<BaseBossStage> stages) =>
        from stage in stages
        let id = $"{hunters}-{stage.Id}"
        select hunts.GetValueOrDefault(id) ?? (hunts[id] = new(id, stage));

    private T Start<T>(Player me, IEnumerable<Hunt> open, string eventId, Func<int, T> withHp)
        where T : BaseStartBattleResult, new()
    {
        if (open.FirstOrDefault(hunt => hunt.Id == eventId) is not { RemainingHp: > 0 } hunt)
            return new() { error = INVALID_STAGE_NOT_AVAILABLE };
        var stamina = Realm.Database.Staminas.GetValueOrDefault(hunt.Stage.requireCustomStamina) ?? Realm.Database.stageStamina;
        // Taking stamina is the last check, so a battle refused for an unknown or beaten boss
        // costs nothing.
        if (!realm.Store.DecreasePlayerStamina(me, stamina, hunt.Stage.requireStamina))
            return new() { error = NOT_ENOUGH_STAGE_STAMINA };

        var result = withHp(hunt.RemainingHp);
        (result.stamina, result.session) = (realm.Store.GetStamina(me.id, stamina.id), $"{Guid.NewGuid()}");
        sessions[(me.id, result.session)] = hunt;
        return result;
    }

    /// <summary>Null unless the session is a running one of this player.</summary>
    private (Hunt Hunt, int Dealt)? Finish(Player me, string session, int damage)
    {
        // Removing the entry lets a session count once, and the player id in the key keeps others
        // from finishing it.
        if (!sessions.Remove((me.id, session), out var hunt))
            return null;

        // The limit is the health left now, not at the start. If two battles start at 100 and the
        // first deals 80, a second one reporting 50 is credited with 20. Negative damage counts as
        // 0.
        int dealt = Math.Clamp(damage, 0, hunt.RemainingHp);
        hunt.RemainingHp -= dealt;
        return (hunt, dealt);
    }

    private T As<T>(Hunt hunt) where T : BossEvent, new() =>
        new() { id = hunt.Id, dataId = hunt.Stage.Id, remainingHp = hunt.RemainingHp, startTime = startTime, endTime = EndTime };

    private sealed record Hunt(string Id, BaseBossStage Stage)
    {
        public int RemainingHp { get; set; } = (int)Stage.GetCharacter().Attributes.hp;
    }
}
