/*
 * Gives on-screen controls that flip between on and off at each press. The press sets IsOn, whose
 * setter applies the state through OnToggle and then tells the listeners, and the opacity is
 * refreshed last. One subclass holds a button, the other an axis.
 */
namespace Qivra.Game.Input;

public sealed class BoolEvent : SceneEvent<bool>;

public abstract class BaseMobileInputToggle : BaseMobileInputControl
{
    public readonly BoolEvent onToggle = new();
    public float alphaWhileOff = 0.75f;
    public float alphaWhileOn = 1;

    public bool IsOn
    {
        get;
        set
        {
            // Stored before the calls, so that handlers reading IsOn see the new state. They run
            // even if the value has not changed.
            field = value;
            OnToggle(value);
            onToggle.Invoke(value);
        }
    }

    public override float GetAlphaByCurrentState() => IsOn ? alphaWhileOn : alphaWhileOff;

    public override void OnPointerDown(PointerEvent e)
    {
        IsOn = !IsOn;
        ShowState();
    }

    protected abstract void OnToggle(bool isOn);
}

/// <summary>Holds a named button while it is on.</summary>
public sealed class MobileInputToggle : BaseMobileInputToggle
{
    public string keyName = "";

    protected override void OnToggle(bool isOn)
    {
        if (isOn)
            InputManager.SetButtonDown(keyName);
        else
            InputManager.SetButtonUp(keyName);
    }
}

/// <summary>Holds a named axis at a value while it is on.</summary>
public sealed class MobileInputToggleAxis : BaseMobileInputToggle
{
    public string axisName = "";
    public float axisValueWhenOff;
    public float axisValueWhileOn;

    protected override void OnToggle(bool isOn) => InputManager.SetAxis(axisName, isOn ? axisValueWhileOn : axisValueWhenOff);

    protected override void OnEachFrame()
    {
        // Writes the value again in each frame, because another control may set the same axis
        // meanwhile. While off, the axis is left to others after the one write.
        if (IsOn)
            OnToggle(true);
    }
}
