namespace Vurn.Client.Resource;

/// <summary>Which assets are loaded and how many hold each. One that nobody holds waits for a recycle pass.</summary>
internal abstract class ResourceReference
{
    private readonly RefCountTable<AssetObjectBase> m_Assets = new(RefCountMessages.Asset);

    /// <summary>The result of the last <see cref="CheckRecycleResource"/>.</summary>
    public List<string> CanRecycleAssetPaths { get; } = [];

    /// <summary>Whether something has been unloaded that only the engine's sweep can free.</summary>
    public bool IsUnloadResourcesGameObject { get; set; }

    protected ResourceContext ResourceContext { get; private set; } = null!;

    protected IEnumerable<string> LoadingAssetPaths => m_Assets.LoadingPaths;

    public void SetResourceContext(ResourceContext context) => ResourceContext = context;

    public virtual void AddAssetRef(string assetPath) => m_Assets.AddRef(assetPath);

    public virtual void SubAssetRef(string assetPath)
    {
        if (!m_Assets.SubRef(assetPath))
            Log.Warning("[VurnPub] Sub Asset Reference Error: {0} not in Cache!", assetPath);
    }

    /// <summary>The asset with one more reference on it, or null when it is not loaded.</summary>
    public object? AllotAsset(string assetPath)
    {
        object? asset = m_Assets.Find(assetPath)?.Asset;
        if (asset is not null)
            AddAssetRef(assetPath);
        return asset;
    }

    public void AssetLoadSuccess(AssetObjectBase assetObj) => m_Assets.LoadSuccess(assetObj.AssetPath, assetObj);

    /// <summary>Gives back the references that the waiting callers still hold, and returns their number.</summary>
    public virtual int AssetLoadFailure(string assetPath) => m_Assets.LoadFailure(assetPath);

    /// <summary>Takes out the record of an asset that nobody holds; null for any other path.</summary>
    public AssetObjectBase? AssetUnload(string assetPath) => m_Assets.Unload(assetPath);

    /// <summary>Forgets an asset that nobody holds and returns it; null for any other path.</summary>
    public object? RemoveUnloadAsset(string assetPath)
    {
        if (AssetUnload(assetPath) is not { } record)
            return null;

        object asset = record.Asset;
        ReferencePool.Release(record);
        return asset;
    }

    /// <summary>Finds what a recycle pass may unload.</summary>
    public virtual void CheckRecycleResource()
    {
        CanRecycleAssetPaths.Clear();
        foreach (var (assetPath, _) in m_Assets)
        {
            if (m_Assets.CountOf(assetPath) <= 0)
                CanRecycleAssetPaths.Add(assetPath);
        }
    }

    public Dictionary<string, int> GetAllAssetRefCnts() => m_Assets.Snapshot();
}
