namespace Vurn.Client.Resource;

/// <summary>Takes one asset out of its loaded bundle, or from the built-in resources when no bundle holds it.</summary>
internal sealed class StreamResourceLoader : ResourceLoaderBase
{
    private AssetRequest? m_Request;
    private string? m_AssetBundlePath;

    private StreamResourceContext Context => (StreamResourceContext)ResourceContext;

    public override void Load()
    {
        State = ResourceLoaderState.Loading;
        m_AssetBundlePath = Context.RelateAssetBundlePathOf(AssetPath);
        if (m_AssetBundlePath is null)
            m_Request = BuiltInResources.LoadAsync(AssetPath);
        else if (Context.StreamResourceReference.GetAssetBundle(m_AssetBundlePath) is not { } assetBundle)
            Fail("Stream Asset Load Error: Asset {0} Relate AssetBundle {1} is null!");
        else if (AssetPaths.IsScene(AssetPath))
            Succeed(assetBundle); // The engine loads a scene from any loaded bundle, so holding the bundle is all it takes.
        else
            m_Request = assetBundle.LoadAssetAsync(AssetPath);
    }

    public override void Update()
    {
        if (m_Request is not { IsDone: true })
            return;

        if (m_Request.Asset is { } asset)
            Succeed(asset);
        else if (m_AssetBundlePath is null)
            Fail("Stream Asset Load Error: Asset {0} Load From Resources Failed!");
        else
            Fail("Stream Asset Load Error: Asset {0} Load From Relate AssetBundle Failed!");
    }

    public override void Clear()
    {
        base.Clear();
        m_Request = null;
        m_AssetBundlePath = null;
    }

    private void Succeed(object asset)
    {
        Context.StreamResourceReference.AssetLoadSuccess(AssetPath, asset);
        if (m_AssetBundlePath is not null)
            Context.StreamResourceReference.NotifyAssetBundleLoadSubAsset(m_AssetBundlePath);
        Complete(asset);
    }

    private void Fail(string format)
    {
        string message = TextUtil.Format(format, AssetPath, m_AssetBundlePath);
        Log.Error("[VurnPub] {0}", message);
        Complete(null, message);
    }
}
