namespace Vurn.Client.Resource;

/// <summary>The counts of editor resource mode, which has only assets.</summary>
internal sealed class LocalResourceReference : ResourceReference
{
    public void AddNewAsset(string assetPath, object asset) => AssetLoadSuccess(LocalAssetObject.Create(assetPath, asset));
}
