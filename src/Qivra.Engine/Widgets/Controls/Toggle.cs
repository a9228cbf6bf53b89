/*
 * An on/off control that can belong to a group and shows its state by switching two objects.
 * Clicks and code go through IsOn, which ignores an unchanged value, lets SetIsOnSilently update
 * objects and group, and then raises the event.
 */
namespace Qivra.Engine.Widgets;

public sealed class Toggle : Control
{
    public readonly SceneEvent<bool> onValueChanged = new();

    private bool isOn;

    /// <summary>A change raises <see cref="onValueChanged"/>, after the rest of the group has gone off.</summary>
    public bool IsOn
    {
        get => isOn;
        set
        {
            if (value == isOn)
                return;
            SetIsOnSilently(value);
            onValueChanged.Invoke(value);
        }
    }

    public ToggleGroup? Group
    {
        get;
        set
        {
            // Leaves the old group before joining the new one; null only leaves. A toggle that is
            // already on switches the new group's others off.
            field?.Members.Remove(this);
            field = value;
            value?.Members.Add(this);
            if (isOn)
                value?.SwitchOffAllBut(this);
        }
    }

    /// <summary>Active while the toggle is on.</summary>
    public SceneObject? OnObject { get; set => (field = value)?.SetActive(isOn); }

    /// <summary>Active while the toggle is off.</summary>
    public SceneObject? OffObject { get; set => (field = value)?.SetActive(!isOn); }

    public Action? ClickSound { get; set; }

    public void SetIsOnSilently(bool value)
    {
        isOn = value;
        OnObject?.SetActive(value);
        OffObject?.SetActive(!value);
        if (value)
            Group?.SwitchOffAllBut(this);
    }

    protected override void OnClicked(PointerEvent e)
    {
        ClickSound?.Invoke();
        // In a group that forbids switching off, a click on a lit toggle assigns true again, so
        // the sound plays but no event is raised.
        IsOn = !isOn || Group is { AllowSwitchOff: false };
    }

    protected override void OnDestroyed() => Group = null;
}
