/*
 * Stores the player record and what belongs to it: logins, currencies and staminas, each in a
 * table of its own. The public methods look up, create, update and delete, while the protected
 * overrides give the base class its single reads and inserts. Several statements name fewer
 * columns than the record has: a column left out of an insert takes its default from SQLiteSchema,
 * and one left out of an update keeps its stored value.
 */
using static Qivra.Core.Offline.SQLiteRows;

namespace Qivra.Core.Offline;

public partial class SQLiteGameService
{
    public override Player? GetPlayerById(string id) => First(ReadPlayer, "SELECT * FROM player WHERE id=@id", Arg(id));

    /// <summary>
    /// Id and token must match in the same row, so a token that WriteLoginToken has since replaced
    /// finds nothing and gives null.
    /// </summary>
    public override Player? GetPlayerByLoginToken(string playerId, string loginToken) =>
        First(ReadPlayer, "SELECT * FROM player WHERE id=@playerId AND loginToken=@loginToken", Arg(playerId), Arg(loginToken));

    /// <summary>
    /// The columns have no collation of their own, so SQLite compares the exact letters: "Anna" is
    /// not found when only "anna" is stored.
    /// </summary>
    public override bool IsPlayerWithUsernameFound(string type, string username) =>
        Any("SELECT COUNT(*) FROM playerAuth WHERE type=@type AND username=@username", Arg(type), Arg(username));

    public override bool IsPlayerWithProfileNameFound(string profileName) =>
        Any("SELECT COUNT(*) FROM player WHERE profileName=@profileName", Arg(profileName));

    /// <summary>
    /// The arena score and the two ranks are not named, so a new row starts with 0 in each,
    /// whatever the record holds.
    /// </summary>
    public override void QueryCreatePlayer(Player player) => ExecuteNonQuery(
        "INSERT INTO player (id, profileName, loginToken, exp, selectedFormation, selectedArenaFormation) "
        + "VALUES (@id, @profileName, @loginToken, @exp, @selectedFormation, @selectedArenaFormation)", Columns(player));

    public override void QueryUpdatePlayer(Player player) => ExecuteNonQuery(
        "UPDATE player SET profileName=@profileName, loginToken=@loginToken, exp=@exp, selectedFormation=@selectedFormation, "
        + "selectedArenaFormation=@selectedArenaFormation, arenaScore=@arenaScore, highestArenaRank=@highestArenaRank, "
        + "highestArenaRankCurrentSeason=@highestArenaRankCurrentSeason WHERE id=@id", Columns(player));

    public override List<PlayerAuth> GetPlayerAuths(string playerId) =>
        All(ReadAuth, "SELECT * FROM playerAuth WHERE playerId=@playerId", Arg(playerId));

    /// <summary>
    /// Writes the amount alone; purchasedAmount keeps the value that InsertCurrency gave it.
    /// </summary>
    public override void QueryUpdatePlayerCurrency(PlayerCurrency currency) =>
        ExecuteNonQuery("UPDATE playerCurrency SET amount=@amount WHERE id=@id", Columns(currency));

    public override void QueryUpdatePlayerStamina(PlayerStamina stamina) => ExecuteNonQuery(
        "UPDATE playerStamina SET amount=@amount, recoveredTime=@recoveredTime, refillCount=@refillCount, "
        + "lastRefillTime=@lastRefillTime WHERE id=@id", Columns(stamina));

    public override void QueryDeletePlayerStaminas(string playerId) =>
        ExecuteNonQuery("DELETE FROM playerStamina WHERE playerId=@playerId", Arg(playerId));

    /// <summary>
    /// The password takes no part in the search, since a hash made by StoredPassword has its own
    /// random salt and cannot be found by equality.
    /// </summary>
    protected override List<PlayerAuth> FindAuths(string type, string username) =>
        All(ReadAuth, "SELECT * FROM playerAuth WHERE type=@type AND username=@username", Arg(type), Arg(username));

    protected override PlayerCurrency? FindCurrency(string playerId, string dataId) => First(ReadCurrency,
        "SELECT * FROM playerCurrency WHERE playerId=@playerId AND dataId=@dataId LIMIT 1", Arg(playerId), Arg(dataId));

    protected override PlayerStamina? FindStamina(string playerId, string dataId) => First(ReadStamina,
        "SELECT * FROM playerStamina WHERE playerId=@playerId AND dataId=@dataId LIMIT 1", Arg(playerId), Arg(dataId));

    /// <summary>
    /// Touches the token alone, so other changes pending in the record do not reach the file with
    /// it.
    /// </summary>
    protected override void WriteLoginToken(Player player) =>
        ExecuteNonQuery("UPDATE player SET loginToken=@loginToken WHERE id=@id", Columns(player));

    protected override void InsertAuth(PlayerAuth auth) => ExecuteNonQuery(
        "INSERT INTO playerAuth (id, playerId, type, username, password) VALUES (@id, @playerId, @type, @username, @password)",
        Columns(auth));

    protected override void InsertCurrency(PlayerCurrency currency) => ExecuteNonQuery(
        "INSERT INTO playerCurrency (id, playerId, dataId, amount, purchasedAmount) "
        + "VALUES (@id, @playerId, @dataId, @amount, @purchasedAmount)", Columns(currency));

    /// <summary>
    /// Leaves refillCount and lastRefillTime at their default of 0 until QueryUpdatePlayerStamina
    /// writes them.
    /// </summary>
    protected override void InsertStamina(PlayerStamina stamina) => ExecuteNonQuery(
        "INSERT INTO playerStamina (id, playerId, dataId, amount, recoveredTime) "
        + "VALUES (@id, @playerId, @dataId, @amount, @recoveredTime)", Columns(stamina));
}
