/*
 * Adds a revival to the lose dialog, which hides and hands its own Show to the manager.
 */
namespace Qivra.Game.Battle;

public class UILose : BaseUIRestartDialog
{
    public Button buttonRevive = null!;

    public override void Show()
    {
        base.Show();
        buttonRevive.onClick.Bind(OnClickRevive);
    }

    public void OnClickRevive()
    {
        Hide();
        Manager.Revive(Show);
    }
}
