/*
 * Drives a probe program through a real window, or by signals, and compares the lines it prints
 * for the events it receives. After steps that change the window's state, a test waits for the
 * matching line before it goes on, because input and window changes arrive asynchronously and
 * could otherwise overtake each other.
 */
namespace Vurn.EndToEnd.Tests;

/// <summary>What a behaviour sees of a real window.</summary>
public sealed class WindowEventTests : IDisposable
{
    private readonly TestMachine m_Machine = new();

    public void Dispose() => m_Machine.Dispose();

    [Fact]
    public void Clicks_the_wheel_keys_and_text_arrive_once_and_in_order_and_follow_a_resize()
    {
        var window = m_Machine.OpenWindow(TestMachine.Probe);
        var probe = window.Process;
        probe.WaitForLine("Screen 400x300, safe <0, 0> to <400, 300>");

        window.Click(30, 0);
        window.Click(399, 299, button: 3);
        // Button 4 is a turn of the wheel in X11's numbering, so it is expected as "Wheel" and not
        // as a click.
        window.Click(50, 50, button: 4);
        probe.WaitForLine("Wheel");
        window.Resize(640, 480);
        // The next click at x = 600 lies outside the old width of 400, so the new size has to be
        // in force first.
        probe.WaitForLine("Screen 640x480, safe <0, 0> to <640, 480>");
        window.Click(600, 40);
        window.Press("ctrl+z");
        window.Type("Hi");
        // The release of the last key typed comes after the events that are compared, so the list
        // is complete by then.
        probe.WaitForLine("KeyUp I");

        // Pointer moves, sizes and releases may vary in number. "KeyDown Left" drops the presses
        // of the left modifier keys, which still show as "Control" and "Shift" on the keys pressed
        // with them.
        string[] ignored = ["Screen", "MouseMove", "KeyUp", "KeyDown Left"];
        string[] expected =
        [
            "MouseDown Left <30, 0>", "MouseUp Left <30, 0>",
            "MouseDown Right <399, 299>", "MouseUp Right <399, 299>",
            "Wheel <0, 1>",
            "MouseDown Left <600, 40>", "MouseUp Left <600, 40>",
            "KeyDown Z Control",
            "KeyDown H Shift", "Text H", "KeyDown I None", "Text i",
        ];
        // The whole sequence is compared, so an event that is doubled, missing or out of order
        // fails.
        Assert.Equal(expected, probe.Lines.Where(line => !ignored.Any(line.StartsWith)));
    }

    [Fact]
    public void Minimising_pauses_restoring_resumes_and_closing_quits()
    {
        var window = m_Machine.OpenWindow(TestMachine.Probe);
        window.Process.WaitForLine("Screen");

        window.Minimize();
        window.Process.WaitForLine("Paused");
        window.Restore();
        window.Process.WaitForLine("Resumed");
        window.Close();

        window.Process.AssertExits();
        Assert.Equal(["Paused", "Resumed", "Quit"], window.Process.Lines.Where(line => line is "Paused" or "Resumed" or "Quit"));
    }

    [Theory]
    [InlineData("INT")]
    [InlineData("TERM")]
    public void A_signal_runs_the_quit_notification(string signal)
    {
        // SDL's offscreen driver needs no display; only the signal matters here.
        m_Machine.Environment["SDL_VIDEO_DRIVER"] = "offscreen";
        var probe = m_Machine.Start(TestMachine.Probe);
        // The first line shows that the probe is running, so the signal does not hit it while it
        // starts.
        probe.WaitForLine("Screen");

        probe.Signal(signal);

        probe.AssertExits();
        Assert.Single(probe.Lines, "Quit");
    }
}
