/*
 * Keeps a table from instance id to GameObject, so that scripts can hold a plain number instead of
 * the object. Add fills it, Find reads it, and Remove both drops the entry and destroys the
 * object.
 */
namespace Vurn.Client.Resource;

/// <summary>The scene objects that scripts have registered, by instance id.</summary>
internal sealed class LuaGameObjectMgr
{
    private readonly Dictionary<int, GameObject> m_DctGameObjdect = [];

    public int Add(GameObject? gameObject)
    {
        if (!gameObject.IsAlive())
            throw new VurnException("A missing GameObject cannot be registered.");
        if (!m_DctGameObjdect.TryAdd(gameObject.InstanceId, gameObject))
            throw new VurnException($"{gameObject} is registered already.");
        return gameObject.InstanceId;
    }

    public void Remove(int instanceId)
    {
        if (m_DctGameObjdect.Remove(instanceId, out var gameObject))
            EngineObject.Destroy(gameObject);
    }

    /// <summary>
    /// An id that was never added, or was removed, gives null and does not throw.
    /// </summary>
    public GameObject? Find(int instanceId) => m_DctGameObjdect.GetValueOrDefault(instanceId).OrNull();
}
