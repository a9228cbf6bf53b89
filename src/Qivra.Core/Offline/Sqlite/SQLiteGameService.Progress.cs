/*
 * Keeps a player's achievements, cleared stages and battles in the save. Achievements and stages
 * are looked up by owner and dataId, a battle by owner and session, and a lookup without a match
 * gives null. A record must be created before it can be updated, because the UPDATE statements
 * find their row by id and insert nothing when there is none.
 */
using static Qivra.Core.Offline.SQLiteRows;

namespace Qivra.Core.Offline;

public partial class SQLiteGameService
{
    public override List<PlayerAchievement> GetPlayerAchievements(string playerId) =>
        All(ReadAchievement, "SELECT * FROM playerAchievement WHERE playerId=@playerId", Arg(playerId));

    public override PlayerAchievement? GetPlayerAchievement(string playerId, string dataId) => First(ReadAchievement,
        "SELECT * FROM playerAchievement WHERE playerId=@playerId AND dataId=@dataId LIMIT 1", Arg(playerId), Arg(dataId));

    public override PlayerAchievement QueryCreatePlayerAchievement(PlayerAchievement achievement)
    {
        ExecuteNonQuery(
            "INSERT INTO playerAchievement (id, playerId, dataId, progress, earned) "
            + "VALUES (@id, @playerId, @dataId, @progress, @earned)", Columns(achievement));
        return achievement;
    }

    /// <summary>
    /// Rewrites the owner and dataId along with the progress, and finds the row by id alone. The
    /// result is the object passed in, not a record read back from the file.
    /// </summary>
    public override PlayerAchievement QueryUpdatePlayerAchievement(PlayerAchievement achievement)
    {
        ExecuteNonQuery(
            "UPDATE playerAchievement SET playerId=@playerId, dataId=@dataId, progress=@progress, earned=@earned WHERE id=@id",
            Columns(achievement));
        return achievement;
    }

    public override List<PlayerClearStage> GetPlayerClearStages(string playerId) =>
        All(ReadClearStage, "SELECT * FROM playerClearStage WHERE playerId=@playerId", Arg(playerId));

    public override PlayerClearStage? GetPlayerClearStage(string playerId, string dataId) => First(ReadClearStage,
        "SELECT * FROM playerClearStage WHERE playerId=@playerId AND dataId=@dataId LIMIT 1", Arg(playerId), Arg(dataId));

    public override void QueryCreatePlayerClearStage(PlayerClearStage clear) => ExecuteNonQuery(
        "INSERT INTO playerClearStage (id, playerId, dataId, bestRating) VALUES (@id, @playerId, @dataId, @bestRating)",
        Columns(clear));

    /// <summary>
    /// The rating replaces the stored one without a comparison: writing 2 over a 3 leaves 2, so
    /// keeping the best is up to the caller.
    /// </summary>
    public override void QueryUpdatePlayerClearStage(PlayerClearStage clear) =>
        ExecuteNonQuery("UPDATE playerClearStage SET bestRating=@bestRating WHERE id=@id", Columns(clear));

    public override void QueryDeletePlayerClearStages(string playerId) =>
        ExecuteNonQuery("DELETE FROM playerClearStage WHERE playerId=@playerId", Arg(playerId));

    /// <summary>
    /// Both values must match, so a session that belongs to another player gives null.
    /// </summary>
    public override PlayerBattle? GetPlayerBattleBySession(string playerId, string session) =>
        First(ReadBattle, "SELECT * FROM playerBattle WHERE playerId=@playerId AND session=@session",
            Arg(playerId), Arg(session));

    public override void QueryCreatePlayerBattle(PlayerBattle battle) => ExecuteNonQuery(
        "INSERT INTO playerBattle (id, playerId, dataId, session, battleResult, rating, battleType) "
        + "VALUES (@id, @playerId, @dataId, @session, @battleResult, @rating, @battleType)", Columns(battle));

    /// <summary>
    /// Records the outcome of a battle; its session, dataId and battleType stay as
    /// QueryCreatePlayerBattle stored them.
    /// </summary>
    public override void QueryUpdatePlayerBattle(PlayerBattle battle) =>
        ExecuteNonQuery("UPDATE playerBattle SET battleResult=@battleResult, rating=@rating WHERE id=@id", Columns(battle));

    /// <summary>
    /// The three conditions apply together, so the player's battles with another result or another
    /// type remain. The enums are bound as their numbers, the form in which both columns are
    /// stored.
    /// </summary>
    public override void QueryDeletePlayerBattles(string playerId, EBattleResult battleResult, EBattleType battleType) =>
        ExecuteNonQuery(
            "DELETE FROM playerBattle WHERE playerId=@playerId AND battleResult=@battleResult AND battleType=@battleType",
            Arg(playerId), Arg(battleResult), Arg(battleType));
}
