using Vurn.Client.Maps;
using Vurn.Client.Resource;

namespace Vurn.Client.Map2D;

/// <summary>Loads and releases the decorations' templates, and tells those who wait for several when all are there.</summary>
internal sealed class Map2DDecorateLoadManager : MapManager<Map2DContext>
{
    // The others are loading or loaded. A failed one counts as loaded, so it is not tried again before it has been unloaded.
    private readonly HashSet<int> m_UnloadDecorateIdxs = [];
    private readonly Dictionary<string, int> m_LoadingDecorateAssetName2Idx = [];

    // The references that are held, under the paths they were asked for by: the map's name may have changed since.
    private readonly Dictionary<int, string> m_HeldAssetNames = [];

    private readonly List<Map2DLoadDecoratesCallbackInfo> m_LoadDecoratesCallbackInfos = [];
    private readonly LoadAssetCallbacks m_LoadDecoratePrefabCallbacks;

    public Map2DDecorateLoadManager() =>
        m_LoadDecoratePrefabCallbacks = new LoadAssetCallbacks(OnLoadDecoratePrefabSuccess, OnLoadDecoratePrefabFailure);

    public LoadMap2DOneDecoratePrefabCompleteCallback? LoadMap2DOneDecoratePrefabCompleteCallback { private get; set; }

    private static ResourceComponent Resources => GameEntry.Require<ResourceComponent>();

    public void InitDecorateDatas() => m_UnloadDecorateIdxs.UnionWith(Enumerable.Range(0, Context.Map2DData.DecorateNum));

    /// <summary>Those who wait are not called.</summary>
    public void Reset()
    {
        foreach (string assetName in m_HeldAssetNames.Values)
            Resources.UnloadAsset(assetName);
        m_HeldAssetNames.Clear();
        m_LoadingDecorateAssetName2Idx.Clear();
        m_UnloadDecorateIdxs.Clear();
        m_LoadDecoratesCallbackInfos.ForEach(Map2DLoadDecoratesCallbackInfo.Release);
        m_LoadDecoratesCallbackInfos.Clear();
    }

    /// <summary>Calls back once every template that is loading now has arrived, failed or been given up.</summary>
    public void LoadCameraDecorates(LoadMap2DDecorateCompleteCallback? callback, object? userData)
    {
        if (callback is null)
            return;

        if (m_LoadingDecorateAssetName2Idx.Count == 0)
        {
            callback(0, userData);
            return;
        }

        var info = Map2DLoadDecoratesCallbackInfo.Create(callback, userData);
        foreach (int decorateIdx in m_LoadingDecorateAssetName2Idx.Values)
            info.AddLoadingDecorateIdx(decorateIdx);
        m_LoadDecoratesCallbackInfos.Add(info);
    }

    public void LoadDecorate(int decorateIdx)
    {
        if (m_UnloadDecorateIdxs.Remove(decorateIdx))
            LoadDecoratePrefab(decorateIdx);
    }

    public void UnloadDecorate(int decorateIdx)
    {
        if (m_UnloadDecorateIdxs.Add(decorateIdx) && UnloadDecoratePrefab(decorateIdx))
            CheckLoadingDecorateCallbacks(decorateIdx);
    }

    private void LoadDecoratePrefab(int decorateIdx)
    {
        // Recorded first, because a template that is in memory arrives inside the call.
        string assetName = Context.Map2DDataManager.GetCurRuntimeSceneDecoratePrefabAssetName(decorateIdx);
        m_LoadingDecorateAssetName2Idx[assetName] = decorateIdx;
        m_HeldAssetNames[decorateIdx] = assetName;
        Resources.LoadAsset(
            assetName, ResourceComponent.DefaultPriority, typeof(GameObject), m_LoadDecoratePrefabCallbacks, null);
    }

    /// <summary>True if it was still loading; its result will then be ignored.</summary>
    private bool UnloadDecoratePrefab(int decorateIdx)
    {
        if (!m_HeldAssetNames.Remove(decorateIdx, out string? assetName))
            return false;

        Resources.UnloadAsset(assetName);
        return m_LoadingDecorateAssetName2Idx.Remove(assetName);
    }

    private void OnLoadDecoratePrefabSuccess(string assetName, object asset, float duration, object? userData)
    {
        if (m_LoadingDecorateAssetName2Idx.TryGetValue(assetName, out int decorateIdx))
            DoLoadDecorateSuccess(assetName, decorateIdx, (GameObject)asset);
    }

    private void OnLoadDecoratePrefabFailure(string assetName, string errorMessage, object? userData)
    {
        if (m_LoadingDecorateAssetName2Idx.TryGetValue(assetName, out int decorateIdx))
            DoLoadDecorateFailure(assetName, decorateIdx, errorMessage);
    }

    private void DoLoadDecorateSuccess(string assetPath, int decorateIdx, GameObject prefab)
    {
        LoadMap2DOneDecoratePrefabCompleteCallback?.Invoke(decorateIdx, prefab);
        DoLoadDecorateDone(assetPath, decorateIdx);
    }

    private void DoLoadDecorateFailure(string assetPath, int decorateIdx, string errorMessage)
    {
        Log.Warning("[VurnPub] Load {0} Decorate Error: {1}", decorateIdx, errorMessage);

        // A failure carries no reference to give back.
        m_HeldAssetNames.Remove(decorateIdx);
        LoadMap2DOneDecoratePrefabCompleteCallback?.Invoke(decorateIdx, null);
        DoLoadDecorateDone(assetPath, decorateIdx);
    }

    private void DoLoadDecorateDone(string assetPath, int decorateIdx)
    {
        m_LoadingDecorateAssetName2Idx.Remove(assetPath);
        CheckLoadingDecorateCallbacks(decorateIdx);
    }

    private void CheckLoadingDecorateCallbacks(int decorateIdx)
    {
        foreach (var info in m_LoadDecoratesCallbackInfos)
            info.RemoveLoadingDecorateIdx(decorateIdx);

        // Searched anew each time, since a callback may wait again or reset the map.
        while (m_LoadDecoratesCallbackInfos.Find(static info => info.IsLoadDoneDecorates()) is { } done)
        {
            m_LoadDecoratesCallbackInfos.Remove(done);
            EngineLog.Guard(
                done, static info => info.LoadMap2DDecorateCompleteCallback?.Invoke(info.GetDuration(), info.UserData));
            Map2DLoadDecoratesCallbackInfo.Release(done);
        }
    }
}
