using Vurn.Engine;

namespace Vurn.EndToEnd.Tests;

/// <summary>`vurn run` on a game that is in order.</summary>
public sealed class RunTests : IDisposable
{
    private readonly TestMachine m_Machine = new();

    public RunTests() => SmallGame.Write(m_Machine.Files);

    public void Dispose() => m_Machine.Dispose();

    [Fact]
    public void The_window_shows_sorted_sprites_and_text_follows_a_resize_and_quits_when_closed()
    {
        var window = m_Machine.OpenWindow(TestMachine.Vurn, "run", SmallGame.Folder, "--size", "640x400");
        Assert.Equal(new Vector2Int(640, 400), window.Size);
        window.WaitForPicture("small-game", SmallGame.AssertDrawn);

        window.Resize(1000, 640);
        window.WaitForPicture("small-game-resized", SmallGame.AssertDrawn);

        window.Close();
        window.Process.AssertExits();
        Assert.Empty(window.Process.ErrorLines);
    }

    [Fact]
    public void Sigterm_is_a_normal_quit_that_still_writes_the_screenshot()
    {
        var window = m_Machine.OpenWindow(TestMachine.Vurn, "run", SmallGame.Folder, "--screenshot", "last.png");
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
        Assert.NotEqual(picture.EncodeToPng(), DrawOffscreen(SmallGame.Text.Replace("Vurn", "Vnru")).EncodeToPng());
    }

    [Fact]
    public void Headless_runs_without_a_display_and_makes_the_data_folder()
    {
        string[] run = ["run", SmallGame.Folder, "--headless", "--frames", "20000", "--fixed-step", "0.02"];

        m_Machine.Start(TestMachine.Vurn, [.. run, "--data", "saves/here"]).AssertExits();
        Assert.True(Directory.Exists(m_Machine.Files["saves/here"]));
        Assert.False(Directory.Exists(m_Machine.Files["user data"]));

        m_Machine.Start(TestMachine.Vurn, run).AssertExits();
        Assert.Single(Directory.GetDirectories(m_Machine.Files["user data/vurn"], $"{SmallGame.Folder}-*"));
    }

    private ImageData DrawOffscreen(string text)
    {
        SmallGame.Write(m_Machine.Files, text: text);
        string[] options = ["--offscreen", "--size", "640x400", "--frames", "2", "--screenshot", "new/shot.png"];
        m_Machine.Start(TestMachine.Vurn, ["run", SmallGame.Folder, .. options]).AssertExits();
        return ReadPicture("new/shot.png");
    }

    private ImageData ReadPicture(string path) => ImageData.Decode(File.ReadAllBytes(m_Machine.Files[path]));
}
