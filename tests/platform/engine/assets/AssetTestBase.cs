namespace Vurn.Engine.Tests;

/// <summary>A game whose files may name this assembly's types.</summary>
public abstract class AssetTestBase : IDisposable
{
    protected AssetTestBase() => TypeRegistry.Add(typeof(AssetTestBase).Assembly);

    protected TestGame Game { get; } = new();

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static byte[] Png(int width, int height) => new ImageData(width, height).EncodeToPng();

    protected void Write(string resource, string text) => Game.Files.Write(AssetPaths.ResourceRoot + resource, text);

    protected void Write(string resource, byte[] bytes) => Game.Files.Write(AssetPaths.ResourceRoot + resource, bytes);

    /// <summary>Loads as a game does: polled, over frames.</summary>
    protected T? Load<T>(string resource) where T : EngineObject
    {
        var request = Resources.LoadAsync(resource, typeof(T));
        Assert.False(request.IsDone);
        Game.StepUntil(() => request.IsDone);
        return (T?)request.Asset;
    }
}
