/*
 * Gives each kind of player record a plain class that the database library can create and fill
 * through its public properties. Each class implements its record's interface, which lets the
 * record's CloneTo copy from a document to a game object, and the service uses the same method to
 * make documents for writing. The library takes the Id property as the document's key and stores
 * the rest as ordinary fields. Documents stay inside the store: CloneList and the service's single
 * reads hand out game objects instead.
 */
namespace Qivra.Core.Offline;

// The documents of the save. Property names are the stored keys, so players' files rely on them.

public sealed class DbPlayer : IPlayer
{
    public string Id { get; set; } = "";
    /// <summary>
    /// A property that a stored document lacks keeps the initial value set here. A renamed property
    /// would therefore read as that value, with no error, and the next whole update would write it
    /// over the save.
    /// </summary>
    public string ProfileName { get; set; } = "";
    /// <summary>
    /// WriteLoginToken changes this alone on the stored document; QueryUpdatePlayer writes it with
    /// everything else.
    /// </summary>
    public string LoginToken { get; set; } = "";
    public int Exp { get; set; }
    public string SelectedFormation { get; set; } = "";
    public string SelectedArenaFormation { get; set; } = "";
    public string MainCharacter { get; set; } = "";
    public int MainCharacterExp { get; set; }
    public int ArenaScore { get; set; }
    public int HighestArenaRank { get; set; }
    public int HighestArenaRankCurrentSeason { get; set; }
    public string ClanId { get; set; } = "";
    public byte ClanRole { get; set; }

    /// <summary>
    /// The spread runs the query to its end at once, so the list no longer depends on the database
    /// and later writes do not change it.
    /// </summary>
    public static List<Player> CloneList(IEnumerable<DbPlayer> documents) =>
        [.. documents.Select(document => Player.CloneTo(document, new Player()))];
}

/// <summary>
/// InKeyOrder sorts these by Id in ordinal order, so the ids decide which stack the rules fill or
/// spend first.
/// </summary>
public sealed class DbPlayerItem : IPlayerItem
{
    public string Id { get; set; } = "";
    public string PlayerId { get; set; } = "";
    /// <summary>
    /// Indexed, as EquipItemId is, so it must stay short enough for the library's limit on index
    /// keys.
    /// </summary>
    public string DataId { get; set; } = "";
    public int Amount { get; set; }
    public int Exp { get; set; }
    /// <summary>
    /// Names the item that this one is equipped on; GetPlayerItemByEquipper needs it and
    /// EquipPosition to match together.
    /// </summary>
    public string EquipItemId { get; set; } = "";
    public string EquipPosition { get; set; } = "";
    /// <summary>
    /// Stored as JSON text through the converter that CreateMapper registers. QueryUpdatePlayerItem
    /// puts the stored value back over the caller's, so an update does not change what was
    /// inserted.
    /// </summary>
    public CalculatedAttributes RandomedAttributes { get; set; }

    public static List<PlayerItem> CloneList(IEnumerable<DbPlayerItem> documents) =>
        [.. documents.Select(document => PlayerItem.CloneTo(document, new PlayerItem()))];
}

/// <summary>
/// Id must be what PlayerAchievement.GetId makes of PlayerId and DataId, since the lookup goes by
/// that key; it also limits a player to one document for each achievement.
/// </summary>
public sealed class DbPlayerAchievement : IPlayerAchievement
{
    public string Id { get; set; } = "";
    public string PlayerId { get; set; } = "";
    public string DataId { get; set; } = "";
    public int Progress { get; set; }
    public bool Earned { get; set; }

    public static List<PlayerAchievement> CloneList(IEnumerable<DbPlayerAchievement> documents) =>
        [.. documents.Select(document => PlayerAchievement.CloneTo(document, new PlayerAchievement()))];
}

/// <summary>
/// Logins are searched by Type and Username together, not by Id, and neither field has an index, as
/// a username may be too long for one.
/// </summary>
public sealed class DbPlayerAuth : IPlayerAuth
{
    public string Id { get; set; } = "";
    public string PlayerId { get; set; } = "";
    public string Type { get; set; } = "";
    public string Username { get; set; } = "";
    public string Password { get; set; } = "";

    public static List<PlayerAuth> CloneList(IEnumerable<DbPlayerAuth> documents) =>
        [.. documents.Select(document => PlayerAuth.CloneTo(document, new PlayerAuth()))];
}

/// <summary>
/// Found by the id that PlayerCurrency.GetId makes of the player and data ids, so those two must
/// not change once it is stored.
/// </summary>
public sealed class DbPlayerCurrency : IPlayerCurrency
{
    public string Id { get; set; } = "";
    public string PlayerId { get; set; } = "";
    public string DataId { get; set; } = "";
    public int Amount { get; set; }
    public int PurchasedAmount { get; set; }

