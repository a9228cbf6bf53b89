namespace Qivra.Engine.Widgets;

/// <summary>A widget that the player works. It takes the pointer even while it is not interactable.</summary>
public abstract class Control : Widget, IPointerEnter, IPointerExit, IPointerDown, IPointerUp, IPointerClick
{
    private const float ScalePerSecond = 0.9f;

    private float shownScale = 1;

    public bool Interactable { get; set; } = true;

    public ControlLooks Looks { get; set; } = ControlLooks.None;

    public bool IsHovered { get; private set; }

    public bool IsPressed { get; private set; }

    /// <summary>Whether it is live and interactable, and every group above it agrees.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled
        && Handlers.Upwards(SceneObject).SelectMany(Handlers.On<WidgetGroup>).All(group => group.Interactable);

    /// <summary>Whether the player could work it right now: interactable, in view and not covered.</summary>
    public bool IsReachable => IsInteractable && WidgetRaycast.FindReachablePoint(SceneObject) is not null;

    public void OnPointerEnter(PointerEvent e) => IsHovered = true;

    public void OnPointerExit(PointerEvent e) => IsHovered = false;

    public void OnPointerDown(PointerEvent e)
    {
        IsPressed = IsInteractable;
        if (IsPressed)
            OnPressed(e);
    }

    public void OnPointerUp(PointerEvent e) => IsPressed = false;

    public void OnPointerClick(PointerEvent e)
    {
        if (IsInteractable)
            OnClicked(e);
    }

    // The scale eases while the control is drawn, so that a long list of buttons needs no call each frame.
    internal Look CurrentLook(bool groupsAreInteractable)
    {
        var look = !Interactable || !groupsAreInteractable ? Looks.Disabled
            : !IsHovered ? Look.Plain
            : IsPressed ? Looks.Pressed : Looks.Hover;
        var step = ScalePerSecond * Time.UnscaledDelta;
        shownScale = Math.Clamp(look.Scale, shownScale - step, shownScale + step);
        return shownScale == look.Scale ? look : look with { Scale = shownScale };
    }

    protected virtual void OnPressed(PointerEvent e) { }

    protected virtual void OnClicked(PointerEvent e) { }

    protected override void OnDisabled()
    {
        IsHovered = IsPressed = false;
        shownScale = 1;
    }
}
