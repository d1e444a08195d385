namespace Vurn.Client.Core;

/// <summary>Hears how the load of the scripts ended; the message is null after a success.</summary>
public delegate void InitLuaCompleteCallback(bool isSuccess, string? errorMessage);

/// <summary>Hears how far the load of the scripts has come, from 0 to 1.</summary>
public delegate void InitLuaProgressCallback(float progress);

/// <summary>Runs the game's scripts: it loads them, starts the main one and calls its functions.</summary>
[Scriptable(AllMembers = true)]
public sealed class LuaComponent : VurnComponentBase
{
    [Stored]
    private string m_LuaMainPath = "main.lua";

    [Stored]
    private string m_LuaMainTable = "GameMain";

    [Stored]
    private string m_LuaMainInitFunc = "Init";

    [Stored]
    private string m_LuaMainTickFunc = "Tick";

    [Stored]
    private string m_LuaMainQuitFunc = "QuitGame";

    [Stored]
    private string m_LuaMainErrorFunc = "ReportError";

    [Stored]
    private string m_LuaMainBeforeEnterBackgroundFunc = "OnBeforeEnterBackground";

    [Stored]
    private string m_LuaMainAfterEnterForegroundFunc = "OnAfterEnterForeground";

    [Stored]
    private bool m_RecordLuaSourceData = false;

    private LuaManager? m_LuaManager;

    internal LuaManager Manager => m_LuaManager ?? throw new VurnException("The LuaComponent has not been initialised yet.");

    public override void InitComponent()
    {
        base.InitComponent();
        InitManager();
        InitLuaLoader();
    }

    /// <summary>The start-up step that loads the scripts and runs none. It reports once, and may be repeated.</summary>
    public void InitLua(InitLuaCompleteCallback? initLuaCompleteCallback, InitLuaProgressCallback? initLuaProgressCallback) =>
        Manager.Init(initLuaCompleteCallback, initLuaProgressCallback);

    /// <summary>Runs the main script and its start function. A failure is logged, and the script is then never called.</summary>
    public void InitLuaMain() => Manager.InitLuaMain();

    /// <summary>Frees all that neither the scripts nor the client hold any more. It takes longer than a frame should.</summary>
    public void FullGC()
    {
        // The finalizers are what hands dropped tables and functions back to Lua.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        if (m_LuaManager?.LuaEnv is not { } env)
            return;

        env.CollectGarbage();
        env.ReleaseDroppedReferences();
        env.CollectGarbage();
    }

    /// <summary>Whether the scripts come from an encrypted pack.</summary>
    public bool IsLuaEncrypt() => m_LuaManager?.IsLuaEncrypt() ?? false;

    /// <summary>Always false.</summary>
    public bool IsLuaEncryptCompatMode() => m_LuaManager?.IsLuaEncryptCompatMode() ?? false;

    /// <summary>Always false.</summary>
    public bool IsLuaCompress() => m_LuaManager?.IsLuaCompress() ?? false;

    /// <summary>Always false.</summary>
    public bool IsLuaCompressCompatMode() => m_LuaManager?.IsLuaCompressCompatMode() ?? false;

    /// <summary>Always null.</summary>
    public string? GetEditorLuaRootPath() => null;

    protected override void OnUpdate() => m_LuaManager?.Update(Time.DeltaTime, Time.UnscaledDeltaTime);

    protected override void OnDestroy() => m_LuaManager?.Shutdown();

    private void InitManager()
    {
        // Nobody would close the environment of a manager that was replaced.
        m_LuaManager?.Shutdown();
        m_LuaManager = new LuaManager();
        m_LuaManager.SetLuaMainInfo(m_LuaMainPath, m_LuaMainTable);
        m_LuaManager.SetLuaMainInitFuncName(m_LuaMainInitFunc);
        m_LuaManager.SetLuaMainTickFuncName(m_LuaMainTickFunc);
        m_LuaManager.SetLuaMainQuitFuncName(m_LuaMainQuitFunc);
        m_LuaManager.SetLuaMainErrorFuncName(m_LuaMainErrorFunc);
        m_LuaManager.SetLuaMainBeforeEnterBackgroundFuncName(m_LuaMainBeforeEnterBackgroundFunc);
        m_LuaManager.SetLuaMainAfterEnterForegroundFuncName(m_LuaMainAfterEnterForegroundFunc);
    }

    private void InitLuaLoader()
    {
        ILuaLoader loader = GameEntry.Require<BaseComponent>().EditorResourceMode ? new EditorLuaLoader() : new StreamLuaLoader();
        loader.SetRecordLuaSourceData(m_RecordLuaSourceData);
        Manager.SetLuaLoader(loader);
    }
}