    public static List<PlayerCurrency> CloneList(IEnumerable<DbPlayerCurrency> documents) =>
        [.. documents.Select(document => PlayerCurrency.CloneTo(document, new PlayerCurrency()))];
}

public sealed class DbPlayerStamina : IPlayerStamina
{
    public string Id { get; set; } = "";
    public string PlayerId { get; set; } = "";
    public string DataId { get; set; } = "";
    public int Amount { get; set; }
    /// <summary>
    /// This and LastRefillTime are stored as plain numbers, so the library's cutting of dates to
    /// whole milliseconds does not touch them.
    /// </summary>
    public long RecoveredTime { get; set; }
    public int RefillCount { get; set; }
    public long LastRefillTime { get; set; }

    public static List<PlayerStamina> CloneList(IEnumerable<DbPlayerStamina> documents) =>
        [.. documents.Select(document => PlayerStamina.CloneTo(document, new PlayerStamina()))];
}

public sealed class DbPlayerFormation : IPlayerFormation
{
    /// <summary>
    /// Not always the slot's own id: SlotDocument sets it through SlotKey. An id of 300 bytes is
    /// over the limit of 256 and is stored as "#" and 64 hex digits, 65 characters in all.
    /// PlayerId, DataId and Position must therefore be kept whole, as the real id cannot be had
    /// from the digest.
    /// </summary>
    public string Id { get; set; } = "";
    public string PlayerId { get; set; } = "";
    public string DataId { get; set; } = "";
    public int Position { get; set; }
    public string ItemId { get; set; } = "";

    public static List<PlayerFormation> CloneList(IEnumerable<DbPlayerFormation> documents) =>
        [.. documents.Select(document => PlayerFormation.CloneTo(document, new PlayerFormation()))];
}

/// <summary>
/// GetPlayerUnlockItem fetches this by the key made of the player and data ids, so a second insert
/// for the same pair fails.
/// </summary>
public sealed class DbPlayerUnlockItem : IPlayerUnlockItem
{
    public string Id { get; set; } = "";
    public string PlayerId { get; set; } = "";
    public string DataId { get; set; } = "";
    public int Amount { get; set; }

    public static List<PlayerUnlockItem> CloneList(IEnumerable<DbPlayerUnlockItem> documents) =>
        [.. documents.Select(document => PlayerUnlockItem.CloneTo(document, new PlayerUnlockItem()))];
}

public sealed class DbPlayerClearStage : IPlayerClearStage
{
    public string Id { get; set; } = "";
    public string PlayerId { get; set; } = "";
    public string DataId { get; set; } = "";
    /// <summary>
    /// Replaced as given by QueryUpdatePlayerClearStage, which does not check that it is higher.
    /// </summary>
    public int BestRating { get; set; }

    public static List<PlayerClearStage> CloneList(IEnumerable<DbPlayerClearStage> documents) =>
        [.. documents.Select(document => PlayerClearStage.CloneTo(document, new PlayerClearStage()))];
}

public sealed class DbPlayerBattle : IPlayerBattle
{
    public string Id { get; set; } = "";
    public string PlayerId { get; set; } = "";
    public string DataId { get; set; } = "";
    /// <summary>
    /// Indexed for GetPlayerBattleBySession, so it must stay within the library's limit on index
    /// keys.
    /// </summary>
    public string Session { get; set; } = "";
    /// <summary>
    /// The number of an EBattleResult, kept in a byte and indexed. Renumbering that enum, or
    /// EBattleType for BattleType, would change what battles already saved mean and which ones
    /// QueryDeletePlayerBattles removes.
    /// </summary>
    public byte BattleResult { get; set; }
    public int Rating { get; set; }
    public byte BattleType { get; set; }

    public static List<PlayerBattle> CloneList(IEnumerable<DbPlayerBattle> documents) =>
        [.. documents.Select(document => PlayerBattle.CloneTo(document, new PlayerBattle()))];
}

/// <summary>
/// The two players have separate fields, so a pair has a direction: A with B and B with A differ in
/// what they store.
/// </summary>
public sealed class DbPlayerPair : IPlayerPair
{
    public string Id { get; set; } = "";
    public string PlayerId { get; set; } = "";
    public string PairPlayerId { get; set; } = "";

    public static List<PlayerPair> CloneList(IEnumerable<DbPlayerPair> documents) =>
        [.. documents.Select(document => PlayerPair.CloneTo(document, new PlayerPair()))];
}
