using Vurn.Engine;

namespace Vurn.Testing;

/// <summary>Plays the player's part in a headless game.</summary>
public static class TestGameInput
{
    /// <summary>Runs one frame that has these events as its input.</summary>
    public static void Play(this TestGame game, params ReadOnlySpan<InputEvent> events)
    {
        ((HeadlessHost)game.Game.Host).Send(events);
        game.Step();
    }
}
