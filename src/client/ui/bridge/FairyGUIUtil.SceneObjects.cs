using Vurn.Widgets;
using static Vurn.Client.UI.BridgeArguments;

namespace Vurn.Client.UI;

// Scene objects inside the interface, and the interface's panels inside a scene.
public static partial class FairyGUIUtil
{
    /// <summary>Shows a scene object in place of a graph's shape, and gives the handle of its wrapper.</summary>
    public static ulong SetGraphGameObjectByInstanceId(string uid, int instanceID)
    {
        var wrapper = SetGraphGameObject(Get<GraphWidget>(uid), FindGameObject(instanceID));
        ulong handle = Handles.Take();
        Handles.Wrapper.Add(handle, wrapper);
        return handle;
    }

    /// <summary>Has the wrapper show another scene object, and destroys the former.</summary>
    public static void SetGraphGameObjectWithWrapperByInstanceId(ulong handle, int instanceID)
    {
        if (Handles.Wrapper.TryGetValue(handle, out var wrapper))
            SetGraphGameObjectWithWrapper(wrapper, FindGameObject(instanceID));
    }

    /// <summary>Destroys the wrapper with its scene object, and forgets the handle.</summary>
    public static void DestoryGoWrapper(ulong handle)
    {
        if (Handles.Wrapper.Remove(handle, out var wrapper))
            wrapper.Dispose();
    }

    /// <summary>Numbers the panels from the farthest to the nearest, starting at that sorting order.</summary>
    public static void SortWorldSpacePanelsByZOrder(int panelSortingOrder) =>
        Stage.Current.SortWorldSpacePanelsByZOrder(panelSortingOrder);

    /// <summary>Sets the camera through which a panel takes input. An id that names no scene object is ignored.</summary>
    public static void SetUIPanelCameraByInstance(int instanceID, Camera? camera)
    {
        if (FindGameObject(instanceID) is { } gameObject)
            SetUIPanelCamera(gameObject, camera);
    }

    /// <summary>Puts a display object and all under it in world space, seen through that camera.</summary>
    public static void SetContainerCamera(DisplayObject container, Camera? camera)
    {
        foreach (var child in container.Children)
            SetContainerCamera(child, camera);

        container.IsWorldSpace = true;
        container.RenderCamera = camera;
    }

    /// <summary>The uid of the view of that scene object's panel; "" while its package is not loaded.</summary>
    public static string GetUIPanelGComponentId(int instanceID) =>
        AddOneGObject(PanelOf(GetEngineObject<GameObject>(instanceID)).View);

    /// <summary>Of the first panel on the scene object or under it; "" and "" if there is none.</summary>
    public static void GetUIPanelGComponentIdAndNameInChild(int instanceID, out string viewName, out string componentId)
    {
        var panel = FindGameObject(instanceID)?.GetComponentInChildren<UIPanel>(includeInactive: true);
        viewName = panel?.ViewName ?? "";
        componentId = AddOneGObject(panel?.View);
    }

    internal static void SetUIPanelCamera(GameObject gameObject, Camera? camera) =>
        SetContainerCamera(PanelOf(gameObject).Container, camera);

    internal static SceneObjectWrapper SetGraphGameObject(GraphWidget graph, GameObject? gameObject)
    {
        var wrapper = new SceneObjectWrapper(gameObject, cloneMaterials: true);
        graph.SetNativeObject(wrapper);
        return wrapper;
    }

    internal static void SetGraphGameObjectWithWrapper(SceneObjectWrapper wrapper, GameObject? gameObject)
    {
        // Destroyed last, since the new object may have been a part of it.
        var former = wrapper.WrapTarget;
        wrapper.SetWrapTarget(gameObject, cloneMaterials: true);
        if (former != gameObject)
            EngineObject.Destroy(former);
    }

    internal static void SetGraphSpineWithWrapper(SceneObjectWrapper wrapper, GameObject? gameObject) =>
        SetGraphGameObjectWithWrapper(wrapper, gameObject);

    private static UIPanel PanelOf(GameObject gameObject) =>
        gameObject.GetComponent<UIPanel>() ?? throw new VurnException($"\"{gameObject.Name}\" has no {nameof(UIPanel)}.");
}
