namespace Qivra.Engine.Widgets;

/// <summary>Fades, disables or lets the pointer through an object and everything below it.</summary>
public sealed class WidgetGroup : Widget
{
    /// <summary>At 0 the group is neither drawn nor hit.</summary>
    public float Alpha { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    public bool Interactable { get; set; } = true;

    public bool BlocksPointer { get; set; } = true;
}
