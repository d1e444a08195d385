/*
 * Holds the voices in play and sums them into one buffer. Mix and Skip first drop the voices that
 * are over, then move on those that are not paused. Both hold the lock for the whole walk, so Add
 * and StopAll wait until it is done.
 */
namespace Vurn.Engine;

/// <summary>Sums the playing voices for the device's thread, while the main thread adds to them.</summary>
internal sealed class Mixer
{
    private readonly Lock m_Lock = new();
    private readonly List<Voice> m_Voices = [];

    public void Add(Voice voice)
    {
        lock (m_Lock)
            m_Voices.Add(voice);
    }

    public void StopAll()
    {
        lock (m_Lock)
        {
            // Ended as well as removed, because a source keeps its voice and asks it whether it is
            // playing.
            foreach (var voice in m_Voices)
                voice.End();
            m_Voices.Clear();
        }
    }

    public void Mix(Span<float> output, int sampleRate)
    {
        output.Clear();
        lock (m_Lock)
        {
            DropEndedVoices();
            foreach (var voice in m_Voices)
            {
                if (!voice.IsPaused)
                    voice.MixInto(output, sampleRate);
            }
        }

        // Limited only after the sum: 0.8 + 0.7 - 0.6 gives 0.9, where clamping on the way would
        // give 0.4.
        foreach (ref float sample in output)
            sample = Math.Clamp(sample, -1, 1);
    }

    /// <summary>Lets time pass as if it had been mixed.</summary>
    public void Skip(double seconds)
    {
        lock (m_Lock)
        {
            DropEndedVoices();
            foreach (var voice in m_Voices)
            {
                if (!voice.IsPaused)
                    voice.Skip(seconds);
            }
        }
    }

    private void DropEndedVoices() => m_Voices.RemoveAll(static voice => voice.IsOver);
}
