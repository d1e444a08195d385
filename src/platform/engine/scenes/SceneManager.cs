using System.Text;

namespace Vurn.Engine;

/// <summary>The loaded scenes.</summary>
public static class SceneManager
{
    /// <summary>The scene that new objects join. From the first frame on it is the start-up scene.</summary>
    public static Scene ActiveScene => Game.Current.ActiveScene;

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
        batch.GatherNow(file.References.Select(reference => reference.Path));
        file.Populate(ActiveScene, batch.NewLinker());
    }
}
