/*
 * Follows a source through play, pause, loop and stop by stepping a game and reading IsPlaying.
 * One clip of half a second is shared by all the tests, so lengths can be counted in frames with
 * AssertEndsAfter.
 */
namespace Vurn.Engine.Tests;

/// <summary>The playing state on a host without sound, where the frames keep the time.</summary>
public sealed class AudioSourceTests : IDisposable
{
    /// <summary>
    /// 32 frames for 0.5 seconds means that a step lasts 1/64 of a second.
    /// </summary>
    private const int FramesInClip = 32;

    /// <summary>
    /// Field initializers run in the order of the text, so the game is there before the object is
    /// made. Keep this order.
    /// </summary>
    private readonly TestGame m_Game = new();
    private readonly AudioSource m_Source = new GameObject("Speaker").AddComponent<AudioSource>();

    public AudioSourceTests() => m_Source.Clip = new AudioClip(AudioData.Decode(TestSounds.Level(seconds: 0.5f)));

    public void Dispose() => m_Game.Dispose();

    /// <summary>
    /// Only the size of the pitch counts: -0.5 plays backwards at half speed and takes 64 frames.
    /// The time scale of 0 must not hold the sound up.
    /// </summary>
    [Theory]
    [InlineData(1, FramesInClip)]
    [InlineData(2, FramesInClip / 2)]
    [InlineData(-0.5f, FramesInClip * 2)]
    public void AClipLastsItsLengthOverThePitchWhateverTheTimeScale(float pitch, int frames)
    {
        Time.TimeScale = 0;
        m_Source.Pitch = pitch;
        m_Source.Play();

        Assert.Equal(0.5f, m_Source.Clip!.Length);
        AssertEndsAfter(frames);
    }

    /// <summary>
    /// The second Play starts over, so only the 10 frames after it count and 22 remain. Without the
    /// restart it would be 12. The 100 paused frames use up nothing, and Resume does not revive a
    /// source that has ended.
    /// </summary>
    [Fact]
    public void APauseKeepsThePlaceAndPlayStartsOver()
    {
        m_Source.Play();
        m_Game.Step(10);
        m_Source.Play();
        m_Game.Step(10);
        m_Source.Pause();
        m_Game.Step(100);
        Assert.False(m_Source.IsPlaying);

        m_Source.Resume();
        AssertEndsAfter(FramesInClip - 10);
        m_Source.Resume();
        Assert.False(m_Source.IsPlaying);
    }

    /// <summary>
    /// Three rounds and 5 frames have passed, so 27 frames of the fourth remain.
    /// </summary>
    [Fact]
    public void ALoopThatIsTurnedOffFinishesItsRound()
    {
        m_Source.Loop = true;
        m_Source.Play();
        m_Game.Step(3 * FramesInClip + 5);
        m_Source.Loop = false;

        AssertEndsAfter(FramesInClip - 5);
    }

    [Fact]
    public void ASourceStopsWithItsObjectOrItsClip()
    {
        m_Source.PlayOnCreate = true;
        m_Source.Play();
        m_Source.GameObject.SetActive(false);
        Assert.False(m_Source.IsPlaying);
        m_Source.Play();
        Assert.False(m_Source.IsPlaying);

        m_Source.GameObject.SetActive(true);
        Assert.True(m_Source.IsPlaying);

        // Destroy takes effect with the step, so the source is checked after it. Playing a
        // destroyed clip does nothing and logs nothing.
        EngineObject.Destroy(m_Source.Clip);
        m_Game.Step();
        Assert.False(m_Source.IsPlaying);
        m_Source.Play();
        Assert.False(m_Source.IsPlaying);
        Assert.Empty(m_Game.Messages);
    }

    /// <summary>
    /// Checking on both sides of the last frame pins the end exactly; a source that stops a frame
    /// early fails too.
    /// </summary>
    private void AssertEndsAfter(int frames)
    {
        m_Game.Step(frames - 1);
        Assert.True(m_Source.IsPlaying);
        m_Game.Step();
        Assert.False(m_Source.IsPlaying);
    }
}
