using Vurn.Client.Resource;

namespace Vurn.Client.Maps;

/// <summary>Fetches a map's data file as an asset and parses it on a worker, one load at a time.</summary>
/// <param name="succeed">Gets the map's name.</param>
/// <param name="fail">Gets the map's name and the reason.</param>
internal sealed class MapAssetLoader<TData>(
    MapDataSerializer<TData> serializer, Action<string> succeed, Action<string, string> fail)
    where TData : MapData<TData>, new()
{
    /// <summary>The model that a good file goes into. It changes on the main thread only, and never for a bad file.</summary>
    public TData? Data { get; set; }

    private static ResourceComponent Resources => GameEntry.Require<ResourceComponent>();

    public void Load(string mapName, string assetPath)
    {
        if (Data is not { } target)
        {
            string errorMessage = TextUtil.Format("Load {0} {1} Data Error: {1} Data is Null!", mapName, serializer.Kind);
            Log.Error("[VurnPub] {0}", errorMessage);
            fail(mapName, errorMessage);
            return;
        }

        var callbacks = new LoadAssetCallbacks(
            (_, asset, _, _) =>
            {
                Unserialize(mapName, ((TextAsset)asset).Bytes, target);
                Resources.UnloadAsset(assetPath);
            },
            (_, errorMessage, _) => Fail(mapName, errorMessage));
        Resources.LoadAsset(assetPath, ResourceComponent.DefaultPriority, typeof(TextAsset), callbacks, null);
    }

    private async void Unserialize(string mapName, byte[] bytes, TData target)
    {
        Log.Info("[VurnPub] Start Unserialize {0} Data: {1}", serializer.Kind, mapName);

        // Scripts, walkers and the floor go on using the game's model, so the worker gets one of its own.
        var parsed = new TData { MapName = mapName };
        string? errorMessage = await Worker.Run(() => Parse(bytes, parsed));
        if (errorMessage is null)
            target.TakeOver(parsed);
        parsed.Reset();

        if (errorMessage is not null)
        {
            Fail(mapName, errorMessage);
            return;
        }

        Log.Info(
            "[VurnPub] Unserialize {0} Data Done: {1}, MapGridSize: ({2}, {3})",
            serializer.Kind, mapName, target.GridWidth, target.GridHeight);
        succeed(mapName);
    }

    private string? Parse(byte[] bytes, TData parsed)
    {
        serializer.SetData(parsed);
        serializer.Unserialize(bytes);
        serializer.ClearData();
        return serializer.ErrorMessage;
    }

    private void Fail(string mapName, string errorMessage)
    {
        Log.Error("[VurnPub] Load {0} {1} Data Error: {2}", mapName, serializer.Kind, errorMessage);
        fail(mapName, errorMessage);
    }
}
