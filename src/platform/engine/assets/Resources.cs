namespace Vurn.Engine;

/// <summary>
/// The built-in resources: the assets under "Assets/Resources", by their path from there without the extension.
/// A load that fails logs why and gives nothing. While an asset lives, every load of it gives the same object.
/// </summary>
[Scriptable]
public static class Resources
{
    /// <summary>Lets a caller try several paths without an error for each that is not there.</summary>
    [Scriptable]
    public static bool Exists(string path) => FilesOf(path, Game.Module<AssetLibrary>().Source).Any();

    /// <param name="type">What the asset is wanted as, such as a picture as a <see cref="Sprite"/>; null for what it is.</param>
    [Scriptable]
    public static AssetRequest LoadAsync(string path, Type? type = null)
    {
        var request = new AssetRequest(source => Locate(path, source), type);
        request.Start();
        return request;
    }

    /// <summary>Loads inside the call, which holds up the frame: for start-up and for small files.</summary>
    /// <inheritdoc cref="LoadAsync" path="/param"/>
    [Scriptable]
    public static EngineObject? Load(string path, Type? type = null)
    {
        var request = new AssetRequest(source => Locate(path, source), type);
        request.RunToEnd();
        return request.Asset;
    }

    /// <inheritdoc cref="Load(string, Type)"/>
    public static T? Load<T>(string path) where T : EngineObject => (T?)Load(path, typeof(T));

    /// <summary>Frees the assets that nothing refers to, with their graphics memory. It runs a full collection.</summary>
    [Scriptable]
    public static PolledOperation UnloadUnusedAssets()
    {
        var sweep = new SweepOperation();
        sweep.Start();
        return sweep;
    }

    private static IEnumerable<string> FilesOf(string path, IAssetSource source) =>
        AssetFile.Extensions.Select(extension => AssetPaths.ResourceRoot + path + extension)
            .Where(file => AssetPaths.IsValid(file) && source.Contains(file));

    private static string Locate(string path, IAssetSource source) => FilesOf(path, source).ToArray() switch
    {
        [var only] => only,
        [] => throw new AssetException(
            AssetPaths.ResourceRoot + path, "There is no such built-in resource (its path is given without the extension)."),
        var several => throw new AssetException(
            several[0], $"Resources are found without their extension, so it cannot be told from {several[1]}; rename one."),
    };

    private sealed class SweepOperation : PolledOperation
    {
        private protected override IEnumerable<WorkerJob> Steps()
        {
            Game.Module<AssetLibrary>().Sweep();
            yield break;
        }
    }
}
