/*
 * Checks how frames advance time, resume routines and bring worker results back to the main
 * thread. The tests pass the length of each frame to Step, so the expected times and frame numbers
 * are exact. Probes run the given actions at their "start".
 */
namespace Vurn.Engine.Tests;

public sealed class FrameLoopTests : IDisposable
{
    private readonly TestGame m_Game = new();

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void Only_scaled_time_is_capped_and_scaled()
    {
        Time.MaximumDeltaTime = 0.5f;
        Time.TimeScale = 2;
        // The cap comes before the scale: 4 s become 0.5, then 0.5 * 2 = 1. The next frame has
        // scale 0 and adds nothing to that, while unscaled time reaches 4 + 0.25.
        m_Game.Step(seconds: 4);
        Time.TimeScale = 0;
        m_Game.Step(seconds: 0.25);

        Assert.Equal((2, 0f, 1.0, 4.25), (Time.FrameCount, Time.DeltaTime, Time.Elapsed, Time.UnscaledElapsed));
        Assert.Throws<ArgumentOutOfRangeException>(() => Time.TimeScale = float.NaN);
    }

    [Fact]
    public void Routines_wait_for_frames_and_scaled_seconds_and_end_with_their_owner()
    {
        List<int> frames = [];
        var owner = Probe.Add("owner");
        owner.On["start"] = () => owner.StartRoutine(Steps());
        Time.TimeScale = 0.5f;

        m_Game.Step(7, seconds: 0.25);
        EngineObject.DestroyImmediate(owner);
        m_Game.Step(8, seconds: 0.25);
        // A frame adds 0.25 * 0.5 = 0.125 scaled seconds, so a wait of 0.5 takes four frames, from
        // 2 to 6. The next entry would be frame 10, but the owner is destroyed after frame 7.
        Assert.Equal([1, 2, 6], frames);

        IEnumerable<Wait> Steps()
        {
            frames.Add(Time.FrameCount);
            yield return Wait.NextFrame;
            while (true)
            {
                frames.Add(Time.FrameCount);
                yield return Wait.Seconds(0.5f);
            }
        }
    }

    [Fact]
    public void Workers_resume_on_the_main_thread_in_a_later_frame_even_when_they_fail()
    {
        (bool IsMainThread, int Frame)? resumed = null;
        Probe.Add("loader").On["start"] = Load;
        m_Game.StepUntil(() => m_Game.Errors.Length > 0);

        // The work is trivial, yet the code after the await must not run before frame 2.
        Assert.True(resumed is (true, > 1));
        Assert.Equal(["IOException: unreadable"], m_Game.Errors);

        async void Load()
        {
            await Worker.Run(() => 0);
            resumed = (Game.IsMainThread, Time.FrameCount);
            // Load returns void, so no caller can catch this; the failure has to arrive in the
            // game's errors.
            await Worker.Run<int>(() => throw new IOException("unreadable"));
        }
    }
}
