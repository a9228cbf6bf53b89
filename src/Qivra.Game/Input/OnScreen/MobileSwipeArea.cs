/*
 * Turns the pointer's movement within a frame into values for two named axes. The base class calls
 * FollowTouches or FollowPointer in each frame, and these lead to OnPointerDown, OnDrag or the end
 * of the drag. IsDragging marks a running gesture, and previousPosition is where its last step
 * ended.
 */
namespace Qivra.Game.Input;

/// <summary>Turns the movement of one finger, or a drag with the left mouse button, into two axes.</summary>
public sealed class MobileSwipeArea : BaseMobileInputArea
{
    public bool useAxisX = true, useAxisY = true;
    public string axisXName = "Horizontal", axisYName = "Vertical";
    public float xSensitivity = 1, ySensitivity = 1;

    private Vector2 previousPosition;

    public bool IsDragging { get; private set; }

    public void OnPointerDown(Vector2 pointerPosition)
    {
        IsDragging = true;
        previousPosition = pointerPosition;
        UpdateVirtualAxes(Vector2.Zero);
    }

    public void OnDrag(Vector2 pointerPosition)
    {
        if (!IsDragging)
            return;
        // Moving 5 pixels right in a frame of 0.02 s gives 5 * 2 = 10 at a sensitivity of 1. A
        // finger at rest must pass through here too, as its zero difference clears the last value.
        UpdateVirtualAxes((pointerPosition - previousPosition) * new Vector2(xSensitivity, ySensitivity) * AxisPerPixel);
        previousPosition = pointerPosition;
    }

    public override void OnPointerUp()
    {
        IsDragging = false;
        UpdateVirtualAxes(Vector2.Zero);
    }

    public void UpdateVirtualAxes(Vector2 value)
    {
        // An axis that is switched off is not written at all, not even with zero.
        if (useAxisX)
            InputManager.SetAxis(axisXName, value.X);
        if (useAxisY)
            InputManager.SetAxis(axisYName, value.Y);
    }

    protected override void FollowTouches(IReadOnlyList<Touch> own)
    {
        // A second finger ends the swipe. When one is lifted again, the other does not resume it,
        // because a drag starts only from a touch that has just begun.
        if (own is not [var touch])
            EndDrag();
        else if (touch.Phase == TouchPhase.Began && !IsDragging)
            OnPointerDown(touch.Position);
        else if (IsResting(touch))
            OnDrag(touch.Position);
    }

    protected override void FollowPointer(Vector2 position, bool isOverArea)
    {
        if (!isOverArea || !DeviceInput.GetMouseButton(0))
            EndDrag();
        else if (IsDragging)
            OnDrag(position);
        else
            OnPointerDown(position);
    }

    // An idle area leaves its axes to other controls.
    private void EndDrag()
    {
        if (IsDragging)
            OnPointerUp();
    }
}
