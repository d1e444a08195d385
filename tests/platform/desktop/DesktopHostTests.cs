/*
 * Runs the desktop host in an offscreen window and checks what it reports about the device and how
 * it deals with the system around it. The fields start a game on that host and remember PATH,
 * which one test replaces to control which program opens a URL.
 */
using System.Runtime.Versioning;
using Vurn.Engine;

namespace Vurn.Desktop.Tests;

public sealed class DesktopHostTests : IDisposable
{
    private readonly TestGame m_Game = new(new DesktopHost(new Vector2Int(320, 200), isOffscreen: true));
    private readonly string? m_SearchPath = Environment.GetEnvironmentVariable("PATH");

    public void Dispose()
    {
        // PATH belongs to the whole process, so it is put back for the tests that follow.
        Environment.SetEnvironmentVariable("PATH", m_SearchPath);
        m_Game.Dispose();
    }

    [Fact]
    public void The_device_reports_the_graphics_limits()
    {
        Assert.InRange(Application.Device.MaxTextureSize, 1024, Texture.MaxSize);
        Assert.InRange(Application.Device.GraphicsMemorySize, 0, 1 << 20);
    }

    [Fact]
    public void The_screen_may_sleep_until_the_game_forbids_it()
    {
        Assert.False(m_Game.Game.Host.KeepsScreenAwake);

        Screen.SleepTimeout = Screen.NeverSleep;
        Assert.True(m_Game.Game.Host.KeepsScreenAwake);
    }

    [Fact]
    [SupportedOSPlatform("linux")]
    public void A_url_reaches_the_opener_as_one_untouched_argument_and_a_missing_opener_is_a_warning()
    {
        const string Url = "https://example.com/a b?c=\"$(id)\"&d='e';f";
        // The game's folder holds no xdg-open yet, so the first call cannot find one and must only
        // warn.
        Environment.SetEnvironmentVariable("PATH", m_Game.Files.Root);
        Application.OpenUrl(Url);
        Assert.Contains("xdg-open", Assert.Single(m_Game.Warnings));

        // The script records how many arguments it got and the first of them, in a file beside
        // itself. A URL split at its space or expanded by a shell would change either.
        string opener = m_Game.Files.Write("xdg-open", "#!/bin/sh\nprintf '%s|%s\\n' \"$#\" \"$1\" > \"$0.got\"\n");
        File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        Application.OpenUrl(Url);

        // The opener is a separate process, and its file exists before it is filled, so the wait
        // is for the final line break.
        m_Game.StepUntil(() => File.Exists($"{opener}.got") && File.ReadAllText($"{opener}.got").EndsWith('\n'));
        Assert.Equal($"1|{Url}\n", File.ReadAllText($"{opener}.got"));
    }
}
