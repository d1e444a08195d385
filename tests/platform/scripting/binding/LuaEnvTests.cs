/*
 * Exercises `LuaEnv` from the managed side: module loaders, lookup by dotted path, error handlers,
 * disposal, and the refusal of foreign threads and environments. Each test works on a fresh
 * environment, which xUnit disposes of after it. `ErrorOf` runs a chunk that must fail and returns
 * the message of the resulting ScriptException.
 */
using System.Text;

namespace Vurn.Scripting.Tests;

public sealed class LuaEnvTests : IDisposable
{
    private readonly LuaEnv m_Env = new(ScriptBindings.Api);

    public void Dispose() => m_Env.Dispose();

    [Fact]
    public void LoadersServeSourceAndPrecompiledChunksInOrder()
    {
        // Dumped by the same Lua that loads it later, so the binary format is sure to match.
        byte[] compiled = (byte[])m_Env.DoString("return string.dump(load('return 2'))")[0]!;
        var modules = new Dictionary<string, byte[]>
        {
            ["game.first"] = [.. Encoding.UTF8.Preamble, .. "return ..."u8],
            ["compiled"] = compiled,
            ["game.failing"] = [.. "\nerror('boom')"u8],
            ["broken"] = [.. "return +"u8],
        };
        // Returns null for a name it does not know, which passes the request on to the next
        // loader.
        m_Env.AddLoader((ref name) => modules.GetValueOrDefault(name));
        // Answers nearly any name with 3, so the results 'game.first' and 2 prove that the first
        // loader was asked before it.
        m_Env.AddLoader((ref name) => name switch
        {
            "missing" => null,
            "unreadable" => throw new IOException("no"),
            _ => [.. "return 3"u8],
        });

        // The first module returns its own arguments, and require passes the module name first.
        // The parentheses around the last call cut off the second value that require may return.
        Assert.Equal(["game.first", 2L, 3L], m_Env.DoString("return require 'game.first', require 'compiled', (require 'late')"));
        Assert.StartsWith("game/failing.lua:2: boom\nstack traceback:", ErrorOf("require 'game.failing'"));
        Assert.Contains("error loading module 'broken': broken.lua:1:", ErrorOf("require 'broken'"));
        Assert.Contains("module 'missing' not found", ErrorOf("require 'missing'"));
        Assert.StartsWith("chunk:1: IOException in 'require': no", ErrorOf("require 'unreadable'"));
    }

    // Else every number that a script passes costs a call into Lua's library again.
    [Fact]
    public void TheStackOfTheLoadedLuaIsLaidOutAsTheBindingReadsIt() => Assert.True(StackSlots.IsKnown);

    [Fact]
    public void TablesAndFunctionsAreFoundByDottedPath()
    {
        m_Env.SetGlobal("START", 1);
        // `Count` exists only behind `__index`, so finding it shows that the path lookup follows
        // metatables.
        m_Env.DoString("""
            Game = { Main = setmetatable({ time = START }, { __index = { Count = function(...) return select('#', ...) end } }) }
            function Game.Main:Tick(delta, unscaled) self.time = self.time + delta * unscaled end
            function Game.Main:Ids(info) return { self.base, info.id } end
            """);
        using var main = m_Env.GetTable("Game.Main")!;

        main["base"] = 7;
        // The table passed first becomes `self`: time goes from 1 to 1 + 0.5 * 3 = 2.5.
        m_Env.GetFunction<TickFunction>("Game.Main.Tick")!(main, 0.5, 3);

        Assert.Equal(2.5, main["time"]);
        Assert.Equal([7, 8], m_Env.GetFunction<IdsFunction>("Game.Main.Ids")!(main, new() { ["id"] = 8 }));
        // select('#') counts nils too, so all 100 null elements have to arrive, even those at the
        // end.
        Assert.Equal(100, m_Env.GetFunction<CountFunction>("Game.Main.Count")!(new object?[100]));
        Assert.Equal(m_Env.GetFunction<TickFunction>("Game.Main.Tick"), m_Env.GetFunction<TickFunction>("Game.Main.Tick"));
        Assert.Null(m_Env.GetFunction<TickFunction>("Game.Other.Tick"));
        // The path exists but holds a number; a value of the wrong kind gives null, just as a
        // missing path does.
        Assert.Null(m_Env.GetTable("Game.Main.time"));
    }

    [Fact]
    public void AnErrorHandlerTakesErrorsInPlaceOfAnException()
    {
        List<object?> errors = [];
        m_Env.AddErrorHandler(errors.Add);
        m_Env.DoString("function Fail(problem) error(problem) end");
        var fail = m_Env.GetFunction<CountFunction>("Fail")!;

        // With a handler in place the failed call returns normally, with the default of its return
        // type.
        Assert.Equal(0, fail("boom"));
        m_Env.DoString("error(setmetatable({}, { __tostring = function() return 'a table' end }))");
        m_Env.DoString("return +");

        Assert.Collection(
            errors,
            error => Assert.StartsWith("chunk:1: boom\nstack traceback:", (string)error!),
            error => Assert.Equal("a table", Assert.IsType<LuaTable>(error).ToString()),
            error => Assert.StartsWith("chunk:1: unexpected symbol", (string)error!));
    }

    [Fact]
    public void AnErrorInsideTheHandlerDoesNotEnterItAgain()
    {
        int calls = 0;
        // The handler fails itself. That error has to surface as an exception, since handing it to
        // the handler again would never end.
        m_Env.AddErrorHandler(_ => m_Env.DoString($"error('while reporting {++calls}')"));

        Assert.StartsWith("chunk:1: while reporting 1", ErrorOf("error('first')"));
        // The second failure has to reach the handler again, so the guard against re-entry must be
        // lifted after the first.
        Assert.StartsWith("chunk:1: while reporting 2", ErrorOf("error('second')"));
    }

    [Fact]
    public void WhatOutlivesItsEnvironmentFailsCleanly()
    {
        // Lets the script dispose of the environment in which it is running.
        m_Env.SetGlobal("dispose", new Action(m_Env.Dispose));
        m_Env.DoString("""
            closing = setmetatable({}, { __gc = function() Test.Frames.Entered = -1 end })
            function Quit() Test.Frames.Call(dispose) return Test.Values.Int(5) end
            """);
        var quit = m_Env.GetFunction<CountFunction>("Quit")!;
        var table = m_Env.GetTable("closing")!;

        // `Quit` goes on after the disposal and still returns 5, so Lua may be closed only once
        // the running call has ended.
        Assert.Equal(5, quit());

        // `Frames.Call` had raised the counter, so -1 can only come from the finalizer, which
        // still used the bindings while Lua was closing.
        Assert.Equal(-1, Frames.Entered);
        Assert.Throws<ObjectDisposedException>(() => quit());
        Assert.Throws<ObjectDisposedException>(() => table["key"]);
        // Disposing of a table whose environment is gone must not throw.
        table.Dispose();
    }

    [Fact]
    public void AnotherThreadAndAnotherEnvironmentAreRefused()
    {
        Exception? refusal = null;
        // The exception is recorded inside the thread because one that escaped it would end the
        // process. Join makes the result ready to read.
        var thread = new Thread(() => refusal = Record.Exception(() => m_Env.DoString("")));
        thread.Start();
        thread.Join();
        using var other = new LuaEnv();

        Assert.IsType<InvalidOperationException>(refusal);
        Assert.Throws<InvalidOperationException>(() => other.SetGlobal("foreign", m_Env.GetTable("math")));
    }

    private string ErrorOf(string chunk) => Assert.Throws<ScriptException>(() => m_Env.DoString(chunk)).Message;
}
