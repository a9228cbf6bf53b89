namespace Qivra.Core.Offline;

/// <summary>The layout that players' files rely on. A change is a new column with a default, entered in both lists.</summary>
internal static class SQLiteSchema
{
    private const string Text = "TEXT NOT NULL";
    private const string Integer = "INTEGER NOT NULL";
    private const string TextOrEmpty = Text + " DEFAULT ''";
    private const string JsonOrEmpty = Text + " DEFAULT '{}'";
    private const string IntegerOrZero = Integer + " DEFAULT 0";
    private const string Owner = $"playerId {Text}, dataId {Text}";

    public static readonly string[] Tables =
    [
        Table("player", $"profileName {Text}", $"loginToken {Text}", $"exp {Integer}", $"selectedFormation {TextOrEmpty}",
            $"selectedArenaFormation {TextOrEmpty}", $"arenaScore {IntegerOrZero}", $"highestArenaRank {IntegerOrZero}",
            $"highestArenaRankCurrentSeason {IntegerOrZero}"),
        Table("playerItem", Owner, $"amount {Integer}", $"exp {Integer}", $"equipItemId {Text}", $"equipPosition {Text}",
            $"randomedAttributes {JsonOrEmpty}"),
        Table("playerAchievement", Owner, $"progress {Integer}", $"earned {Integer}"),
        Table("playerAuth", $"playerId {Text}", $"type {Text}", $"username {Text}", $"password {Text}"),
        Table("playerCurrency", Owner, $"amount {Integer}", $"purchasedAmount {Integer}"),
        Table("playerStamina", Owner, $"amount {IntegerOrZero}", $"recoveredTime {IntegerOrZero}",
            $"refillCount {IntegerOrZero}", $"lastRefillTime {IntegerOrZero}"),
        Table("playerFormation", Owner, $"position {Integer}", $"itemId {Text}"),
        Table("playerUnlockItem", Owner, $"amount {Integer}"),
        Table("playerClearStage", Owner, $"bestRating {Integer}"),
        Table("playerBattle", Owner, $"session {Text}", $"battleResult {Integer}", $"rating {Integer}",
            $"battleType {IntegerOrZero}"),
    ];

    /// <summary>The columns that files of earlier versions may lack.</summary>
    public static readonly (string Table, string Column, string Type)[] AddedColumns =
    [
        ("player", "arenaScore", IntegerOrZero),
        ("player", "highestArenaRank", IntegerOrZero),
        ("player", "highestArenaRankCurrentSeason", IntegerOrZero),
        ("player", "selectedArenaFormation", TextOrEmpty),
        ("playerBattle", "battleType", IntegerOrZero),
        ("playerItem", "randomedAttributes", JsonOrEmpty),
        ("playerStamina", "refillCount", IntegerOrZero),
        ("playerStamina", "lastRefillTime", IntegerOrZero),
    ];

    private static string Table(string name, params string[] columns) =>
        $"CREATE TABLE IF NOT EXISTS {name} (id {Text} PRIMARY KEY, {string.Join(", ", columns)})";
}
