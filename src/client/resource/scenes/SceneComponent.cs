using System.Diagnostics.CodeAnalysis;

namespace Vurn.Client.Resource;

/// <summary>Loads and unloads scenes additively, by asset path. A result goes to the caller, then to the events.</summary>
[Scriptable]
public sealed class SceneComponent : VurnComponentBase
{
    private const int DefaultPriority = 0;

    private static readonly PathErrors s_LoadPathErrors = new(
        "Load Scene Error: Scene Path is null!", "Load Scene Error: Scene Path {0} is Invalid!");

    private static readonly PathErrors s_UnloadPathErrors = new(
        "Unload Scene Error: Scene Path is null!", "Unload Scene Error: Scene Path {0} is Invalid!");

    private GameSceneManager? m_GameSceneManager;

    [Scriptable]
    public event EventHandler<LoadSceneSuccessEventArgs>? LoadSceneSuccess;

    [Scriptable]
    public event EventHandler<LoadSceneFailureEventArgs>? LoadSceneFailure;

    [Scriptable]
    public event EventHandler<UnloadSceneSuccessEventArgs>? UnloadSceneSuccess;

    [Scriptable]
    public event EventHandler<UnloadSceneFailureEventArgs>? UnloadSceneFailure;

    /// <summary>The scene whose load succeeded last, or the start-up scene. An unload does not change it.</summary>
    [Scriptable]
    public string? ActiveSceneAssetName { get; private set; }

    /// <summary>As it was found after the last load; an unload may have destroyed it since.</summary>
    [Scriptable]
    public Camera? MainCamera { get; private set; }

    private GameSceneManager Manager =>
        m_GameSceneManager ?? throw new VurnException("The scene component has not been initialised yet.");

    /// <summary>The file name without the scene extension.</summary>
    [Scriptable]
    public static string? GetSceneName(string? sceneAssetName)
    {
        if (string.IsNullOrEmpty(sceneAssetName))
        {
            Log.Error("[VurnPub] Scene Asset Name is Invalid.");
            return null;
        }

        string name = sceneAssetName[(sceneAssetName.LastIndexOf('/') + 1)..];
        if (name.Length == 0)
        {
            Log.Error("[VurnPub] Scene Asset Name \"{0}\" is Invalid.", sceneAssetName);
            return null;
        }

        int extension = name.LastIndexOf(AssetPaths.SceneExtension, StringComparison.Ordinal);
        return extension > 0 ? name[..extension] : name;
    }

    public override void InitComponent()
    {
        base.InitComponent();

        // Scripts can initialise the component again, and a new manager would strand the scenes under way.
        if (m_GameSceneManager is not null)
            return;

        InitGameSceneManager();
        InitDefaultScene();
    }

    [Scriptable]
    public void LoadScene(string? sceneAssetName) => LoadScene(sceneAssetName, DefaultPriority, null, null);

    [Scriptable]
    public void LoadScene(string? sceneAssetName, int priority) => LoadScene(sceneAssetName, priority, null, null);

    [Scriptable]
    public void LoadScene(string? sceneAssetName, int priority, object? userData) =>
        LoadScene(sceneAssetName, priority, null, userData);

    /// <summary>Loads the scene, unless it is loaded already, and makes it the active one.</summary>
    [Scriptable]
    public void LoadScene(string? sceneAssetName, int priority, LoadSceneCallbacks? loadSceneCallbacks, object? userData)
    {
        if (CheckPath(sceneAssetName, s_LoadPathErrors, loadSceneCallbacks, userData))
            Manager.LoadScene(sceneAssetName, priority, loadSceneCallbacks, userData);
    }

    [Scriptable]
    public void UnloadScene(string? sceneAssetName) => UnloadScene(sceneAssetName, null, null);

    [Scriptable]
    public void UnloadScene(string? sceneAssetName, object? userData) => UnloadScene(sceneAssetName, null, userData);

    /// <summary>A scene that is not loaded succeeds inside the call, and one that is still loading fails there.</summary>
    [Scriptable]
    public void UnloadScene(string? sceneAssetName, UnloadSceneCallbacks? unloadSceneCallbacks, object? userData)
    {
        if (CheckPath(sceneAssetName, s_UnloadPathErrors, unloadSceneCallbacks, userData))
            Manager.UnloadScene(sceneAssetName, unloadSceneCallbacks, userData);
    }

    /// <summary>False from the moment that an unload is asked for.</summary>
    [Scriptable]
    public bool IsSceneLoaded(string? sceneAssetName) => sceneAssetName is not null && Manager.IsSceneLoaded(sceneAssetName);

    [Scriptable]
    public bool IsSceneLoading(string? sceneAssetName) => sceneAssetName is not null && Manager.IsSceneLoading(sceneAssetName);

    [Scriptable]
    public bool IsSceneUnloading(string? sceneAssetName) =>
        sceneAssetName is not null && Manager.IsSceneUnloading(sceneAssetName);

    protected override void OnUpdate() => m_GameSceneManager?.Update();

    /// <summary>A path that is refused here is reported to the caller alone, without an event.</summary>
    private static bool CheckPath(
        [NotNullWhen(true)] string? path, PathErrors errors, ISceneCallbacks? callbacks, object? userData)
    {
        if (path is not null && path.StartsWith(AssetPaths.Root, StringComparison.Ordinal))
            return true;

        string errorMessage = string.IsNullOrEmpty(path) ? errors.Missing : TextUtil.Format(errors.InvalidFormat, path);
        Log.Error("[VurnPub] {0}", errorMessage);
        callbacks.ReportFailure(path, errorMessage, userData);
        return false;
    }

    private void InitGameSceneManager() => m_GameSceneManager = new GameSceneManager(
        new LoadSceneCallbacks(OnLoadSceneSuccess, OnLoadSceneFailure),
        new UnloadSceneCallbacks(OnUnloadSceneSuccess, OnUnloadSceneFailure));

    private void InitDefaultScene()
    {
        ActiveSceneAssetName = SceneManager.ActiveScene.Path;
        Manager.SetDefaultScene(ActiveSceneAssetName);
        RefreshMainCamera();
        Log.Info("[VurnPub] Default Scene Name: {0}", ActiveSceneAssetName);
    }

    private void RefreshMainCamera() =>
        MainCamera = Camera.Main ?? (GameObject.Find("Main Camera") ?? GameObject.Find("MainCamera"))?.GetComponent<Camera>();

    private void OnLoadSceneSuccess(string sceneAssetName, float duration, object? userData)
    {
        // By path, because scenes in different folders may share their name.
        SceneManager.SetActiveScene(SceneManager.GetSceneByPath(sceneAssetName));
        ActiveSceneAssetName = sceneAssetName;
        RefreshMainCamera();
        LoadSceneSuccessEventArgs.Create(sceneAssetName, duration, userData).Raise(this, LoadSceneSuccess);
    }

    private void OnLoadSceneFailure(string? sceneAssetName, string errorMessage, object? userData) =>
        LoadSceneFailureEventArgs.Create(sceneAssetName, errorMessage, userData).Raise(this, LoadSceneFailure);

    private void OnUnloadSceneSuccess(string sceneAssetName, float duration, object? userData) =>
        UnloadSceneSuccessEventArgs.Create(sceneAssetName, duration, userData).Raise(this, UnloadSceneSuccess);

    private void OnUnloadSceneFailure(string? sceneAssetName, string errorMessage, object? userData) =>
        UnloadSceneFailureEventArgs.Create(sceneAssetName, errorMessage, userData).Raise(this, UnloadSceneFailure);

    private sealed record PathErrors(string Missing, string InvalidFormat);
}
