/*
 * Runs through the frame's device events in order and passes each to a pointer's tracker or to the
 * listening input field. Trackers are made by Move at a pointer's first event; the mouse keeps its
 * own, while a finger's goes when the touch ends. Keys that the field turns down move the focus or
 * click a button by its shortcut. When the events are done, the remaining pointers look again at
 * what they hover over.
 */
namespace Qivra.Engine.Widgets;

/// <summary>Hands the frame's input events to the widgets, one by one, so that no quick tap or key is lost.</summary>
internal static class WidgetInput
{
    private static readonly Dictionary<int, PointerTracker> Pointers = [];

    static WidgetInput() => GameLoop.Resetting += Pointers.Clear;

    private static PointerTracker? Mouse => Pointers.GetValueOrDefault(PointerEvent.MouseId);

    public static void Dispatch()
    {
        // Count is read afresh at each step, so events appended by a handler are taken in the same
        // pass. Guard keeps a failing event from stopping the later ones.
        for (var i = 0; i < DeviceInput.Events.Count; i++)
            Handlers.Guard(DeviceInput.Events[i], Dispatch);
        foreach (var pointer in Pointers.Values)
            pointer.Hover();
    }

    private static void Dispatch(InputEvent input)
    {
        switch (input)
        {
            case MouseMoved moved:
                Move(PointerEvent.MouseId, moved.Position);
                break;
            case MouseButtonChanged { Button: 0, IsDown: true } button:
                // Moving first puts the press where the button event says, even if no move event
                // came before.
                Move(PointerEvent.MouseId, button.Position).Press();
                break;
            case MouseButtonChanged { Button: 0 } button:
                Move(PointerEvent.MouseId, button.Position).Release();
                break;
            case WheelTurned wheel:
                // Before the first mouse event there is no tracker and so no known position; the
                // wheel is then ignored.
                Mouse?.Scroll(wheel.Delta);
                break;
            case TouchChanged touch:
                Touch(touch);
                break;
            case KeyChanged { IsDown: true } key:
                Key(key);
                break;
            case TextTyped typed:
                InputField.Listening?.Insert(typed.Text);
                break;
            case TextComposed composed:
                InputField.Listening?.Compose(composed.Text);
                break;
        }
    }

    private static PointerTracker Move(int id, Vector2 position)
    {
        // A new tracker starts at the given point, so the MoveTo below sees no movement and cannot
        // start a drag.
        if (!Pointers.TryGetValue(id, out var pointer))
            Pointers[id] = pointer = new(id, position);
        pointer.MoveTo(position);
        return pointer;
    }

    private static void Touch(TouchChanged touch)
    {
        var finger = Move(touch.FingerId, touch.Position);
        if (touch.Phase == TouchPhase.Began)
        {
            finger.Press();
        }
        else if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
        {
            finger.Release(touch.Phase == TouchPhase.Canceled);
            // The object under the finger must get its OnPointerExit here, since nothing follows
            // this pointer once it is removed.
            finger.HoverOver(null);
            Pointers.Remove(touch.FingerId);
        }
    }

    private static void Key(KeyChanged key)
    {
        // The field comes first, so Enter in a multi-line field breaks the line and clicks no
        // button. Repeats stop here, so a held key does not click again and again.
        if (InputField.Listening?.HandleKey(key) == true || key.IsRepeat)
            return;
        if (key.Key == KeyCode.Tab)
            FocusNextField(key.Modifiers.HasFlag(KeyModifiers.Shift));
        else if (key.Key == KeyCode.Enter)
            Answer(Shortcut.Enter);
        else if (key.Key == KeyCode.Escape && !Answer(Shortcut.Escape))
            InputField.Focused?.Unfocus();
    }

    private static bool Answer(Shortcut shortcut)
    {
        // The last one drawn lies on top, so a dialog's button answers before one in the window
        // beneath it.
        var button = InDrawingOrder<Button>().LastOrDefault(button => button.Shortcut.HasFlag(shortcut) && button.IsReachable);
        button?.Click();
        return button is not null;
    }

    private static void FocusNextField(bool backwards)
    {
        var fields = InDrawingOrder<InputField>().Where(field => field.IsReachable).ToList();
        if (backwards)
            fields.Reverse();
        if (fields.Count == 0)
            return;
        // Without a focused field FindIndex gives -1, which leads to index 0. With three fields
        // and the last focused, (2 + 1) % 3 wraps to 0 as well.
        var next = fields[(fields.FindIndex(field => field.IsFocused) + 1) % fields.Count];
        next.Focus();
        next.SelectAll();
    }

    private static IEnumerable<T> InDrawingOrder<T>() where T : Component =>
        Canvas.All.SelectMany(canvas => canvas.SceneObject.GetAllInChildren<T>());
}
