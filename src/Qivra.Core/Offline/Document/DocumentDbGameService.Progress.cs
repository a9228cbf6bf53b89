/*
 * Keeps a player's achievements, cleared stages and battles in the open store, copying between
 * stored documents and game objects on the way in and out. Achievements and cleared stages are
 * fetched by a key made of the player and data ids; a battle is found by its session. Creating
 * inserts and so needs a new id, while updating replaces a whole document that must already be
 * there.
 */
namespace Qivra.Core.Offline;

public partial class DocumentDbGameService
{
    public override List<PlayerAchievement> GetPlayerAchievements(string playerId) =>
        DbPlayerAchievement.CloneList(colPlayerAchievement.Find(achievement => achievement.PlayerId == playerId));

    /// <summary>
    /// Null means that nothing is stored under the key of this player and data id, which a caller
    /// can take as the sign to create rather than update.
    /// </summary>
    public override PlayerAchievement? GetPlayerAchievement(string playerId, string dataId) =>
        colPlayerAchievement.FindById(PlayerAchievement.GetId(playerId, dataId)) is { } found
            ? PlayerAchievement.CloneTo(found, new PlayerAchievement())
            : null;

    public override PlayerAchievement QueryCreatePlayerAchievement(PlayerAchievement achievement)
    {
        colPlayerAchievement.Insert(PlayerAchievement.CloneTo(achievement, new DbPlayerAchievement()));
        // Hands back the caller's own object, not the stored copy, so later changes to it are not
        // saved until it is passed to an update.
        return achievement;
    }

    public override PlayerAchievement QueryUpdatePlayerAchievement(PlayerAchievement achievement)
    {
        // Update writes only over an id that is already stored, so the achievement must have been
        // created first.
        colPlayerAchievement.Update(PlayerAchievement.CloneTo(achievement, new DbPlayerAchievement()));
        return achievement;
    }

    public override List<PlayerClearStage> GetPlayerClearStages(string playerId) =>
        DbPlayerClearStage.CloneList(colPlayerClearStage.Find(clear => clear.PlayerId == playerId));

    public override PlayerClearStage? GetPlayerClearStage(string playerId, string dataId) =>
        colPlayerClearStage.FindById(PlayerClearStage.GetId(playerId, dataId)) is { } found
            ? PlayerClearStage.CloneTo(found, new PlayerClearStage())
            : null;

    public override void QueryCreatePlayerClearStage(PlayerClearStage clear) =>
        colPlayerClearStage.Insert(PlayerClearStage.CloneTo(clear, new DbPlayerClearStage()));

    /// <summary>
    /// Overwrites all the fields, the best rating included, without comparing it with the stored
    /// one; keeping the higher rating is up to the caller.
    /// </summary>
    public override void QueryUpdatePlayerClearStage(PlayerClearStage clear) =>
        colPlayerClearStage.Update(PlayerClearStage.CloneTo(clear, new DbPlayerClearStage()));

    public override void QueryDeletePlayerClearStages(string playerId) =>
        colPlayerClearStage.DeleteMany(clear => clear.PlayerId == playerId);

    /// <summary>
    /// The session is indexed, which narrows the search; the player must match as well, so another
    /// player's session gives null.
    /// </summary>
    public override PlayerBattle? GetPlayerBattleBySession(string playerId, string session) =>
        colPlayerBattle.FindOne(battle => battle.PlayerId == playerId && battle.Session == session) is { } found
            ? PlayerBattle.CloneTo(found, new PlayerBattle())
            : null;

    public override void QueryCreatePlayerBattle(PlayerBattle battle) =>
        colPlayerBattle.Insert(PlayerBattle.CloneTo(battle, new DbPlayerBattle()));

    public override void QueryUpdatePlayerBattle(PlayerBattle battle) =>
        colPlayerBattle.Update(PlayerBattle.CloneTo(battle, new DbPlayerBattle()));

    /// <summary>
    /// Deletes only battles that match on all three: those of the same player with another result
    /// or another type stay.
    /// </summary>
    public override void QueryDeletePlayerBattles(string playerId, EBattleResult battleResult, EBattleType battleType)
    {
        // The enums become plain numbers before the query is built, so the expression compares the
        // stored bytes, widened to int, with ints and leaves the library no enum to translate.
        var (result, type) = ((int)battleResult, (int)battleType);
        colPlayerBattle.DeleteMany(
            battle => battle.PlayerId == playerId && battle.BattleResult == result && battle.BattleType == type);
    }
}
