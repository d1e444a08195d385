namespace Vurn.Engine;

/// <summary>The load of one asset with everything that it refers to.</summary>
[Scriptable]
public sealed class AssetRequest : PolledOperation
{
    private readonly Func<IAssetSource, AssetAddress> m_Locate;
    private readonly Type m_Type;

    /// <param name="locate">Finds the asset's file, on a worker; it is given the game's own files.</param>
    internal AssetRequest(Func<IAssetSource, AssetAddress> locate, Type? type)
    {
        m_Locate = locate;
        m_Type = type ?? typeof(EngineObject);
    }

    /// <summary>Null until the load is done, and for good when it failed; the reason has then been logged.</summary>
    [Scriptable]
    public EngineObject? Asset { get; private set; }

    private protected override IEnumerable<WorkerJob> Steps()
    {
        var library = Game.Module<AssetLibrary>();
        var source = library.Source;
        var locating = new WorkerJob<AssetAddress>(() => m_Locate(source));
        yield return locating;

        var batch = new AssetBatch(library);
        foreach (var job in batch.Gather([locating.Result]))
            yield return job;

        Asset = batch.Require(locating.Result, m_Type);
    }
}
