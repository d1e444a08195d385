namespace Vurn.Client.Core;

public static partial class UnityUtil
{
    /// <summary>Clones the template to a pose under the parent, or in the world without one. It keeps its local scale.</summary>
    public static GameObject Instantiate(GameObject template, Transform? parent, Vector3 localPosition, Quaternion localRotation)
    {
        var clone = GameObject.Instantiate(template);

        // One of its creation steps may have destroyed it.
        if (clone.IsAlive())
            Place(clone.Transform, parent, localPosition, localRotation);
        return clone;
    }

    public static int InstantiateReturnInstanceID(
        GameObject template, Transform? parent, Vector3 localPosition, Quaternion localRotation) =>
        Instantiate(template, parent, localPosition, localRotation).InstanceId;

    /// <summary>Clones the template to the parent's origin.</summary>
    public static GameObject InstantiateDefault(GameObject template, Transform? parent) =>
        Instantiate(template, parent, Vector3.Zero, Quaternion.Identity);

    public static int InstantiateDefaultReturnInstanceID(GameObject template, Transform? parent) =>
        InstantiateDefault(template, parent).InstanceId;

    /// <summary>Makes an empty object at the parent's origin, with a local scale of 1.</summary>
    public static GameObject CreateGameObject(string? name, Transform? parent)
    {
        var created = new GameObject(name);
        SetGameObjectParent(created, parent);
        return created;
    }

    public static int CreateGameObjectReturnInstanceID(string? name, Transform? parent) =>
        CreateGameObject(name, parent).InstanceId;

    public static void CreateGameObjectInTransform(int instanceID, string? name, out int resultinstanceID) =>
        resultinstanceID = Resolve(instanceID) is { } parent ? CreateGameObjectReturnInstanceID(name, parent.Transform) : 0;

    /// <summary>Moves the object to the parent's origin, or as a root to the world's. It keeps its local scale.</summary>
    public static void SetGameObjectParent(GameObject gameObject, Transform? parent) =>
        Place(gameObject.Transform, parent, Vector3.Zero, Quaternion.Identity);

    public static void SetGameObjectParentByInstanceID(int instanceID, Transform? parent)
    {
        if (Resolve(instanceID) is { } gameObject)
            SetGameObjectParent(gameObject, parent);
    }

    public static void SetGameObjectParentByInstanceIDWithInstanceID(int instanceID, int parentInstanceID)
    {
        if (Resolve(parentInstanceID) is { } parent)
            SetGameObjectParentByInstanceID(instanceID, parent.Transform);
    }

    /// <summary>Makes the object a root and keeps its world pose.</summary>
    public static void RemoveGameObjectParent(GameObject gameObject) => gameObject.Transform.SetParent(null);

    public static void RemoveGameObjectParentByInstanceID(int instanceID)
    {
        if (Resolve(instanceID) is { } gameObject)
            RemoveGameObjectParent(gameObject);
    }

    public static void SetGameObjectNameByInstanceID(int instanceID, string? name) => Resolve(instanceID)?.Name = name;

    /// <summary>A miss gives "".</summary>
    public static void GetGameObjectNameByInstanceID(int instanceID, out string name) => name = Resolve(instanceID)?.Name ?? "";

    public static void SetActiveByInstanceID(int instanceID, int iActive) => Resolve(instanceID)?.SetActive(iActive == On);

    /// <summary>The object's own flag, whatever its parents' are.</summary>
    public static void GetActiveByInstanceID(int instanceID, out int activeflag) =>
        activeflag = ToFlag(Resolve(instanceID) is { ActiveSelf: true });

    /// <summary>Destroys the object and its descendants at the end of the frame.</summary>
    public static void DestroyLuaGameObject(int iGBID) => EngineObject.Destroy(Resolve(iGBID));

    /// <summary>Sets the layer of the object and of all its descendants.</summary>
    public static void SetGameObjectLayer(GameObject obj, int layer)
    {
        obj.Layer = layer;
        foreach (var child in obj.Transform.Children)
            SetGameObjectLayer(child.GameObject, layer);
    }

    /// <summary>Any <paramref name="changeChildren"/> but 0 takes in all the descendants.</summary>
    public static void SetGameObjectLayerByInstanceID(int instanceID, int layer, int changeChildren = 0)
    {
        if (Resolve(instanceID) is not { } gameObject)
            return;

        if (changeChildren != 0)
            SetGameObjectLayer(gameObject, layer);
        else
            gameObject.Layer = layer;
    }

    public static void GetGameObjectLayerByInstanceID(int instanceID, out int layer) => layer = Resolve(instanceID)?.Layer ?? 0;

    private static void Place(Transform transform, Transform? parent, Vector3 localPosition, Quaternion localRotation)
    {
        // Keeping the local pose is what preserves the local scale; the rest of the pose is overwritten.
        transform.SetParent(parent, keepWorldPose: false);
        transform.LocalPosition = localPosition;
        transform.LocalRotation = localRotation;
    }
}
