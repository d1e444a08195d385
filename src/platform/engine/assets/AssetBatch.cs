namespace Vurn.Engine;

/// <summary>
/// The files of one load. They are all read on workers first and then made into objects in one go,
/// so that nobody ever sees an asset whose references are not set yet.
/// </summary>
internal sealed class AssetBatch(AssetLibrary library)
{
    private readonly Dictionary<string, WorkerJob<AssetFile?>> m_Reads = [];

    // Held so that a sweep in the middle of the load cannot take what the load counts on.
    private readonly Dictionary<string, EngineObject> m_AlreadyLoaded = [];
    private readonly HashSet<string> m_Failed = [];

    /// <summary>Reads the files and all that they refer to, yielding each job before it needs its result.</summary>
    public IEnumerable<WorkerJob> Gather(IEnumerable<string> paths)
    {
        Queue<WorkerJob<AssetFile?>> waiting = [];
        Begin(paths, waiting);
        while (waiting.TryDequeue(out var read))
        {
            yield return read;
            Begin(NeedsOf(read), waiting);
        }

        foreach (var (path, read) in m_Reads)
            library.EndRead(path, read);
    }

    /// <summary>As <see cref="Gather"/>, but inside the call; the workers still help.</summary>
    public void GatherNow(IEnumerable<string> paths)
    {
        foreach (var _ in Gather(paths))
        {
        }
    }

    /// <summary>Makes the asset that the load is for, and throws if that cannot be done.</summary>
    public EngineObject Require(string path, Type type)
    {
        var asset = Build(path) ?? throw new AssetException(path, "There is no such file.");
        return library.Convert(asset, type) ?? throw new AssetException(path, $"It is {Mismatch(asset, type)}.");
    }

    /// <summary>A linker for one file. A dependency that is missing or broken is logged, once, and left empty.</summary>
    public Linker NewLinker() => new(FindDependency);

    private static IEnumerable<string> NeedsOf(WorkerJob<AssetFile?> read)
    {
        try
        {
            return read.Result?.Needs.Select(reference => reference.Path) ?? [];
        }
        catch (AssetException)
        {
            // Met again, and reported, when the asset is to be made.
            return [];
        }
    }

    private static string Mismatch(EngineObject asset, Type wanted) =>
        asset is GameObject && wanted.IsSubclassOf(typeof(Component))
            ? $"a template whose root has no {wanted.Name}"
            : $"a {asset.GetType().Name}, not a {wanted.Name}";

    private void Begin(IEnumerable<string> paths, Queue<WorkerJob<AssetFile?>> waiting)
    {
        foreach (string path in paths)
        {
            if (m_Reads.ContainsKey(path) || m_AlreadyLoaded.ContainsKey(path))
                continue;

            if (library.Find(path) is { } loaded)
                m_AlreadyLoaded.Add(path, loaded);
            else
                waiting.Enqueue(m_Reads[path] = library.BeginRead(path));
        }
    }

    private EngineObject? FindDependency(AssetReference reference)
    {
        if (m_Failed.Contains(reference.Path))
            return null;

        try
        {
            if (Build(reference.Path) is { } asset)
                return Convert(asset, reference);

            EngineLog.Warning($"{reference.Place}: There is no asset \"{reference.Path}\"; the reference is left empty.");
        }
        catch (AssetException exception)
        {
            EngineLog.Error($"{exception.Message} (needed by {reference.Place})");
        }

        m_Failed.Add(reference.Path);
        return null;
    }

    private EngineObject? Convert(EngineObject asset, AssetReference reference)
    {
        var converted = library.Convert(asset, reference.Type);
        if (converted is null)
            EngineLog.Error($"{reference.Place}: \"{reference.Path}\" is {Mismatch(asset, reference.Type)}.");
        return converted;
    }

    private EngineObject? Build(string path)
    {
        if (library.Find(path) is { } alive)
            return alive;

        // Not gathered, or destroyed while the load went on: it has to be read on the spot.
        if (!m_Reads.ContainsKey(path))
        {
            m_AlreadyLoaded.Remove(path);
            GatherNow([path]);
        }

        return m_Reads[path].Result is { } file ? Build(file) : null;
    }

    private EngineObject Build(AssetFile file)
    {
        var linker = NewLinker();
        var asset = file.Create(linker);

        // Known before it is filled, which is what ends a ring of references.
        library.Add(file.Path, asset);
        try
        {
            file.Fill(asset, linker);
            return asset;
        }
        catch
        {
            EngineObject.DestroyImmediate(asset);
            throw;
        }
    }
}
