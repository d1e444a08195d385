/*
 * Turns each function in the tables returned by the Lua scripts into a test case of its own.
 * `Cases` loads the scripts once to list the names, and `TheScriptHolds` then runs a single
 * function in a new environment. Both use `CreateEnv`, so a script finds the same loader and
 * helpers in either.
 */
using Vurn.Engine;

namespace Vurn.Scripting.Tests;

/// <summary>Runs each case of the scripts beside this file in an environment of its own.</summary>
public sealed class ScriptInterfaceTests
{
    private static readonly string s_Folder = Path.Combine(AppContext.BaseDirectory, "binding", "scripts");

    public static TheoryData<string, string> Cases()
    {
        using var env = CreateEnv();
        var cases = new TheoryData<string, string>();
        foreach (string script in new[] { "values", "objects", "collections" })
        {
            string list = $$"""
                local names = {}
                for name in pairs((require '{{script}}')) do names[#names + 1] = name end
                return table.unpack(names)
                """;
            foreach (string name in env.DoString(list).Cast<string>())
                cases.Add(script, name);
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheScriptHolds(string script, string name)
    {
        // Declared before the environment, so it is disposed of after it and outlives the actions
        // that scripts call on it.
        using var game = new TestGame();
        using var env = CreateEnv();
        env.SetGlobal("classNames", ScriptBindings.Api.ClassNames.ToArray());
        env.SetGlobal("stepAction", new Action(() => game.Step()));
        env.SetGlobal("playAction", new Action(() => game.Play(
            InputEvent.KeyDown(KeyCode.A), InputEvent.MouseDown(new(10, 20)), InputEvent.Wheel(new(10, 20), Vector2.UnitY))));
        // The wrappers pass through `Frames.Call`, so scripts that step or play also enter a
        // counted managed frame.
        env.DoString("function step() Test.Frames.Call(stepAction) end function play() Test.Frames.Call(playAction) end");

        env.DoString($"require('{script}').{name}()");
    }

    private static LuaEnv CreateEnv()
    {
        var env = new LuaEnv(ScriptBindings.Api);
        env.AddLoader((ref name) => File.ReadAllBytes(Path.Combine(s_Folder, name + ".lua")));
        // Has to run before any script is required, as it defines what the scripts check with.
        env.DoString(LuaChecks.Script, "check.lua");
        return env;
    }
}
