/*
 * Runs the clans: their founding, membership, ranks and applications. One table maps each player
 * to a single clan and role, and everything else, from member lists to permissions, is worked out
 * from it. Changes pass through a permission check that yields a refusal or nothing, and only then
 * touch the table. The rules together keep exactly one owner in a clan, which looking up the owner
 * relies on.
 */
namespace Qivra.StandIn;

internal sealed class Clans
{
    /// <summary>
    /// The numeric order matters, since permissions compare roles by size.
    /// </summary>
    private const byte Member = 0, Manager = 1, Owner = 2;

    private readonly Realm realm;
    private readonly List<Clan> clans = [];
    private readonly Dictionary<string, (Clan Clan, byte Role)> members = [];
    private readonly HashSet<(string PlayerId, string ClanId)> applications = [];
    /// <summary>
    /// Counts up and never back, so the id of a dissolved clan is not given out again and records
    /// kept under it elsewhere do not pass to a new clan.
    /// </summary>
    private int founded;

    /// <summary>
    /// Runs while the realm is still being built, so it may use the realm's static members but not
    /// its other services. At least seven residents are needed for each of the three clans to get
    /// an owner.
    /// </summary>
    public Clans(Realm realm)
    {
        this.realm = realm;
        Settle("Lantern Bearers", "We keep a light on for everyone.", 2600, Realm.Residents.Take(3));
        Settle("Moss and Thunder", "Raids at dusk, tea at dawn.", 900, Realm.Residents.Skip(3).Take(3));
        Settle("星の旅団", "初心者歓迎！のんびり冒険しましょう。", 300, Realm.Residents.Skip(6).Take(2));
    }

    public Clan? Of(string playerId) => members.GetValueOrDefault(playerId).Clan;

    /// <summary>Writes the player's clan and role into the record.</summary>
    public Player Enrol(Player player)
    {
        (player.clanId, player.clanRole) = (Of(player.id)?.id ?? "", RoleOf(player.id));
        return player;
    }

    public Clan WithOwner(Clan clan)
    {
        // First throws when there is no owner. The owner is looked up anew each time because it
        // can change hands.
        clan.owner = realm.Profile(MembersOf(clan).First(id => RoleOf(id) == Owner));
        return clan;
    }

    public ClanResult Own(Player me) =>
        Of(me.id) is { } clan ? new() { clan = WithOwner(clan) } : new() { error = NOT_JOINED_CLAN };

    public ClanListResult Find(string clanName) =>
        Listed(clan => clan.name.Contains(clanName, StringComparison.OrdinalIgnoreCase));

    public ClanListResult AppliedTo(Player me) => Listed(clan => applications.Contains((me.id, clan.id)));

    /// <summary>
    /// Without a clan the result is an empty list, as no stored member has a null clan. The owner
    /// comes first, then managers.
    /// </summary>
    public PlayerListResult Members(Player me) =>
        realm.Profiles(me, MembersOf(Of(me.id)).OrderByDescending(RoleOf));

    public PlayerListResult Applicants(Player me) =>
        realm.Profiles(me, applications.Where(entry => entry.ClanId == Of(me.id)?.id).Select(entry => entry.PlayerId));

    public CreateClanResult Create(Player me, string clanName)
    {
        if (string.IsNullOrWhiteSpace(clanName))
            return new() { error = EMPTY_CLAN_NAME };
        if (Of(me.id) is not null)
            return new() { error = JOINED_CLAN };
        var database = Realm.Database;
        bool isHard = database.createClanCurrencyType == CreateClanRequirementType.RequireHardCurrency;
        var currency = isHard ? database.hardCurrency : database.softCurrency;
        // Payment follows the name and membership checks, so a refused founder keeps the money.
        if (realm.Charge(me, currency.id, database.createClanCurrencyAmount) is not { } balance)
            return new() { error = isHard ? NOT_ENOUGH_HARD_CURRENCY : NOT_ENOUGH_SOFT_CURRENCY };

        var clan = Settle(clanName, "", 0, [me.id]);
        // Up to two residents without a clan apply at once, which gives the new owner applicants
        // to answer.
        applications.UnionWith(Realm.Residents.Where(id => Of(id) is null).Take(2).Select(id => (id, clan.id)));
        return new() { clan = WithOwner(clan), updateCurrencies = [balance] };
    }

    public GameServiceResult Apply(Player me, string clanId)
    {
        if (Of(me.id) is not null)
            return new() { error = JOINED_CLAN };
        if (!clans.Exists(clan => clan.id == clanId))
            return new() { error = UNKNOW };

        applications.Add((me.id, clanId));
        return new();
    }

