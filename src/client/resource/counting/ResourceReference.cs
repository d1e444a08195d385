namespace Vurn.Client.Resource;

/// <summary>Which assets are loaded and how many hold each. One that nobody holds waits for a recycle pass.</summary>
internal class ResourceReference
{
    private readonly RefCountTable<object> m_Assets = new("Asset");

    /// <summary>The result of the last <see cref="CheckRecycleResource"/>.</summary>
    public List<string> CanRecycleAssetPaths { get; } = [];

    /// <summary>Whether something has been unloaded that only the engine's sweep can free.</summary>
    public bool IsUnloadResourcesGameObject { get; set; }

    public virtual void AddAssetRef(string assetPath) => m_Assets.AddRef(assetPath);

    public virtual void SubAssetRef(string assetPath)
    {
        if (!m_Assets.SubRef(assetPath))
            Log.Warning("[VurnPub] Sub Asset Reference Error: {0} not in Cache!", assetPath);
    }

    /// <summary>The asset with one more reference on it, or null when it is not loaded.</summary>
    public object? AllotAsset(string assetPath)
    {
        object? asset = m_Assets.Find(assetPath);
        if (asset is not null)
            AddAssetRef(assetPath);
        return asset;
    }

    public void AssetLoadSuccess(string assetPath, object asset) => m_Assets.LoadSuccess(assetPath, asset);

    /// <summary>Gives back the references that the waiting callers still hold, and returns their number.</summary>
    public virtual int AssetLoadFailure(string assetPath) => m_Assets.LoadFailure(assetPath);

    /// <summary>Forgets an asset that nobody holds and returns it; null for any other path.</summary>
    public object? RemoveUnloadAsset(string assetPath) => m_Assets.Unload(assetPath);

    /// <summary>Finds what a recycle pass may unload.</summary>
    public virtual void CheckRecycleResource()
    {
        CanRecycleAssetPaths.Clear();
        foreach (var (assetPath, entry) in m_Assets)
        {
            if (entry.RefCnt <= 0)
                CanRecycleAssetPaths.Add(assetPath);
        }
    }

    public Dictionary<string, int> GetAllAssetRefCnts() => m_Assets.Snapshot();
}
