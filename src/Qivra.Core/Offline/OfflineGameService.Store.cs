/*
 * Declares what the rules may read and write of a player's saved data, and builds the shared
 * operations on it. The public abstract methods go straight to the derived store. Login, password
 * hashing, new ids and the filling in of missing balances are written here once, over the
 * protected primitives at the end, which the derived store supplies without repeating those steps.
 * Some of the getters insert what they do not find, so even a rule that only seems to read can
 * write.
 */
using System.Diagnostics.CodeAnalysis;

namespace Qivra.Core.Offline;

// The player store. A read hands out a fresh record that changes nothing until it is written back; texts compare exactly.
// These operations belong inside a rule (see Run), which provides the open file and the transaction.
public abstract partial class OfflineGameService
{
    public abstract Player? GetPlayerById(string id);
    /// <summary>
    /// RunAsPlayer turns a null from here into INVALID_LOGIN_TOKEN, and refuses an empty token
    /// before it gets this far.
    /// </summary>
    public abstract Player? GetPlayerByLoginToken(string playerId, string loginToken);
    public abstract bool IsPlayerWithUsernameFound(string type, string username);
    public abstract bool IsPlayerWithProfileNameFound(string profileName);
    public abstract void QueryCreatePlayer(Player player);
    public abstract void QueryUpdatePlayer(Player player);
    public abstract List<PlayerAuth> GetPlayerAuths(string playerId);

    /// <summary>
    /// No create method stands beside this one: a balance comes into being through GetCurrency, and
    /// a stamina through GetStamina, so a rule obtains the record there before it writes it back.
    /// </summary>
    public abstract void QueryUpdatePlayerCurrency(PlayerCurrency currency);
    public abstract void QueryUpdatePlayerStamina(PlayerStamina stamina);
    public abstract void QueryDeletePlayerStaminas(string playerId);

    public abstract List<PlayerItem> GetPlayerItems(string playerId);
    public abstract PlayerItem? GetPlayerItemById(string playerId, string id);
    public abstract PlayerItem? GetPlayerItemByEquipper(string playerId, string equipItemId, string equipPosition);
    public abstract List<PlayerItem> GetPlayerItemsByDataId(string playerId, string dataId);
    public abstract List<PlayerItem> GetPlayerStackableItems(string playerId, string dataId, int maxStack);

    /// <summary>Writes everything but the random attributes, which stay as they were rolled.</summary>
    public abstract PlayerItem QueryUpdatePlayerItem(PlayerItem item);
    public abstract void QueryDeletePlayerItem(string id);
    public abstract void QueryDeletePlayerItems(string playerId);

    public abstract List<PlayerAchievement> GetPlayerAchievements(string playerId);
    public abstract PlayerAchievement? GetPlayerAchievement(string playerId, string dataId);
    public abstract PlayerAchievement QueryCreatePlayerAchievement(PlayerAchievement achievement);
    public abstract PlayerAchievement QueryUpdatePlayerAchievement(PlayerAchievement achievement);

    public abstract List<PlayerFormation> GetPlayerFormations(string playerId);
    public abstract List<PlayerFormation> GetPlayerFormationsByDataId(string playerId, string dataId);
    public abstract PlayerFormation? GetPlayerFormationByItemId(string playerId, string dataId, string itemId);
    public abstract PlayerFormation? GetPlayerFormationByPosition(string playerId, string dataId, int position);
    public abstract void QueryCreatePlayerFormation(PlayerFormation slot);
    public abstract void QueryUpdatePlayerFormation(PlayerFormation slot);
    public abstract void QueryDeletePlayerFormations(string playerId);

    public abstract List<PlayerUnlockItem> GetPlayerUnlockItems(string playerId);
    public abstract PlayerUnlockItem? GetPlayerUnlockItem(string playerId, string dataId);
    public abstract void QueryCreatePlayerUnlockItem(PlayerUnlockItem unlock);
    public abstract void QueryDeletePlayerUnlockItems(string playerId);

    public abstract List<PlayerClearStage> GetPlayerClearStages(string playerId);
    public abstract PlayerClearStage? GetPlayerClearStage(string playerId, string dataId);
    public abstract void QueryCreatePlayerClearStage(PlayerClearStage clear);
    public abstract void QueryUpdatePlayerClearStage(PlayerClearStage clear);
    public abstract void QueryDeletePlayerClearStages(string playerId);

    public abstract PlayerBattle? GetPlayerBattleBySession(string playerId, string session);
    public abstract void QueryCreatePlayerBattle(PlayerBattle battle);
    public abstract void QueryUpdatePlayerBattle(PlayerBattle battle);
    public abstract void QueryDeletePlayerBattles(string playerId, EBattleResult battleResult, EBattleType battleType);

