namespace Vurn.Engine;

/// <summary>The load or the unload of a scene.</summary>
public abstract class SceneOperation : PolledOperation
{
    /// <summary>False until the operation is done, and for good when it failed; the reason has then been logged.</summary>
    public bool IsSuccess { get; private protected set; }
}

internal sealed class SceneLoadOperation(AssetAddress address) : SceneOperation
{
    private AssetAddress m_Address = address;

    private protected override IEnumerable<WorkerJob> Steps()
    {
        // Let go of, so that an operation that its caller keeps does not keep the bundle's bytes.
        (var source, m_Address) = (m_Address, default);
        var library = Game.Module<AssetLibrary>();
        var read = library.BeginRead(source);
        yield return read;

        library.EndRead(source, read);
        var file = (SceneFile?)read.Result ?? throw new AssetException(source.Path, "There is no such file.");
        var batch = new AssetBatch(library);
        foreach (var job in batch.Gather(batch.Resolve(file.References, source.Bundle)))
            yield return job;

        Populate(file, batch.NewLinker(source.Bundle));
    }

    private void Populate(SceneFile file, Linker linker)
    {
        // Listed first, so that the creation steps can find the scene's other objects by name.
        var scene = new Scene(file.Path);
        Game.Current.Scenes.Add(scene);
        try
        {
            file.Populate(scene, linker);
            IsSuccess = true;
        }
        catch
        {
            Game.Current.Scenes.Remove(scene);
            throw;
        }
    }
}

internal sealed class SceneUnloadOperation(Scene scene) : SceneOperation
{
    private protected override IEnumerable<WorkerJob> Steps()
    {
        // First, so that what the closing callbacks make does not join the scene that is going.
        var game = Game.Current;
        var newestOther = game.Scenes.FindLast(other => other != scene && other != game.PersistentScene);
        if (game.ActiveScene == scene)
            game.ActiveScene = newestOther ?? game.PersistentScene;

        scene.DestroyObjects();
        game.Scenes.Remove(scene);
        IsSuccess = true;
        yield break;
    }
}
