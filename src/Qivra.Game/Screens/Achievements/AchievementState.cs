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
    extension(PlayerAchievement record)
    {
        public AchievementState State =>
            record.earned ? AchievementState.Earned
            : record.progress >= record.Achievement?.targetAmount ? AchievementState.Claimable
            : AchievementState.InProgress;
    }
}
