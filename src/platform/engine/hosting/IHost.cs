namespace Vurn.Engine;

/// <summary>What the engine needs of the machine: a screen and its events.</summary>
public interface IHost : IDisposable
{
    /// <summary>In pixels; changes only inside <see cref="PumpEvents"/>.</summary>
    Vector2Int ScreenSize { get; }

    /// <summary>The part of the screen that nothing covers, in pixels from the bottom-left corner.</summary>
    Rect SafeArea { get; }

    /// <summary>Null on a host without sound.</summary>
    IAudioOutput? AudioOutput { get; }

    bool KeepsScreenAwake { get; set; }

    IGraphicsDevice Graphics { get; }

    /// <summary>Hands the game what has happened since the last frame.</summary>
    void PumpEvents(Game game);

    /// <summary>Starts the desktop's opener with a URL that has been checked, and does not wait for it.</summary>
    void OpenUrl(string url);
}
