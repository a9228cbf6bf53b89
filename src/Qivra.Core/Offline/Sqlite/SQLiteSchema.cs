/*
 * Describes the tables of the save once, and derives from that both the statements that create
 * them and the check whether a file is a save. OpenStore passes the columns found in the file to
 * Clash, then runs Tables, and lastly adds those of AddedColumns that are missing. Layout serves
 * new files and AddedColumns existing ones; a new column entered only in Layout would make Clash
 * reject older saves that have the table.
 */
namespace Qivra.Core.Offline;

/// <summary>The layout that players' files rely on. A change is a new column with a default, entered in both lists.</summary>
internal static class SQLiteSchema
{
    private const string Text = "TEXT NOT NULL";
    private const string Integer = "INTEGER NOT NULL";
    /// <summary>
    /// The default is what lets ALTER TABLE add such a column later, since SQLite refuses to add a
    /// NOT NULL column without one.
    /// </summary>
    private const string TextOrEmpty = Text + " DEFAULT ''";
    private const string JsonOrEmpty = Text + " DEFAULT '{}'";
    private const string IntegerOrZero = Integer + " DEFAULT 0";
    /// <summary>
    /// Two columns in a single entry, which is why ColumnNames has to split entries before it takes
    /// the names.
    /// </summary>
    private const string Owner = $"playerId {Text}, dataId {Text}";

    private static readonly (string Name, string[] Columns)[] Layout =
    [
        ("player", [$"profileName {Text}", $"loginToken {Text}", $"exp {Integer}", $"selectedFormation {TextOrEmpty}",
            $"selectedArenaFormation {TextOrEmpty}", $"arenaScore {IntegerOrZero}", $"highestArenaRank {IntegerOrZero}",
            $"highestArenaRankCurrentSeason {IntegerOrZero}"]),
        ("playerItem", [Owner, $"amount {Integer}", $"exp {Integer}", $"equipItemId {Text}", $"equipPosition {Text}",
            $"randomedAttributes {JsonOrEmpty}"]),
        ("playerAchievement", [Owner, $"progress {Integer}", $"earned {Integer}"]),
        ("playerAuth", [$"playerId {Text}", $"type {Text}", $"username {Text}", $"password {Text}"]),
        ("playerCurrency", [Owner, $"amount {Integer}", $"purchasedAmount {Integer}"]),
        ("playerStamina", [Owner, $"amount {IntegerOrZero}", $"recoveredTime {IntegerOrZero}",
            $"refillCount {IntegerOrZero}", $"lastRefillTime {IntegerOrZero}"]),
        ("playerFormation", [Owner, $"position {Integer}", $"itemId {Text}"]),
        ("playerUnlockItem", [Owner, $"amount {Integer}"]),
        ("playerClearStage", [Owner, $"bestRating {Integer}"]),
        ("playerBattle", [Owner, $"session {Text}", $"battleResult {Integer}", $"rating {Integer}",
            $"battleType {IntegerOrZero}"]),
    ];

    /// <summary>
    /// Static fields are set in the order of the text, so this must stay below Layout, which would
    /// otherwise still be null.
    /// </summary>
    public static readonly string[] Tables = [.. Layout.Select(table => Table(table.Name, table.Columns))];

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

    /// <summary>
    /// Why a file is not a save of this game, judged by its tables and their columns; null when it is one or is empty.
    /// Another program's file must be left as it is, not given our tables beside its own.
    /// </summary>
    public static string? Clash(IReadOnlyCollection<(string Table, string Column)> found)
    {
        // A file without tables is new or empty, and OpenStore may fill it.
        if (found.Count == 0)
            return null;
        // Tables of ours that the file lacks do not count against it, as they are created
        // afterwards. One match is enough to go on to the columns.
        var ours = Layout.Where(table => found.Any(column => column.Table == table.Name)).ToList();
        if (ours.Count == 0)
            return "it holds none of the save's tables";
        foreach (var (table, columns) in ours)
        {
            // Columns in AddedColumns are excused, because OpenStore adds them. A playerBattle
            // without battleType passes, while one without rating gives "its table playerBattle
            // has no column rating".
            string? missing = ColumnNames(columns).Prepend("id")
                .Where(name => !AddedColumns.Any(added => added.Table == table && added.Column == name))
                .FirstOrDefault(name => !found.Contains((table, name)));
            if (missing != null)
                return $"its table {table} has no column {missing}";
        }
        return null;
    }

    /// <summary>
    /// The entry "playerId TEXT NOT NULL, dataId TEXT NOT NULL" gives playerId and dataId. A
    /// definition therefore needs a space after its name and must not have ", " inside a default.
    /// </summary>
    private static IEnumerable<string> ColumnNames(string[] columns) =>
        columns.SelectMany(column => column.Split(", ")).Select(column => column[..column.IndexOf(' ')]);

    /// <summary>
    /// The id column is added here and is not part of Layout, so Clash has to prepend it to the
    /// names it looks for.
    /// </summary>
    private static string Table(string name, params string[] columns) =>
        $"CREATE TABLE IF NOT EXISTS {name} (id {Text} PRIMARY KEY, {string.Join(", ", columns)})";
}
