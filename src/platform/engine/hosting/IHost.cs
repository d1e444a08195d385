namespace Vurn.Engine;

/// <summary>What the engine needs of the machine: a screen, its events, graphics and sound.</summary>
public interface IHost : IDisposable
{
    /// <summary>In pixels; changes only inside <see cref="PumpEvents"/>.</summary>
    Vector2Int ScreenSize { get; }

    /// <summary>The part of the screen that nothing covers, in pixels from the bottom-left corner.</summary>
    Rect SafeArea { get; }

    bool KeepsScreenAwake { get; set; }

    /// <summary>Empty when the clipboard holds no text.</summary>
    string ClipboardText { get; set; }

    IGraphicsDevice Graphics { get; }

    /// <summary>Null on a host without sound.</summary>
    IAudioOutput? AudioOutput { get; }

    /// <summary>Hands the game what has happened since the last frame.</summary>
    void PumpEvents(Game game);

    /// <summary>Shows the frame that was drawn, after which it can no longer be read back.</summary>
    void Present();

    /// <summary>Has an input method offer its candidates beside the caret, given in pixels from the bottom-left corner.</summary>
    void PlaceInputMethod(Rect caret);

    /// <summary>Starts the desktop's opener with a URL that has been checked, and does not wait for it.</summary>
    void OpenUrl(string url);
}
