/*
 * Ties the main script to the life of the game. InitLuaMain requires the script, binds its global
 * table and functions, and runs its start function; it needs the environment that a successful
 * Init creates and the names set beforehand. Ticks and application events reach the script only
 * while m_HasInitLuaMain is set. The error function is not held back by that flag, so a fault
 * inside the start function is reported to the script too. UnbindMain undoes the binding at
 * shutdown.
 */
using Vurn.Scripting;

namespace Vurn.Client.Core;

// The main script: a global table whose functions are called with that table as their first argument.
internal sealed partial class LuaManager
{
    private LuaTable? m_GameMainLuaTable;
    /// <summary>
    /// This and the functions below are looked up once, in TryBindMain; one that is null is skipped
    /// when its turn comes.
    /// </summary>
    private LuaFuncTableDoubleDoubleReturnVoid? m_GameMainTickLuaFunc;
    private LuaFuncTableStringReturnVoid? m_GameMainErrorLuaFunc;
    private LuaFuncTableLongReturnVoid? m_GameMainBeforeEnterBackgroundLuaFunc;
    private LuaFuncTableLongDictionaryReturnVoid? m_GameMainAfterEnterForegroundLuaFunc;

    private string? m_LuaMainPath;
    private string? m_LuaMainTableName;
    private string? m_LuaMainInitFuncName;
    private string? m_LuaMainTickFuncName;
    private string? m_LuaMainQuitFuncName;
    private string? m_LuaMainErrorFuncName;
    private string? m_LuaMainBeforeEnterBackgroundFuncName;
    private string? m_LuaMainAfterEnterForegroundFuncName;

    // The start function has returned, or there is none.
    private bool m_HasInitLuaMain;

    public void SetLuaMainInfo(string? mainPath, string? mainTable) =>
        (m_LuaMainPath, m_LuaMainTableName) = (mainPath, mainTable);

    public void SetLuaMainInitFuncName(string? name) => m_LuaMainInitFuncName = name;

    /// <summary>
    /// Takes effect at the next TryBindMain; a tick function that is already bound stays in use
    /// until then.
    /// </summary>
    public void SetLuaMainTickFuncName(string? name) => m_LuaMainTickFuncName = name;

    public void SetLuaMainQuitFuncName(string? name) => m_LuaMainQuitFuncName = name;

    public void SetLuaMainErrorFuncName(string? name) => m_LuaMainErrorFuncName = name;

    public void SetLuaMainBeforeEnterBackgroundFuncName(string? name) => m_LuaMainBeforeEnterBackgroundFuncName = name;

    public void SetLuaMainAfterEnterForegroundFuncName(string? name) => m_LuaMainAfterEnterForegroundFuncName = name;

    /// <summary>Never throws for a script's fault, so that the start-up goes on whatever the script does.</summary>
    public void InitLuaMain()
    {
        Log.Info("[VurnPub] Init Lua Main! ");
        // The order matters: requiring the script is what defines the global table, and the start
        // function is called with that table. A step that returns false has logged its reason and
        // ends the chain.
        if (LuaEnv is not { } env)
            Log.Error("[VurnPub] Lua Manager Init Lua Main Error: Lua Env is null!");
        else if (m_LuaMainPath is null || m_LuaMainTableName is null || m_LuaMainInitFuncName is null
            || m_LuaMainTickFuncName is null)
            Log.Error("[VurnPub] Lua Manager Init Lua Main Error: Main Info has null!");
        else if (TryRequire(env, ModuleNameOf(m_LuaMainPath)) && TryBindMain(env, m_LuaMainTableName))
            StartMain();
    }

    public void Update(float elapseSeconds, float realElapseSeconds)
    {
        // A script's error is not caught here: OnLuaException logs it and throws it on through
        // this call.
        if (m_HasInitLuaMain)
            m_GameMainTickLuaFunc?.Invoke(m_GameMainLuaTable, elapseSeconds, realElapseSeconds);
    }

    /// <summary>
    /// Turns "ui/main.lua" into "ui.main", the form that require expects. A ".lua" at the very
    /// start is kept, since cutting there would leave an empty name.
    /// </summary>
    private static string ModuleNameOf(string path)
    {
        string name = path.Replace('/', '.');
        return name.LastIndexOf(".lua", StringComparison.Ordinal) is > 0 and int extension ? name[..extension] : name;
    }

