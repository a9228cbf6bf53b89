/*
 * Works out new achievement progress after something a player did. The public update methods
 * choose an achievement type and hand UpdateProgress a function from old progress to new: the
 * totals derive it afresh from the cleared stages, the counts add one to what was there.
 * UpdateProgress pairs the achievements of that type with the player's records by dataId and sorts
 * the results into records to create and records to update. A total can therefore be computed
 * again with the same outcome, while a count must be asked for once per event.
 */
namespace Qivra.Core.Offline;

/// <summary>Achievement records with new progress, which the caller has yet to store.</summary>
public readonly record struct AchievementChanges(
    List<PlayerAchievement> CreatePlayerAchievements, List<PlayerAchievement> UpdatePlayerAchievements);

/// <summary>Computes progress without touching storage. The player's existing records are changed in place.</summary>
public static class OfflineAchievementHelpers
{
    /// <summary>
    /// Without a game database the result is empty, so the updates that build on it yield two empty
    /// lists instead of failing.
    /// </summary>
    public static Dictionary<string, Achievement> FilterAchievements(AchievementType type) =>
        PublishedData.GameDatabase?.Achievements.Where(entry => entry.Value.type == type).ToDictionary() ?? [];

    /// <summary>
    /// The player may have at most one record per dataId: ToDictionary throws on a second one.
    /// Records of other achievement types are dropped first.
    /// </summary>
    public static Dictionary<string, PlayerAchievement> FilterPlayerAchievements(
        Dictionary<string, Achievement> achievements, List<PlayerAchievement> playerAchievements) =>
        playerAchievements.Where(record => achievements.ContainsKey(record.dataId)).ToDictionary(record => record.dataId);

    /// <summary>
    /// The old progress is ignored, so the list must hold all the player's cleared stages: 12
    /// entries give 12, even where 15 stood before.
    /// </summary>
    public static AchievementChanges UpdateTotalClearStage(
        string playerId, List<PlayerAchievement> playerAchievements, List<PlayerClearStage> playerClearStages) =>
        UpdateProgress(playerId, playerAchievements, AchievementType.TotalClearStage, _ => playerClearStages.Count);

    public static AchievementChanges UpdateTotalClearStageRating(
        string playerId, List<PlayerAchievement> playerAchievements, List<PlayerClearStage> playerClearStages)
    {
        // Summed as long and then capped, so that two ratings of 2,000,000,000 give 2,147,483,647
        // rather than an overflow.
        int stars = int.CreateSaturating(playerClearStages.Sum(clear => (long)clear.bestRating));
        return UpdateProgress(playerId, playerAchievements, AchievementType.TotalClearStageRating, _ => stars);
    }

    /// <summary>
    /// With three achievements of the type, one call advances all three, each from its own
    /// progress.
    /// </summary>
    public static AchievementChanges UpdateCountingProgress(
        string playerId, List<PlayerAchievement> playerAchievements, AchievementType type) =>
        UpdateProgress(playerId, playerAchievements, type, progress => Amounts.Add(progress, 1));

    public static AchievementChanges UpdateCountLevelUpCharacter(string playerId, List<PlayerAchievement> records) =>
        UpdateCountingProgress(playerId, records, AchievementType.CountLevelUpCharacter);

    public static AchievementChanges UpdateCountLevelUpEquipment(string playerId, List<PlayerAchievement> records) =>
        UpdateCountingProgress(playerId, records, AchievementType.CountLevelUpEquipment);

    public static AchievementChanges UpdateCountEvolveCharacter(string playerId, List<PlayerAchievement> records) =>
        UpdateCountingProgress(playerId, records, AchievementType.CountEvolveCharacter);

    public static AchievementChanges UpdateCountEvolveEquipment(string playerId, List<PlayerAchievement> records) =>
        UpdateCountingProgress(playerId, records, AchievementType.CountEvolveEquipment);

    public static AchievementChanges UpdateCountRevive(string playerId, List<PlayerAchievement> records) =>
        UpdateCountingProgress(playerId, records, AchievementType.CountRevive);

    public static AchievementChanges UpdateCountUseHelper(string playerId, List<PlayerAchievement> records) =>
        UpdateCountingProgress(playerId, records, AchievementType.CountUseHelper);

    public static AchievementChanges UpdateCountWinStage(string playerId, List<PlayerAchievement> records) =>
        UpdateCountingProgress(playerId, records, AchievementType.CountWinStage);

    public static AchievementChanges UpdateCountWinDuel(string playerId, List<PlayerAchievement> records) =>
        UpdateCountingProgress(playerId, records, AchievementType.CountWinDuel);

    /// <summary>
    /// New records are not added to playerAchievements, so a second call with the same list would
    /// offer them for creation again.
    /// </summary>
    private static AchievementChanges UpdateProgress(
        string playerId, List<PlayerAchievement> playerAchievements, AchievementType type, Func<int, int> advance)
    {
        var achievements = FilterAchievements(type);
        var records = FilterPlayerAchievements(achievements, playerAchievements);
        var changes = new AchievementChanges([], []);
        foreach (string dataId in achievements.Keys)
        {
            if (records.TryGetValue(dataId, out var record))
                changes.UpdatePlayerAchievements.Add(record);
            else
                changes.CreatePlayerAchievements.Add(record = new() { playerId = playerId, dataId = dataId });
            // The record is already in one of the lists, which hold the same object, so they see
            // the progress set here.
            record.progress = advance(record.progress);
        }
        return changes;
    }
}
