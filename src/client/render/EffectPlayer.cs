/*
 * Collects the prefab paths once at the start, and then moves an index through that list as the
 * buttons are clicked. Each step starts a routine that loads the prefab and places an instance at
 * the world's origin, and a second routine that lifts the instance and destroys it. Nothing waits
 * for the previous effect, so several can be in view together. Auto play is the same step to the
 * next effect, repeated at an interval.
 */
namespace Vurn.Client.Render;

/// <summary>A tool for browsing the effect prefabs of an unpacked game's folder, one by one or in a loop.</summary>
public sealed class EffectPlayer : Behaviour
{
    private const string ResourceRoot = "Assets/Resources/";
    private const string Extension = ".prefab";

    public string folderPath = "Assets/Resources/Effects";
    public CanvasButton? previousButton;
    public CanvasButton? replayButton;
    public CanvasButton? nextButton;
    public CanvasButton? autoPlayButton;

    /// <summary>How long an effect lives, in seconds.</summary>
    public float moveDuration = 2;

    /// <summary>How far it rises meanwhile, in world units.</summary>
    public float moveDistance = 5;

    public float intervalSeconds = 0.2f;

    private readonly List<string> prefabPaths = [];
    private int currentEffectIndex;
    private Routine? autoPlayCoroutine;

    private bool isAutoPlaying => autoPlayCoroutine is { IsRunning: true };

    public void LoadPreviousEffect() => Play(-1);

    public void PlayCurrentEffect() => Play(0);

    public void LoadNextEffect() => Play(1);

    public void ToggleAutoPlay()
    {
        if (isAutoPlaying)
        {
            autoPlayCoroutine!.Stop();
        }
        else
        {
            autoPlayCoroutine = StartRoutine(AutoPlayEffects());
        }
    }

    /// <summary>Adds a folder's prefabs and then its subfolders', by name. A missing folder adds nothing.</summary>
    public void EnqueuePrefabPaths(string path)
    {
        if (!Directory.Exists(path))
        {
            return;
        }

        foreach (var file in Directory.GetFiles(path, "*" + Extension).Order(StringComparer.Ordinal))
        {
            // Cuts what stands before the resource root:
            // "/game/Assets/Resources/Effects/Fire.prefab" becomes
            // "Assets/Resources/Effects/Fire.prefab". Without the root IndexOf gives -1, which Max
            // turns into 0, and the path stays whole.
            prefabPaths.Add(file[Math.Max(file.IndexOf(ResourceRoot, StringComparison.Ordinal), 0)..]);
        }

        foreach (var folder in Directory.GetDirectories(path).Order(StringComparer.Ordinal))
        {
            EnqueuePrefabPaths(folder);
        }
    }

    public IEnumerable<Wait> LoadAndPlayEffect(string assetPath)
    {
        // The root and the extension are taken off for the loader, which gets "Effects/Fire" from
        // the example above.
        var request = Resources.LoadAsync(assetPath.Replace(ResourceRoot, "").Replace(Extension, ""), typeof(GameObject));
        while (!request.IsDone)
        {
            yield return Wait.NextFrame;
        }

        EngineLog.Info(request.Asset?.ToString() ?? "Null");
        // An asset that failed to load leaves just the "Null" in the log, and the index stays on
        // it.
        if (request.Asset is GameObject template)
        {
            var effect = GameObject.Instantiate(template);
            // Must be set before MoveEffect starts, which takes the current position as the foot
            // of the rise.
            effect.Transform.Position = Vector3.Zero;
            effect.Transform.Rotation = Quaternion.Identity;
            StartRoutine(MoveEffect(effect));
        }
    }

    public IEnumerable<Wait> MoveEffect(GameObject effect)
    {
        var start = effect.Transform.Position;
        var end = start + new Vector3(0, moveDistance, 0);

        // An effect may end itself before its time is up.
        for (var elapsed = 0f; elapsed < moveDuration && effect.IsAlive(); elapsed += Time.DeltaTime)
        {
            // With 2 seconds and 5 units, the effect is 1.25 units up after half a second. A
            // duration of 0 skips the loop, so nothing is divided by it.
            effect.Transform.Position = Vector3.Lerp(start, end, elapsed / moveDuration);
            yield return Wait.NextFrame;
        }

        Destroy(effect);
    }

    /// <summary>
    /// Has no end of its own, and runs until ToggleAutoPlay stops it. With an interval of 0.2 and a
    /// life of 2 seconds, about ten effects overlap.
    /// </summary>
    public IEnumerable<Wait> AutoPlayEffects()
    {
        while (true)
        {
            LoadNextEffect();
            yield return Wait.Seconds(intervalSeconds);
        }
    }

    protected override void OnStart()
    {
        // The paths are appended without a check for duplicates, so a second call for the same
        // folder would list its prefabs twice.
        EnqueuePrefabPaths(Path.Combine(Application.DataPath, folderPath));
        previousButton?.Clicked += LoadPreviousEffect;
        replayButton?.Clicked += PlayCurrentEffect;
        nextButton?.Clicked += LoadNextEffect;
        autoPlayButton?.Clicked += ToggleAutoPlay;
    }

    // The buttons may outlive the tool, and would otherwise keep it.
    protected override void OnDestroy()
    {
        previousButton?.Clicked -= LoadPreviousEffect;
        replayButton?.Clicked -= PlayCurrentEffect;
        nextButton?.Clicked -= LoadNextEffect;
        autoPlayButton?.Clicked -= ToggleAutoPlay;
    }

    private void Play(int step)
    {
        if (prefabPaths.Count > 0)
        {
            // The count is added because % keeps a negative sign. With 5 prefabs, a step back from
            // 0 gives (5 + 0 - 1) % 5 = 4, and a step on from 4 gives 0.
            currentEffectIndex = (prefabPaths.Count + currentEffectIndex + step) % prefabPaths.Count;
            StartRoutine(LoadAndPlayEffect(prefabPaths[currentEffectIndex]));
        }
    }
}
