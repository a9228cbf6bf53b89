namespace Qivra.Game.Battle;

/// <summary>A dialog of a battle that is still open, from which the player can always give up.</summary>
public abstract class BaseUIBattleDialog : UIBase
{
    public Button buttonGiveUp = null!;

    public BaseGamePlayManager Manager => field ??= BaseGamePlayManager.Find();

    public override void Show()
    {
        base.Show();
        buttonGiveUp.onClick.Bind(OnClickGiveUp);
    }

    public void OnClickGiveUp()
    {
        Hide();
        Manager.Giveup(Show);
    }
}

/// <summary>The pause and lose dialogs, which also offer a new start.</summary>
public abstract class BaseUIRestartDialog : BaseUIBattleDialog
{
    public Button buttonRestart = null!;

    public override void Show()
    {
        base.Show();
        buttonRestart.onClick.Bind(OnClickRestart);
        // Only a stage can be started again.
        buttonRestart.SceneObject.SetActive(BaseGamePlayManager.BattleType == EBattleType.Stage);
    }

    public void OnClickRestart()
    {
        Hide();
        Manager.Restart(Show);
    }
}
