/*
 * Lets a game run without a desktop: Send queues input, and PumpEvents hands it to the game in the
 * order it was sent. Presenting and placing an input method do nothing, and opening a URL only
 * logs it.
 */
namespace Vurn.Engine;

/// <summary>A host without window, graphics or sound.</summary>
public sealed class HeadlessHost : IHost
{
    private readonly Queue<InputEvent> m_Input = new();

    public Vector2Int ScreenSize { get; set; } = new(1280, 720);

    public IGraphicsDevice Graphics { get; init; } = new HeadlessGraphicsDevice();

    public Rect SafeArea => new(0, 0, ScreenSize.X, ScreenSize.Y);

    /// <summary>
    /// Null unless the creator supplies one, which means no sound.
    /// </summary>
    public IAudioOutput? AudioOutput { get; init; }

    public bool KeepsScreenAwake { get; set; }

    public string ClipboardText { get; set; } = "";

    /// <summary>Makes these the player's input of the next frame.</summary>
    public void Send(params ReadOnlySpan<InputEvent> events)
    {
        foreach (var input in events)
            m_Input.Enqueue(input);
    }

    public void PumpEvents(Game game)
    {
        // Events that are sent while the game receives one still go out in this same call.
        while (m_Input.TryDequeue(out var input))
            game.Receive(input);
    }

    public void Present()
    {
    }

    public void PlaceInputMethod(Rect caret)
    {
    }

    public void OpenUrl(string url) => EngineLog.Info($"There is no desktop to open {url} on.");

    public void Dispose()
    {
    }
}
