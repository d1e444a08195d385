/*
 * Checks how long objects, functions and tables live when one side holds a value of the other.
 * Each test lets values cross, drops them on one side, collects, and then looks at what is left
 * through a weak reference, a weak table or a finalizer that brings a value back.
 */
using System.Runtime.CompilerServices;

namespace Vurn.Scripting.Tests;

public sealed class LifetimeTests : IDisposable
{
    private readonly LuaEnv m_Env = new(ScriptBindings.Api);

    public void Dispose() => m_Env.Dispose();

    [Fact]
    public void AnObjectLivesAsLongAsAScriptHoldsIt()
    {
        var dog = GiveToScript("dog");

        // Busy enough to be given a metatable of its own.
        m_Env.DoString("for i = 1, 100 do dog.Legs = i assert(dog:Self().Legs == i and dog.Secret == nil) end");
        CollectOnBothSides();
        Assert.Equal(["woof"], m_Env.DoString("return dog:Speak()"));

        m_Env.DoString("dog = nil");
        CollectOnBothSides();
        Assert.False(dog.IsAlive);
    }

    [Fact]
    public void FunctionsAndTablesLiveAsLongAsManagedCodeHoldsThem()
    {
        // The weak table shows whether the function and the table still exist without keeping them
        // alive itself.
        m_Env.DoString("""
            local step = 1
            local increase, data = function(value) return value + step end, {}
            watched = setmetatable({ increase, data }, { __mode = "v" })
            callbacks, bag = Test.Callbacks(increase), Test.Bag()
            bag.Info.data = data
            """);
        CollectOnBothSides();
        Assert.Equal([2L, true], m_Env.DoString("return callbacks:Succeed(1), bag.Info.data == watched[2]"));

        m_Env.DoString("callbacks, bag = nil");
        CollectOnBothSides();
        Assert.Equal([true], m_Env.DoString("return next(watched) == nil"));
    }

    [Fact]
    public void AnObjectThatCrossesAgainWhileItsOldValueAwaitsCollectionKeepsOneValue()
    {
        // Finalizers run newest first, so the table's runs after the list's userdata was cleared and before its own.
        m_Env.DoString("""
            bag = Test.Bag()
            local _ = #bag.Numbers
            setmetatable({}, { __gc = function() again = bag.Numbers end })
            """);
        m_Env.CollectGarbage();

        Assert.Equal([true, 10L], m_Env.DoString("return rawequal(again, bag.Numbers), again[1]"));
    }

    [Fact]
    public void AValueThatAFinalizerBroughtBackCannotReachAnotherObject()
    {
        m_Env.DoString("setmetatable({ Test.Dog() }, { __gc = function(holder) ghost = holder[1] end })");
        m_Env.CollectGarbage();

        // The second dog is made before the call so that it could take over anything the first one
        // freed. The call on the revived value must fail instead of reaching it.
        Assert.Equal(false, m_Env.DoString("local other = Test.Dog() return pcall(ghost.Speak, ghost)")[0]);
    }

    /// <summary>
    /// Without inlining, the local `dog` ends with this frame, so no stack slot of the test keeps
    /// the object alive.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference GiveToScript(string name)
    {
        var dog = new Dog();
        m_Env.SetGlobal(name, dog);
        return new WeakReference(dog);
    }

    /// <summary>
    /// The order matters: Lua first lets go of managed objects, the managed collector then
    /// finalizes what held Lua values, those references are released, and only the second Lua
    /// collection can free the values.
    /// </summary>
    private void CollectOnBothSides()
    {
        m_Env.CollectGarbage();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        m_Env.ReleaseDroppedReferences();
        m_Env.CollectGarbage();
    }
}
