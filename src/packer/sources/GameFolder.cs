using System.IO.Enumeration;

namespace Vurn.Packer;

/// <summary>The files under a game's "Assets" by asset path, together with those that have been generated from them.</summary>
internal sealed class GameFolder
{
    private readonly FolderAssetSource m_Disk;
    private readonly SortedSet<string> m_Paths = new(StringComparer.Ordinal);
    private readonly Dictionary<string, byte[]> m_Generated = [];
    private readonly HashSet<string> m_Consumed = [];

    /// <exception cref="AssetException">The folder is not a game.</exception>
    public GameFolder(string root)
    {
        Root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
        m_Disk = new FolderAssetSource(Root);

        string assets = Path.Join(Root, AssetPaths.Root);
        if (!Directory.Exists(assets))
            throw new AssetException(Root, "This is not a game: name a folder that holds \"Assets\".");

        Disk.Try("read", assets, () => m_Paths.UnionWith(Scan(assets)));
        Config = new GameConfig(this);
    }

    public string Root { get; }

    public string Name => Path.GetFileName(Root);

    public GameConfig Config { get; }

    /// <summary>The files that have not gone into another, in ordinal order.</summary>
    public IEnumerable<string> Shipped => m_Paths.Where(path => !m_Consumed.Contains(path));

    public IReadOnlyDictionary<string, byte[]> Generated => m_Generated;

    public bool Contains(string path) => m_Paths.Contains(path);

    /// <summary>The shipped files at any depth below a folder, whose path ends in '/'.</summary>
    public string[] FilesIn(string folder) => [.. Shipped.Where(path => path.StartsWith(folder, StringComparison.Ordinal))];

    /// <summary>Safe on several threads while nothing is being added.</summary>
    public byte[] Read(string path) => m_Generated.GetValueOrDefault(path)
        ?? m_Disk.Read(path)
        ?? throw new AssetException(path, "The file cannot be read: it is a broken link, has a '\\' in its name, or has gone.");

    public string ReadText(string path)
    {
        using var reader = new StreamReader(new MemoryStream(Read(path)));
        return reader.ReadToEnd();
    }

    /// <param name="origin">What the file is made from, for the error when its path is taken.</param>
    public void Add(string path, byte[] bytes, string origin)
    {
        if (!m_Paths.Add(path))
            throw new AssetException(path, $"A file of this name is made from {origin}; remove or rename this one.");

        m_Generated.Add(path, bytes);
    }

    /// <summary>Reads a source of a generated file, and keeps it from being shipped itself.</summary>
    public byte[] Consume(string path)
    {
        m_Consumed.Add(path);
        return Read(path);
    }

    // Names that begin with a dot belong to editors and version control.
    private FileSystemEnumerable<string> Scan(string assets) => new(
        assets,
        (ref FileSystemEntry entry) => Path.GetRelativePath(Root, entry.ToFullPath()).Replace(Path.DirectorySeparatorChar, '/'),
        new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = false, AttributesToSkip = 0 })
    {
        ShouldIncludePredicate = (ref FileSystemEntry entry) => !entry.IsDirectory && entry.FileName[0] != '.',
        ShouldRecursePredicate = (ref FileSystemEntry entry) => entry.FileName[0] != '.',
    };
}
