namespace Qivra.Game.Screens;

/// <summary>
/// The badge that counts the achievements whose rewards wait to be claimed. Like the achievement screen, it passes over a
/// failed request: the badge stays as it was.
/// </summary>
public class UIAchievementsCount : UICountBadge
{
    public void GetClaimableCount() => GameInstance.GameService.GetAchievementList(result =>
    {
        GameInstance.Singleton.OnGameServiceAchievementListResult(result);
        if (!IsDestroyed)
            Draw(AchievementStates.ClaimableCount());
    });

    protected override void Count() => GetClaimableCount();
}
