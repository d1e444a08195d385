/*
 * Runs the command line tool as a separate process on faulty arguments, packages, game files and
 * systems, and checks the exit code and the line it prints. Each test gets its own machine folder
 * with a small valid game, spoils one thing in it and starts the tool. AssertSaysOnly then judges
 * the outcome: code 2 where the tool gives up, code 0 where the game is played in spite of the
 * fault. PlayOffscreen gives the tests a run that needs no display and leaves a screenshot behind.
 */
using Vurn.Engine;

namespace Vurn.EndToEnd.Tests;

/// <summary>Each fault gets exactly one line, and ends the command only where the game cannot be played.</summary>
public sealed class BadInputTests : IDisposable
{
    private readonly TestMachine m_Machine = new();

    public BadInputTests() => SmallGame.Write(m_Machine.Files);

    public void Dispose() => m_Machine.Dispose();

    [Theory]
    [InlineData("play", "'play'. See 'vurn --help'")]
    [InlineData("run", "'vurn run --help'")]
    [InlineData("run nowhere", "nowhere is not an application package")]
    [InlineData("run GAME", "unpacked with --editor")]
    [InlineData("run --editor nowhere", "nowhere: This is not a game")]
    [InlineData("run GAME --colour", "--colour")]
    [InlineData("run GAME --size 800x0", "--size needs")]
    [InlineData("run GAME --frames 0", "--frames needs")]
    [InlineData("run GAME --frames", "--frames")]
    [InlineData("run GAME --fixed-step NaN", "--fixed-step needs")]
    [InlineData("run GAME --headless --screenshot a.png", "use --offscreen")]
    [InlineData("run --editor GAME --headless --data GAME/Assets/square.png", "another place with --data")]
    [InlineData("run --editor GAME --offscreen --frames 1 --screenshot GAME", "another place with --screenshot")]
    [InlineData("pack GAME", "'vurn pack --help'")]
    [InlineData("pack nowhere out", "nowhere: This is not a game")]
    [InlineData("pack GAME out --patch -1", "--patch needs")]
    [InlineData("pack GAME out --key GAME/Assets/square.png", "must stay secret")]
    [InlineData("pack GAME GAME/Assets/square.png", "name a folder")]
    [InlineData("pack GAME GAME/Assets/out", "overlap")]
    public void Bad_arguments_are_refused(string arguments, string expected)
    {
        // The words are split before GAME is replaced, so a folder with a space in its name would
        // still be a single argument.
        string[] words = [.. arguments.Split(' ').Select(word => word.Replace("GAME", SmallGame.Folder))];

        AssertSaysOnly(m_Machine.Start(TestMachine.Vurn, words), exitCode: 2, expected);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(":31999")]
    public void Without_a_display_the_other_ways_to_run_are_named(string? display)
    {
        // One case has no value for the variable, the other names a display on which no server is
        // expected to answer.
        m_Machine.Environment["DISPLAY"] = display;

        var vurn = m_Machine.Start(TestMachine.Vurn, "run", "--editor", SmallGame.Folder);

        AssertSaysOnly(vurn, exitCode: 2, "DISPLAY", "--headless");
    }

    [Fact]
    public void A_package_is_refused_under_the_editor_and_when_its_description_is_damaged()
    {
        // The package is sound at first, so the refusal can only come from --editor.
        SmallGame.Pack(m_Machine.Files);
        AssertSaysOnly(m_Machine.Start(TestMachine.Vurn, "run", "--editor", SmallGame.Package), exitCode: 2, "without --editor");

        // The text breaks off inside a string, so the fault is one of syntax and is reported with
        // its line.
        m_Machine.Files.Write($"{SmallGame.Package}/app.json", """{"name": "my game", "publ""");
        AssertSaysOnly(m_Machine.Start(TestMachine.Vurn, "run", SmallGame.Package), exitCode: 2, "app.json:1");

        // This replaces the broken file with valid JSON, so that reading gets as far as the key.
        m_Machine.Files.Write($"{SmallGame.Package}/app.json", """{"name": "my game", "publicKey": "garbled"}""");
        AssertSaysOnly(m_Machine.Start(TestMachine.Vurn, "run", SmallGame.Package), exitCode: 2, "The key is damaged");
    }

