/*
 * Fetches the player's mails each time it is shown and opens one in a separate panel. Cards and
 * panel get a link back here, through which they open, close and refresh.
 */
namespace Qivra.Game.Screens;

/// <summary>The mail box.</summary>
public class UIMailList : UIRecordList<UIMail, Mail>
{
    public UIMail? uiReadingMail;

    public override void Show()
    {
        base.Show();
        HideReadingMail();
        GetMailList();
    }

    public void GetMailList()
    {
        // Cleared before the request, so old mails do not stay on show while it runs or if it
        // fails.
        ClearListItems();
        GameInstance.GameService.GetMailList(
            result => SetListItems(result.list), error => GameInstance.Singleton.OnGameServiceError(error, GetMailList));
    }

    public void ShowReadingMail(Mail mail)
    {
        uiReadingMail?.uiMailList = this;
        uiReadingMail?.SetData(mail);
        uiReadingMail?.Show();
    }

    public void HideReadingMail() => uiReadingMail?.Hide();

    protected override string KeyOf(Mail data) => data.id;

    protected override void Prepare(UIMail entry) => entry.uiMailList = this;
}
