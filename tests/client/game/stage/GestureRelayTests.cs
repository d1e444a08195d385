/*
 * Plays simulated swipes and wheel turns at the gesture relays and checks what a Lua table hears.
 * The constructor puts both relays on one Holder object and builds a listener that notes the name
 * and arguments of a method called on it. The tests attach it to a widget, play input and compare
 * notes(), which starts afresh after a reading, with the expected text.
 */
using Vurn.Client.Tests.UI;
using Vurn.Widgets;

namespace Vurn.Client.Tests;

public sealed class GestureRelayTests : IDisposable
{
    private readonly BridgeGame m_Game = new("""{"type": "Button", "Name": "pad", "X": 20, "Y": 10, "Size": [200, 200]}""");

    public GestureRelayTests() => m_Game.Run("""
        holder = Engine.GameObject("Holder")
        swipe, pinch = holder:AddComponent(Vurn.LuaSwipeGesture), holder:AddComponent(Vurn.LuaPinchGesture)

        -- Its methods are inherited, as those of a script's classes are.
        listener = setmetatable({}, { __index = function(_, name)
            return function(self, context, ...)
                assert(self == listener and context.TouchId)
                note(name .. (" %.1f"):rep(select("#", ...)):format(...))()
            end
        end })
        """);

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void A_swipe_reaches_the_table_once_and_only_while_it_is_attached()
    {
        // An unknown widget id leaves no gesture, and a table without handlers must get through a
        // swipe without an error.
        m_Game.Run("""
            swipe:DetachLua()
            swipe:AttachLuaWithWidgetId(listener, "nobody")
            expect(nil)(swipe:GetGesture())
            swipe:AttachLuaWithWidgetId({}, child("pad"))
            """);
        Swipe("");

        m_Game.Run("swipe:AttachLua(listener, Util.GetFGUIGObject(view))");
        Swipe("OnBegin OnMove 80.0 -10.0 OnEnd OnAction");

        // OnBegin now detaches in mid-swipe and notes nothing itself, so an empty result proves
        // that OnMove, OnEnd and OnAction were held back.
        m_Game.Run("function listener:OnBegin() swipe:DetachLua() end swipe:AttachLuaWithWidgetId(listener, view)");
        Swipe("");
        m_Game.Run("expect(nil)(swipe:GetGesture())");
    }

    [Fact]
    public void The_wheel_pinches_in_the_widgets_space_until_the_relay_is_destroyed()
    {
        var wheel = InputEvent.Wheel(Stage.FlipScreenY(new Vector2(200, 100)), Vector2.UnitY);
        m_Game.Run("pinch:AttachLuaWithWidgetId(listener, child('pad'))");
        m_Game.Play(wheel);
        // The touches lie 25 either side of (80, 40), which is the wheel's (200, 100) halved, less
        // the pad's corner (20, 10).
        m_Game.Run("expect('OnPinchBegin 55.0 40.0 105.0 40.0 OnPinchAction 0.1 OnPinchEnd')(notes())");

        EngineObject.DestroyImmediate(GameObject.Find("Holder"));
        m_Game.Play(wheel);
        m_Game.Run("expect('')(notes())");
        Assert.Empty(m_Game.Errors);
    }

    private void Swipe(string heard)
    {
        m_Game.Press(50, 50);
        m_Game.Move(130, 40);
        m_Game.Release(130, 40);
        m_Game.Run($"expect('{heard}')(notes())");
        Assert.Empty(m_Game.Errors);
    }
}
