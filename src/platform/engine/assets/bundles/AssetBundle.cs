namespace Vurn.Engine;

/// <summary>A loaded set of asset files and scenes whose signature has been checked.</summary>
public sealed class AssetBundle : EngineObject
{
    private readonly LoadedBundles m_Loaded = Game.Module<AssetLibrary>().Bundles;

    // Null once unloaded, so that whoever still holds the bundle does not hold its bytes.
    private BundlePayload? m_Payload;

    internal AssetBundle(string name, BundlePayload payload)
    {
        Name = name;
        m_Payload = payload;
        m_Loaded.Add(payload);
    }

    /// <summary>The asset paths of the scenes.</summary>
    public IReadOnlyList<string> ScenePaths => m_Payload?.ScenePaths ?? [];

    /// <summary>The asset paths of everything else.</summary>
    public IReadOnlyList<string> AssetNames => m_Payload?.AssetNames ?? [];

    internal long SizeInBytes => m_Payload?.SizeInBytes ?? 0;

    internal override bool IsSweepable => false;

    /// <summary>Checks and opens a payload on a worker. The bytes are kept, not copied, and must not change.</summary>
    /// <param name="name">What the log calls the bundle.</param>
    public static AssetBundleCreateRequest LoadFromMemoryAsync(ReadOnlyMemory<byte> payload, string name)
    {
        var request = new AssetBundleCreateRequest(payload, name);
        request.Start();
        return request;
    }

    /// <summary>Loads one of this bundle's files. While the asset lives, every load gives the same object.</summary>
    /// <param name="path">The full asset path.</param>
    public AssetRequest LoadAssetAsync(string path)
    {
        var payload = m_Payload;
        string name = Name;
        var request = new AssetRequest(_ => Locate(path, payload, name), type: null);
        request.Start();
        return request;
    }

    /// <summary>Frees the bundle's bytes. The objects taken from it live on, and loads that have begun are finished.</summary>
    public void Unload() => DestroyImmediate(this);

    private protected override void TearDown()
    {
        m_Loaded.Remove(m_Payload!);
        m_Payload = null;
    }

    private static AssetAddress Locate(string path, BundlePayload? payload, string bundleName)
    {
        if (payload is null)
            throw new AssetException(path, $"The bundle \"{bundleName}\" has been unloaded.");
        if (!payload.Contains(path))
            throw new AssetException(path, $"There is no such file in the bundle \"{bundleName}\".");

        return new AssetAddress(path, payload);
    }
}
