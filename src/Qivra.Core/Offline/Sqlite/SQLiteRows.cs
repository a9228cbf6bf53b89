/*
 * Maps between rows of the save and player records, with a Read method and a Columns method for
 * each kind. The Read methods fetch columns by name into a new object. The Columns methods build
 * their parameters with Arg, which names most of them after the field, so field, parameter and
 * column share one name: renaming a field alone would leave a parameter in the statements of
 * SQLiteGameService without a value. Null text becomes empty text in both directions, as the
 * columns are NOT NULL.
 */
using System.Runtime.CompilerServices;
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Qivra.Core.Offline;

/// <summary>Turns rows into records, and records into the parameters of which a statement takes those it names.</summary>
internal static class SQLiteRows
{
    /// <summary>A parameter named after the variable or field passed: <c>Arg(item.dataId)</c> is "@dataId".</summary>
    public static SqliteParameter Arg(object? value, [CallerArgumentExpression(nameof(value))] string name = "") =>
        new("@" + name[(name.LastIndexOf('.') + 1)..], value ?? "");

    public static Player ReadPlayer(DbRowsReader row) => new()
    {
        id = row.Text("id"),
        profileName = row.Text("profileName"),
        loginToken = row.Text("loginToken"),
        exp = row.GetInt32("exp"),
        selectedFormation = row.Text("selectedFormation"),
        selectedArenaFormation = row.Text("selectedArenaFormation"),
        arenaScore = row.GetInt32("arenaScore"),
        highestArenaRank = row.GetInt32("highestArenaRank"),
        highestArenaRankCurrentSeason = row.GetInt32("highestArenaRankCurrentSeason"),
    };

    /// <summary>
    /// QueryUpdatePlayer uses the whole set; QueryCreatePlayer and WriteLoginToken name fewer, and
    /// the rest is ignored.
    /// </summary>
    public static SqliteParameter[] Columns(Player player) =>
    [
        Arg(player.id), Arg(player.profileName), Arg(player.loginToken), Arg(player.exp), Arg(player.selectedFormation),
        Arg(player.selectedArenaFormation), Arg(player.arenaScore), Arg(player.highestArenaRank),
        Arg(player.highestArenaRankCurrentSeason),
    ];

    public static PlayerItem ReadItem(DbRowsReader row) => new()
    {
        id = row.Text("id"),
        playerId = row.Text("playerId"),
        dataId = row.Text("dataId"),
        amount = row.GetInt32("amount"),
        exp = row.GetInt32("exp"),
        equipItemId = row.Text("equipItemId"),
        equipPosition = row.Text("equipPosition"),
        randomedAttributes = ReadAttributes(row.Text("randomedAttributes")),
    };

    public static SqliteParameter[] Columns(PlayerItem item) =>
    [
        Arg(item.id), Arg(item.playerId), Arg(item.dataId), Arg(item.amount), Arg(item.exp), Arg(item.equipItemId),
        Arg(item.equipPosition),
    ];

    /// <summary>
    /// SQLite has no boolean type, so earned is kept as a number: true is written as 1, and a
    /// number above 0 reads as true.
    /// </summary>
    public static PlayerAchievement ReadAchievement(DbRowsReader row) => new()
    {
        playerId = row.Text("playerId"),
        dataId = row.Text("dataId"),
        progress = row.GetInt32("progress"),
        earned = row.GetInt32("earned") > 0,
    };

    public static SqliteParameter[] Columns(PlayerAchievement achievement) =>
    [
        Arg(achievement.Id, "id"), Arg(achievement.playerId), Arg(achievement.dataId), Arg(achievement.progress),
        Arg(achievement.earned),
    ];

    public static PlayerAuth ReadAuth(DbRowsReader row) => new()
    {
        playerId = row.Text("playerId"),
        type = row.Text("type"),
        username = row.Text("username"),
        password = row.Text("password"),
    };

    /// <summary>
    /// No hashing happens here: the record must already carry the password in the form that is to
    /// be stored.
    /// </summary>
    public static SqliteParameter[] Columns(PlayerAuth auth) =>
        [Arg(auth.Id, "id"), Arg(auth.playerId), Arg(auth.type), Arg(auth.username), Arg(auth.password)];

    /// <summary>
    /// The row's id is not read back. A later update finds the row by the Id that the record itself
    /// gives, so that must equal the one stored at the insert.
    /// </summary>
    public static PlayerCurrency ReadCurrency(DbRowsReader row) => new()
    {
        playerId = row.Text("playerId"),
        dataId = row.Text("dataId"),
        amount = row.GetInt32("amount"),
        purchasedAmount = row.GetInt32("purchasedAmount"),
    };

