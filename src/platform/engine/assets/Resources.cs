namespace Vurn.Engine;

/// <summary>
/// The built-in resources: the assets under "Assets/Resources", by their path from there without the extension.
/// A load that fails logs why and gives nothing. While an asset lives, every load of it gives the same object.
/// </summary>
[Scriptable]
public static class Resources
{
    private static bool IsEditor => Game.Current.Options.IsEditor;

    /// <summary>Lets a caller try several paths without an error for each that is not there.</summary>
    [Scriptable]
    public static bool Exists(string path) => FilesOf(path, Game.Module<AssetLibrary>().Source, IsEditor).Any();

    /// <param name="type">What the asset is wanted as, such as a picture as a <see cref="Sprite"/>; null for what it is.</param>
    [Scriptable]
    public static AssetRequest LoadAsync(string path, Type? type = null)
    {
        var request = NewRequest(path, type);
        request.Start();
        return request;
    }

    /// <summary>Loads inside the call, which holds up the frame: for start-up and for small files.</summary>
    /// <inheritdoc cref="LoadAsync" path="/param"/>
    [Scriptable]
    public static EngineObject? Load(string path, Type? type = null)
    {
        var request = NewRequest(path, type);
        request.RunToEnd();
        return request.Asset;
    }

    /// <inheritdoc cref="Load(string, Type)"/>
    public static T? Load<T>(string path) where T : EngineObject => (T?)Load(path, typeof(T));

    /// <summary>Frees one asset inside the call. One that another file has referred to is left to the sweep.</summary>
    public static void UnloadAsset(EngineObject? asset)
    {
        if (asset.IsAlive())
            Game.Module<AssetLibrary>().Unload(asset);
    }

    /// <summary>Frees the assets that nothing refers to, with their graphics memory. It runs a full collection.</summary>
    [Scriptable]
    public static PolledOperation UnloadUnusedAssets()
    {
        var sweep = new SweepOperation();
        sweep.Start();
        return sweep;
    }

    private static AssetRequest NewRequest(string path, Type? type)
    {
        bool isEditor = IsEditor;
        return new AssetRequest(source => new AssetAddress(Single(path, [.. FilesOf(path, source, isEditor)])), type);
    }

    private static IEnumerable<string> FilesOf(string path, IAssetSource source, bool isEditor)
    {
        var candidates = AssetFile.Extensions.Select(extension => AssetPaths.ResourceRoot + path + extension);

        // An unpacked game has no bundles to deliver its scenes, so they count as resources wherever they lie.
        if (isEditor)
            candidates = candidates.Append(path + AssetPaths.SceneExtension);
        return candidates.Where(file => AssetPaths.IsValid(file) && source.Contains(file));
    }

    private static string Single(string path, string[] files) => files switch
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
