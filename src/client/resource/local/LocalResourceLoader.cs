namespace Vurn.Client.Resource;

/// <summary>Loads one asset from the game folder.</summary>
internal sealed class LocalResourceLoader : ResourceLoaderBase
{
    private AssetRequest? m_ResourceRequest;

    public override void Load()
    {
        State = ResourceLoaderState.Loading;
        m_ResourceRequest = BuiltInResources.LoadAsync(AssetPath);
    }

    public override void Update()
    {
        if (m_ResourceRequest is not { IsDone: true, Asset: var asset })
            return;

        if (asset is not null)
            ResourceContext.ResourceReference.AssetLoadSuccess(AssetPath, asset);
        Complete(asset);
    }

    public override void Clear()
    {
        base.Clear();
        m_ResourceRequest = null;
    }
}
