/*
 * Gathers input posted by the host and turns it into a state that holds still between frames. Post
 * only queues an event; BeginFrame drops what lasted one frame, then drains the queue in order,
 * listing each event and applying it to the keys, mouse and fingers. Touches also drive the mouse
 * position and left button through the same helpers as real mouse events. NamedInput builds its
 * axes on this state, so it is advanced last.
 */
namespace Qivra.Engine.Devices;

/// <summary>
/// Mouse, touch and keys. The host posts events; each frame offers them in order and as a state to poll.
/// To the polled state, a lone finger is the left mouse button too.
/// </summary>
public static class DeviceInput
{
    private static readonly Queue<InputEvent> Posted = [];
    private static readonly List<InputEvent> FrameEvents = [];
    private static readonly List<Touch> Fingers = [];
    /// <summary>
    /// Held lasts until the key goes up; Pressed and Released last one frame.
    /// </summary>
    private static readonly HashSet<KeyCode> Held = [], Pressed = [], Released = [];
    /// <summary>
    /// The id of the finger that acts as the mouse, or null. Further fingers never take over while
    /// it is down.
    /// </summary>
    private static int? mouseFinger;

    static DeviceInput() => GameLoop.Resetting += Reset;

    public static IReadOnlyList<InputEvent> Events => FrameEvents;
    public static IReadOnlyList<Touch> Touches => Fingers;
    public static Vector2 MousePosition { get; private set; }
    public static Vector2 MouseDelta { get; private set; }
    public static Vector2 WheelDelta { get; private set; }

    public static void Post(InputEvent input) => Posted.Enqueue(input);

    public static bool GetKey(KeyCode key) => Held.Contains(key);

    public static bool GetKeyDown(KeyCode key) => Pressed.Contains(key);

    public static bool GetKeyUp(KeyCode key) => Released.Contains(key);

    public static bool GetMouseButton(int button) => GetKey(KeyCode.Mouse0 + button);

    public static bool GetMouseButtonDown(int button) => GetKeyDown(KeyCode.Mouse0 + button);

    internal static void BeginFrame()
    {
        ForgetLastFrame();
        while (Posted.TryDequeue(out var input))
        {
            FrameEvents.Add(input);
            Apply(input);
        }
        NamedInput.Advance(Time.UnscaledDelta);
    }

    private static void ForgetLastFrame()
    {
        FrameEvents.Clear();
        Pressed.Clear();
        Released.Clear();
        MouseDelta = WheelDelta = Vector2.Zero;
        // A lifted finger stays listed for the frame of its lifting and goes only here.
        Fingers.RemoveAll(touch => touch.IsLifted);
        for (int i = 0; i < Fingers.Count; i++)
            Fingers[i] = Fingers[i] with { Phase = TouchPhase.Stationary, DeltaPosition = Vector2.Zero };
    }

    private static void Apply(InputEvent input)
    {
        switch (input)
        {
            case MouseMoved moved:
                MoveMouse(moved.Position);
                break;
            case MouseButtonChanged button:
                MoveMouse(button.Position);
                SetKey(KeyCode.Mouse0 + button.Button, button.IsDown);
                break;
            case WheelTurned wheel:
                WheelDelta += wheel.Delta;
                break;
            case KeyChanged key:
                SetKey(key.Key, key.IsDown);
                break;
            case TouchChanged touch:
                ApplyTouch(touch);
                break;
        }
    }

    private static void ApplyTouch(TouchChanged change)
    {
        var touch = new Touch(change.FingerId, change.Phase, change.Position, Vector2.Zero);
        // Skipping lifted fingers lets an id that lands again within the frame get its own entry.
        int index = Fingers.FindIndex(finger => finger.FingerId == change.FingerId && !finger.IsLifted);
        if (index >= 0)
        {
            // Several events in one frame merge: a finger landing at x 10 and moving to 13, then
            // 15, still reads as Began, with a delta of 5.
            var before = Fingers[index];
            Fingers[index] = touch with
            {
                Phase = before.Phase == TouchPhase.Began && !touch.IsLifted ? TouchPhase.Began : touch.Phase,
                DeltaPosition = before.DeltaPosition + touch.Position - before.Position,
            };
        }
        else
        {
            // Placing the mouse directly makes the MoveMouse below add nothing, so a new touch far
            // from the last one causes no jump in MouseDelta.
            if (Fingers.TrueForAll(finger => finger.IsLifted))
                (mouseFinger, MousePosition) = (touch.FingerId, touch.Position);
            Fingers.Add(touch);
        }

        if (touch.FingerId != mouseFinger)
            return;
        MoveMouse(touch.Position);
        SetKey(KeyCode.Mouse0, !touch.IsLifted);
        if (touch.IsLifted)
            mouseFinger = null;
    }

    private static void MoveMouse(Vector2 position)
    {
        MouseDelta += position - MousePosition;
        MousePosition = position;
    }

    private static void SetKey(KeyCode key, bool isDown)
    {
        // Add and Remove return false when nothing changes, so a repeated key-down is no new
        // press. A tap within one frame ends up in both Pressed and Released, but not in Held.
        if (isDown ? Held.Add(key) : Held.Remove(key))
            (isDown ? Pressed : Released).Add(key);
    }

    private static void Reset()
    {
        Posted.Clear();
        Held.Clear();
        Fingers.Clear();
        ForgetLastFrame();
        (MousePosition, mouseFinger) = (Vector2.Zero, null);
        // Held is already empty, so this unlimited step brings the key axes straight to 0.
        NamedInput.Advance(float.MaxValue);
    }
}
