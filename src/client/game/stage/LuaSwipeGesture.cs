/*
 * Hands a swipe on a widget to the script table that the base class holds. TakeFunctions runs at
 * each attaching, but CreateGesture only while there is no gesture, so the handlers are added once
 * and must read the fields at each event rather than capture a function.
 */
using Vurn.Scripting;
using Vurn.Widgets;

namespace Vurn.Client.GameExtensions;

/// <summary>Relays a swipe to OnBegin(context), OnMove(context, x, y), OnEnd(context) and OnAction(context).</summary>
[Scriptable(AllMembers = true)]
public sealed class LuaSwipeGesture : LuaGestureRelay
{
    private LuaFuncTableEventContextReturnVoid? m_LuaOnBegin;
    private LuaFuncTableEventContextReturnVoid? m_LuaOnEnd;
    private LuaFuncTableEventContext2FloatReturnVoid? m_LuaOnMove;
    private LuaFuncTableEventContextReturnVoid? m_LuaOnAction;

    /// <summary>None while it is not attached.</summary>
    public SwipeGesture? GetGesture() => (SwipeGesture?)Gesture;

    private protected override void TakeFunctions(LuaTable? scriptEnv)
    {
        // These keys lack the "Pinch" of LuaPinchGesture's keys, so one table can serve both
        // relays without a clash.
        m_LuaOnBegin = scriptEnv?.GetFunction<LuaFuncTableEventContextReturnVoid>("OnBegin");
        m_LuaOnEnd = scriptEnv?.GetFunction<LuaFuncTableEventContextReturnVoid>("OnEnd");
        m_LuaOnMove = scriptEnv?.GetFunction<LuaFuncTableEventContext2FloatReturnVoid>("OnMove");
        m_LuaOnAction = scriptEnv?.GetFunction<LuaFuncTableEventContextReturnVoid>("OnAction");
    }

    private protected override TouchGesture CreateGesture(Widget host)
    {
        var swipe = new SwipeGesture(host);
        swipe.OnBegin.Add(context => m_LuaOnBegin?.Invoke(ScriptEnv, context));
        swipe.OnEnd.Add(context => m_LuaOnEnd?.Invoke(ScriptEnv, context));
        // The position is read from the gesture when the move arrives, since the handler is given
        // only the context.
        swipe.OnMove.Add(context => m_LuaOnMove?.Invoke(ScriptEnv, context, swipe.Position.X, swipe.Position.Y));
        swipe.OnAction.Add(context => m_LuaOnAction?.Invoke(ScriptEnv, context));
        return swipe;
    }
}
