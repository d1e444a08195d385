/*
 * Feeds hand-made SDL events to the input translator, and every SDL key code to the key map, and
 * compares the results with the engine's own.
 */
using SDL;
using Vurn.Engine;
using static SDL.SDL_EventType;

namespace Vurn.Desktop.Tests;

/// <summary>What a virtual display cannot produce; the end-to-end tests send the rest through a real window.</summary>
public sealed class InputTranslatorTests
{
    private readonly InputTranslator m_Translator = new() { ScreenSize = new Vector2Int(400, 200) };

    [Fact]
    public void Fingers_get_the_lowest_free_number_and_pixels_from_the_bottom()
    {
        // A quarter of 400 is 100; a quarter down from the top of 200 leaves 150 above the bottom.
        var position = new Vector2(100, 150);

        // The ids do not fit in 32 bits. Lifting the first finger frees number 0 without
        // renumbering the second; a late motion of it gives nothing, and the next finger takes 0.
        Assert.Equal(InputEvent.Touch(0, TouchPhase.Began, position), Finger(SDL_EVENT_FINGER_DOWN, 1UL << 40));
        Assert.Equal(InputEvent.Touch(1, TouchPhase.Began, position), Finger(SDL_EVENT_FINGER_DOWN, 1UL << 41));
        Assert.Equal(InputEvent.Touch(0, TouchPhase.Ended, position), Finger(SDL_EVENT_FINGER_UP, 1UL << 40));
        Assert.Equal(InputEvent.Touch(1, TouchPhase.Moved, position), Finger(SDL_EVENT_FINGER_MOTION, 1UL << 41));
        Assert.Null(Finger(SDL_EVENT_FINGER_MOTION, 1UL << 40));
        Assert.Equal(InputEvent.Touch(0, TouchPhase.Began, position), Finger(SDL_EVENT_FINGER_DOWN, 7));
    }

    [Fact]
    public void Every_key_code_belongs_to_exactly_one_key()
    {
        var mapped = Enum.GetValues<SDL_Keycode>().Select(KeyMap.ToKeyCode).Where(key => key != KeyCode.None);

        // Duplicates are kept, so a key code reached twice fails just like one never reached.
        Assert.Equal(Enum.GetValues<KeyCode>().Skip(1), mapped.Order());
    }

    private InputEvent? Finger(SDL_EventType type, ulong id) => m_Translator.Translate(new SDL_Event
    {
        tfinger = new SDL_TouchFingerEvent { type = type, fingerID = (SDL_FingerID)id, x = 0.25f, y = 0.25f },
    });
}
