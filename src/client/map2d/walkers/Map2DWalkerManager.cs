using Vurn.Client.Maps;

namespace Vurn.Client.Map2D;

/// <summary>Owns the main walker and the holders of the others. What scripts put under either remains the scripts'.</summary>
internal sealed class Map2DWalkerManager : MapManager<Map2DContext>
{
    // The holders, by the instance id of the object that each holds.
    private readonly Dictionary<int, GameObject> m_OtherWalkerGOs = [];
    private Transform? m_ParentTransform;

    /// <summary>Null while no map is loaded or loading, and once its scene has gone.</summary>
    public Map2DWalkComponent? MainWalker
    {
        get => field.OrNull();
        private set;
    }

    public void InitWalkerData()
    {
        string? stageName = Map2DComponent.MapStageGameObjectName;
        string path = TextUtil.Format("/{0}/{1}", stageName, Map2DComponent.WalkerGameObjectName);
        m_ParentTransform = (GameObject.Find(path) ?? GameObject.Find(stageName))?.Transform;
        CreateMainWalker();
    }

    /// <summary>An earlier main walker stays in the scene.</summary>
    public void CreateMainWalker() => MainWalker = AddWalkComponent(CreateHolder("MainWalker"));

    public void InitMainWalkerBornPos(float bornPosX, float bornPosY)
    {
        if (MainWalker is not { } walker)
            return;

        MoveTo(walker.Transform, new Vector2(bornPosX, bornPosY));
        walker.InitPos();
    }

    public Map2DWalkComponent? BindMainWalker(GameObject? walker)
    {
        if (MainWalker is not null && walker.IsAlive())
            PlaceUnder(MainWalker.Transform, walker);
        return MainWalker;
    }

    /// <summary>Null if the walker is not to walk, and for an object that is missing or has been added before.</summary>
    public Map2DWalkComponent? AddOtherWalker(
        string? walkerName, GameObject? walker, int bornGridX, int bornGridY, bool canWalkable)
    {
        if (!walker.IsAlive() || m_OtherWalkerGOs.ContainsKey(walker.InstanceId))
            return null;

        var holder = CreateHolder(walkerName);
        MoveTo(holder.Transform, Context.Map2DData.CenterOf(new Map2DGridPosition(bornGridX, bornGridY)));
        m_OtherWalkerGOs.Add(walker.InstanceId, holder);
        PlaceUnder(holder.Transform, walker);
        return canWalkable ? MakeWalkable(holder) : null;
    }

    /// <param name="walkerID">The instance id of the object that was added.</param>
    public GameObject? GetOtherWalkerParentGO(int walkerID)
    {
        if (!m_OtherWalkerGOs.TryGetValue(walkerID, out var holder))
            EngineLog.Error("GetOtherWalkerParentGO error walkerID: " + walkerID);
        return holder.OrNull();
    }

    public void RemoveOtherWalker(GameObject? walker)
    {
        if (walker is not null && m_OtherWalkerGOs.Remove(walker.InstanceId, out var holder))
            DestroyHolder(holder);
    }

    public Map2DWalkComponent? SetOtherWalkable(GameObject? walker, bool canWalkable)
    {
        if (walker is null || m_OtherWalkerGOs.GetValueOrDefault(walker.InstanceId).OrNull() is not { } holder)
            return null;

        var component = holder.GetComponent<Map2DWalkComponent>();
        if (!canWalkable)
        {
            component?.IsDismissed = true;
            EngineObject.Destroy(component);
            return null;
        }

        if (component is { IsDismissed: false })
            return component;

        // One that was dismissed in this frame is about to go, and would be found in place of a new one.
        EngineObject.DestroyImmediate(component);
        return MakeWalkable(holder);
    }

    /// <summary>The objects that the walkers carried stay in the scene, at its top level.</summary>
    public void ResetWalkerData()
    {
        GameObject?[] holders = [MainWalker?.GameObject, .. m_OtherWalkerGOs.Values];
        m_ParentTransform = null;
        MainWalker = null;
        m_OtherWalkerGOs.Clear();
        foreach (var holder in holders)
            DestroyHolder(holder);
    }

    private static void MoveTo(Transform transform, Vector2 pos) => transform.Position = new Vector3(pos, transform.Position.Z);

    private static void PlaceUnder(Transform holder, GameObject walker)
    {
        walker.Transform.SetParent(holder);
        walker.Transform.LocalPosition = Vector3.Zero;
    }

    private static void DestroyHolder(GameObject? holder)
    {
        if (!holder.IsAlive())
            return;

        foreach (var child in holder.Transform.Children.ToArray())
            child.SetParent(null);
        EngineObject.Destroy(holder);
    }

    private GameObject CreateHolder(string? name)
    {
        var holder = new GameObject(name);
        holder.Transform.SetParent(m_ParentTransform);
        return holder;
    }

    private Map2DWalkComponent AddWalkComponent(GameObject holder)
    {
        var component = UnityUtil.VurnPub_GetOrAddComponentWithInit<Map2DWalkComponent>(holder)!;
        component.SetContext(Context);
        return component;
    }

    private Map2DWalkComponent MakeWalkable(GameObject holder)
    {
        var component = AddWalkComponent(holder);
        component.InitPos();
        return component;
    }
}
