/*
 * Lists the keys that events and polling name, numbered by their place in the list.
 */
namespace Vurn.Engine;

/// <summary>A key by what the player's layout prints on it.</summary>
[Scriptable]
public enum KeyCode
{
    /// <summary>
    /// Being 0, this is also the Key of events that concern no key.
    /// </summary>
    None,

    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Keypad0, Keypad1, Keypad2, Keypad3, Keypad4, Keypad5, Keypad6, Keypad7, Keypad8, Keypad9,
    KeypadPlus, KeypadMinus, KeypadEnter,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,

    Space, Return, Escape, Tab, Backspace, Delete, Insert,
    LeftArrow, RightArrow, UpArrow, DownArrow, Home, End, PageUp, PageDown,
    Minus, Equal, Comma, Period, Slash, Backslash, Semicolon, Quote, BackQuote, LeftBracket, RightBracket,
    /// <summary>
    /// Left and right are separate keys; InputState merges each pair into one modifier.
    /// </summary>
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
}
