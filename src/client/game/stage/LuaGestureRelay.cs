using Vurn.Client.UI;
using Vurn.Scripting;
using Vurn.Widgets;

namespace Vurn.Client.GameExtensions;

/// <summary>Passes a gesture on one widget to the methods of a script's table.</summary>
[Scriptable(AllMembers = true)]
public abstract class LuaGestureRelay : Behaviour
{
    private protected LuaTable? ScriptEnv { get; private set; }

    private protected TouchGesture? Gesture { get; private set; }

    /// <summary>Takes the methods that the table has now. Until it is detached, a relay stays on its first widget.</summary>
    public void AttachLua(LuaTable scriptEnv, Widget gObject)
    {
        TakeFunctions(scriptEnv);
        ScriptEnv = scriptEnv;
        Gesture ??= CreateGesture(gObject);
    }

    /// <summary>Ignores an unknown uid.</summary>
    public void AttachLuaWithWidgetId(LuaTable scriptEnv, string? widgetId)
    {
        if (FairyGUIUtil.GetFGUIGObject(widgetId) is { } widget)
            AttachLua(scriptEnv, widget);
    }

    public void DetachLua()
    {
        TakeFunctions(null);
        ScriptEnv = null;
        Gesture?.Dispose();
        Gesture = null;
    }

    protected override void OnDestroy() => DetachLua();

    /// <summary>Without a table, forgets them.</summary>
    private protected abstract void TakeFunctions(LuaTable? scriptEnv);

    /// <summary>A gesture to which the relay listens.</summary>
    private protected abstract TouchGesture CreateGesture(Widget host);
}
