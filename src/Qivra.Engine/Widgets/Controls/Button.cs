namespace Qivra.Engine.Widgets;

/// <summary>Keys that stand for a click. Of the buttons that claim a key, the topmost reachable one gets it.</summary>
[Flags]
public enum Shortcut { None = 0, Escape = 1, Enter = 2 }

public sealed class Button : Control
{
    public readonly SceneEvent onClick = new();

    public Action? ClickSound { get; set; }

    public Shortcut Shortcut { get; set; }

    /// <summary>Does what a click does, unless the button is not interactable.</summary>
    public void Click()
    {
        if (!IsInteractable)
            return;
        ClickSound?.Invoke();
        onClick.Invoke();
    }

    protected override void OnClicked(PointerEvent e) => Click();
}
