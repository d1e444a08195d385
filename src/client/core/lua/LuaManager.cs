using System.Runtime.ExceptionServices;
using Vurn.Scripting;

namespace Vurn.Client.Core;

/// <summary>Owns the game's Lua environment, from the load of the scripts until the shutdown. Main thread only.</summary>
internal sealed partial class LuaManager
{
    private const string PlatformFlag = "VURN_ANDROID";
    private const string NoLoader = "Lua Manager Init Error: Lua Loader is null!";

    // A repeated load makes a new environment, while handlers from the earlier ones may still be subscribed somewhere.
    private readonly Stack<LuaEnv> m_LuaEnvs = new();

    private ILuaLoader? m_LuaLoader;
    private InitLuaCompleteCallback? m_InitLuaCompleteCallback;
    private InitLuaProgressCallback? m_InitLuaProgressCallback;
    private bool m_IsSubscribed;

    /// <summary>Null until the loader has succeeded, and after the shutdown.</summary>
    public LuaEnv? LuaEnv => m_LuaEnvs.TryPeek(out var env) ? env : null;

    public void SetLuaLoader(ILuaLoader? luaLoader) => m_LuaLoader = luaLoader;

    public void Init(InitLuaCompleteCallback? initLuaCompleteCallback, InitLuaProgressCallback? initLuaProgressCallback)
    {
        if (m_LuaLoader is null)
        {
            Log.Error("[VurnPub] {0}", NoLoader);
            initLuaCompleteCallback?.Invoke(false, NoLoader);
            return;
        }

        SubscribeOnce();
        m_InitLuaCompleteCallback = initLuaCompleteCallback;
        m_InitLuaProgressCallback = initLuaProgressCallback;
        m_LuaLoader.Init(OnInitLuaLoaderComplete, OnInitLuaLoaderProgress);
    }

    public void Shutdown()
    {
        UnbindMain();
        m_LuaLoader = null;
        while (m_LuaEnvs.TryPop(out var env))
            env.Dispose();
    }

    public bool IsLuaEncrypt() => !GameEntry.Require<BaseComponent>().EditorResourceMode && string.Equals(
        GameEntry.Require<ConfigComponent>().LoadGameConfig("Crypto.txt", "Lua", "IsEncrypt"), "true",
        StringComparison.OrdinalIgnoreCase);

    public bool IsLuaEncryptCompatMode() => false;

    public bool IsLuaCompress() => false;

    public bool IsLuaCompressCompatMode() => false;

    public string? GetEditorLuaRootPath() => (m_LuaLoader as EditorLuaLoader)?.LuaRootPath;

    private void SubscribeOnce()
    {
        if (m_IsSubscribed)
            return;

        var application = GameEntry.Require<BaseComponent>();
        application.QuitGame += OnQuitGame;
        application.BeforeEnterBackground += OnBeforeEnterBackground;
        application.AfterEnterForeground += OnAfterEnterForeground;
        m_IsSubscribed = true;
    }

    private void OnInitLuaLoaderProgress(float progress) => m_InitLuaProgressCallback?.Invoke(progress);

    private void OnInitLuaLoaderComplete(bool isSuccess, string? errorMessage)
    {
        // Shut down while the pack was loading: nobody would close a new environment.
        if (m_LuaLoader is null)
            (isSuccess, errorMessage) = (false, NoLoader);
        else if (isSuccess)
            CreateEnv(m_LuaLoader);

        // Forgotten first, so that the callback may ask again.
        var callback = m_InitLuaCompleteCallback;
        (m_InitLuaCompleteCallback, m_InitLuaProgressCallback) = (null, null);
        callback?.Invoke(isSuccess, errorMessage);
    }

    private unsafe void CreateEnv(ILuaLoader loader)
    {
        var env = new LuaEnv(GameClient.ScriptApi);
        m_LuaEnvs.Push(env);
        env.AddBuiltInModule(ProtobufModule.Name, &ExtraLuaDLL.LoadProtobuf);
        env.AddLoader(loader.LoadLuaFile);
        env.AddErrorHandler(error => OnLuaException(env, error));
        env.SetGlobal(PlatformFlag, 1);
        if (IsLuaEncrypt())
        {
            Log.Info("[VurnPub] Use Encrypted Lua Pack.");
            env.IsEncrypted = true;
        }
    }

    /// <summary>Logs and reports a failed call into Lua, and then throws at the code that made it.</summary>
    private void OnLuaException(LuaEnv env, object? err)
    {
        string message = err?.ToString() ?? "Unknown Lua Error";
        Log.Error(message);

        // Where the error began in C# code that the script called, that code's stack goes to the device log, which the
        // traceback cannot show. The console leaves it out, as it does whatever repeats an error that it has shown.
        if (env.ErrorCause is { } cause)
            EngineLog.Exception(new LuaException(message, cause));

        ReportToMain(message);
        ExceptionDispatchInfo.Throw(err as Exception ?? new LuaException(message));
    }
}
