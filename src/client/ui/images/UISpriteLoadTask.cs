/*
 * Carries one sprite load for all the callers that joined it. The base class drives the package
 * and atlas steps and ends in Complete, which passes the task to the callback that its manager has
 * set. The manager then has RunUISpriteLoadTaskCompleteCallbacks answer the callers and releases
 * the task to the pool. On success each caller gets a separate Sprite cut from the same atlas, and
 * its own callback runs before the shared one.
 */
namespace Vurn.Client.UI;

internal delegate void UISpriteLoadTaskCompleteCallback(UISpriteLoadTask task);

/// <summary>
/// The values are taken from UIImageLoadTaskState because State is a plain cast, so a state added
/// there needs its twin here.
/// </summary>
internal enum UISpriteLoadTaskState : byte
{
    Idle = UIImageLoadTaskState.Idle,
    LoadDescFile = UIImageLoadTaskState.LoadDescFile,
    LoadNTexture = UIImageLoadTaskState.LoadNTexture,
    Success = UIImageLoadTaskState.Success,
    LoadDescFileFailure = UIImageLoadTaskState.LoadDescFileFailure,
    LoadNTextureFailure = UIImageLoadTaskState.LoadNTextureFailure,
}

/// <summary>The load of an image of which every caller gets a sprite of its own.</summary>
internal sealed class UISpriteLoadTask : UIImageLoadTask<UISpriteLoadTaskCallbackInfo, LoadUISpriteCallbacks>
{
    /// <summary>
    /// Runs parallel to Callers: the sprite at index i belongs to the caller at index i.
    /// </summary>
    private readonly List<Sprite> m_Sprites = [];

    public string SpriteName => ImageName;

    public UISpriteLoadTaskState State => (UISpriteLoadTaskState)ImageState;

    public UISpriteLoadTaskCompleteCallback? UISpriteLoadTaskCompleteCallback { get; set; }

    public LoadUISpriteSuccessCallback? LoadUISpriteSuccessCallback { get; set; }

    public LoadUISpriteFailureCallback? LoadUISpriteFailureCallback { get; set; }

    protected override string PackageWarning => "[VurnPub] Load UISprite Package Error: {0}, {1}, Error Message: {2}";

    protected override string ImageWarning => "[VurnPub] Load UISprite NTexture Error: {0}, {1}, Error Message: {2}";

    public static UISpriteLoadTask Create(string key, string descFilePath, string spriteName) =>
        Create<UISpriteLoadTask>(key, descFilePath, spriteName);

    public static void Release(UISpriteLoadTask task) => ReferencePool.Release(task);

    /// <summary>
    /// For a caller that joins a pending load. The first caller's reference is already counted in
    /// Start.
    /// </summary>
    public void AddUISpriteRef() => AddPackageRef();

    public void RunUISpriteLoadTaskCompleteCallbacks()
    {
        if (State == UISpriteLoadTaskState.Success)
            RunUISpriteLoadTaskSuccessCallbacks();
        else
            RunUISpriteLoadTaskFailureCallbacks();
    }

    public override void Clear()
    {
        // The delegates go too, or a reused task would still report to its previous owner.
        base.Clear();
        m_Sprites.Clear();
        UISpriteLoadTaskCompleteCallback = null;
        LoadUISpriteSuccessCallback = null;
        LoadUISpriteFailureCallback = null;
    }

    protected override void Complete() => UISpriteLoadTaskCompleteCallback?.Invoke(this);

    private void RunUISpriteLoadTaskSuccessCallbacks()
    {
        // All the sprites are made before the first callback runs, one for each caller, as the
        // loop below reads them by index.
        MakeSprites();
        for (int i = 0; i < Callers.Count; i++)
        {
            var caller = Callers[i];
            float duration = caller.GetDuration();
            // The caller's own callback runs under Guard, so that one that throws does not keep
            // the later callers from their answer.
            EngineLog.Guard(
                (task: this, caller, sprite: m_Sprites[i], duration),
                static call => call.caller.LoadUISpriteCallbacks?.LoadUISpriteSuccessCallback?.Invoke(
                    call.task.DescFilePath, call.task.SpriteName, call.sprite, call.duration, call.caller.UserData));
            LoadUISpriteSuccessCallback?.Invoke(DescFilePath, SpriteName, m_Sprites[i], duration, caller.UserData);
        }
    }

    private void RunUISpriteLoadTaskFailureCallbacks()
    {
        foreach (var caller in Callers)
        {
            EngineLog.Guard(
                (task: this, caller),
                static call => call.caller.LoadUISpriteCallbacks?.LoadUISpriteFailureCallback?.Invoke(
                    call.task.DescFilePath, call.task.SpriteName, call.task.ErrorMessage, call.caller.UserData));
            LoadUISpriteFailureCallback?.Invoke(DescFilePath, SpriteName, ErrorMessage, caller.UserData);
        }
    }

    /// <summary>
    /// Only Y of the region changes. In an atlas 1024 high, a region whose Max.Y is 150 gets Y =
    /// 1024 - 150 = 874.
    /// </summary>
    private void MakeSprites()
    {
        var atlas = (Texture2D)NTexture.Texture!;

        // The toolkit counts rows from the top, a sprite from the bottom.
        var rect = NTexture.Region with { Y = atlas.Height - NTexture.Region.Max.Y };
        for (int i = 0; i < Callers.Count; i++)
            m_Sprites.Add(new Sprite(atlas) { Name = SpriteName, Rect = rect });
        UIPackageObject.AddSprites(SpriteName, m_Sprites);
    }
}
