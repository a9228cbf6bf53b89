/*
 * Translates SDL's key codes, modifier masks and mouse buttons into the engine's values. InputPump
 * calls these stateless lookups for each key or button event and posts nothing when Key gives None
 * or MouseButton gives null.
 */
using SDL;
using static SDL.SDL_Keycode;

namespace Qivra.Desktop.Windowing;

/// <summary>The engine's names for SDL's keys and buttons.</summary>
internal static class KeyMap
{
    /// <summary>
    /// Letters and digits map by their distance from the first, so SDLK_C, two past SDLK_A, becomes
    /// KeyCode.A + 2. This needs KeyCode to keep its letters and its digits consecutive and in
    /// order.
    /// </summary>
    public static KeyCode Key(SDL_Keycode key) => key switch
    {
        >= SDLK_A and <= SDLK_Z => KeyCode.A + (int)(key - SDLK_A),
        >= SDLK_0 and <= SDLK_9 => KeyCode.Digit0 + (int)(key - SDLK_0),
        SDLK_SPACE => KeyCode.Space,
        SDLK_RETURN or SDLK_KP_ENTER => KeyCode.Enter,
        SDLK_ESCAPE => KeyCode.Escape,
        SDLK_TAB => KeyCode.Tab,
        SDLK_BACKSPACE => KeyCode.Backspace,
        SDLK_DELETE => KeyCode.Delete,
        SDLK_INSERT => KeyCode.Insert,
        SDLK_HOME => KeyCode.Home,
        SDLK_END => KeyCode.End,
        SDLK_PAGEUP => KeyCode.PageUp,
        SDLK_PAGEDOWN => KeyCode.PageDown,
        SDLK_LEFT => KeyCode.Left,
        SDLK_RIGHT => KeyCode.Right,
        SDLK_UP => KeyCode.Up,
        SDLK_DOWN => KeyCode.Down,
        SDLK_LSHIFT => KeyCode.LeftShift,
        SDLK_RSHIFT => KeyCode.RightShift,
        SDLK_LCTRL => KeyCode.LeftControl,
        SDLK_RCTRL => KeyCode.RightControl,
        SDLK_LALT => KeyCode.LeftAlt,
        SDLK_RALT => KeyCode.RightAlt,
        _ => KeyCode.None,
    };

    public static KeyModifiers Modifiers(SDL_Keymod held)
    {
        // SDL's SHIFT, CTRL, ALT and GUI masks each cover the left and right key, so either one
        // sets the flag. On macOS the Command key counts as Control.
        return Flag(SDL_Keymod.SDL_KMOD_SHIFT, KeyModifiers.Shift)
               | Flag(OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL, KeyModifiers.Control)
               | Flag(SDL_Keymod.SDL_KMOD_ALT, KeyModifiers.Alt);

        KeyModifiers Flag(SDL_Keymod keys, KeyModifiers flag) => (held & keys) != 0 ? flag : KeyModifiers.None;
    }

    public static int? MouseButton(SDLButton button) => button switch
    {
        SDLButton.SDL_BUTTON_LEFT => 0,
        SDLButton.SDL_BUTTON_RIGHT => 1,
        SDLButton.SDL_BUTTON_MIDDLE => 2,
        _ => null,
    };
}
