/*
 * Checks the queue of WebLogHelper, which is driven directly, without starting the client. Lines
 * wait in it until Update writes a limited number per frame or Flush writes the rest, and m_Game
 * collects what reaches the engine.
 */
namespace Vurn.Client.Tests;

public sealed class WebLogHelperTests : IDisposable
{
    private readonly ClientGame m_Game = new();
    private readonly WebLogHelper m_Helper = new();

    public void Dispose() => m_Game.Dispose();

    [Theory]
    [InlineData(3, new[] { 3, 6, 7 })]
    [InlineData(0, new[] { 0, 0, 0 })]
    public void Each_frame_writes_its_share_and_a_flush_the_rest(int perFrame, int[] totals)
    {
        m_Helper.SetConfigs(new() { ["WebLogCountPerFrame"] = perFrame });
        for (int i = 0; i < 7; i++)
            m_Helper.Info($"{i}");

        foreach (int total in totals)
        {
            m_Helper.Update();
            Assert.Equal(total, m_Game.Messages.Length);
        }

        m_Helper.Flush();
        // The last character of each line is its number, so this checks the order as well.
        Assert.Equal("0123456", string.Concat(m_Game.Messages.Select(line => line[^1])));
    }

    [Fact]
    public void Debug_lines_skip_the_queue_and_a_fatal_error_empties_it()
    {
        m_Helper.Warning("queued");
        m_Helper.Debug("now");
        Assert.Equal("end", Assert.Throws<VurnException>(() => m_Helper.Fatal("end")).Message);

        // The debug line comes first although the warning was logged before it. No Update runs
        // here, so it is Fatal that writes the waiting warning, ahead of its own line.
        Assert.Equal("<color=#888888>now</color>", m_Game.Messages[0]);
        Assert.Matches(@"^\[\d{4}-\d\d-\d\d \d\d:\d\d:\d\d:\d{3}\] queued$", Assert.Single(m_Game.Warnings));
        Assert.EndsWith("] end", Assert.Single(m_Game.Errors));
    }
}
