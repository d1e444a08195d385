using Vurn.Client;
using Vurn.Engine;
using Vurn.Packer;

namespace Vurn.Survive;

/// <summary>
/// The client on an application package without a window, as `vurn run --headless` starts it, but stepped by hand and
/// unpaced, so that a child role can look into it between frames. Nothing ends it but its owner.
/// </summary>
internal sealed class SteppedClient : IDisposable
{
    public const double FrameSeconds = 1 / 60.0;

    public SteppedClient(string packageFolder, string dataFolder)
    {
        var options = new GameOptions(packageFolder, dataFolder) { BundlePublicKey = AppPackage.Read(packageFolder).PublicKey };
        Game = new Game(Host, options);
        GameClient.Start();
    }

    public HeadlessHost Host { get; } = new();

    public Game Game { get; }

    public void Step() => Game.RunFrame(FrameSeconds);

    public void Dispose()
    {
        Game.Dispose();
        Host.Dispose();
    }
}