    /// <summary>
    /// False stands alike for an unknown username, a wrong password and a login whose player is
    /// gone, so the caller cannot tell them apart. Only the first login whose password matches is
    /// followed to its player.
    /// </summary>
    public bool TryGetPlayer(string type, string username, string password, [NotNullWhen(true)] out Player? player)
    {
        var auth = FindAuths(type, username).Find(candidate => StoredPassword.Matches(candidate.password, password));
        player = auth == null ? null : GetPlayerById(auth.playerId);
        return player != null;
    }

    /// <summary>Issues a new token, which ends the validity of the one before.</summary>
    public Player UpdatePlayerLoginToken(Player player)
    {
        // The token is set on the caller's object too, and the same object is returned, so the
        // answer to a login can carry it.
        player.loginToken = NewId();
        WriteLoginToken(player);
        return player;
    }

    /// <summary>Takes the password in clear text and stores only its hash.</summary>
    public void QueryCreatePlayerAuth(PlayerAuth auth)
    {
        // The hash goes into a copy, so the caller's object keeps the password it came with.
        // Hashing that object again after an overwrite would store the hash of a hash.
        var stored = auth.Clone();
        stored.password = StoredPassword.Create(auth.password, passwordRounds);
        InsertAuth(stored);
    }

    /// <summary>The stored balance; a missing one is created empty.</summary>
    public PlayerCurrency GetCurrency(string playerId, string dataId)
    {
        // The insert belongs to the rule's transaction: an exception later in the rule undoes it,
        // while a refusal commits it with the rest. The next call then finds the record and
        // inserts nothing.
        var currency = FindCurrency(playerId, dataId);
        if (currency == null)
            InsertCurrency(currency = new() { playerId = playerId, dataId = dataId });
        return currency;
    }

    /// <summary>The stored stamina; a missing one is created empty, and its first recovery fills it.</summary>
    public PlayerStamina GetStamina(string playerId, string dataId)
    {
        // Inserts on first use as GetCurrency does, so after QueryDeletePlayerStaminas the next
        // call starts a new record.
        var stamina = FindStamina(playerId, dataId);
        if (stamina == null)
            InsertStamina(stamina = new() { playerId = playerId, dataId = dataId });
        return stamina;
    }

    /// <summary>
    /// Goes by the game database, not by what is stored: with three currencies defined and one
    /// balance saved, it inserts two and returns three. A saved balance whose currency is no longer
    /// defined is left out. Throws if no game database is set.
    /// </summary>
    public List<PlayerCurrency> GetPlayerCurrencies(string playerId) =>
        [.. Database.Currencies.Keys.Select(dataId => GetCurrency(playerId, dataId))];

    /// <summary>
    /// Follows the defined staminas in the same way, creating those the player lacks.
    /// </summary>
    public List<PlayerStamina> GetPlayerStaminas(string playerId) =>
        [.. Database.Staminas.Keys.Select(dataId => GetStamina(playerId, dataId))];

    /// <summary>Stores the stack under a new id, whatever id it had.</summary>
    public PlayerItem QueryCreatePlayerItem(PlayerItem item)
    {
        // The id is written to the caller's object. Passing one object twice inserts two stacks,
        // and the object ends up with the id of the second.
        item.id = NewId();
        InsertItem(item);
        return item;
    }

    /// <summary>
    /// May give several logins for one type and username; TryGetPlayer tries their passwords in
    /// turn.
    /// </summary>
    protected abstract List<PlayerAuth> FindAuths(string type, string username);
    /// <summary>
    /// Null must mean that no record exists, since GetCurrency answers it with an insert; the same
    /// holds for FindStamina and GetStamina.
    /// </summary>
    protected abstract PlayerCurrency? FindCurrency(string playerId, string dataId);
    protected abstract PlayerStamina? FindStamina(string playerId, string dataId);
    /// <summary>
    /// Called once the new token is already on the player.
    /// </summary>
    protected abstract void WriteLoginToken(Player player);
    /// <summary>
    /// The password arrives hashed and is to be stored as it is.
    /// </summary>
    protected abstract void InsertAuth(PlayerAuth auth);
    protected abstract void InsertCurrency(PlayerCurrency currency);
    protected abstract void InsertStamina(PlayerStamina stamina);
    /// <summary>
    /// The stack arrives with its new id, which QueryCreatePlayerItem returns to its caller, so the
    /// store must keep that id.
    /// </summary>
    protected abstract void InsertItem(PlayerItem item);
}
