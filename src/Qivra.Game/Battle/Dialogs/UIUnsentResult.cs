namespace Qivra.Game.Battle;

/// <summary>What is left after a failed report whose error was closed: to send it again, or to give up.</summary>
public class UIUnsentResult : BaseUIBattleDialog
{
    public Button buttonSendAgain = null!;

    private Action? report;

    public void Show(Action sendAgain)
    {
        report = sendAgain;
        Show();
        buttonSendAgain.onClick.Bind(OnClickSendAgain);
    }

    public void OnClickSendAgain()
    {
        Hide();
        report?.Invoke();
    }
}
