/*
 * Builds the game by running the shell commands printed in the documentation, then packs and plays
 * it with the real `vurn` program, so a guide that no longer matches the program fails here.
 * WriteTheGame creates the project in the folder `hello`, a test may then add an example or
 * replace the main script, Pack turns `hello` into `out`, and the game is judged by its output
 * lines, window picture or recorded sound. Regular expressions cut the examples, and the values to
 * expect from them, out of the pages. Further tests put faults into the script or the update
 * config and check how they are reported.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using Vurn.Engine;

namespace Vurn.EndToEnd.Tests;

/// <summary>
/// Follows "Your first game" of docs/scripting.md, and the game of the README, to the letter, and adds the guide's examples of
/// an interface and a sound to that game as they are written.
/// </summary>
public sealed partial class FirstGameTests : IDisposable
{
    /// <summary>
    /// The documented script has to print this text; the patch test also searches the script for
    /// it, and would change nothing if it were missing.
    /// </summary>
    private const string Greeting = "Hello from Lua.";

    private readonly TestMachine m_Machine = new();

    public void Dispose() => m_Machine.Dispose();

    [Fact]
    public void The_least_game_packs_runs_takes_a_patch_and_runs_unpacked()
    {
        WriteTheGame();
        Pack();
        Play(Greeting, "out/app");

        // The first package is moved aside so that the next Pack cannot overwrite it. It still
        // holds the greeting, so "Patched." can reach it only as an update from out/cdn.
        Directory.Move(m_Machine.Files["out/app"], m_Machine.Files["installed"]);
        string script = m_Machine.Files["hello/Assets/Lua/main.lua"];
        File.WriteAllText(script, File.ReadAllText(script).Replace(Greeting, "Patched."));
        Pack();
        Play("Patched.", "installed");

        // No Pack follows this edit: with `--editor` the game reads the script from the project
        // folder, and the packed one would still say "Patched."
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

    [Fact]
    public void The_interface_example_shows_the_documented_title_as_it_is_laid_out()
    {
        WriteTheGame();
        string source = DocumentedMenu.Source(Guide("docs/formats.md"));
        // The example names its own place in a comment on its first line: "// Assets/a/b.c" makes
        // the path Assets/a/b.c, and the pictures go into `images` beside it.
        string sourcePath = FileComment().Match(source).Groups[1].Value;
        m_Machine.Files.Write($"hello/{sourcePath}", source);
        foreach (var (name, pixels) in DocumentedMenu.Pictures())
            m_Machine.Files.Write($"hello/{Path.GetDirectoryName(sourcePath)}/images/{name}.png", pixels.EncodeToPng());
        AddToTheMainScript("## Loading interface packages");
        Pack();

        var window = m_Machine.OpenWindow(TestMachine.Vurn, "run", "out/app");
        window.WaitForPicture("first-game-menu", picture =>
        {
            // The package's places count from the top of a 1280 x 720 screen, and the picture's rows from the bottom.
            Assert.Equal((1280, 720), (picture.Width, picture.Height));
            // Two opposite corners in the sky colour show that the menu leaves the edges of the
            // screen free.
            picture.AssertPixel(0, 0, DocumentedMenu.Sky);
            picture.AssertPixel(1279, 719, DocumentedMenu.Sky);
            Assert.Equal(FromTop(440, 80, 300, 100), picture.BoundsOf(Pixels.Red));
            Assert.Equal(FromTop(800, 70, 16, 16), picture.BoundsOf(DocumentedMenu.Spark));
            Assert.Equal(FromTop(520, 380, 240, 180), picture.BoundsOf(DocumentedMenu.Frame));
            Assert.Equal(FromTop(540, 412, 200, 128), picture.BoundsOf(Pixels.Blue));
        });
        window.Close();
        window.Process.AssertExits();
        Assert.Empty(window.Process.ErrorLines);

        // Turns a top edge into a bottom one: for y = 80 and height = 100 the box starts at 720 -
        // 80 - 100 = 540.
        static RectInt FromTop(int x, int y, int width, int height) => new(x, 720 - y - height, width, height);
    }

    [Fact]
    public void The_sound_example_is_heard_whole()
    {
        WriteTheGame();
        string example = AddToTheMainScript("## Sound");
        const float level = 0.5f;
        // The clip goes to the path that the example itself loads. A quarter of a second at 48,000
        // samples a second makes 12,000 samples, none of them zero, so they can be told from
        // silence.
        m_Machine.Files.Write($"hello/{SoundPath().Match(example).Groups[1].Value}", TestSounds.Level(0.25f, level, 48_000));
        Pack();

        string recording = m_Machine.Files["heard.raw"];
        // SDL's disk driver writes the raw samples to a file instead of playing them, so the test
        // needs no sound card.
        m_Machine.Environment["SDL_AUDIO_DRIVER"] = "disk";
        m_Machine.Environment["SDL_AUDIO_DISK_OUTPUT_FILE"] = recording;
        var vurn = m_Machine.Start(TestMachine.Vurn, "run", "out/app", "--offscreen");

        // The device takes stereo at 48 kHz, so each of the clip's samples is heard twice, at the example's volume.
        float heard = level * float.Parse(Volume().Match(example).Groups[1].Value, CultureInfo.InvariantCulture);
        // The file is read again while the game still writes it, until 2 x 12,000 = 24,000 samples
        // are not silent. With a Volume of 0.8 each of them would be 0.5 x 0.8 = 0.4.
        vurn.WaitUntil(
            () => File.Exists(recording) && Samples(recording).Count(sample => sample != 0) == 2 * 12_000,
            "the whole clip");
        vurn.Signal("TERM");
        vurn.AssertExits();
        Assert.All(Samples(recording).Where(sample => sample != 0), sample => Assert.Equal(heard, sample, 1e-4f));

        // The recording device announces itself, and what it writes to, as errors of its own.
        Assert.DoesNotContain(vurn.ErrorLines, line =>
            !line.StartsWith("ERROR: You are using the SDL disk i/o audio driver", StringComparison.Ordinal) &&
            !line.StartsWith($"ERROR:  Writing to file [{recording}]", StringComparison.Ordinal));
    }

    // Tick fails on its first call only, so that the next frame shows.
    [Theory]
    [InlineData("error('in chunk')", "[VurnPub] Require Main Error", false)]
    [InlineData("function GameMain:Init() error('in init') end", "[VurnPub] Init Main Func GameMain.Init Error", true)]
    [InlineData("Tick = function() error('in tick') end", "[Error] main.lua:5: in tick", true)]
    [InlineData("Tick = function() error('in tick') end function GameMain:ReportError() error('in report') end",
        "[Error] main.lua:5: in report", false)]
    [InlineData("function GameMain:QuitGame() error('in quit') end", "[Error] main.lua:5: in quit", true)]
    public void A_script_error_is_logged_and_never_ends_the_game(string fault, string expectedError, bool isReported)
    {
        WriteTheGame();
        // The fault lands on the script's fifth line, which is why the expected messages say
        // main.lua:5; a line added above it would shift them. Tick clears the local of the same
        // name before calling it, so the fault strikes once and the following call logs "Ticked."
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
        // The faults in Tick need a frame after the failing one, which shows that the game went
        // on; the others have struck by the time the procedures are complete or strike on
        // quitting.
        if (fault.Contains("Tick"))
            vurn.WaitForLine("Ticked.");
        vurn.Signal("TERM");
        vurn.AssertExits();

        Assert.Contains(vurn.ErrorLines, line => line.Contains(expectedError, StringComparison.Ordinal));
        // ReportError logs only the first line of the message, without the traceback. An error in
        // the chunk never gets there, and the fourth case replaces ReportError with one that fails
        // itself.
        Assert.Equal(isReported, vurn.Lines.Any(line => line.StartsWith("Reported main.lua:5: in ", StringComparison.Ordinal)));
        Assert.Contains("Quitting.", vurn.Lines);

        // Each error once, with its traceback and without the host's stack, whoever caught it when it was thrown on.
        foreach (Match error in Regex.Matches(fault, @"error\('(in \w+)'\)"))
        {
            string message = $"main.lua:5: {error.Groups[1].Value}";
            Assert.Single(vurn.ErrorLines, line => line.Contains(message, StringComparison.Ordinal));
        }

        Assert.Contains("stack traceback:", vurn.ErrorLines);
        // Lines that start with "at " are the frames of a .NET stack trace.
        Assert.DoesNotContain(vurn.ErrorLines, line => line.TrimStart().StartsWith("at ", StringComparison.Ordinal));
    }

    [Fact]
    public void An_error_in_every_tick_is_printed_once_and_then_counted()
    {
        WriteTheGame();
        File.WriteAllText(m_Machine.Files["hello/Assets/Lua/main.lua"], """
            GameMain = { ticks = 0 }
            function GameMain:Init() Engine.GameObject.FindObjectOfType(Vurn.FirstLoadingView):TryDestroy() end
            function GameMain:QuitGame() Vurn.Log.Info("Ticked {0} times.", self.ticks) end
            function GameMain:Tick()
                self.ticks = self.ticks + 1
                self.label.text = self.lable.text
            end
            """);
        Pack();

        string[] run = ["run", "--editor", "hello", "--headless", "--frames", "200", "--fixed-step", "0.02"];
        var vurn = m_Machine.Start(TestMachine.Vurn, run);
        vurn.AssertExits();

        int ticks = int.Parse(vurn.WaitForLine("Ticked ").Split(' ')[1]);
        // Some of the 200 frames pass before the game's first tick, so the exact number is left
        // open.
        Assert.InRange(ticks, 100, 199);
        string[] errors = vurn.ErrorLines;
        Assert.Equal(
            [
                "error: [Error] main.lua:6: attempt to index a nil value (field 'lable')", "stack traceback:",
                "\tmain.lua:6: in function <main.lua:4>",
            ],
            errors[..3]);

        // A count now and then, and one at the end, add up to the ticks after the first.
        Assert.All(errors[3..], line => Assert.StartsWith("error: the same error ", line));
        // The first error is printed in full and the rest are only counted: 150 ticks would give
        // 149 repeats.
        Assert.Equal(ticks - 1, vurn.Repeats("[Error] main.lua:6: attempt to index a nil value (field 'lable')"));
    }

    [Theory]
    [InlineData("before any pack")]
    [InlineData("when its server has gone")]
    public void A_web_update_config_that_cannot_be_had_is_explained_once_and_still_tried_for(string when)
    {
        WriteTheGame();
        string[] run = ["run", "--editor", "hello"];
        string missing = m_Machine.Files["out/cdn/update.ini"];
        // The hint is matched in two parts, which leaves open the arguments it gives for `vurn
        // pack`.
        string[] expected = [$"There is no web update config at {missing}: `vurn pack ", "` writes it."];
        if (when == "when its server has gone")
        {
            // Port 0 lets the system pick a free port. Once the listener has stopped, nothing
            // answers there, so a connection is refused at once instead of running into a timeout.
            var listener = new TcpListener(IPAddress.Loopback, 0);
            listener.Start();
            string root = $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}";
            listener.Stop();

            string config = m_Machine.Files["hello/Assets/Resources/Config/UpdateConfig.txt"];
            // The dot stops at the end of the line, so the other settings stay as they are. The
            // change has to come before Pack, which puts the config into the package.
            string text = Regex.Replace(File.ReadAllText(config), "MajorCdnKeyRootUrl=.*", $"MajorCdnKeyRootUrl={root}");
            File.WriteAllText(config, text);
            Pack();
            (run, expected) = (["run", "out/app"], [$"The server of {root}/update.ini does not answer"]);
        }

        var vurn = m_Machine.Start(TestMachine.Vurn, [.. run, "--headless", "--fixed-step", "0.02"]);
        // Three retries give a repeated hint the chance to show; the check below allows just one.
        vurn.WaitUntil(() => vurn.Lines.Count(line => line.EndsWith("Retry Init Web Config Procedure")) >= 3, "three tries more");
        vurn.Signal("TERM");
        vurn.AssertExits();

        string hint = Assert.Single(vurn.ErrorLines, line => line.Contains("web update config", StringComparison.Ordinal));
        Assert.All(expected, part => Assert.Contains(part, hint));
    }

    /// <summary>
    /// Singleline lets the dot cross line ends, and the lazy match stops at the first closing
    /// fence, so one block is taken and not the whole rest of the page.
    /// </summary>
    [GeneratedRegex("```sh\n(.*?)```", RegexOptions.Singleline)]
    private static partial Regex ShellBlock();

    [GeneratedRegex("```lua\n(.*?)```", RegexOptions.Singleline)]
    private static partial Regex LuaBlock();

    /// <summary>
    /// Without Multiline, ^ matches only at the start of the text, so a comment further down is not
    /// taken for the path.
    /// </summary>
    [GeneratedRegex(@"^// (\S+)")]
    private static partial Regex FileComment();

    [GeneratedRegex("\"(Assets/[^\"]+)\"")]
    private static partial Regex SoundPath();

    [GeneratedRegex(@"Volume = ([\d.]+)")]
    private static partial Regex Volume();

    private static string Guide(string page) => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, page));

    /// <summary>
    /// A sample is a 4-byte float. The file may end inside one while the game is still writing, so
    /// the odd bytes are dropped: 10 bytes give 2 samples.
    /// </summary>
    private static float[] Samples(string recording)
    {
        byte[] bytes = File.ReadAllBytes(recording);
        return [.. MemoryMarshal.Cast<byte, float>(bytes.AsSpan(0, bytes.Length / 4 * 4))];
    }

    /// <summary>
    /// With -e the shell stops at the first command that fails, instead of going on with half a
    /// game. The commands come from the page's first sh block, so that block has to be the one that
    /// creates `hello`.
    /// </summary>
    private void WriteTheGame(string page = "docs/scripting.md") =>
        m_Machine.Start("/bin/sh", "-ec", ShellBlock().Match(Guide(page)).Groups[1].Value).AssertExits();

    /// <summary>Pastes the first Lua example of a section of the scripting guide at the end of the first game's main script.</summary>
    private string AddToTheMainScript(string section)
    {
        // The text after the heading is searched, so a renamed heading throws here. A section
        // without a Lua block would yield the first one of a later section.
        string example = LuaBlock().Match(Guide("docs/scripting.md").Split(section + "\n")[1]).Groups[1].Value;
        // The line break keeps the example apart from a last line that has none of its own.
        File.AppendAllText(m_Machine.Files["hello/Assets/Lua/main.lua"], "\n" + example);
        return example;
    }

    private void Pack() => m_Machine.Start(TestMachine.Vurn, "pack", "hello", "out").AssertExits();

    /// <summary>
    /// The game runs until it is told to stop, so the signal follows once the line has appeared.
    /// Errors are checked after the exit, which includes those made while quitting.
    /// </summary>
    private void Play(string expectedLine, params string[] game)
    {
        var vurn = m_Machine.Start(TestMachine.Vurn, ["run", .. game, "--headless"]);
        vurn.WaitForLine(expectedLine);
        vurn.Signal("TERM");
        vurn.AssertExits();
        Assert.Empty(vurn.ErrorLines);
    }
}
