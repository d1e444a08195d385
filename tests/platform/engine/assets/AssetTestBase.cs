/*
 * Gives each asset test its own game, with helpers that write files below the resource root and
 * load them back. A test writes first and loads after. Load and LoadBundle both end in Finish,
 * which steps the game until the operation is done, and disposing the test disposes the game.
 */
namespace Vurn.Engine.Tests;

/// <summary>A game whose files may name this assembly's types.</summary>
public abstract class AssetTestBase : IDisposable
{
    protected AssetTestBase(Func<GameOptions, GameOptions>? configure = null)
    {
        TypeRegistry.Add(typeof(AssetTestBase).Assembly);
        Game = new TestGame(configure: configure);
    }

    protected TestGame Game { get; }

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static byte[] Png(int width, int height) => new ImageData(width, height).EncodeToPng();

    protected void Write(string resource, string text) => Game.Files.Write(AssetPaths.ResourceRoot + resource, text);

    protected void Write(string resource, byte[] bytes) => Game.Files.Write(AssetPaths.ResourceRoot + resource, bytes);

    /// <summary>Loads as a game does: polled, over frames.</summary>
    protected T? Load<T>(string resource) where T : EngineObject =>
        (T?)Finish(Resources.LoadAsync(resource, typeof(T))).Asset;

    protected AssetBundle LoadBundle(params (string Path, string Text)[] files) =>
        Finish(AssetBundle.LoadFromMemoryAsync(TestBundles.Payload(files), "test")).AssetBundle!;

    /// <summary>
    /// Since the operation must start unfinished, even a load that is bound to fail may not be done
    /// before the game has been stepped.
    /// </summary>
    protected T Finish<T>(T? operation) where T : PolledOperation
    {
        Assert.NotNull(operation);
        Assert.False(operation.IsDone);
        Game.StepUntil(() => operation.IsDone);
        return operation;
    }
}
