namespace Qivra.Game.Screens;

/// <summary>The badge that counts the mails, asked for each time it is shown.</summary>
public class UIMailsCount : UIBase
{
    public Label? textCount;

    /// <summary>Shown while there is anything to count.</summary>
    public SceneObject? hasMailObject;

    public void GetMailsCount() => GameInstance.GameService.GetMailsCount(
        result => Draw(result.count), error => GameInstance.Singleton.OnGameServiceError(error, GetMailsCount));

    protected override void OnEnabled()
    {
        Draw(0);
        GetMailsCount();
    }

    private void Draw(int count)
    {
        textCount?.Text = count < 100 ? count.Grouped() : "99+";
        hasMailObject?.SetActive(count > 0);
    }
}
