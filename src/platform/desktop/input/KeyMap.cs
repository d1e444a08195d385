/*
 * Turns an SDL key code into the engine's KeyCode by one stateless switch, which InputTranslator
 * consults for each key press and release. A key without an arm comes out as KeyCode.None, and the
 * translator then drops the event, so a new key reaches the engine only once it has an arm here.
 */
using SDL;
using Vurn.Engine;
using static SDL.SDL_Keycode;

namespace Vurn.Desktop;

/// <summary>The engine's names for SDL's keys.</summary>
internal static class KeyMap
{
    /// <summary>
    /// The range arms add the key's distance from the start of its run, so SDLK_C, 2 past SDLK_A,
    /// gives KeyCode.A + 2. This needs the engine's letters, digits, F1 to F12 and Keypad1 to
    /// Keypad9 to stay consecutive in KeyCode; a member put in between would silently shift the
    /// later keys. Keypad 0 has its own arm because SDL numbers it after keypad 9.
    /// </summary>
    public static KeyCode ToKeyCode(SDL_Keycode key) => key switch
    {
        >= SDLK_A and <= SDLK_Z => KeyCode.A + (int)(key - SDLK_A),
        >= SDLK_0 and <= SDLK_9 => KeyCode.Digit0 + (int)(key - SDLK_0),
        >= SDLK_F1 and <= SDLK_F12 => KeyCode.F1 + (int)(key - SDLK_F1),
        >= SDLK_KP_1 and <= SDLK_KP_9 => KeyCode.Keypad1 + (int)(key - SDLK_KP_1),
        SDLK_KP_0 => KeyCode.Keypad0,
        SDLK_KP_PLUS => KeyCode.KeypadPlus,
        SDLK_KP_MINUS => KeyCode.KeypadMinus,
        SDLK_KP_ENTER => KeyCode.KeypadEnter,
        SDLK_SPACE => KeyCode.Space,
        SDLK_RETURN => KeyCode.Return,
        SDLK_ESCAPE => KeyCode.Escape,
        SDLK_TAB => KeyCode.Tab,
        SDLK_BACKSPACE => KeyCode.Backspace,
        SDLK_DELETE => KeyCode.Delete,
        SDLK_INSERT => KeyCode.Insert,
        SDLK_LEFT => KeyCode.LeftArrow,
        SDLK_RIGHT => KeyCode.RightArrow,
        SDLK_UP => KeyCode.UpArrow,
        SDLK_DOWN => KeyCode.DownArrow,
        SDLK_HOME => KeyCode.Home,
        SDLK_END => KeyCode.End,
        SDLK_PAGEUP => KeyCode.PageUp,
        SDLK_PAGEDOWN => KeyCode.PageDown,
        SDLK_MINUS => KeyCode.Minus,
        SDLK_EQUALS => KeyCode.Equal,
        SDLK_COMMA => KeyCode.Comma,
        SDLK_PERIOD => KeyCode.Period,
        SDLK_SLASH => KeyCode.Slash,
        SDLK_BACKSLASH => KeyCode.Backslash,
        SDLK_SEMICOLON => KeyCode.Semicolon,
        SDLK_APOSTROPHE => KeyCode.Quote,
        SDLK_GRAVE => KeyCode.BackQuote,
        SDLK_LEFTBRACKET => KeyCode.LeftBracket,
        SDLK_RIGHTBRACKET => KeyCode.RightBracket,
        SDLK_LSHIFT => KeyCode.LeftShift,
        SDLK_RSHIFT => KeyCode.RightShift,
        SDLK_LCTRL => KeyCode.LeftControl,
        SDLK_RCTRL => KeyCode.RightControl,
        SDLK_LALT => KeyCode.LeftAlt,
        SDLK_RALT => KeyCode.RightAlt,
        _ => KeyCode.None,
    };
}
