/*
 * Mixes 32 looping voices into one buffer again and again, and reports the share of a core and the
 * bytes this takes.
 */
using Vurn.Engine;

namespace Vurn.Bench;

internal sealed class MixerBenchmark : Benchmark
{
    private const int Voices = 32;
    private const int SampleRate = 48_000;
    private const int BufferFrames = 1024;

    public override string Name => "mixer";

    public override IEnumerable<Figure> Run()
    {
        var clip = new AudioClip(new AudioData(new short[2 * 44_100], channels: 2, sampleRate: 44_100));
        var mixer = new Mixer();
        // Pitches run from 1 to 1.31, so the voices step through the clip at different speeds.
        for (int i = 0; i < Voices; i++)
            mixer.Add(new Voice(clip, loop: true, pitch: 1 + i / 100f, volume: 0.5f));

        var buffer = new float[2 * BufferFrames];
        // A buffer lasts 1024 / 48,000 s, about 21.3 ms. A mix of 2.13 ms thus gives 0.1, shown as
        // 10 %.
        double load = Measure.Seconds(Mix) * SampleRate / BufferFrames;
        double allocated = Measure.AllocatedBytes(Mix);
        EngineObject.DestroyImmediate(clip);
        return
        [
            new Figure($"Mixing {Voices} resampled stereo voices", load * 100, "% of a core"),
            Figure.AtMost("Allocated for a buffer", allocated, 0, "bytes"),
        ];

        void Mix() => mixer.Mix(buffer, SampleRate);
    }
}
