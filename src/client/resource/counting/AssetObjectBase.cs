/*
 * Pairs a loaded asset with its path in a pooled record. The sealed types add only a typed Create,
 * which passes through the shared one that fills the record.
 */
namespace Vurn.Client.Resource;

/// <summary>The pooled record of one loaded asset.</summary>
internal abstract class AssetObjectBase : IReference
{
    public string AssetPath { get; private set; } = "";

    public object Asset { get; private set; } = null!;

    /// <summary>
    /// Drops the asset as well, so that a record lying in the pool does not keep it alive.
    /// </summary>
    public void Clear()
    {
        AssetPath = "";
        Asset = null!;
    }

    protected static T Create<T>(string assetPath, object asset) where T : AssetObjectBase, new()
    {
        var record = ReferencePool.Acquire<T>();
        record.AssetPath = assetPath;
        record.Asset = asset;
        return record;
    }
}

internal sealed class StreamAssetObject : AssetObjectBase
{
    public static StreamAssetObject Create(string assetPath, object asset) => Create<StreamAssetObject>(assetPath, asset);
}

internal sealed class LocalAssetObject : AssetObjectBase
{
    public static LocalAssetObject Create(string assetPath, object asset) => Create<LocalAssetObject>(assetPath, asset);
}
