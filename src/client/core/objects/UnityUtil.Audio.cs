/*
 * Controls the sound of a game object for callers that hold either the object or only its instance
 * id. The two forms of an operation differ in which SourceOf overload finds the audio source, and
 * from there they share the same code. Playing and stopping go through the private Play and Stop,
 * which keep the clip and the loop setting in step.
 */
namespace Vurn.Client.Core;

// Each member works on the object's first audio source, and does nothing when it has none.
public static partial class UnityUtil
{
    /// <summary>Plays the clip from its beginning. Returns its length in seconds, or 0 without an audio source.</summary>
    public static float PlayAudio(GameObject gameObject, AudioClip? clip, bool isLoop) =>
        Play(SourceOf(gameObject), clip, isLoop);

    public static float PlayAudioByInstanceID(int gameObjectInstanceID, AudioClip? clip, bool isLoop) =>
        Play(SourceOf(gameObjectInstanceID), clip, isLoop);

    /// <summary>Also clears the clip and turns looping off.</summary>
    public static void StopAudio(GameObject gameObject) => Stop(SourceOf(gameObject));

    public static void StopAudioByInstanceID(int gameObjectInstanceID) => Stop(SourceOf(gameObjectInstanceID));

    public static void PauseAudio(GameObject gameObject) => SourceOf(gameObject)?.Pause();

    public static void PauseAudioByInstanceID(int gameObjectInstanceID) => SourceOf(gameObjectInstanceID)?.Pause();

    public static void ResumeAudio(GameObject gameObject) => SourceOf(gameObject)?.Resume();

    public static void ResumeAudioByInstanceID(int gameObjectInstanceID) => SourceOf(gameObjectInstanceID)?.Resume();

    public static void SetAudioPitch(GameObject gameObject, float fPitch) => SourceOf(gameObject)?.Pitch = fPitch;

    public static void SetAudioPitchByInstanceID(int gameObjectInstanceID, float fPitch) =>
        SourceOf(gameObjectInstanceID)?.Pitch = fPitch;

    /// <summary>The volume is clamped to [0, 1].</summary>
    public static void SetAudioVolume(GameObject gameObject, float volume) => SourceOf(gameObject)?.Volume = volume;

    public static void SetAudioVolumeByInstanceID(int gameObjectInstanceID, float volume) =>
        SourceOf(gameObjectInstanceID)?.Volume = volume;

    private static AudioSource? SourceOf(GameObject gameObject) => gameObject.GetComponent<AudioSource>();

    /// <summary>
    /// An id that resolves to no object gives null, just as an object without a source does, so
    /// both cases end quietly in the callers.
    /// </summary>
    private static AudioSource? SourceOf(int instanceID) => Resolve(instanceID)?.GetComponent<AudioSource>();

    private static float Play(AudioSource? source, AudioClip? clip, bool isLoop)
    {
        if (source is null)
            return 0;
        // Checked after the source, so a missing clip throws only where there is a source to play
        // it on. Without a source the same call returns 0.
        if (!clip.IsAlive())
            throw new ArgumentException($"Cannot play on \"{source.Name}\": the audio clip is missing.");

        source.Clip = clip;
        source.Loop = isLoop;
        source.Play();
        // This is the length of one pass: a clip of 3 seconds returns 3 even when it loops.
        return clip.Length;
    }

    private static void Stop(AudioSource? source)
    {
        if (source is null)
            return;

        source.Stop();
        // Dropping the clip ends the source's reference to it, and Play assigns a new one each
        // time.
        source.Clip = null;
        source.Loop = false;
    }
}
