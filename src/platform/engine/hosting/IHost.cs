namespace Vurn.Engine;

/// <summary>What the engine needs of the machine: a screen and its events.</summary>
public interface IHost : IDisposable
{
    /// <summary>In pixels; changes only inside <see cref="PumpEvents"/>.</summary>
    Vector2Int ScreenSize { get; }

    IGraphicsDevice Graphics { get; }

    /// <summary>Hands the game what has happened since the last frame.</summary>
    void PumpEvents(Game game);
}
