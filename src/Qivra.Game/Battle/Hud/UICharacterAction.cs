/*
 * Turns a toggle of the action bar into a command for the character that awaits one. The bar
 * assigns itself as the manager, and once the entry is created, switching its toggle on runs the
 * subclass's action, but only while a character is waiting.
 */
namespace Qivra.Game.Battle;

/// <summary>One toggle of the action bar.</summary>
public abstract class UICharacterAction : UIBase
{
    public UICharacterActionManager? ActionManager
    {
        get;
        set
        {
            // Null is ignored, so an entry keeps the bar and the toggle group it was given.
            if (value is not null)
                (field, TempToggle.Group) = (value, value.TempToggleGroup);
        }
    }

    public Toggle TempToggle => field ??= SceneObject.Require<Toggle>();
    public bool IsOn { get => TempToggle.IsOn; set => TempToggle.IsOn = value; }

    protected CharacterEntity? Commanded => GamePlayManager.Current?.CharacterAwaitingCommand;

    public void OnSelected(bool select)
    {
        if (select && Commanded is not null)
            OnActionSelected();
    }

    protected abstract void OnActionSelected();

    protected override void OnCreated()
    {
        base.OnCreated();
        TempToggle.onValueChanged.Bind(OnSelected);
    }
}

public class UICharacterActionAttack : UICharacterAction
{
    protected override void OnActionSelected() => Commanded?.SetAction(CharacterEntity.ACTION_ATTACK);
}
