/*
 * Translates SDL's mouse buttons and key codes into the engine's KeyCode through two independent
 * switches that keep no state. A button or key without a counterpart becomes KeyCode.None, so a
 * caller gets an answer for any input and must expect None.
 */
using SDL;
using static SDL.SDL_Keycode;

namespace Voidwright.Desktop;

/// <summary>The engine's names for the desktop's keys and mouse buttons.</summary>
internal static class KeyMap
{
    /// <summary>
    /// Each button is named in full because right goes to Mouse1 and middle to Mouse2, while SDL
    /// counts middle before right; adding an offset would swap them.
    /// </summary>
    public static KeyCode ForButton(SDLButton button) =>
        button switch
        {
            SDLButton.SDL_BUTTON_LEFT => KeyCode.Mouse0,
            SDLButton.SDL_BUTTON_RIGHT => KeyCode.Mouse1,
            SDLButton.SDL_BUTTON_MIDDLE => KeyCode.Mouse2,
            SDLButton.SDL_BUTTON_X1 => KeyCode.Mouse3,
            SDLButton.SDL_BUTTON_X2 => KeyCode.Mouse4,
            _ => KeyCode.None,
        };

    /// <summary>
    /// Ranges map by their distance from the first key, so F3 becomes F1 + 2, and both enums must
    /// keep those runs unbroken. F13 starts a second range because SDL's codes jump after F12, and
    /// keypad 0 stands alone because SDL puts it after keypad 9. Letters beyond ASCII, such as é,
    /// end as None.
    /// </summary>
    public static KeyCode ForKey(SDL_Keycode key) =>
        key switch
        {
            // Both sides number a key that types an ASCII character by that character.
            <= SDLK_DELETE => Enum.IsDefined((KeyCode)key) ? (KeyCode)key : KeyCode.None,
            >= SDLK_F1 and <= SDLK_F12 => KeyCode.F1 + (int)(key - SDLK_F1),
            >= SDLK_F13 and <= SDLK_F15 => KeyCode.F13 + (int)(key - SDLK_F13),
            >= SDLK_KP_1 and <= SDLK_KP_9 => KeyCode.Keypad1 + (int)(key - SDLK_KP_1),
            SDLK_KP_0 => KeyCode.Keypad0,
            SDLK_KP_PERIOD => KeyCode.KeypadPeriod,
            SDLK_KP_DIVIDE => KeyCode.KeypadDivide,
            SDLK_KP_MULTIPLY => KeyCode.KeypadMultiply,
            SDLK_KP_MINUS => KeyCode.KeypadMinus,
            SDLK_KP_PLUS => KeyCode.KeypadPlus,
            SDLK_KP_ENTER => KeyCode.KeypadEnter,
            SDLK_KP_EQUALS => KeyCode.KeypadEquals,
            SDLK_UP => KeyCode.UpArrow,
            SDLK_DOWN => KeyCode.DownArrow,
            SDLK_LEFT => KeyCode.LeftArrow,
            SDLK_RIGHT => KeyCode.RightArrow,
            SDLK_INSERT => KeyCode.Insert,
            SDLK_HOME => KeyCode.Home,
            SDLK_END => KeyCode.End,
            SDLK_PAGEUP => KeyCode.PageUp,
            SDLK_PAGEDOWN => KeyCode.PageDown,
            SDLK_NUMLOCKCLEAR => KeyCode.NumLock,
            SDLK_CAPSLOCK => KeyCode.CapsLock,
            SDLK_SCROLLLOCK => KeyCode.ScrollLock,
            SDLK_LSHIFT => KeyCode.LeftShift,
            SDLK_RSHIFT => KeyCode.RightShift,
            SDLK_LCTRL => KeyCode.LeftControl,
            SDLK_RCTRL => KeyCode.RightControl,
            SDLK_LALT => KeyCode.LeftAlt,
            SDLK_RALT => KeyCode.RightAlt,
            SDLK_LGUI => KeyCode.LeftWindows,
            SDLK_RGUI => KeyCode.RightWindows,
            SDLK_CLEAR => KeyCode.Clear,
            SDLK_PAUSE => KeyCode.Pause,
            SDLK_HELP => KeyCode.Help,
            SDLK_PRINTSCREEN => KeyCode.Print,
            SDLK_APPLICATION => KeyCode.Menu,
            _ => KeyCode.None,
        };
}
