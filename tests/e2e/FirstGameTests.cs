using System.Text.RegularExpressions;

namespace Vurn.EndToEnd.Tests;

/// <summary>Follows "Your first game" of docs/scripting.md to the letter.</summary>
public sealed partial class FirstGameTests : IDisposable
{
    private const string Greeting = "Hello from Lua.";

    private readonly TestMachine m_Machine = new();

    public void Dispose() => m_Machine.Dispose();

    [Fact]
    public void The_least_game_packs_runs_takes_a_patch_and_runs_unpacked()
    {
        string guide = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "docs/scripting.md"));
        m_Machine.Start("/bin/sh", "-ec", ShellBlock().Match(guide).Groups[1].Value).AssertExits();
        Pack();
        Play(Greeting, "out/app");

        Directory.Move(m_Machine.Files["out/app"], m_Machine.Files["installed"]);
        string script = m_Machine.Files["hello/Assets/Lua/main.lua"];
        File.WriteAllText(script, File.ReadAllText(script).Replace(Greeting, "Patched."));
        Pack();
        Play("Patched.", "installed");

        File.WriteAllText(script, File.ReadAllText(script).Replace("Patched.", "Edited."));
        Play("Edited.", "--editor", "hello");
    }

    [GeneratedRegex("```sh\n(.*?)```", RegexOptions.Singleline)]
    private static partial Regex ShellBlock();

    private void Pack() => m_Machine.Start(TestMachine.Vurn, "pack", "hello", "out").AssertExits();

    private void Play(string expectedLine, params string[] game)
    {
        var vurn = m_Machine.Start(TestMachine.Vurn, ["run", .. game, "--headless"]);
        vurn.WaitForLine(expectedLine);
        vurn.Signal("TERM");
        vurn.AssertExits();
        Assert.Empty(vurn.ErrorLines);
    }
}
