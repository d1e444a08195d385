/*
 * Checks the mixed output sample by sample, using a device that takes sound only when a test pulls
 * it. Play starts a source but nothing is consumed until Pull or PullLeft, so loop, pitch and
 * volume can still be set after it. Expected values are fractions of full scale, where 32768 is 1.
 */
namespace Vurn.Engine.Tests;

public sealed class MixingTests : IDisposable
{
    private const short Quarter = 8192;
    private const short Half = 16384;

    private readonly HandPulledOutput m_Output = new();
    private readonly TestGame m_Game;
    private readonly AudioListener m_Listener;

    public MixingTests()
    {
        m_Game = new TestGame(new HeadlessHost { AudioOutput = m_Output });
        m_Listener = new GameObject("Ears").AddComponent<AudioListener>();
    }

    public void Dispose()
    {
        m_Game.Dispose();
        // The device must have been closed by the time the game is disposed.
        Assert.Null(m_Output.Configuration);
    }

    [Fact]
    public void SourcesAreSummedAndClippedAndEndWhenTheDeviceHasHeardThem()
    {
        var stereo = Play([Half, -Half, Half, -Half, Quarter, 0], channels: 2);
        Play([Quarter, 3 * Quarter]);
        // A hundred frames pass without a pull, so the source still counts as playing: with a
        // device, it is the samples taken that end it.
        m_Game.Step(100);
        Assert.True(stereo.IsPlaying);

        // In the first frame 0.5 + 0.25 gives 0.75 on the left and -0.5 + 0.25 gives -0.25 on the
        // right, as mono goes to both sides. The second would be 1.25 on the left and is clipped
        // to 1.
        Assert.Equal([0.75f, -0.25f, 1, 0.25f, 0.25f, 0, 0, 0], m_Output.Pull(4));
        Assert.False(stereo.IsPlaying);
    }

    /// <summary>
    /// At 24,000 the clip advances half a sample per output frame, and the sixth value, 0.25, lies
    /// halfway between the last sample and the first, across the seam. At pitch 2 the positions are
    /// 0, 2 and 4, which wraps to 1. A pitch that is not a number gives silence.
    /// </summary>
    [Theory]
    [InlineData(48_000, 1, new[] { 0, 0.25f, 0.5f, 0, 0.25f, 0.5f })]
    [InlineData(24_000, 1, new[] { 0, 0.125f, 0.25f, 0.375f, 0.5f, 0.25f })]
    [InlineData(48_000, 2, new[] { 0, 0.5f, 0.25f, 0, 0.5f, 0.25f })]
    [InlineData(48_000, -1, new[] { 0, 0.5f, 0.25f, 0, 0.5f, 0.25f })]
    [InlineData(48_000, float.NaN, new[] { 0f, 0, 0, 0, 0, 0 })]
    public void ALoopIsResampledWithoutASeam(int sampleRate, float pitch, float[] expected)
    {
        var source = Play([0, Quarter, Half], sampleRate: sampleRate);
        source.Loop = true;
        source.Pitch = pitch;

        Assert.Equal(expected, m_Output.PullLeft(6));
    }

    [Fact]
    public void AVolumeIsClampedAndReachedGradually()
    {
        var source = Play([Half]);
        source.Loop = true;
        source.Volume = -3;
        // The volume goes from 1 to the clamped 0 in equal steps over the frames of one pull,
        // which avoids a jump. With four frames each step takes 0.125 off the 0.5.
        Assert.Equal([0.375f, 0.25f, 0.125f, 0], m_Output.PullLeft(4));

        source.Volume = 3;
        Assert.Equal([0.25f, 0.5f], m_Output.PullLeft(2));
        Assert.Equal([0.5f, 0.5f], m_Output.PullLeft(2));
    }

    [Fact]
    public void WithoutAListenerSoundPassesUnheard()
    {
        m_Listener.Enabled = false;
        Play([Half, Quarter]);
        m_Game.Step(2);
        Assert.Equal([0f], m_Output.PullLeft(1));
        Assert.Contains("AudioListener", Assert.Single(m_Game.Warnings));

        m_Listener.Enabled = true;
        // The sample pulled while nobody listened was used up all the same, so the second one is
        // heard now.
        Assert.Equal([0.25f], m_Output.PullLeft(1));
    }

    [Fact]
    public void ADeviceChangeCanBeAnsweredWithAResetWhichStopsEverySource()
    {
        var source = Play([Half]);
        List<bool> changes = [];
        AudioSettings.ConfigurationChanged += wasDeviceChanged =>
        {
            changes.Add(wasDeviceChanged);
            // The reset raises the event again with false, so without this condition the handler
            // would keep resetting. That second call arrives in a later step, which is why only
            // [true] is seen at first.
            if (wasDeviceChanged)
                AudioSettings.Reset(AudioSettings.Configuration with { DspBufferSize = 256 });
        };

        m_Output.ChangeDevice();
        m_Game.Step();
        Assert.Equal([true], changes);
        Assert.Equal(256, m_Output.Configuration?.DspBufferSize);
        Assert.False(source.IsPlaying);

        source.Play();
        m_Game.Step(3);
        Assert.Equal([true, false], changes);
        Assert.Equal([0.5f], m_Output.PullLeft(1));
    }

    private static AudioSource Play(short[] samples, int channels = 1, int sampleRate = 48_000)
    {
        var source = new GameObject("Speaker").AddComponent<AudioSource>();
        source.Clip = new AudioClip(new AudioData(samples, channels, sampleRate));
        source.Play();
        return source;
    }
}
