/*
 * Turns the change in distance between two points into an axis value. The base class calls
 * FollowTouches or FollowPointer in each frame, and these start, continue or end the gesture.
 * IsZooming tells whether one is running, and previousSpan holds the distance that the next one is
 * compared with.
 */
namespace Qivra.Game.Input;

/// <summary>
/// Turns two fingers closing (positive) or spreading into an axis. A drag with the right mouse button stands in for them.
/// </summary>
public sealed class MobilePinchArea : BaseMobileInputArea
{
    public string axisName = "Mouse ScrollWheel";
    public float sensitivity = 1;

    private float previousSpan;

    public bool IsZooming { get; private set; }

    public void OnPointerDown(Vector2 pointerPosition1, Vector2 pointerPosition2)
    {
        IsZooming = true;
        previousSpan = Vector2.Distance(pointerPosition1, pointerPosition2);
        InputManager.SetAxisZero(axisName);
    }

    public override void OnPointerUp()
    {
        IsZooming = false;
        InputManager.SetAxisZero(axisName);
    }

    public void OnZoom_Standalone(Vector2 pointerPosition1, Vector2 pointerPosition2)
    {
        if (!IsZooming)
            return;
        float span = Vector2.Distance(pointerPosition1, pointerPosition2);
        // With a span going from 300 to 280, a sensitivity of 1 and a frame of 0.02 s, the axis
        // becomes 20 * 2 = 40.
        InputManager.SetAxis(axisName, (previousSpan - span) * sensitivity * AxisPerPixel);
        previousSpan = span;
    }

    public void OnZoom_Mobile(Touch touch1, Touch touch2)
    {
        // Works out the earlier span from the touches' own movement, replacing the stored one.
        previousSpan = Vector2.Distance(touch1.Position - touch1.DeltaPosition, touch2.Position - touch2.DeltaPosition);
        OnZoom_Standalone(touch1.Position, touch2.Position);
    }

    protected override void FollowTouches(IReadOnlyList<Touch> own)
    {
        // Fingers beyond the second are ignored, and fewer than two end the pinch.
        if (own is not [var first, var second, ..])
        {
            EndZoom();
            return;
        }

        if (second.Phase == TouchPhase.Began && !IsZooming)
            OnPointerDown(first.Position, second.Position);
        if (IsResting(first) || IsResting(second))
            OnZoom_Mobile(first, second);
    }

    protected override void FollowPointer(Vector2 position, bool isOverArea)
    {
        if (!isOverArea || !DeviceInput.GetMouseButton(1))
            EndZoom();
        else if (IsZooming)
            OnZoom_Standalone(position, -position);
        else
            OnPointerDown(position, -position);
    }

    private void EndZoom()
    {
        // An idle area must not zero the axis in each frame, since another control may be driving
        // it.
        if (IsZooming)
            OnPointerUp();
    }
}
