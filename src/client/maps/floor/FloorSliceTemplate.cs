using Vurn.Client.Resource;
using Vurn.Client.UI;

namespace Vurn.Client.Maps;

/// <summary>Loads and holds the object that a floor's quads are copied from.</summary>
internal sealed class FloorSliceTemplate
{
    private readonly LoadAssetCallbacks m_LoadSlicePrefabAssetCallbacks;
    private readonly Action<GameObject> m_OnLoaded;
    private bool m_IsLoaded;
    private (MapLoadCallbacks? Callbacks, object? UserData)? m_Pending;

    // Set while a reference is held on it, loaded or not.
    private string? m_LoadSlicePrefabAssetPath;

    /// <param name="onLoaded">Gets the template before the caller is told.</param>
    public FloorSliceTemplate(Action<GameObject> onLoaded)
    {
        m_OnLoaded = onLoaded;
        m_LoadSlicePrefabAssetCallbacks = new LoadAssetCallbacks(OnLoadSlicePrefabSuccess, OnLoadSlicePrefabFailure);
    }

    private static ResourceComponent Resources => GameEntry.Require<ResourceComponent>();

    private static string? SceneAssetName => GameEntry.Require<SceneComponent>().ActiveSceneAssetName;

    /// <summary>Answers inside the call if the template is loaded. A later caller replaces one that is waiting.</summary>
    public void Load(string assetPath, MapLoadCallbacks? callbacks, object? userData)
    {
        if (m_IsLoaded)
        {
            callbacks?.ReportSuccess(SceneAssetName, 0, userData);
            return;
        }

        Log.Info("[VurnPub] Start Load Floor Slice Prefab!");
        m_Pending = (callbacks, userData);
        if (m_LoadSlicePrefabAssetPath is not null)
            return;

        m_LoadSlicePrefabAssetPath = assetPath;
        Resources.LoadAsset(
            assetPath, ResourceComponent.DefaultPriority, typeof(GameObject), m_LoadSlicePrefabAssetCallbacks, null);
    }

    /// <summary>Gives the template back. A waiting caller is dropped without a call.</summary>
    public void Reset()
    {
        if (m_LoadSlicePrefabAssetPath is not null)
            Resources.UnloadAsset(m_LoadSlicePrefabAssetPath);
        (m_IsLoaded, m_Pending, m_LoadSlicePrefabAssetPath) = (false, null, null);
    }

    private void OnLoadSlicePrefabSuccess(string assetName, object asset, float duration, object? _)
    {
        if (assetName != m_LoadSlicePrefabAssetPath || m_Pending is not var (callbacks, userData))
            return;

        (m_IsLoaded, m_Pending) = (true, null);
        var template = (GameObject)asset;
        if (template.GetComponent<SpriteComponent>() is null)
            Log.Warning("[VurnPub] Floor Slice Prefab {0} Has No SpriteComponent, So the Floor Stays Empty!", assetName);

        m_OnLoaded(template);
        Log.Info("[VurnPub] Load Floor Slice Prefab Done, Duration: {0}", duration);
        callbacks?.ReportSuccess(SceneAssetName, duration, userData);
    }

    private void OnLoadSlicePrefabFailure(string assetName, string errorMessage, object? _)
    {
        if (assetName != m_LoadSlicePrefabAssetPath || m_Pending is not var (callbacks, userData))
            return;

        (m_Pending, m_LoadSlicePrefabAssetPath) = (null, null);
        Log.Warning("[VurnPub] Load Floor Slice Prefab Error: {0}", errorMessage);
        callbacks?.ReportFailure(SceneAssetName, errorMessage, userData);
    }
}
