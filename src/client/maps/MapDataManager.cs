using Vurn.Client.Resource;

namespace Vurn.Client.Maps;

/// <summary>Runs the load of the active scene's map data, one at a time, and reports each load exactly once.</summary>
/// <param name="kind">"Map2D" or "MapSlg", as the messages call the map.</param>
internal abstract class MapDataManager<TContext>(string kind) : MapManager<TContext> where TContext : class
{
    private PendingLoad? m_Pending;

    protected bool IsLoading => m_Pending is not null;

    /// <summary>The scene's name without "_Runtime"; null for a path that names no scene.</summary>
    public string? GetMapNameByRuntimeSceneAssetName(string? runtimeSceneAssetName)
    {
        string? name = SceneComponent.GetSceneName(runtimeSceneAssetName);
        return name?.EndsWith(MapAssetPaths.RuntimeSuffix, StringComparison.Ordinal) == true
            ? name[..^MapAssetPaths.RuntimeSuffix.Length]
            : name;
    }

    /// <summary>The runtime scene that belongs to a map's edit scene.</summary>
    public string GetRuntimeSceneAssetName(string? sceneAssetName) =>
        GetRuntimeSceneAssetNameByMapName(SceneComponent.GetSceneName(sceneAssetName));

    public string GetRuntimeSceneAssetNameByMapName(string? mapName) =>
        MapAssetPaths.Rooted(MapAssetPaths.RuntimeSceneSubPath(mapName));

    protected abstract void StartLoader(string mapName);

    protected void Load(MapLoadCallbacks? callbacks, object? userData)
    {
        string? sceneAssetName = GameEntry.Require<SceneComponent>().ActiveSceneAssetName;
        if (IsLoading)
        {
            Refuse("Load {0} Data Error: {0} Data is Loading!");
        }
        else if (GetMapNameByRuntimeSceneAssetName(sceneAssetName) is not { } mapName)
        {
            Refuse("Load {0} Data Error: No Active Scene!");
        }
        else
        {
            m_Pending = new PendingLoad(mapName, Time.UnscaledElapsed, callbacks, userData);
            Log.Info("[VurnPub] Start Load {0} Data: {1}", kind, mapName);
            StartLoader(mapName);
        }

        void Refuse(string format)
        {
            string errorMessage = TextUtil.Format(format, kind);
            Log.Error("[VurnPub] {0}", errorMessage);
            callbacks?.ReportFailure(sceneAssetName, errorMessage, userData);
        }
    }

    protected bool Reset(MapData data)
    {
        if (IsLoading)
        {
            Log.Error("[VurnPub] Reset {0} Data Error: {0} Data is Loading!", kind);
            return false;
        }

        data.Reset();
        return true;
    }

    protected void OnLoadResult(string mapName, bool isSuccess, string? errorMessage)
    {
        if (m_Pending is not { } load || load.MapName != mapName)
            return;

        // Forgotten first, so that the callback may reset the map or load again.
        m_Pending = null;
        string sceneAssetName = GetRuntimeSceneAssetNameByMapName(mapName);
        if (isSuccess)
        {
            float duration = (float)(Time.UnscaledElapsed - load.StartTime);
            Log.Info("[VurnPub] Load {0} Data Success: {1}, Duration: {2}", kind, mapName, duration);
            load.Callbacks?.ReportSuccess(sceneAssetName, duration, load.UserData);
        }
        else
        {
            Log.Info("[VurnPub] Load {0} Data Failure: {1}, ErrorMessage: {2}", kind, mapName, errorMessage);
            load.Callbacks?.ReportFailure(sceneAssetName, errorMessage ?? "", load.UserData);
        }
    }

    private sealed record PendingLoad(string MapName, double StartTime, MapLoadCallbacks? Callbacks, object? UserData);
}
