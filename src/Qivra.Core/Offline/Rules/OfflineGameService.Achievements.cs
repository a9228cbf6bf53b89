/*
 * Keeps the achievement records of a player and pays out their rewards. Other rules report an
 * event through CountProgress, which lets a counter work out the changed records from the stored
 * ones and then writes them. ClaimAchievement reads the same records to decide whether a reward is
 * due.
 */
using static Qivra.Core.Service.GameServiceErrorCode;

namespace Qivra.Core.Offline;

public abstract partial class OfflineGameService
{
    private delegate AchievementChanges ProgressCounter(string playerId, List<PlayerAchievement> playerAchievements);

    public override void DoEarnAchievementReward(
        string playerId, string loginToken, string achievementId, Action<EarnAchievementResult> onFinish) =>
        RunAsPlayer(playerId, loginToken, onFinish, player => ClaimAchievement(player, achievementId));

    private void CountProgress(Player player, ProgressCounter count) =>
        StoreProgress(count(player.id, GetPlayerAchievements(player.id)));

    /// <summary>
    /// The counter is picked by comparing the item's type name with the class names; an item
    /// without data, or of another type, counts towards nothing.
    /// </summary>
    private void CountItemProgress(Player player, PlayerItem item, ProgressCounter forCharacter, ProgressCounter forEquipment)
    {
        if (item.ItemData?.Type == nameof(CharacterItem))
            CountProgress(player, forCharacter);
        else if (item.ItemData?.Type == nameof(EquipmentItem))
            CountProgress(player, forEquipment);
    }

    private void StoreProgress(AchievementChanges changes)
    {
        foreach (var record in changes.CreatePlayerAchievements)
            QueryCreatePlayerAchievement(record);
        foreach (var record in changes.UpdatePlayerAchievements)
            QueryUpdatePlayerAchievement(record);
    }

    private EarnAchievementResult ClaimAchievement(Player player, string achievementId)
    {
        if (Database.Achievements.Find(achievementId) is not { } achievement)
            return new() { error = INVALID_ACHIEVEMENT_DATA };
        var record = GetPlayerAchievement(player.id, achievementId);
        // Earned is tested first, so a second claim is told that the reward was taken. No record
        // at all means no progress yet: with a target of 10, a missing record or a progress of 9
        // is refused, and 10 passes.
        if (record is { earned: true })
            return new() { error = ACHIEVEMENT_EARNED };
        if (record == null || record.progress < achievement.targetAmount)
            return new() { error = ACHIEVEMENT_UNDONE };

        // AddPlayerExp already stores the player while this initializer runs, so every refusal has
        // to come before it.
        var result = new EarnAchievementResult
        {
            rewardPlayerExp = achievement.rewardPlayerExp,
            rewardSoftCurrency = achievement.rewardSoftCurrency,
            rewardHardCurrency = achievement.rewardHardCurrency,
            player = AddPlayerExp(player, achievement.rewardPlayerExp),
        };
        GrantRewards(result, player, achievement);
        // This stored flag is what makes the next claim stop at ACHIEVEMENT_EARNED.
        record.earned = true;
        QueryUpdatePlayerAchievement(record);
        return result;
    }
}
