using System.Text.RegularExpressions;

namespace Vurn.EndToEnd.Tests;

/// <summary>Follows "Your first game" of docs/scripting.md, and the game of the README, to the letter.</summary>
public sealed partial class FirstGameTests : IDisposable
{
    private const string Greeting = "Hello from Lua.";

    private readonly TestMachine m_Machine = new();

    public void Dispose() => m_Machine.Dispose();

    [Fact]
    public void The_least_game_packs_runs_takes_a_patch_and_runs_unpacked()
    {
        WriteTheGame();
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

    [Fact]
    public void The_readme_game_packs_and_runs()
    {
        WriteTheGame("README.md");
        Pack();
        Play(Greeting, "out/app");
    }

    // Tick fails on its first call only, so that the next frame shows.
    [Theory]
    [InlineData("error('in chunk')", "[VurnPub] Require Main Error", false)]
    [InlineData("function GameMain:Init() error('in init') end", "[VurnPub] Init Main Func GameMain.Init Error", true)]
    [InlineData("Tick = function() error('in tick') end", "LuaException: main.lua:5: in tick", true)]
    [InlineData("Tick = function() error('in tick') end function GameMain:ReportError() error('in report') end",
        "[Error] main.lua:5: in report", false)]
    [InlineData("function GameMain:QuitGame() error('in quit') end", "LuaException: main.lua:5: in quit", true)]
    public void A_script_error_is_logged_and_never_ends_the_game(string fault, string expectedError, bool isReported)
    {
        WriteTheGame();
        File.WriteAllText(m_Machine.Files["hello/Assets/Lua/main.lua"], $$"""
            local Tick, app = nil, Vurn.GameEntry.GetComponent("BaseComponent") GameMain = {}
            app.QuitGame:Add(function() Vurn.Log.Info("Quitting.") end)
            function GameMain:Tick() if Tick then local tick = Tick Tick = nil tick() elseif not self.ticked then self.ticked = true Vurn.Log.Info("Ticked.") end end
            function GameMain:ReportError(message) Vurn.Log.Info("Reported {0}", message:match("[^\n]*")) end
            {{fault}}
            """);
        Pack();

        var vurn = m_Machine.Start(TestMachine.Vurn, "run", "--editor", "hello", "--headless");
        vurn.WaitForLine("All Procedure Groups Complete.");
        if (fault.Contains("Tick"))
            vurn.WaitForLine("Ticked.");
        vurn.Signal("TERM");
        vurn.AssertExits();

        Assert.Contains(vurn.ErrorLines, line => line.Contains(expectedError, StringComparison.Ordinal));
        Assert.Equal(isReported, vurn.Lines.Any(line => line.StartsWith("Reported main.lua:5: in ", StringComparison.Ordinal)));
        Assert.Contains("Quitting.", vurn.Lines);
    }

    [GeneratedRegex("```sh\n(.*?)```", RegexOptions.Singleline)]
    private static partial Regex ShellBlock();

    private void WriteTheGame(string page = "docs/scripting.md")
    {
        string guide = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, page));
        m_Machine.Start("/bin/sh", "-ec", ShellBlock().Match(guide).Groups[1].Value).AssertExits();
    }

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
