namespace Vurn.Engine;

/// <summary>The load of one asset with everything that it refers to.</summary>
[Scriptable]
public sealed class AssetRequest : PolledOperation
{
    private readonly Func<IAssetSource, string> m_Locate;
    private readonly Type m_Type;

    /// <param name="locate">Gives the asset's path, on a worker.</param>
    internal AssetRequest(Func<IAssetSource, string> locate, Type? type)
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
        var locating = new WorkerJob<string>(() => m_Locate(source));
        yield return locating;

        var batch = new AssetBatch(library);
        foreach (var job in batch.Gather([locating.Result]))
            yield return job;

        Asset = batch.Require(locating.Result, m_Type);
    }
}
