/*
 * Connects the culling with two helpers, one that loads templates and one that makes and switches
 * objects. InitDecorateData registers each decoration's rectangle and notes the id it gets back;
 * later state changes arrive under that id and are translated to a decoration index for both
 * helpers. A template that arrives goes from the load helper to the show helper.
 */
using Vurn.Client.Maps;

namespace Vurn.Client.Map2D;

/// <summary>Loads, shows, hides and unloads the map's scenery as the culling reports on its rectangles.</summary>
internal sealed class Map2DDecorateManager : MapManager<Map2DContext>
{
    private readonly Map2DDecorateLoadManager m_DecorateLoadManager = new();
    private readonly Map2DDecorateShowManager m_DecorateShowManager = new();
    private readonly Dictionary<int, int> m_CullingID2DecorateIdx = [];

    public Map2DDecorateManager() =>
        m_DecorateLoadManager.LoadMap2DOneDecoratePrefabCompleteCallback = OnLoadOneDecoratePrefabComplete;

    /// <summary>The culling has to know the new map already.</summary>
    public void InitDecorateData()
    {
        // The load helper's InitDecorateDatas only adds indexes, so without this reset a map of 6
        // decorations after one of 10 would keep 6 to 9.
        ResetDecorateData();
        m_DecorateLoadManager.SetContext(Context);
        m_DecorateLoadManager.InitDecorateDatas();
        m_DecorateShowManager.SetContext(Context);
        m_DecorateShowManager.LoadDecorateTransform();
        InitDecorateCullingDatas();
    }

    /// <summary>The rectangles go with the culling's own reset.</summary>
    public void ResetDecorateData()
    {
        // The objects go before the references to the templates they were made from.
        m_DecorateShowManager.Reset();
        m_DecorateLoadManager.Reset();
        m_CullingID2DecorateIdx.Clear();
    }

    /// <summary>Calls back once the decorations in view are there. A map's load does not wait for this.</summary>
    public void ShowCameraDecorates(LoadMap2DDecorateCompleteCallback? callback, object? userData)
    {
        // The refresh comes first because its state changes start the loads, and
        // LoadCameraDecorates waits only for loads already pending. With none pending it calls
        // back at once.
        Context.Map2DCullingManager.TryRefreshCameraCulling();
        m_DecorateLoadManager.LoadCameraDecorates(callback, userData);
    }

    private void InitDecorateCullingDatas()
    {
        Map2DCullingStateChangeCallback callback = OnDecorateCullingStateChange;
        foreach (var data in Context.Map2DData.DecorateDatas ?? [])
        {
            int cullingID = Context.Map2DCullingManager.AddCullingData(
                data.LeftBottomX, data.LeftBottomY, data.RightTopX, data.RightTopY, null, callback, isFromLua: false);
            m_CullingID2DecorateIdx[cullingID] = data.DecorateIdx;
        }
    }

    private void OnDecorateCullingStateChange(int cullingID, Map2DCullingState state, object? userData, bool isFromLua)
    {
        // An id is unknown once a reset has emptied the table, and also until AddCullingData has
        // returned it. Such reports are dropped.
        if (!m_CullingID2DecorateIdx.TryGetValue(cullingID, out int decorateIdx))
            return;

        switch (state)
        {
            case Map2DCullingState.Show:
                // Marked as shown before the load, because a template that is in memory arrives
                // inside LoadDecorate, and its object is made then only if the mark is set.
                m_DecorateShowManager.ShowDecorate(decorateIdx);
                m_DecorateLoadManager.LoadDecorate(decorateIdx);
                break;
            case Map2DCullingState.Hide:
                // Object and template are kept, and a pending load goes on, so coming back into
                // view is cheap.
                m_DecorateShowManager.HideDecorate(decorateIdx);
                break;
            case Map2DCullingState.Unload:
                m_DecorateShowManager.UnloadDecorate(decorateIdx);
                m_DecorateLoadManager.UnloadDecorate(decorateIdx);
                break;
        }
    }

    private void OnLoadOneDecoratePrefabComplete(int decorateIdx, GameObject? decoratePrefab) =>
        m_DecorateShowManager.OnOneDecoratePrefabLoadDone(decorateIdx, decoratePrefab);
}
