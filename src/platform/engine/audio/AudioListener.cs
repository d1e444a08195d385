namespace Vurn.Engine;

/// <summary>The player's ears: sources are heard while at least one listener is enabled, wherever it is.</summary>
[Scriptable]
public sealed class AudioListener : Component
{
    protected override void OnEnable() => Game.Module<AudioModule>().AddListener();

    protected override void OnDisable() => Game.Module<AudioModule>().RemoveListener();
}
