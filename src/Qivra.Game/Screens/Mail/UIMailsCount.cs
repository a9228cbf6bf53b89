/*
 * Asks the service for the mail count and draws it, passing itself to the error handler as the
 * retry.
 */
namespace Qivra.Game.Screens;

/// <summary>The badge that counts the mails.</summary>
public class UIMailsCount : UICountBadge
{
    public void GetMailsCount() => GameInstance.GameService.GetMailsCount(
        result => Draw(result.count), error => GameInstance.Singleton.OnGameServiceError(error, GetMailsCount));

    protected override void Count() => GetMailsCount();
}
