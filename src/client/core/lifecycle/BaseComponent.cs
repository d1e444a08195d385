namespace Vurn.Client.Core;

/// <summary>The application component, which turns the engine's life cycle into events and answers device queries.</summary>
[Scriptable]
public sealed partial class BaseComponent : VurnComponentBase
{
    /// <summary>Whether assets and scripts come from an unpacked game folder instead of bundles.</summary>
    [Scriptable]
    public bool EditorResourceMode { get; private set; }

    protected override void OnCreate()
    {
        GameObject.SurviveSceneLoads();
        Log.InitLogger(null);
        base.OnCreate();
        EditorResourceMode = Game.Current.Options.IsEditor;
        SetInitPriority(100);
    }
}
