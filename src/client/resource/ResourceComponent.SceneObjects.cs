namespace Vurn.Client.Resource;

public sealed partial class ResourceComponent
{
    private LuaGameObjectMgr? m_LuaGameObjectManage;

    private LuaGameObjectMgr LuaGameObjects => m_LuaGameObjectManage ?? throw NotInitialised();

    /// <summary>Registers the object under its instance id, which it returns. A second registration is an error.</summary>
    [Scriptable]
    public int AddLuaGameObject(GameObject gameObject) => LuaGameObjects.Add(gameObject);

    /// <summary>Destroys a registered object; any other id is ignored.</summary>
    [Scriptable]
    public void RemoveLuaGameObject(int GBID) => LuaGameObjects.Remove(GBID);

    [Scriptable]
    public void GetLuaGameObjectByInstanceID(int iGBID, ref GameObject? gameObject) => gameObject = LuaGameObjects.Find(iGBID);

    private void InitLuaGameObjdectManage() => m_LuaGameObjectManage = new LuaGameObjectMgr();
}
