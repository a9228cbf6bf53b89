/*
 * Adds to the restart dialog a button that hides it and does nothing else.
 */
namespace Qivra.Game.Battle;

public class UIPauseGame : BaseUIRestartDialog
{
    public Button buttonContinue = null!;

    public override void Show()
    {
        base.Show();
        buttonContinue.onClick.Bind(OnClickContinue);
    }

    public void OnClickContinue() => Hide();
}