    private static bool TryRequire(LuaEnv env, string moduleName)
    {
        try
        {
            // Lua remembers the modules it has loaded, so a second call in the same environment
            // does not run the script's top level again.
            env.DoString($"require \"{moduleName}\"", "chunk");
            return true;
        }
        catch (Exception exception)
        {
            Log.Error("[VurnPub] Require Main Error, {0}", LoggedException.TextOf(exception));
            return false;
        }
    }

    private bool TryBindMain(LuaEnv env, string tableName)
    {
        try
        {
            if (env.GetTable(tableName) is not { } table)
            {
                Log.Error("[VurnPub] Can't Find Game Main Lua Table: {0}", tableName);
                return false;
            }

            // Stored ahead of the functions, because ReportToMain passes this table along as soon
            // as the error function is bound.
            m_GameMainLuaTable = table;
            m_GameMainTickLuaFunc = Find<LuaFuncTableDoubleDoubleReturnVoid>(m_LuaMainTickFuncName);
            m_GameMainErrorLuaFunc = Find<LuaFuncTableStringReturnVoid>(m_LuaMainErrorFuncName);
            m_GameMainBeforeEnterBackgroundLuaFunc = Find<LuaFuncTableLongReturnVoid>(m_LuaMainBeforeEnterBackgroundFuncName);
            m_GameMainAfterEnterForegroundLuaFunc =
                Find<LuaFuncTableLongDictionaryReturnVoid>(m_LuaMainAfterEnterForegroundFuncName);
            return true;
        }
        catch (Exception exception)
        {
            // A look-up runs metamethods, and a strict script raises an error for every name that it lacks.
            Log.Error("[VurnPub] Bind Main Table {0} Error, {1}", tableName, LoggedException.TextOf(exception));
            return false;
        }
    }

    private void StartMain()
    {
        try
        {
            Find<LuaFuncTableReturnVoid>(m_LuaMainInitFuncName)?.Invoke(m_GameMainLuaTable);
            // Not reached when the start function throws, so after a failed first start the script
            // gets no ticks or application events.
            m_HasInitLuaMain = true;
        }
        catch (Exception exception)
        {
            Log.Error("[VurnPub] Init Main Func {0} Error, {1}", PathOf(m_LuaMainInitFuncName), LoggedException.TextOf(exception));
        }
    }

    /// <summary>
    /// Shutdown calls this before it disposes of the environments, so the table is released while
    /// its environment still exists. The application events stay subscribed, and the cleared flag
    /// turns their handlers into no-ops.
    /// </summary>
    private void UnbindMain()
    {
        m_HasInitLuaMain = false;
        m_GameMainLuaTable?.Dispose();
        m_GameMainLuaTable = null;
        m_GameMainTickLuaFunc = null;
        m_GameMainErrorLuaFunc = null;
        m_GameMainBeforeEnterBackgroundLuaFunc = null;
        m_GameMainAfterEnterForegroundLuaFunc = null;
    }

    /// <summary>
    /// OnLuaException calls this between logging an error and throwing it, so a failure in here
    /// must not replace the first error.
    /// </summary>
    private void ReportToMain(string message)
    {
        try
        {
            m_GameMainErrorLuaFunc?.Invoke(m_GameMainLuaTable, message);
        }
        catch (ScriptException nested)
        {
            // The binding throws an error inside an error handler instead of handling it, which would never end.
            Log.Error(nested.Message);
        }
    }

    // Looked up only now, so that a script may set it at any time.
    private void OnQuitGame(object? sender, NoParamEventArgs args)
    {
        if (m_HasInitLuaMain)
            Find<LuaFuncTableReturnVoid>(m_LuaMainQuitFuncName)?.Invoke(m_GameMainLuaTable);
    }

    private void OnBeforeEnterBackground(object? sender, BeforeEnterBackgroundEventArgs args)
    {
        if (m_HasInitLuaMain)
            m_GameMainBeforeEnterBackgroundLuaFunc?.Invoke(m_GameMainLuaTable, args.CurTimeStamp);
    }

    private void OnAfterEnterForeground(object? sender, AfterEnterForegroundEventArgs args)
    {
        if (m_HasInitLuaMain)
            m_GameMainAfterEnterForegroundLuaFunc?.Invoke(m_GameMainLuaTable, args.CurTimeStamp, args.ShowInfo);
    }

    /// <summary>
    /// Searches the newest environment, and gives null when there is none.
    /// </summary>
    private T? Find<T>(string? funcName) where T : Delegate => LuaEnv?.GetFunction<T>(PathOf(funcName));

    /// <summary>
    /// With the table "GameMain" and the function "Tick" this gives "GameMain.Tick".
    /// </summary>
    private string PathOf(string? funcName) => $"{m_LuaMainTableName}.{funcName}";
}
