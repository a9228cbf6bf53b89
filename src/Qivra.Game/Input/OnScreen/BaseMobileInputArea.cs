namespace Qivra.Game.Input;

public interface IMobileInputArea;

/// <summary>Marks an area that carries both a swipe and a pinch area.</summary>
public sealed class MobileSwipeAndPinchArea : Component, IMobileInputArea;

public static class MobileMovementJoystick
{
    /// <summary>The fingers that rest on a joystick, which the areas leave alone.</summary>
    public static HashSet<int> JoystickTouches { get; } = [];
}

/// <summary>A part of the screen that turns gestures into axes: of fingers on a phone, of the mouse elsewhere.</summary>
public abstract class BaseMobileInputArea : Component, IMobileInputArea
{
    private readonly List<SceneObject> hits = [];
    private readonly List<Touch> touches = [];

    /// <summary>From pixels moved in this frame to the value of an axis.</summary>
    protected static float AxisPerPixel => Time.Delta * 100;

    /// <summary>Ends the gesture and zeroes its axes.</summary>
    public abstract void OnPointerUp();

    protected static bool IsResting(Touch touch) => touch.Phase is TouchPhase.Moved or TouchPhase.Stationary;

    protected override void OnCreated() => SceneObject.Get<Graphic>()?.BlocksPointer = true;

    protected override void OnDisabled() => OnPointerUp();

    protected override void OnEachFrame()
    {
        if (!Device.IsMobile)
        {
            var pointer = DeviceInput.MousePosition;
            FollowPointer(pointer, WidgetRaycast.Top(pointer) == SceneObject);
            return;
        }

        touches.Clear();
        touches.AddRange(DeviceInput.Touches.Where(IsOwn));
        FollowTouches(touches);
    }

    protected abstract void FollowTouches(IReadOnlyList<Touch> own);

    protected abstract void FollowPointer(Vector2 position, bool isOverArea);

    private bool IsOwn(Touch touch)
    {
        WidgetRaycast.All(touch.Position, hits);
        return hits is [var only] && only == SceneObject && !MobileMovementJoystick.JoystickTouches.Contains(touch.FingerId);
    }
}