    // The window would open on a boot screen that never ends, since the game cannot start.
    [Theory]
    [InlineData("Assets/Proto/a.proto", "syntax = \"proto3\";\nmessage A { B b = 1; }", "Assets/Proto/a.proto:2")]
    [InlineData("Assets/Lua/main.lua", "GameMain = {}\nfunction GameMain:Init(\n  print(self)\nend",
        "Assets/Lua/main.lua:3: ')' expected near '('")]
    [InlineData("Assets/broken.png", "", "Assets/broken.png: The data is not a PNG or JPEG image.")]
    [InlineData(TestConfig.Folder + "/ProjectEnv.txt", "[Env]\nBranch=beta",
        "UpdateConfig.txt: [beta] MajorCdnKeyRootUrl: The key is missing.")]
    public void A_fault_that_stops_a_pack_stops_an_unpacked_run_with_the_same_line(string path, string content, string expected)
    {
        m_Machine.Files.Write($"{SmallGame.Folder}/{path}", content);

        var pack = m_Machine.Start(TestMachine.Vurn, "pack", SmallGame.Folder, "out");
        AssertSaysOnly(pack, exitCode: 2, expected);
        // The pack must fail before it creates its output, so that no half-made package is left.
        Assert.False(Directory.Exists(m_Machine.Files["out"]));

        var run = PlayOffscreen();
        AssertSaysOnly(run, exitCode: 2, expected);
        // Comparing the lines themselves catches a difference in wording that the expected part
        // would let through.
        Assert.Equal(pack.Lines, run.Lines);
        Assert.False(File.Exists(m_Machine.Files["shot.png"]));
    }

    [Theory]
    [InlineData("""{"type" "Camera"}""", "")]
    [InlineData("""{"type": "Kamera"}""", "Kamera")]
    [InlineData("""{"type": "Camera", "Zoom": 2}""", "Zoom")]
    [InlineData("""{"type": "TextRenderer", "Font": "Assets/missing.ttf"}""", "There is no asset \"Assets/missing.ttf\"")]
    public void A_wrong_scene_is_refused_with_the_file_and_the_line(string component, string expected)
    {
        SmallGame.Write(m_Machine.Files, component);

        AssertSaysOnly(PlayOffscreen(), exitCode: 2, "Assets/Startup.scene:2", expected);
    }

    [Fact]
    public void Without_a_font_on_the_system_the_package_to_install_is_named()
    {
        // Fonts of the user and of the system are looked for below these folders. Pointing both at
        // the test's own folder hides the installed ones.
        m_Machine.Environment["HOME"] = m_Machine.Files.Root;
        m_Machine.Environment["XDG_DATA_DIRS"] = m_Machine.Files.Root;

        // The missing font is a warning here: the run still ends with code 0.
        AssertSaysOnly(PlayOffscreen(), exitCode: 0, "No font", "fonts-wqy-microhei");
    }

    [Fact]
    public void Without_a_sound_device_the_game_plays_on()
    {
        // The driver is fixed to ALSA so that no other one can step in, and its empty
        // configuration defines no device.
        m_Machine.Environment["SDL_AUDIO_DRIVER"] = "alsa";
        m_Machine.Environment["ALSA_CONFIG_PATH"] = m_Machine.Files.Write("no devices.conf", "");
        m_Machine.Files.Write($"{SmallGame.Folder}/Assets/tone.wav", TestSounds.Level(seconds: 1));
        // A listener and a source that plays from the start make sure that the game really asks
        // for sound.
        SmallGame.Write(
            m_Machine.Files,
            """{"type": "AudioListener"}, {"type": "AudioSource", "Clip": "Assets/tone.wav", "PlayOnCreate": true}""");

        AssertSaysOnly(PlayOffscreen(), exitCode: 0, "No sound device", "silence");
        AssertWasPlayed();
    }

    private static void AssertSaysOnly(ChildProcess vurn, int exitCode, params string[] parts)
    {
        vurn.AssertExits(exitCode);
        // One line in total and one on the error stream mean that nothing went to standard output.
        // The log is added so that a failure shows what was said instead.
        Assert.True(vurn is { Lines.Length: 1, ErrorLines.Length: 1 }, $"Expected one line on the error stream. {vurn.Log}");
        Assert.All(parts, part => Assert.Contains(part, vurn.Lines[0]));
    }

    /// <summary>
    /// The screenshot's name is relative to the machine's folder, where the tests look for it
    /// afterwards. Three frames end the run by itself.
    /// </summary>
    private ChildProcess PlayOffscreen() => m_Machine.Start(
        TestMachine.Vurn,
        "run", "--editor", SmallGame.Folder, "--offscreen", "--size", "640x400", "--frames", "3", "--screenshot", "shot.png");

    private void AssertWasPlayed() => SmallGame.AssertDrawn(ImageData.Decode(File.ReadAllBytes(m_Machine.Files["shot.png"])));
}
