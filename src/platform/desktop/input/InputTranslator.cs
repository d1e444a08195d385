using SDL;
using Vurn.Engine;
using static SDL.SDL_EventType;

namespace Vurn.Desktop;

/// <summary>Turns SDL's input events, which count window units from the top, into the engine's.</summary>
internal sealed class InputTranslator
{
    // SDL's finger ids are arbitrary 64-bit numbers; the engine's are the slots of this list.
    private readonly List<(SDL_TouchID Device, SDL_FingerID Finger)?> m_Fingers = [];

    public Vector2Int ScreenSize { get; set; }

    public float PixelsPerWindowUnit { get; set; } = 1;

    /// <summary>Null for what is not input, and for keys and buttons that the engine has no name for.</summary>
    public InputEvent? Translate(in SDL_Event received) => received.Type switch
    {
        SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP => Key(received.key),
        SDL_EVENT_TEXT_INPUT => InputEvent.Typed(received.text.GetText() ?? ""),
        SDL_EVENT_MOUSE_MOTION => InputEvent.MouseMove(MousePosition(received.motion.x, received.motion.y)),
        SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP => Button(received.button),
        SDL_EVENT_MOUSE_WHEEL => Wheel(received.wheel),
        SDL_EVENT_FINGER_DOWN => Finger(received.tfinger, TouchPhase.Began),
        SDL_EVENT_FINGER_MOTION => Finger(received.tfinger, TouchPhase.Moved),
        SDL_EVENT_FINGER_UP => Finger(received.tfinger, TouchPhase.Ended),
        SDL_EVENT_FINGER_CANCELED => Finger(received.tfinger, TouchPhase.Canceled),
        _ => null,
    };

    private static InputEvent? Key(in SDL_KeyboardEvent received)
    {
        var key = KeyMap.ToKeyCode(received.key);
        if (key == KeyCode.None)
            return null;

        return received.type == SDL_EVENT_KEY_DOWN ? InputEvent.KeyDown(key) : InputEvent.KeyUp(key);
    }

    private InputEvent? Button(in SDL_MouseButtonEvent received)
    {
        MouseButton? known = received.Button switch
        {
            SDLButton.SDL_BUTTON_LEFT => MouseButton.Left,
            SDLButton.SDL_BUTTON_RIGHT => MouseButton.Right,
            SDLButton.SDL_BUTTON_MIDDLE => MouseButton.Middle,
            _ => null,
        };
        if (known is not { } button)
            return null;

        var position = MousePosition(received.x, received.y);
        return received.type == SDL_EVENT_MOUSE_BUTTON_DOWN
            ? InputEvent.MouseDown(position, button)
            : InputEvent.MouseUp(position, button);
    }

    private InputEvent Wheel(in SDL_MouseWheelEvent received) =>
        InputEvent.Wheel(MousePosition(received.mouse_x, received.mouse_y), new Vector2(received.x, received.y));

    private InputEvent? Finger(in SDL_TouchFingerEvent received, TouchPhase phase)
    {
        var finger = (received.touchID, received.fingerID);
        int slot = m_Fingers.IndexOf(finger);
        if (slot < 0 && phase != TouchPhase.Began)
            return null;
        if (slot < 0)
            slot = FreeFingerSlot();

        m_Fingers[slot] = phase is TouchPhase.Began or TouchPhase.Moved ? finger : null;
        return InputEvent.Touch(slot, phase, new Vector2(received.x, 1 - received.y) * ScreenSize);
    }

    private int FreeFingerSlot()
    {
        if (!m_Fingers.Contains(null))
            m_Fingers.Add(null);
        return m_Fingers.IndexOf(null);
    }

    // The pointer is on a pixel, not between two: the bottom row is 0 and the top row the height less one.
    private Vector2 MousePosition(float x, float y) => new(x * PixelsPerWindowUnit, ScreenSize.Y - 1 - y * PixelsPerWindowUnit);
}
