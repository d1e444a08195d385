/*
 * Passes each load to a MapAssetLoader, which uses the serializer to fill the model bound by
 * SetMap2DData. The outcome comes through the success or failure callback, so the model has to be
 * bound before a load starts.
 */
using Vurn.Client.Maps;

namespace Vurn.Client.Map2D;

/// <summary>The game's loader, which fills the bound model from the data file's asset.</summary>
internal sealed class MobileMap2DDataLoader : Map2DDataLoaderBase
{
    private readonly MapAssetLoader<Map2DData> m_Loader;

    public MobileMap2DDataLoader() =>
        m_Loader = new(new Map2DDataSerializer(), RunLoad2DDataSuccessCallback, RunLoad2DDataFailureCallback);

    public void SetMap2DData(Map2DData? data) => m_Loader.Data = data;

    public override Map2DData? LoadMap2DData(string mapName)
    {
        m_Loader.Load(mapName, GetMap2DDataAssetPath(mapName));
        // Null says nothing about success.
        return null;
    }

    public override void SaveMap2DData(Map2DData data) =>
        throw FatalError.Log("[VurnPub] MobileMap2DDataLoader Only Can SaveMap2DData in Editor!");
}
