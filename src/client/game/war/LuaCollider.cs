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

    /// <summary>The second of the name's tokens, as in "Monster_17_Body"; 0, which is no unit, for a name of one token.</summary>
    /// <exception cref="FormatException">The second token is not a whole number.</exception>
    public static int ParseGameObjectNameToUnitID(string name) => TryParseUnitID(name, out int id, out var token)
        ? id
        : throw new FormatException(
            $"The object \"{name}\" is no unit: the second token of its name, \"{token}\", should be its id, a whole number.");

    /// <summary>False only for a name whose second token is not a whole number; a name of one token gives 0.</summary>
    internal static bool TryParseUnitID(string name, out int id, out ReadOnlySpan<char> token)
    {
        var tokens = name.AsSpan().Split('_');
        id = 0;
        token = default;
        if (!(tokens.MoveNext() && tokens.MoveNext()))
            return true;

        token = name.AsSpan()[tokens.Current];
        return int.TryParse(token, CultureInfo.InvariantCulture, out id);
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

    // A badly named object fails its contact with an error, rather than pass for no unit at all.
    private void Relay(LuaFunction? callback, Collider other)
    {
        int unitID = ParseGameObjectNameToUnitID(other.Name);
        if (unitID != 0)
            callback?.Call(m_ScriptEnv, unitID);
    }
}
