/*
 * Checks the game loop, its pacing, the opening of URLs and the description of the device. The
 * loop tests run a real GameLoop over the test game until a frame limit or a quit ends it, then
 * read the Time class. The pacer is tested with times passed in, so nothing sleeps there.
 */
namespace Vurn.Engine.Tests;

public sealed class HostingTests : IDisposable
{
    private readonly TestGame m_Game = new();

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void The_loop_ends_at_its_frame_limit_and_a_fixed_step_ignores_the_clock()
    {
        // At one frame per second 4000 frames would take over an hour, so the test also shows that
        // a fixed step does not wait. Elapsed is 4000 * 0.25 exactly.
        Application.TargetFrameRate = 1;
        new GameLoop { FrameLimit = 4000, FixedStep = 0.25 }.Run(m_Game.Game);

        Assert.Equal((4000, 1000.0), (Time.FrameCount, Time.Elapsed));
    }

    [Fact]
    public void The_loop_ends_with_the_frame_in_which_the_game_quits()
    {
        new GameObject("Quitter").AddComponent<Quitter>();
        new GameLoop { FrameLimit = 100 }.Run(m_Game.Game);

        Assert.Equal(3, Time.FrameCount);
        Assert.InRange(Time.UnscaledElapsed, double.Epsilon, Time.RealtimeSinceStartup);
    }

    [Fact]
    public void Pacing_makes_up_for_oversleeping_but_not_for_a_slow_frame()
    {
        var pacer = new FramePacer();

        // Frames are due every 0.1 s. At 0.01 the next is due at 0.1, and at 0.13 it is still due
        // at 0.2, so a late wake-up shortens the next wait. At 5.00 the schedule is long past: the
        // wait is 0 and counting restarts there, which makes 5.1 the next due time.
        Assert.Equal(0.09, pacer.WaitAfterFrame(now: 0.01, targetFrameRate: 10), precision: 6);
        Assert.Equal(0.07, pacer.WaitAfterFrame(now: 0.13, targetFrameRate: 10), precision: 6);
        Assert.Equal(0.00, pacer.WaitAfterFrame(now: 5.00, targetFrameRate: 10), precision: 6);
        Assert.Equal(0.09, pacer.WaitAfterFrame(now: 5.01, targetFrameRate: 10), precision: 6);
        Assert.Equal(1.0 / Application.DefaultFrameRate, pacer.WaitAfterFrame(now: 5.1, targetFrameRate: -1), precision: 6);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("--manual")]
    [InlineData("/usr/bin/env")]
    [InlineData(@"C:\game.exe")]
    [InlineData("https://example.com\n--manual")]
    public void What_is_not_a_url_never_reaches_the_opener(string? text)
    {
        Application.OpenUrl(text);

        Assert.Contains("not a URL", Assert.Single(m_Game.Messages));
    }

    [Fact]
    public void The_device_is_described_and_its_identifier_is_stable()
    {
        var device = Application.Device;

        Assert.InRange(device.SystemMemorySize, 256, 1 << 24);
        Assert.InRange(device.ProcessorFrequency, 0, 20_000);
        Assert.Matches("^[0-9a-f]{32}$", device.UniqueIdentifier);
        // A second description built from the same graphics host must give the same identifier, so
        // it cannot be random per object.
        Assert.Equal(device.UniqueIdentifier, new DeviceInfo(m_Game.Game.Host.Graphics).UniqueIdentifier);
    }

    private sealed class Quitter : Behaviour
    {
        protected internal override void OnUpdate()
        {
            if (Time.FrameCount == 3)
                Application.Quit();
        }
    }
}
