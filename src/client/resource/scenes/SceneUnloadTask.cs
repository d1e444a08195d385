namespace Vurn.Client.Resource;

/// <summary>Has the engine unload a scene, and then gives back the reference that its load took.</summary>
internal sealed class SceneUnloadTask : SceneTaskBase
{
    public override void Start() => Run(SceneManager.UnloadSceneAsync(SceneAssetPath));

    protected override void OnOperationDone(bool isSuccess)
    {
        if (!isSuccess)
        {
            LogAndFail("Unload Scene Failed!");
            return;
        }

        ResourceComponent.UnloadAsset(SceneAssetPath);
        Succeed();
    }
}
