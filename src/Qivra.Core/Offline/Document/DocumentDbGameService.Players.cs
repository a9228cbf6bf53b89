/*
 * Reads and writes players, their logins, currencies and staminas in the collections that
 * OpenStore sets, so the store must be open first. Reads copy a stored document into a fresh game
 * object and writes copy the other way, so a change to a returned object reaches the save only
 * through a write. Players, currencies and staminas are fetched by key, while logins and profile
 * names are searched for by their fields.
 */
namespace Qivra.Core.Offline;

public partial class DocumentDbGameService
{
    /// <summary>
    /// A null id ends here as "not found", which GetPlayerByLoginToken relies on too.
    /// </summary>
    public override Player? GetPlayerById(string id) =>
        id != null && colPlayer.FindById(id) is { } found ? Player.CloneTo(found, new Player()) : null;

    /// <summary>
    /// Fetches by key and compares the token on the copy, case included; an unknown id and a wrong
    /// token both give null.
    /// </summary>
    public override Player? GetPlayerByLoginToken(string playerId, string loginToken) =>
        GetPlayerById(playerId) is { } player && player.loginToken == loginToken ? player : null;

    /// <summary>
    /// A name is taken only within its login type: "ann" under one type leaves "ann" free under
    /// another.
    /// </summary>
    public override bool IsPlayerWithUsernameFound(string type, string username) => FindAuths(type, username).Count > 0;

    public override bool IsPlayerWithProfileNameFound(string profileName) =>
        colPlayer.FindOne(player => player.ProfileName == profileName) != null;

    /// <summary>
    /// Insert throws on an id that is already stored, so a player is created once and goes through
    /// QueryUpdatePlayer after that.
    /// </summary>
    public override void QueryCreatePlayer(Player player) => colPlayer.Insert(Player.CloneTo(player, new DbPlayer()));

    /// <summary>
    /// Replaces the whole document under the player's id, so the player passed must carry all its
    /// values, not just the changed ones. An id that is not stored adds nothing.
    /// </summary>
    public override void QueryUpdatePlayer(Player player) => colPlayer.Update(Player.CloneTo(player, new DbPlayer()));

    public override List<PlayerAuth> GetPlayerAuths(string playerId) =>
        DbPlayerAuth.CloneList(colPlayerAuth.Find(auth => auth.PlayerId == playerId));

    public override void QueryUpdatePlayerCurrency(PlayerCurrency currency) =>
        colPlayerCurrency.Update(PlayerCurrency.CloneTo(currency, new DbPlayerCurrency()));

    public override void QueryUpdatePlayerStamina(PlayerStamina stamina) =>
        colPlayerStamina.Update(PlayerStamina.CloneTo(stamina, new DbPlayerStamina()));

    public override void QueryDeletePlayerStaminas(string playerId) =>
        colPlayerStamina.DeleteMany(stamina => stamina.PlayerId == playerId);

    protected override List<PlayerAuth> FindAuths(string type, string username) =>
        DbPlayerAuth.CloneList(colPlayerAuth.Find(auth => auth.Type == type && auth.Username == username));

    /// <summary>
    /// GetId rebuilds the key from both ids, so one document is fetched without a search; a
    /// currency must be inserted under that same id to be found here.
    /// </summary>
    protected override PlayerCurrency? FindCurrency(string playerId, string dataId) =>
        colPlayerCurrency.FindById(PlayerCurrency.GetId(playerId, dataId)) is { } found
            ? PlayerCurrency.CloneTo(found, new PlayerCurrency())
            : null;

    protected override PlayerStamina? FindStamina(string playerId, string dataId) =>
        colPlayerStamina.FindById(PlayerStamina.GetId(playerId, dataId)) is { } found
            ? PlayerStamina.CloneTo(found, new PlayerStamina())
            : null;

    /// <summary>
    /// Changes the token on the stored document rather than writing the given player, so other
    /// changes the caller holds but has not saved stay out of the file. An unknown id writes
    /// nothing.
    /// </summary>
    protected override void WriteLoginToken(Player player)
    {
        if (colPlayer.FindById(player.id) is not { } stored)
            return;
        stored.LoginToken = player.loginToken;
        colPlayer.Update(stored);
    }

    protected override void InsertAuth(PlayerAuth auth) => colPlayerAuth.Insert(PlayerAuth.CloneTo(auth, new DbPlayerAuth()));

    protected override void InsertCurrency(PlayerCurrency currency) =>
        colPlayerCurrency.Insert(PlayerCurrency.CloneTo(currency, new DbPlayerCurrency()));

    protected override void InsertStamina(PlayerStamina stamina) =>
        colPlayerStamina.Insert(PlayerStamina.CloneTo(stamina, new DbPlayerStamina()));
}
