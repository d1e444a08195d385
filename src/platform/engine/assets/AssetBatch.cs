namespace Vurn.Engine;

/// <summary>
/// The files of one load. They are all read on workers first and then made into objects in one go,
/// so that nobody ever sees an asset whose references are not set yet.
/// </summary>
internal sealed class AssetBatch(AssetLibrary library)
{
    private readonly Dictionary<AssetAddress, WorkerJob<AssetFile?>> m_Reads = [];

    // Held so that a sweep in the middle of the load cannot take what the load counts on.
    private readonly Dictionary<AssetAddress, EngineObject> m_AlreadyLoaded = [];
    private readonly HashSet<AssetAddress> m_Failed = [];

    // Kept so that a bundle that comes or goes in the middle of the load does not change what a reference means.
    private readonly Dictionary<(string Path, BundlePayload? From), AssetAddress> m_Resolved = [];

    /// <summary>Reads the files and all that they refer to, yielding each job before it needs its result.</summary>
    public IEnumerable<WorkerJob> Gather(IEnumerable<AssetAddress> addresses)
    {
        Queue<AssetAddress> waiting = [];
        Begin(addresses, waiting);
        while (waiting.TryDequeue(out var address))
        {
            var read = m_Reads[address];
            yield return read;
            Begin(Resolve(NeedsOf(read), address.Bundle), waiting);
        }

        foreach (var (address, read) in m_Reads)
            library.EndRead(address, read);
    }

    /// <summary>As <see cref="Gather"/>, but inside the call; the workers still help.</summary>
    public void GatherNow(IEnumerable<AssetAddress> addresses)
    {
        foreach (var _ in Gather(addresses))
        {
        }
    }

    /// <summary>Makes the asset that the load is for, and throws if that cannot be done.</summary>
    public EngineObject Require(AssetAddress address, Type type)
    {
        var asset = Build(address) ?? throw new AssetException(address.Path, "There is no such file.");
        return library.Convert(asset, type) ?? throw new AssetException(address.Path, $"It is {Mismatch(asset, type)}.");
    }

    /// <summary>What the references mean to a file of the bundle <paramref name="from"/>, or to a built-in one.</summary>
    public IEnumerable<AssetAddress> Resolve(IEnumerable<AssetReference> references, BundlePayload? from) =>
        references.Select(reference => Resolve(reference.Path, from));

    /// <summary>A linker for one file. A dependency that is missing or broken is logged, once, and left empty.</summary>
    public Linker NewLinker(BundlePayload? from) => new(reference => FindDependency(reference, Resolve(reference.Path, from)));

    private static IReadOnlyList<AssetReference> NeedsOf(WorkerJob<AssetFile?> read) =>
        AssetLibrary.TryResult(read)?.Needs ?? [];

    private static string Mismatch(EngineObject asset, Type wanted) =>
        asset is GameObject && wanted.IsSubclassOf(typeof(Component))
            ? $"a template whose root has no {wanted.Name}"
            : $"a {asset.GetType().Name}, not a {wanted.Name}";

    private AssetAddress Resolve(string path, BundlePayload? from)
    {
        if (!m_Resolved.TryGetValue((path, from), out var address))
            m_Resolved.Add((path, from), address = library.Resolve(path, from));
        return address;
    }

    private void Begin(IEnumerable<AssetAddress> addresses, Queue<AssetAddress> waiting)
    {
        foreach (var address in addresses.SelectMany(WithPackageCopy))
        {
            if (m_Reads.ContainsKey(address) || m_AlreadyLoaded.ContainsKey(address))
                continue;

            if (library.Find(address) is { } loaded)
            {
                m_AlreadyLoaded.Add(address, loaded);
                continue;
            }

            m_Reads.Add(address, library.BeginRead(address));
            waiting.Enqueue(address);
        }
    }

    private EngineObject? FindDependency(AssetReference reference, AssetAddress address)
    {
        if (m_Failed.Contains(address))
            return null;

        try
        {
            if (Build(address) is { } asset)
            {
                library.MarkLinked(asset);
                return Convert(asset, reference);
            }

            EngineLog.Warning($"{reference.Place}: There is no asset \"{reference.Path}\"; the reference is left empty.");
        }
        catch (AssetException exception)
        {
            EngineLog.Error($"{exception.Message} (needed by {reference.Place})");
        }

        m_Failed.Add(address);
        return null;
    }

    private EngineObject? Convert(EngineObject asset, AssetReference reference)
    {
        var converted = library.Convert(asset, reference.Type);
        if (converted is null)
            EngineLog.Error($"{reference.Place}: \"{reference.Path}\" is {Mismatch(asset, reference.Type)}.");
        return converted;
    }

    private EngineObject? Build(AssetAddress address)
    {
        if (library.Find(address) is { } alive)
            return alive;

        // Not gathered, or destroyed while the load went on: it has to be read on the spot.
        if (!m_Reads.ContainsKey(address))
        {
            m_AlreadyLoaded.Remove(address);
            GatherNow([address]);
        }

        if (address.Bundle is not null && IsPackageCopy(address, []))
        {
            var copy = Build(address with { Bundle = null });
            if (copy is not null)
                library.Add(address, copy);
            return copy;
        }

        return m_Reads[address].Result is { } file ? Build(address, file) : null;
    }

    // A bundle's file may also lie among the game's own files, as the package's copy of what a built-in file refers to.
    private IEnumerable<AssetAddress> WithPackageCopy(AssetAddress address)
    {
        yield return address;
        if (address.Bundle is not null && library.Source.Contains(address.Path))
            yield return address with { Bundle = null };
    }

    /// <summary>
    /// Whether a bundle's file is the same as the package's copy, and so is everything that it leads to. Then the two are
    /// one asset, whichever side refers to it; a patch that changes either file, or what it leads to, keeps them apart.
    /// </summary>
    /// <param name="assumed">The files met on the way, which are taken to be copies, so that a ring of references ends.</param>
    private bool IsPackageCopy(AssetAddress address, HashSet<AssetAddress> assumed)
    {
        if (address.Bundle is null || !assumed.Add(address))
            return true;

        var copy = address with { Bundle = null };
        if (!m_Reads.TryGetValue(address, out var read))
            return library.Find(address) is { } alive && alive == library.Find(copy);

        byte[]? digest = AssetLibrary.TryResult(read)?.Digest;
        byte[]? copyDigest = m_Reads.TryGetValue(copy, out var copyRead)
            ? AssetLibrary.TryResult(copyRead)?.Digest
            : library.SourceDigestOf(copy.Path);
        return digest is not null && copyDigest is not null && digest.AsSpan().SequenceEqual(copyDigest)
            && NeedsOf(read).All(need => IsPackageCopy(Resolve(need.Path, address.Bundle), assumed));
    }

    private EngineObject Build(AssetAddress address, AssetFile file)
    {
        var linker = NewLinker(address.Bundle);
        var asset = file.Create(linker);

        // Known before it is filled, which is what ends a ring of references.
        library.Add(address, asset);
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
