namespace Qivra.StandIn;

/// <summary>Everybody whom the service knows: accounts in a temporary save, and the made-up players as residents.</summary>
internal sealed class Realm : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("qivra-stand-in-");
    private readonly Dictionary<string, string> playerIdsByToken = [];
    private readonly HashSet<string> accounts = [];

    public Realm()
    {
        // Nothing here outlives the process, so a password is not worth a slow hash.
        Store = new() { dbPath = Path.Combine(folder.FullName, "players.sqlite3"), passwordRounds = 1_000 };
        (Friends, Clans, Mail) = (new(this), new(this), new(this));
    }

    public static GameDatabase Database => PublishedData.GameDatabase!;
    public static long Now => BaseGameService.Timestamp;
    public static IReadOnlyList<string> Residents => Database.FakePlayers.Keys;

    public SQLiteGameService Store { get; }
    public Friends Friends { get; }
    public Clans Clans { get; }
    public PostOffice Mail { get; }
    public IEnumerable<string> Everybody => accounts.Concat(Residents);

    public static GameServiceResult Done(bool isAllowed, string refusal) => new() { error = isAllowed ? "" : refusal };

    public string PlayerIdOf(string token) => playerIdsByToken.GetValueOrDefault(token, "");

    /// <summary>Completes a player's own record on its way out, learns its token and welcomes a newcomer.</summary>
    public void Recognise(Player player)
    {
        playerIdsByToken[player.loginToken] = player.id;
        Clans.Enrol(player);
        if (!accounts.Add(player.id))
            return;
        Friends.Welcome(player.id);
        Mail.Welcome(player.id);
    }

    /// <summary>What others may see of a player.</summary>
    public Player Profile(string id)
    {
        if (Database.FakePlayers.TryGetValue(id, out var resident))
            return Clans.Enrol(resident.MakePlayer());

        var player = Store.GetPlayerById(id)!;
        var hero = Store.GetPlayerItems(id).Where(item => item.CharacterData is not null).MaxBy(item => item.exp);
        (player.loginToken, player.mainCharacter, player.mainCharacterExp) = ("", hero?.dataId ?? "", hero?.exp ?? 0);
        return Clans.Enrol(player);
    }

    public PlayerListResult Profiles(Player viewer, IEnumerable<string> ids)
    {
        var profiles = ids.Select(Profile).ToList();
        profiles.ForEach(profile => profile.isFriend = Friends.Are(viewer.id, profile.id));
        return new() { list = profiles };
    }

    /// <summary>The balance after paying; null, and nothing paid, when it is too small.</summary>
    public PlayerCurrency? Charge(Player player, string currencyId, int price) =>
        Store.GetCurrency(player.id, currencyId).amount >= price ? Store.AddCurrency(player, currencyId, -price) : null;

    public List<PlayerCurrency> Give(Player player, IEnumerable<CurrencyAmount> rewards) =>
        [.. rewards.Select(reward => Store.AddCurrency(player, reward.id, reward.amount))];

    public void Dispose()
    {
        Store.Close();
        folder.Delete(recursive: true);
    }
}
