/*
 * Connects the shared MapAssetLoader to the strategy map's serializer and to the base class's
 * result callbacks. The model is bound through SetMapSlgData, which the manager does once before
 * any load.
 */
using Vurn.Client.Maps;

namespace Vurn.Client.MapSlg;

/// <summary>The game's loader, which fills the bound model from the data file's asset.</summary>
internal sealed class MobileMapSlgDataLoader : MapSlgDataLoaderBase
{
    private readonly MapAssetLoader<MapSlgData> m_Loader;

    public MobileMapSlgDataLoader() =>
        m_Loader = new(new MapSlgDataSerializer(), RunLoadSlgDataSuccessCallback, RunLoadSlgDataFailureCallback);

    public void SetMapSlgData(MapSlgData? data) => m_Loader.Data = data;

    public override MapSlgData? LoadMapSlgData(string mapName)
    {
        // The outcome comes through the callbacks given in the constructor, hence the null below.
        m_Loader.Load(mapName, GetMapSlgDataAssetPath(mapName));
        return null;
    }

    public override void SaveMapSlgData(MapSlgData data) =>
        throw FatalError.Log("[VurnPub] MobileMapSlgDataLoader Only Can SaveMapSlgData in Editor!");
}