    /// <summary>A request that the clan took up or turned away is gone, and the player is told which.</summary>
    public GameServiceResult Withdraw(Player me, string clanId) => Of(me.id) is not null
        ? new() { error = JOINED_CLAN }
        : Realm.Done(applications.Remove((me.id, clanId)), INVALID_PLAYER_DATA);

    /// <summary>
    /// Decline does the permission check and removes the application, and its error decides whether
    /// the player joins. A player who never applied therefore cannot be accepted.
    /// </summary>
    public GameServiceResult Accept(Player me, string targetPlayerId) =>
        Unless(Decline(me, targetPlayerId).error, () => Join(targetPlayerId, Of(me.id)!, Member));

    public GameServiceResult Decline(Player me, string targetPlayerId) => Needs(me, Manager) is { } refusal
        ? new() { error = refusal }
        : Realm.Done(applications.Remove((targetPlayerId, Of(me.id)!.id)), INVALID_PLAYER_DATA);

    public GameServiceResult Expel(Player me, string targetPlayerId) =>
        Unless(NeedsToOutrank(me, Manager, targetPlayerId), () => members.Remove(targetPlayerId));

    public GameServiceResult SetRole(Player me, string targetPlayerId, byte clanRole)
    {
        // Ownership cannot be given here, as that would leave two owners; HandOver is the way to
        // pass it on.
        string? refusal = clanRole > Manager ? NOT_HAVE_PERMISSION : NeedsToOutrank(me, Owner, targetPlayerId);
        return Unless(refusal, () => Join(targetPlayerId, Of(me.id)!, clanRole));
    }

    public GameServiceResult HandOver(Player me, string targetPlayerId) => Unless(NeedsToOutrank(me, Owner, targetPlayerId), () =>
    {
        // Both entries are overwritten in one change, so the clan ends with one owner again. The
        // former owner becomes a plain member, not a manager.
        Join(targetPlayerId, Of(me.id)!, Owner);
        Join(me.id, Of(me.id)!, Member);
    });

    /// <summary>
    /// The owner has to hand over or terminate the clan instead. A player without a clan has role
    /// 0, passes the owner test and is refused by Needs.
    /// </summary>
    public GameServiceResult Leave(Player me) =>
        Unless(RoleOf(me.id) == Owner ? CLAN_OWNER_CANNOT_EXIT : Needs(me, Member), () => members.Remove(me.id));

    public GameServiceResult Terminate(Player me) => Unless(Needs(me, Owner), () =>
    {
        var clan = Of(me.id)!;
        clans.Remove(clan);
        // MembersOf returns a list of its own, so entries can be removed from the table while
        // walking through it.
        MembersOf(clan).ForEach(id => members.Remove(id));
    });

    private static GameServiceResult Unless(string? refusal, Action change)
    {
        // Null and empty both mean no refusal: the permission checks return null, while a
        // successful Decline carries an empty error.
        if (string.IsNullOrEmpty(refusal))
            change();
        return new() { error = refusal };
    }

    /// <summary>
    /// Also 0, the same as Member, for someone in no clan, so the role alone does not prove
    /// membership.
    /// </summary>
    private byte RoleOf(string playerId) => members.GetValueOrDefault(playerId).Role;

    /// <summary>The refusal for a player below the role; null for one who has it.</summary>
    private string? Needs(Player me, byte role)
    {
        if (Of(me.id) is null)
            return NOT_JOINED_CLAN;
        return RoleOf(me.id) >= role ? null : NOT_HAVE_PERMISSION;
    }

    private string? NeedsToOutrank(Player me, byte role, string targetId)
    {
        // The comparison is strict: a manager (1) can expel a member (0), but not another manager
        // or themselves.
        bool outranks = Of(targetId) == Of(me.id) && RoleOf(targetId) < RoleOf(me.id);
        return Needs(me, role) ?? (outranks ? null : NOT_HAVE_PERMISSION);
    }

    private List<string> MembersOf(Clan? clan) => [.. members.Keys.Where(id => Of(id) == clan)];

    private ClanListResult Listed(Func<Clan, bool> matches) => new() { list = [.. clans.Where(matches).Select(WithOwner)] };

    private Clan Settle(string name, string description, int exp, IEnumerable<string> playerIds)
    {
        var clan = new Clan { id = $"{++founded}", name = name, description = description, exp = exp };
        clans.Add(clan);
        // Ranks fall with position: the first player gets 2, the second 1, and the rest 0.
        foreach (var (rank, playerId) in playerIds.Index())
            Join(playerId, clan, (byte)Math.Max(Member, Owner - rank));
        return clan;
    }

    private void Join(string playerId, Clan clan, byte role)
    {
        // Serves for joining and for changing a role, since the entry is replaced.
        members[playerId] = (clan, role);
        // Applications to other clans go too, so no other clan can accept someone who has already
        // joined one.
        applications.RemoveWhere(entry => entry.PlayerId == playerId);
    }
}
