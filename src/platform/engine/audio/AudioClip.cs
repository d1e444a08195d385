namespace Vurn.Engine;

/// <summary>A sound asset that audio sources play.</summary>
[Scriptable]
public sealed class AudioClip(AudioData data) : EngineObject
{
    public AudioData Data { get; } = data;

    /// <summary>In seconds, at a pitch of 1.</summary>
    [Scriptable]
    public float Length => (float)Data.FrameCount / Data.SampleRate;

    [Scriptable]
    public int Channels => Data.Channels;

    /// <summary>In frames a second.</summary>
    [Scriptable]
    public int SampleRate => Data.SampleRate;
}
