namespace Qivra.Engine.Widgets;

/// <summary>Keeps at most one of its toggles on.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Whether the player may click the last one off. Code always may.</summary>
    public bool AllowSwitchOff { get; set; }

    internal List<Toggle> Members { get; } = [];

    internal void SwitchOffAllBut(Toggle chosen)
    {
        foreach (var toggle in Members.FindAll(toggle => toggle != chosen && !toggle.IsDestroyed))
            toggle.IsOn = false;
    }
}
