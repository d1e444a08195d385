namespace Vurn.Engine;

/// <summary>A host without window, graphics or sound.</summary>
public sealed class HeadlessHost : IHost
{
    public Vector2Int ScreenSize { get; set; } = new(1280, 720);

    public IGraphicsDevice Graphics { get; init; } = new HeadlessGraphicsDevice();

    public void PumpEvents(Game game)
    {
    }

    public void Dispose()
    {
    }
}
