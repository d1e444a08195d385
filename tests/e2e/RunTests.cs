/*
 * Runs a small packed game in a window, offscreen and headless, and checks its pictures, exit,
 * data folder and logs. The constructor writes and packs the game afresh for each test case; a
 * test that changes the project has to pack again, unless it runs the project itself with
 * `--editor`. Pictures come either from a live window or from a screenshot file, which is read
 * after the process has ended, and SmallGame.AssertDrawn judges both kinds.
 */
using Vurn.Engine;

namespace Vurn.EndToEnd.Tests;

/// <summary>`vurn run` on a game that is in order.</summary>
public sealed class RunTests : IDisposable
{
    private readonly TestMachine m_Machine = new();

    public RunTests()
    {
        SmallGame.Write(m_Machine.Files);
        SmallGame.Pack(m_Machine.Files);
    }

    public void Dispose() => m_Machine.Dispose();

    [Fact]
    public void The_window_shows_sorted_sprites_and_text_follows_a_resize_and_quits_when_closed()
    {
        var window = m_Machine.OpenWindow(TestMachine.Vurn, "run", SmallGame.Package, "--size", "640x400");
        Assert.Equal(new Vector2Int(640, 400), window.Size);
        Assert.Equal(SmallGame.Folder, window.Title);
        window.WaitForPicture("small-game", SmallGame.AssertDrawn);

        // The new size has another shape, 1000:640 instead of 640:400, so merely stretching the
        // old picture would not do.
        window.Resize(1000, 640);
        window.WaitForPicture("small-game-resized", SmallGame.AssertDrawn);

        window.Close();
        window.Process.AssertExits();
        Assert.Empty(window.Process.ErrorLines);
    }

    [Fact]
    public void Sigterm_is_a_normal_quit_that_still_writes_the_screenshot()
    {
        var window = m_Machine.OpenWindow(TestMachine.Vurn, "run", SmallGame.Package, "--screenshot", "last.png");
        // No size is given here, so this is the default one.
        Assert.Equal(new Vector2Int(1280, 720), window.Size);

        window.Process.Signal("TERM");

        window.Process.AssertExits();
        SmallGame.AssertDrawn(ReadPicture("last.png"));
    }

    [Fact]
    public void Offscreen_needs_no_display_and_draws_each_character_with_a_glyph_of_its_own()
    {
        var picture = DrawOffscreen(SmallGame.Text);
        SmallGame.AssertDrawn(picture);

        // A font that lacked them would draw both words as the same row of boxes.
        Assert.NotEqual(picture.EncodeToPng(), DrawOffscreen(SmallGame.Text.Replace("你好", "再见")).EncodeToPng());
        // The same letters in another order: glyphs that all looked alike would give the same
        // picture.
        Assert.NotEqual(picture.EncodeToPng(), DrawOffscreen(SmallGame.Text.Replace("Vurn", "Vnru")).EncodeToPng());
    }

    [Fact]
    public void Headless_runs_without_a_display_and_makes_the_data_folder()
    {
        // 20,000 frames of 0.02 seconds are 400 seconds of game time, which the fixed step makes
        // independent of the clock.
        string[] run = ["run", SmallGame.Package, "--headless", "--frames", "20000", "--fixed-step", "0.02"];

        m_Machine.Start(TestMachine.Vurn, [.. run, "--data", "saves/here"]).AssertExits();
        Assert.True(Directory.Exists(m_Machine.Files["saves/here"]));
        // A folder named with `--data` replaces the default one, which must not even be created.
        Assert.False(Directory.Exists(m_Machine.Files["user data"]));

        m_Machine.Start(TestMachine.Vurn, run).AssertExits();
        Assert.Single(Directory.GetDirectories(m_Machine.Files["user data/vurn"], $"{SmallGame.Folder}-*"));

        // A package that has been moved still finds its saves.
        Directory.Move(m_Machine.Files[SmallGame.Package], m_Machine.Files["installed"]);
        m_Machine.Start(TestMachine.Vurn, "run", "installed", "--headless", "--frames", "1").AssertExits();
        // No name pattern this time, so a second folder under any name would fail the check.
        Assert.Single(Directory.GetDirectories(m_Machine.Files["user data/vurn"]));
    }

    [Theory]
    [InlineData("run", SmallGame.Package)]
    [InlineData("run", "--editor", SmallGame.Folder)]
    public void A_game_without_a_start_up_scene_runs_the_client_and_leaves_no_scratch_folder(params string[] run)
    {
        File.Delete(m_Machine.Files[$"{SmallGame.Folder}/{Game.StartupScenePath}"]);
        m_Machine.Files.Write($"{SmallGame.Folder}/Assets/Proto/a.proto", """syntax = "proto3"; message A {}""");
        // The package from the constructor still holds the deleted scene, so the game is packed
        // again.
        SmallGame.Pack(m_Machine.Files);
        var scratch = Directory.CreateDirectory(m_Machine.Files["tmp"]);
        // .NET takes its temporary folder from TMPDIR on Unix, so whatever the run leaves behind
        // shows up in this empty folder.
        m_Machine.Environment["TMPDIR"] = scratch.FullName;

        // The numbers 00 to 30 are padded, so sorting by name is sorting by age. With the new log
        // there are 32, and 00 and 01 have to go.
        string[] oldLogs = [.. Enumerable.Range(0, 31).Select(i => m_Machine.Files.Write($"data/Logs/Mobile-2001.01.01-00.00.{i:00}.log", ""))];

        var vurn = m_Machine.Start(TestMachine.Vurn, [.. run, "--headless", "--frames", "2", "--data", "data"]);

        vurn.AssertExits();
        vurn.WaitForLine("[VurnPub]");
        // The line is expected from the package and must be missing when the project is run with
        // `--editor`.
        Assert.Equal(!run.Contains("--editor"), vurn.Lines.Any(line => line.Contains("Use Default Serializer!")));
        Assert.Empty(vurn.ErrorLines);
        Assert.Empty(scratch.GetDirectories());

        // The run's own log and the newest 29 before it are kept.
        string newLog = Assert.Single(Directory.GetFiles(m_Machine.Files["data/Logs"]).Except(oldLogs));
        // Cuts off what stands before the first "] ", so that the log's message itself is
        // compared.
        Assert.StartsWith("[VurnPub] Open Log File: ", File.ReadAllText(newLog).Split("] ", 2)[1]);
        Assert.Equal(oldLogs[2..], Directory.GetFiles(m_Machine.Files["data/Logs"]).Except([newLog]).Order());
    }

    /// <summary>
    /// Rewrites the project with the given text and runs it unpacked, so no Pack is needed. Each
    /// call writes to the same screenshot path, which is why the picture is decoded before
    /// returning.
    /// </summary>
    private ImageData DrawOffscreen(string text)
    {
        SmallGame.Write(m_Machine.Files, text: text);
        string[] options = ["--offscreen", "--size", "640x400", "--frames", "2", "--screenshot", "new/shot.png"];
        m_Machine.Start(TestMachine.Vurn, ["run", "--editor", SmallGame.Folder, .. options]).AssertExits();
        return ReadPicture("new/shot.png");
    }

    private ImageData ReadPicture(string path) => ImageData.Decode(File.ReadAllBytes(m_Machine.Files[path]));
}
