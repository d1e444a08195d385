using System.Text;

namespace Vurn.Engine;

/// <summary>The loaded scenes.</summary>
public static class SceneManager
{
    /// <summary>The scene that new objects join. From the first frame on it is the start-up scene.</summary>
    public static Scene ActiveScene => Game.Current.ActiveScene;

    /// <summary>Does nothing, and says so, unless the scene is loaded.</summary>
    public static bool SetActiveScene(Scene? scene)
    {
        if (scene is null || !Game.Current.Scenes.Contains(scene))
            return false;

        Game.Current.ActiveScene = scene;
        return true;
    }

    /// <summary>The loaded scene with this asset path, if there is one.</summary>
    public static Scene? GetSceneByPath(string path) =>
        Game.Current.Scenes.Find(scene => scene.Path == path && scene != Game.Current.PersistentScene);

    /// <summary>
    /// Adds a scene to those that are loaded, without making it the active one. It comes from a loaded bundle or, when the
    /// game is unpacked, from its folder.
    /// </summary>
    /// <returns>Null, with an error in the log, when there is no such scene.</returns>
    public static SceneOperation? LoadSceneAsync(string path)
    {
        var library = Game.Module<AssetLibrary>();
        var bundle = library.Bundles.Find(path);
        bool isEditor = Game.Current.Options.IsEditor;
        if (AssetPaths.IsScene(path) && (bundle is not null || (isEditor && library.Source.Contains(path))))
            return Started(new SceneLoadOperation(new AssetAddress(path, bundle)));

        EngineLog.Error($"{path}: There is no such scene in {(isEditor ? "the game's folder" : "any loaded bundle")}.");
        return null;
    }

    /// <summary>Destroys a scene's objects. If it was the active scene, the newest of the others takes its place.</summary>
    /// <returns>Null, with an error in the log, when the scene is not loaded.</returns>
    public static SceneOperation? UnloadSceneAsync(string path)
    {
        if (GetSceneByPath(path) is { } scene)
            return Started(new SceneUnloadOperation(scene));

        EngineLog.Error($"{path}: The scene cannot be unloaded, because it is not loaded.");
        return null;
    }

    /// <summary>
    /// Applies the game's settings and makes the objects of its start-up scene, inside the call. Call it once, before the
    /// first frame. An asset that the scene refers to and that is missing or broken is only logged.
    /// </summary>
    /// <param name="builtInScene">The text of a scene file, for a game that has no start-up scene of its own.</param>
    /// <exception cref="AssetException">The scene or the settings are wrong, or there is no scene.</exception>
    public static void LoadStartupScene(string? builtInScene = null)
    {
        var library = Game.Module<AssetLibrary>();
        byte[] bytes = library.Source.Read(Game.StartupScenePath)
            ?? (builtInScene is null ? null : Encoding.UTF8.GetBytes(builtInScene))
            ?? throw new AssetException(Game.StartupScenePath, "There is no such file in the game's folder.");
        var file = (SceneFile)AssetFile.Read(Game.StartupScenePath, bytes);

        GameSettings.Load(library);
        var batch = new AssetBatch(library);
        batch.GatherNow(batch.Resolve(file.References, from: null));
        file.Populate(ActiveScene, batch.NewLinker(from: null));
    }

    private static SceneOperation Started(SceneOperation operation)
    {
        operation.Start();
        return operation;
    }
}
