namespace Qivra.Game.Screens;

/// <summary>The badge that counts the achievements whose rewards wait to be claimed.</summary>
public class UIAchievementsCount : UICountBadge
{
    public void GetClaimableCount() => GameInstance.GameService.GetAchievementList(result =>
    {
        GameInstance.Singleton.OnGameServiceAchievementListResult(result);
        Draw(AchievementStates.ClaimableCount());
    }, error => GameInstance.Singleton.OnGameServiceError(error, GetClaimableCount));

    protected override void Count() => GetClaimableCount();
}