    public static SqliteParameter[] Columns(PlayerCurrency currency) =>
    [
        Arg(currency.Id, "id"), Arg(currency.playerId), Arg(currency.dataId), Arg(currency.amount),
        Arg(currency.purchasedAmount),
    ];

    /// <summary>
    /// The two times are read as 64-bit numbers, since a value above 2,147,483,647 would not fit
    /// the int used for the counts.
    /// </summary>
    public static PlayerStamina ReadStamina(DbRowsReader row) => new()
    {
        playerId = row.Text("playerId"),
        dataId = row.Text("dataId"),
        amount = row.GetInt32("amount"),
        recoveredTime = row.GetInt64("recoveredTime"),
        refillCount = row.GetInt32("refillCount"),
        lastRefillTime = row.GetInt64("lastRefillTime"),
    };

    /// <summary>
    /// InsertStamina takes the first five of these, and QueryUpdatePlayerStamina takes the last
    /// four and the id.
    /// </summary>
    public static SqliteParameter[] Columns(PlayerStamina stamina) =>
    [
        Arg(stamina.Id, "id"), Arg(stamina.playerId), Arg(stamina.dataId), Arg(stamina.amount), Arg(stamina.recoveredTime),
        Arg(stamina.refillCount), Arg(stamina.lastRefillTime),
    ];

    public static PlayerFormation ReadFormation(DbRowsReader row) => new()
    {
        playerId = row.Text("playerId"),
        dataId = row.Text("dataId"),
        position = row.GetInt32("position"),
        itemId = row.Text("itemId"),
    };

    public static SqliteParameter[] Columns(PlayerFormation slot) =>
        [Arg(slot.Id, "id"), Arg(slot.playerId), Arg(slot.dataId), Arg(slot.position), Arg(slot.itemId)];

    public static PlayerUnlockItem ReadUnlockItem(DbRowsReader row) => new()
    {
        playerId = row.Text("playerId"),
        dataId = row.Text("dataId"),
        amount = row.GetInt32("amount"),
    };

    public static SqliteParameter[] Columns(PlayerUnlockItem unlock) =>
        [Arg(unlock.Id, "id"), Arg(unlock.playerId), Arg(unlock.dataId), Arg(unlock.amount)];

    public static PlayerClearStage ReadClearStage(DbRowsReader row) => new()
    {
        playerId = row.Text("playerId"),
        dataId = row.Text("dataId"),
        bestRating = row.GetInt32("bestRating"),
    };

    public static SqliteParameter[] Columns(PlayerClearStage clear) =>
        [Arg(clear.Id, "id"), Arg(clear.playerId), Arg(clear.dataId), Arg(clear.bestRating)];

    /// <summary>
    /// The id is read from the row here, because QueryUpdatePlayerBattle needs it to find the
    /// battle again. Result and type are fetched as int and narrowed to a byte, so only values from
    /// 0 to 255 come back unchanged.
    /// </summary>
    public static PlayerBattle ReadBattle(DbRowsReader row) => new()
    {
        id = row.Text("id"),
        playerId = row.Text("playerId"),
        dataId = row.Text("dataId"),
        session = row.Text("session"),
        battleResult = (byte)row.GetInt32("battleResult"),
        rating = row.GetInt32("rating"),
        battleType = (byte)row.GetInt32("battleType"),
    };

    /// <summary>
    /// The field itself is called id, as in players and items, so Arg derives the right name
    /// unaided.
    /// </summary>
    public static SqliteParameter[] Columns(PlayerBattle battle) =>
    [
        Arg(battle.id), Arg(battle.playerId), Arg(battle.dataId), Arg(battle.session), Arg(battle.battleResult),
        Arg(battle.rating), Arg(battle.battleType),
    ];

    /// <summary>
    /// Keeps null out of the text fields of the records, which the Read methods fill through this
    /// method.
    /// </summary>
    private static string Text(this DbRowsReader row, string column) => row.GetString(column) ?? "";

    /// <summary>An unreadable bonus costs the player that bonus, not the item.</summary>
    private static CalculatedAttributes ReadAttributes(string json)
    {
        // Only a JsonException is caught: damaged JSON yields fresh attributes, while another kind
        // of failure still stops the read.
        try
        {
            return GameJson.Read<CalculatedAttributes>(json);
        }
        catch (JsonException)
        {
            return new();
        }
    }
}
