namespace Vurn.Engine;

/// <summary>
/// The running engine: its scenes, its modules and its frame. A process has one at a time, and the thread
/// that made it is the main thread, on which everything in the engine happens unless it says otherwise.
/// </summary>
public sealed partial class Game : IDisposable
{
    public const string StartupScenePath = "Assets/Startup.scene";

    private static Game? s_Current;

    private readonly MainThreadContext m_Context = new();
    private readonly SynchronizationContext? m_OuterContext = SynchronizationContext.Current;
    private readonly int m_MainThreadId = Environment.CurrentManagedThreadId;
    private readonly List<EngineObject> m_Doomed = [];
    private volatile bool m_IsQuitRequested;
    private bool m_IsPaused;

    public Game(IHost host, GameOptions options)
    {
        if (s_Current is not null)
            throw new InvalidOperationException("A game is already running in this process.");

        s_Current = this;
        Host = host;
        Options = options;
        ActiveScene = new Scene(StartupScenePath);
        Scenes = [ActiveScene, PersistentScene];
        Time.Reset();
        InstallContext();

        // From the first frame, because the screen has to be cleared even while nothing draws on it.
        Module<RenderPipeline>();
    }

    public static Game Current => s_Current ?? throw new InvalidOperationException("No game is running.");

    public static bool IsMainThread => s_Current?.m_MainThreadId == Environment.CurrentManagedThreadId;

    public IHost Host { get; }

    public GameOptions Options { get; }

    public bool IsQuitRequested => m_IsQuitRequested;

    /// <summary>The scene that new objects join.</summary>
    internal Scene ActiveScene { get; set; }

    /// <summary>Holds the objects that survive scene loads.</summary>
    internal Scene PersistentScene { get; } = new("Assets/Persistent.scene");

    internal List<Scene> Scenes { get; }

    internal BehaviourScheduler Behaviours { get; } = new();

    internal InputState InputState { get; } = new();

    /// <summary>Runs one frame that lasts <paramref name="seconds"/> of unscaled time.</summary>
    public void RunFrame(double seconds)
    {
        InstallContext();
        Time.Advance(seconds);
        InputState.StartFrame();
        EngineLog.Guard(this, static game => game.Host.PumpEvents(game));
        m_Context.RunPosted();
        ForEachModule(static module => module.BeginFrame());

        Behaviours.Start();
        Behaviours.Update();
        ForEachModule(static module => module.AfterUpdate());
        Behaviours.LateUpdate();
        ForEachModule(static module => module.AfterLateUpdate());
        Behaviours.ShowGui();

        // Before the drawing as well, so that nothing is seen in the frame that destroyed it.
        DestroyDoomed();
        ForEachModule(static module => module.Draw());
        ForEachModule(static module => module.EndFrame());
        DestroyDoomed();
    }

    /// <summary>Asks for the loop to end after the current frame. Safe on any thread.</summary>
    public void RequestQuit() => m_IsQuitRequested = true;

    /// <summary>Adds to this frame's input, unless a GUI window takes it; for the host to call while it pumps.</summary>
    public void Receive(in InputEvent input)
    {
        if (!GuiModule.Current.Pointer.Take(input))
            InputState.Receive(input);
    }

    /// <summary>Tells the behaviours that the window was minimised or restored; a repeated state is dropped.</summary>
    public void SetPaused(bool isPaused)
    {
        if (m_IsPaused == isPaused)
            return;

        m_IsPaused = isPaused;
        Broadcast(behaviour => behaviour.OnApplicationPause(isPaused));
    }

    /// <summary>Sends the quit notification, then destroys everything. The host stays its maker's.</summary>
    public void Dispose()
    {
        if (s_Current != this)
            return;

        Broadcast(static behaviour => behaviour.OnApplicationQuit());

        // The newest first: what the game loaded may need what it started with while it closes.
        foreach (var scene in Scenes.Where(scene => scene != PersistentScene).Reverse().Append(PersistentScene).ToArray())
            scene.DestroyObjects();
        foreach (var leftover in ObjectTable.Snapshot<EngineObject>())
            EngineObject.DestroyImmediate(leftover);
        ObjectTable.Shrink();

        DisposeModules();
        SynchronizationContext.SetSynchronizationContext(m_OuterContext);
        s_Current = null;
    }

    /// <summary>Repeated where it matters, because a caller that steps the game by hand may have a context of its own.</summary>
    internal void InstallContext() => SynchronizationContext.SetSynchronizationContext(m_Context);

    internal void DestroyAtFrameEnd(EngineObject target) => m_Doomed.Add(target);

    private void DestroyDoomed()
    {
        // By index: a closing callback may doom more.
        for (int i = 0; i < m_Doomed.Count; i++)
            EngineObject.DestroyImmediate(m_Doomed[i]);
        m_Doomed.Clear();
    }

    private static void Broadcast(Action<Behaviour> notify)
    {
        foreach (var behaviour in ObjectTable.Snapshot<Behaviour>())
        {
            if (!behaviour.IsDying && behaviour.GameObject?.Scene is not null)
                EngineLog.Guard(behaviour, notify);
        }
    }
}
