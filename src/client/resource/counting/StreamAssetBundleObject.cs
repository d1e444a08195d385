namespace Vurn.Client.Resource;

/// <summary>A loaded bundle, and whether it has handed out the only thing that it holds.</summary>
internal sealed class StreamAssetBundleObject : IReference
{
    private int m_AssetCount;

    public string AssetBundlePath { get; private set; } = "";

    public AssetBundle AssetBundle { get; private set; } = null!;

    public bool IsSceneAssetBundle { get; private set; }

    public bool IsSingleAssetLoadDone { get; private set; }

    /// <summary>Lets the bundle be unloaded while it is counted, since its one asset lives on without it.</summary>
    public bool IsSingleAssetBundleDestroy { get; set; }

    public static StreamAssetBundleObject Create(string assetBundlePath, AssetBundle assetBundle)
    {
        var record = ReferencePool.Acquire<StreamAssetBundleObject>();
        record.AssetBundlePath = assetBundlePath;
        record.AssetBundle = assetBundle;
        record.IsSceneAssetBundle = assetBundle.ScenePaths.Count > 0;
        record.m_AssetCount = assetBundle.ScenePaths.Count + assetBundle.AssetNames.Count;
        return record;
    }

    public void NotifyLoadSubAsset() => IsSingleAssetLoadDone = m_AssetCount == 1;

    public void NotifyUnloadSubAsset() => IsSingleAssetLoadDone = false;

    public void Clear()
    {
        AssetBundlePath = "";
        AssetBundle = null!;
        IsSceneAssetBundle = false;
        IsSingleAssetLoadDone = false;
        IsSingleAssetBundleDestroy = false;
        m_AssetCount = 0;
    }
}
