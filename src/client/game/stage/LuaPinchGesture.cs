/*
 * Hands a pinch on a widget to the script table that the base class holds. Attaching stores the
 * table's functions first and then builds the gesture if there is none. The handlers read the
 * stored functions and ScriptEnv anew at each event, so attaching another table redirects the same
 * gesture.
 */
using Vurn.Scripting;
using Vurn.Widgets;

namespace Vurn.Client.GameExtensions;

/// <summary>Relays a pinch to OnPinchBegin(context, x1, y1, x2, y2), OnPinchAction(context, delta) and OnPinchEnd.</summary>
[Scriptable(AllMembers = true)]
public sealed class LuaPinchGesture : LuaGestureRelay
{
    private LuaFuncTableEventContext4FloatReturnVoid? m_LuaOnPinchBegin;
    private LuaFuncTableEventContextReturnVoid? m_LuaOnPinchEnd;
    private LuaFuncTableEventContextFloatReturnVoid? m_LuaOnPinchAction;

    /// <summary>None while it is not attached.</summary>
    public PinchGesture? GetGesture() => (PinchGesture?)Gesture;

    private protected override void TakeFunctions(LuaTable? scriptEnv)
    {
        // Detaching passes null, which clears all three fields, and the handlers then skip their
        // calls.
        m_LuaOnPinchBegin = scriptEnv?.GetFunction<LuaFuncTableEventContext4FloatReturnVoid>("OnPinchBegin");
        m_LuaOnPinchEnd = scriptEnv?.GetFunction<LuaFuncTableEventContextReturnVoid>("OnPinchEnd");
        m_LuaOnPinchAction = scriptEnv?.GetFunction<LuaFuncTableEventContextFloatReturnVoid>("OnPinchAction");
    }

    private protected override TouchGesture CreateGesture(Widget host)
    {
        var pinch = new PinchGesture(host);
        pinch.OnBegin.Add(context =>
        {
            // Read as the pinch begins; it must hold at least four numbers, in the order x1, y1,
            // x2, y2.
            float[] touches = pinch.TouchesPos;
            m_LuaOnPinchBegin?.Invoke(ScriptEnv, context, touches[0], touches[1], touches[2], touches[3]);
        });
        pinch.OnEnd.Add(context => m_LuaOnPinchEnd?.Invoke(ScriptEnv, context));
        pinch.OnAction.Add(context => m_LuaOnPinchAction?.Invoke(ScriptEnv, context, pinch.Delta));
        return pinch;
    }
}
