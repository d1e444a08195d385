using System.Globalization;
using Vurn.Scripting;

namespace Vurn.Client.GameExtensions;

/// <summary>Tells a script's table which units begin and cease to touch this object.</summary>
[Scriptable]
public sealed class LuaCollider : Behaviour
{
    private LuaFunction? m_LuaOnTriggerIDEnter;
    private LuaFunction? m_LuaOnTriggerIDExit;
    private LuaFunction? m_LuaOnCollisionIDEnter;
    private LuaFunction? m_LuaOnCollisionIDExit;
    private LuaTable? m_ScriptEnv;

    /// <summary>
    /// The second of the name's tokens, as in "Monster_17_Body"; 0, which is no unit, for a name of one token or one whose
    /// second token is not a whole number.
    /// </summary>
    public static int ParseGameObjectNameToUnitID(string name)
    {
        var tokens = name.AsSpan().Split('_');
        bool hasSecond = tokens.MoveNext() && tokens.MoveNext();
        return hasSecond && int.TryParse(name.AsSpan()[tokens.Current], CultureInfo.InvariantCulture, out int id) ? id : 0;
    }

    /// <summary>Reads the table's four functions now. Each is called with the table and the other unit's id.</summary>
    [Scriptable]
    public void AttachLua(LuaTable scriptEnv)
    {
        m_ScriptEnv = scriptEnv;
        m_LuaOnTriggerIDEnter = scriptEnv["OnTriggerIDEnter"] as LuaFunction;
        m_LuaOnTriggerIDExit = scriptEnv["OnTriggerIDExit"] as LuaFunction;
        m_LuaOnCollisionIDEnter = scriptEnv["OnCollisionIDEnter"] as LuaFunction;
        m_LuaOnCollisionIDExit = scriptEnv["OnCollisionIDExit"] as LuaFunction;
    }

    [Scriptable]
    public void DetachLua()
    {
        m_ScriptEnv = null;
        m_LuaOnTriggerIDEnter = null;
        m_LuaOnTriggerIDExit = null;
        m_LuaOnCollisionIDEnter = null;
        m_LuaOnCollisionIDExit = null;
    }

    protected override void OnDestroy() => DetachLua();

    protected override void OnTriggerEnter(Collider other) => Relay(m_LuaOnTriggerIDEnter, other);

    protected override void OnTriggerExit(Collider other) => Relay(m_LuaOnTriggerIDExit, other);

    protected override void OnCollisionEnter(Collider other) => Relay(m_LuaOnCollisionIDEnter, other);

    protected override void OnCollisionExit(Collider other) => Relay(m_LuaOnCollisionIDExit, other);

    // Walls and other scenery touch units all the time, so an object whose name carries no id is quietly no unit.
    private void Relay(LuaFunction? callback, Collider other)
    {
        int unitID = ParseGameObjectNameToUnitID(other.Name);
        if (unitID != 0)
            callback?.Call(m_ScriptEnv, unitID);
    }
}
