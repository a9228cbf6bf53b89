using System.Globalization;

namespace Qivra.Core.Players;

public interface IPlayer
{
    string Id { get; set; }
    string ProfileName { get; set; }
    string LoginToken { get; set; }
    int Exp { get; set; }
    string SelectedFormation { get; set; }
    string SelectedArenaFormation { get; set; }
    string MainCharacter { get; set; }
    int MainCharacterExp { get; set; }
    int ArenaScore { get; set; }
    int HighestArenaRank { get; set; }
    int HighestArenaRankCurrentSeason { get; set; }
    string ClanId { get; set; }
    byte ClanRole { get; set; }
}

/// <summary>A player's profile: the signed-in player's, or a helper's, a friend's or an opponent's.</summary>
public class Player : CachedPlayerData<Player>, IPlayer, ILevel
{
    public string id = "";
    public string profileName = "";
    public string loginToken = "";
    public int exp;
    public string selectedFormation = "";
    public string selectedArenaFormation = "";

    /// <summary>The data id of the character that stands for this player as a helper or an opponent.</summary>
    public string mainCharacter = "";
    public int mainCharacterExp;
    public int arenaScore;
    public int highestArenaRank;
    public int highestArenaRankCurrentSeason;
    public string clanId = "";

    /// <summary>0 member, 1 manager, 2 leader.</summary>
    public byte clanRole;

    /// <summary>Set by the service in lists of other players; never stored or cloned.</summary>
    public bool isFriend;

    private LevelCache levelCache;

    static Player() => GameLoop.Resetting += () => CurrentPlayer = null;

    public static string CurrentPlayerId { get; private set; } = "";

    /// <summary>The signed-in player. Setting it caches the record.</summary>
    public static Player? CurrentPlayer
    {
        get => DataMap.Find(CurrentPlayerId);
        set
        {
            SetData(value);
            CurrentPlayerId = value?.id ?? "";
        }
    }

    public override string Id { get => id; set => id = value; }
    public string ProfileName { get => profileName; set => profileName = value; }
    public string LoginToken { get => loginToken; set => loginToken = value; }
    public int Exp { get => exp; set => exp = value; }
    public string SelectedFormation { get => selectedFormation; set => selectedFormation = value; }
    public string SelectedArenaFormation { get => selectedArenaFormation; set => selectedArenaFormation = value; }
    public string MainCharacter { get => mainCharacter; set => mainCharacter = value; }
    public int MainCharacterExp { get => mainCharacterExp; set => mainCharacterExp = value; }
    public int ArenaScore { get => arenaScore; set => arenaScore = value; }
    public int HighestArenaRank { get => highestArenaRank; set => highestArenaRank = value; }

    public int HighestArenaRankCurrentSeason
    {
        get => highestArenaRankCurrentSeason;
        set => highestArenaRankCurrentSeason = value;
    }

    public string ClanId { get => clanId; set => clanId = value; }
    public byte ClanRole { get => clanRole; set => clanRole = value; }

    public int Level => Standing.Level;
    public int CurrentExp => Standing.CurrentExp;
    public int RequiredExp => Standing.RequiredExp;
    public int MaxLevel => GameDatabase?.playerMaxLevel ?? 1;

    /// <summary>How many arena ranks the player has passed.</summary>
    public int ArenaLevel => GameDatabase?.arenaRanks.TakeWhile(rank => rank.scoreToRankUp <= arenaScore).Count() ?? 0;

    public ArenaRank? ArenaRank =>
        GameDatabase?.arenaRanks is { Count: > 0 } ranks ? ranks[Math.Min(ArenaLevel, ranks.Count - 1)] : null;

    /// <summary>Whether a climb between two arena levels pays the rank passed. A rank pays once a season: falling out of
    /// it and climbing back earns nothing.</summary>
    public bool ClimbPays(int fromLevel, int toLevel) => toLevel > Math.Max(fromLevel, highestArenaRankCurrentSeason);

    /// <summary>Whether passing the present rank would still pay its rewards.</summary>
    public bool ArenaRankPays => GameDatabase?.arenaRanks is { Count: > 0 } ranks
        && Math.Min(ArenaLevel, ranks.Count - 1) is var present && ClimbPays(present, present + 1);

    /// <summary>A service with numeric clan ids sends 0 for "no clan".</summary>
    public bool JoinedClan =>
        !string.IsNullOrEmpty(clanId)
        && !(int.TryParse(clanId, CultureInfo.InvariantCulture, out int number) && number <= 0);

    public bool IsClanManager => JoinedClan && clanRole == 1;
    public bool IsClanLeader => JoinedClan && clanRole == 2;

    private LevelCache.Standing Standing => levelCache.For(exp, GameDatabase?.playerExpTable, MaxLevel);

    public Player Clone() => CloneTo(this, new Player());

    public static T CloneTo<T>(IPlayer from, T to) where T : IPlayer
    {
        to.Id = from.Id;
        to.ProfileName = from.ProfileName;
        to.LoginToken = from.LoginToken;
        to.Exp = from.Exp;
        to.SelectedFormation = from.SelectedFormation;
        to.SelectedArenaFormation = from.SelectedArenaFormation;
        to.MainCharacter = from.MainCharacter;
        to.MainCharacterExp = from.MainCharacterExp;
        to.ArenaScore = from.ArenaScore;
        to.HighestArenaRank = from.HighestArenaRank;
        to.HighestArenaRankCurrentSeason = from.HighestArenaRankCurrentSeason;
        to.ClanId = from.ClanId;
        to.ClanRole = from.ClanRole;
        return to;
    }
}
