using Vurn.Client.Resource;
using Vurn.Client.UI;

namespace Vurn.Client.Core;

/// <summary>The application component, which turns the engine's life cycle into events and answers device queries.</summary>
[Scriptable(AllMembers = true)]
public sealed partial class BaseComponent : VurnComponentBase
{
    private const float CheckScreenSizeIntervalSec = 1;

    [Stored]
    private float m_CheckRecycleReferencePoolIntervalSec = 60;

    [Stored]
    private int m_WebLogCountPerFrame = 1;

    private IntervalTimer m_CheckRecycleReferencePoolTimer;
    private IntervalTimer m_CheckScreenSizeTimer;
    private bool m_IsInForeground = true;
    private bool m_TriggerScreenSizeChangeNextFrame;
    private Vector2 m_LastScreenSize;

    /// <summary>Raised while the log file and all other files are still open.</summary>
    public event EventHandler<NoParamEventArgs>? QuitGame;

    public event EventHandler<BeforeEnterBackgroundEventArgs>? BeforeEnterBackground;

    public event EventHandler<AfterEnterForegroundEventArgs>? AfterEnterForeground;

    /// <summary>Raised a frame after a new size is noticed, which takes up to a second of scaled time.</summary>
    public event EventHandler<ScreenSizeChangeEventArgs>? ScreenSizeChange;

    /// <summary>Whether assets and scripts come from an unpacked game folder instead of bundles.</summary>
    public bool EditorResourceMode { get; private set; }

    private static Vector2 ScreenSize => new(Screen.Width, Screen.Height);

    public override void InitComponent()
    {
        Log.Info(EditorResourceMode ? "[VurnPub] Use Editor Resource Mode." : "[VurnPub] Use Standard Resource Mode.");
        InitAudio();
    }

    /// <summary>Ends the game after this frame.</summary>
    public void ExitGame() => Application.Quit();

    /// <summary>Unloads what nobody holds now, without waiting for the next timed recycle pass.</summary>
    public void DoGC()
    {
        // The packages first, so that the atlases which they give back go in the same call.
        GameEntry.GetComponent<UIComponent>()?.GC();
        GameEntry.Require<ResourceComponent>().GC();
    }

    protected override void OnCreate()
    {
        GameObject.SurviveSceneLoads();
        Screen.SleepTimeout = Screen.NeverSleep;

        // Before registering, which may have an error to log.
        Log.InitLogger(new() { [WebLogHelper.LogCountPerFrameKey] = m_WebLogCountPerFrame });
        base.OnCreate();
        InitEditorResourceMode();
        SetInitPriority(100);
        m_LastScreenSize = ScreenSize;
    }

    protected override void OnUpdate()
    {
        Log.Update();
        if (m_CheckRecycleReferencePoolTimer.Advance(Time.DeltaTime, m_CheckRecycleReferencePoolIntervalSec))
            ReferencePool.ClearAll();
        CheckScreenSize();
    }

    protected override void OnApplicationPause(bool isPaused)
    {
        if (m_IsInForeground != isPaused)
            return;

        m_IsInForeground = !isPaused;
        if (isPaused)
            BeforeEnterBackgroundEventArgs.Create().Raise(this, BeforeEnterBackground);
        else
            AfterEnterForegroundEventArgs.Create(showInfo: null).Raise(this, AfterEnterForeground);
    }

    protected override void OnApplicationQuit() => DoGameQuit();

    private void InitEditorResourceMode() => EditorResourceMode = Game.Current.Options.IsEditor;

    private void DoGameQuit()
    {
        NotifyGameQuitEvent();
        Log.Stop();
        GameEntry.GetComponent<FileComponent>()?.CloseAllFiles();
    }

    private void NotifyGameQuitEvent()
    {
        if (QuitGame is not null)
            NoParamEventArgs.Create().Raise(this, QuitGame);
    }

    private void NotifyScreenSizeChangeEvent(Vector2 size)
    {
        if (ScreenSizeChange is not null)
            ScreenSizeChangeEventArgs.Create(size.X, size.Y).Raise(this, ScreenSizeChange);
    }

    private void CheckScreenSize()
    {
        // A frame after the change was seen, so that subscribers find a layout that has already followed it.
        if (m_TriggerScreenSizeChangeNextFrame)
        {
            m_TriggerScreenSizeChangeNextFrame = false;
            m_LastScreenSize = ScreenSize;
            NotifyScreenSizeChangeEvent(m_LastScreenSize);
        }
        else if (m_CheckScreenSizeTimer.Advance(Time.DeltaTime, CheckScreenSizeIntervalSec))
        {
            m_TriggerScreenSizeChangeNextFrame = ScreenSize != m_LastScreenSize;
        }
    }
}
