/*
 * Prepares sound at start-up and revives it when the engine's audio configuration changes.
 * InitComponent calls InitAudio, which hooks up OnAudioConfigurationChanged; that handler sets the
 * buffer size again if the device changed, restarts the sources and raises the event last.
 */
namespace Vurn.Client.Core;

public sealed partial class BaseComponent
{
    private const int DspBufferSize = 1024;

    [Stored]
    private bool m_AddAudioListener = true;

    [Stored]
    private string m_AudioRootName = "AudioRoot";

    /// <summary>Raised once the sources under the audio root play again.</summary>
    public event EventHandler<NoParamEventArgs>? AudioConfigurationChanged;

    /// <summary>Only a web platform interrupts the sound, so here scripts may subscribe but are never called.</summary>
    public event EventHandler<AudioInterruptEventArgs>? AudioInterrupt;

    private void InitAudio()
    {
        if (m_AddAudioListener)
        {
            GameObject.AddComponent<AudioListener>();
            // An object that already bears the name is reused, so there is no second root.
            if (GameObject.Find(m_AudioRootName) is null)
                new GameObject(m_AudioRootName).SurviveSceneLoads();
        }

        AudioSettings.ConfigurationChanged += OnAudioConfigurationChanged;
    }

    private void OnAudioConfigurationChanged(bool deviceWasChanged)
    {
        Log.Info("[VurnPub] Audio Configuration Changed, deviceWasChanged: {0}", deviceWasChanged);
        if (deviceWasChanged)
            AudioSettings.Reset(AudioSettings.Configuration with { DspBufferSize = DspBufferSize });

        // With the listener switched off no root is looked for, and only the event goes out.
        if (m_AddAudioListener && GameObject.Find(m_AudioRootName) is { } audioRoot)
        {
            foreach (var source in audioRoot.GetComponentsInChildren<AudioSource>())
                source.Play();
        }

        NoParamEventArgs.Create().Raise(this, AudioConfigurationChanged);
    }
}
