using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Qivra.Desktop.Windowing;

/// <summary>Hands the window's events to the engine one by one, so that even the quickest click is never lost.</summary>
internal sealed unsafe class InputPump
{
    private readonly GlWindow window;
    private readonly List<SDL_FingerID?> fingers = [];
    private InputField? announcedField;

    public InputPump(GlWindow window)
    {
        this.window = window;
        Clipboard.Connect(() => SDL_GetClipboardText() ?? "", text => SDL_SetClipboardText(text));
        // Always on: what is typed right after a click arrives before the field knows that it has the focus.
        SDL_StartTextInput(window.Handle);
    }

    /// <summary>Whether the last events said that the window must be drawn again, as when it comes out from under another.</summary>
    public bool WasExposed { get; private set; }

    /// <returns>False once the window has been closed.</returns>
    public bool PostEvents()
    {
        WasExposed = false;
        SDL_PumpEvents();
        var (width, height) = window.PixelSize;
        Screen.Resize(width, height);
        AnnounceFocusedField();

        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            if (next.Type is SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED or SDL_EVENT_WINDOW_DESTROYED)
                return false;
            WasExposed |= next.Type is SDL_EVENT_WINDOW_EXPOSED or SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_SHOWN;
            if (Translate(next) is { } input)
                DeviceInput.Post(input);
        }
        return !window.WasDestroyed;
    }

    // An input method lists its candidates beside this box.
    private void AnnounceFocusedField()
    {
        if (InputField.Focused == announcedField)
            return;
        SDL_ClearComposition(window.Handle);
        announcedField = InputField.Focused;
        if (announcedField?.Rect.ScreenBounds is not { } box)
            return;
        var density = SDL_GetWindowPixelDensity(window.Handle);
        var (corner, size) = (new Vector2(box.Min.X, Screen.Height - box.Max.Y) / density, box.Size / density);
        var area = new SDL_Rect { x = (int)corner.X, y = (int)corner.Y, w = (int)size.X, h = (int)size.Y };
        SDL_SetTextInputArea(window.Handle, &area, 0);
    }

    private InputEvent? Translate(SDL_Event e) => e.Type switch
    {
        SDL_EVENT_MOUSE_MOTION => new MouseMoved(ToScreen(e.motion.x, e.motion.y)),
        SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when KeyMap.MouseButton(e.button.Button) is { } button =>
            new MouseButtonChanged(button, e.button.down, ToScreen(e.button.x, e.button.y)),
        SDL_EVENT_MOUSE_WHEEL => new WheelTurned(new Vector2(e.wheel.x, e.wheel.y)),
        SDL_EVENT_FINGER_DOWN => Touch(e.tfinger, TouchPhase.Began),
        SDL_EVENT_FINGER_MOTION => Touch(e.tfinger, TouchPhase.Moved),
        SDL_EVENT_FINGER_UP => Touch(e.tfinger, TouchPhase.Ended),
        SDL_EVENT_FINGER_CANCELED => Touch(e.tfinger, TouchPhase.Canceled),
        SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP when KeyMap.Key(e.key.key) is var key and not KeyCode.None =>
            new KeyChanged(key, e.key.down, KeyMap.Modifiers(e.key.mod), e.key.repeat),
        SDL_EVENT_TEXT_INPUT => new TextTyped(e.text.GetText() ?? ""),
        SDL_EVENT_TEXT_EDITING => new TextComposed(e.edit.GetText() ?? ""),
        _ => null,
    };

    private Vector2 ToScreen(float x, float y)
    {
        var density = SDL_GetWindowPixelDensity(window.Handle);
        return new Vector2(x * density, Screen.Height - y * density);
    }

    // SDL's finger numbers are arbitrary; the engine's count from 0 and are used again.
    private TouchChanged? Touch(SDL_TouchFingerEvent finger, TouchPhase phase)
    {
        if (SDL_GetTouchDeviceType(finger.touchID) != SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT)
            return null;
        if (!fingers.Contains(null))
            fingers.Add(null);
        var id = fingers.IndexOf(fingers.Contains(finger.fingerID) ? finger.fingerID : null);
        fingers[id] = phase is TouchPhase.Ended or TouchPhase.Canceled ? null : finger.fingerID;
        return new TouchChanged(id, phase, new Vector2(finger.x, 1 - finger.y) * Screen.Size);
    }
}
