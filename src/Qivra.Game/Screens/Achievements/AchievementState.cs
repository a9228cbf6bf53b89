namespace Qivra.Game.Screens;

/// <summary>In the order in which achievements are listed.</summary>
public enum AchievementState
{
    Claimable,
    InProgress,
    Earned,
}

public static class AchievementStates
{
    /// <summary>How many of the game's achievements the current player has finished and not yet claimed.</summary>
    public static int ClaimableCount() => GameInstance.GameDatabase.achievements.Count(achievement =>
        PlayerAchievement.TryGetData(achievement.Id, out var record) && record.State == AchievementState.Claimable);

    extension(PlayerAchievement record)
    {
        public AchievementState State =>
            record.earned ? AchievementState.Earned
            : record.progress >= record.Achievement?.targetAmount ? AchievementState.Claimable
            : AchievementState.InProgress;
    }
}
