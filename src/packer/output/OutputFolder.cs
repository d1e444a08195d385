namespace Vurn.Packer;

/// <summary>
/// The folder that a pack writes. Its package is built beside the old one and replaces it whole; its delivered files are
/// only ever added to, one complete file at a time, since a web server may be serving them.
/// </summary>
internal sealed class OutputFolder : IDisposable
{
    private const string PackageName = "app";
    private const string CdnName = "cdn";

    private readonly List<PackedFile> m_Files = [];
    private readonly string m_GameAssets;
    private readonly string m_Root;
    private readonly string m_Package;
    private readonly string m_Staging;

    /// <summary>Checks the place, and writes nothing yet.</summary>
    /// <exception cref="AssetException">Packing there would harm files that no pack wrote.</exception>
    public OutputFolder(string root, GameFolder game)
    {
        m_GameAssets = Path.Join(game.Root, AssetPaths.Root);
        m_Root = Path.GetFullPath(root);
        m_Package = Path.Join(m_Root, PackageName);
        m_Staging = Path.Join(m_Root, $".{PackageName}-{Random.Shared.GetHexString(8, lowercase: true)}");

        if (File.Exists(m_Root))
            throw new AssetException(m_Root, "This is a file; name a folder for the output.");

        if (IsWithin(m_Root, m_GameAssets) || IsWithin(game.Root, m_Package))
            throw new AssetException(m_Root, "The output would overlap the game's own files; name another folder.");

        if (AppPackage.IsIn(m_Package))
            EarlierPackage = ReadIfSound(m_Package);
        else if (File.Exists(m_Package) || (Directory.Exists(m_Package) && Directory.EnumerateFileSystemEntries(m_Package).Any()))
            throw new AssetException(m_Package, "It would be replaced, but is no application package; name another folder.");
    }

    /// <summary>The package that is about to be replaced, if any.</summary>
    public AppPackage? EarlierPackage { get; }

    public IReadOnlyList<PackedFile> Files => m_Files;

    private string NewPackage => Path.Join(m_Staging, "new");

    /// <exception cref="AssetException">The key would be packed, served, or deleted with the old package.</exception>
    public void RequireNotShipped(string keyFile)
    {
        string[] shipped = [m_GameAssets, m_Package, Path.Join(m_Root, CdnName)];
        if (shipped.FirstOrDefault(folder => IsWithin(Path.GetFullPath(keyFile), folder)) is { } place)
            throw new AssetException(keyFile, $"The signing key must stay secret, and {place} is shipped; keep it elsewhere.");
    }

    /// <summary>The file appears with <see cref="ReplacePackage"/>.</summary>
    public void AddToPackage(string path, byte[] bytes)
    {
        Disk.Write(Path.Join(NewPackage, path), bytes);
        m_Files.Add(new PackedFile($"{PackageName}/{path}", bytes.Length));
    }

    /// <summary>A file that is there already keeps its time stamp, so that an upload can skip it.</summary>
    public void AddToCdn(string path, byte[] bytes)
    {
        string file = Path.Join(m_Root, CdnName, path);
        bool isUnchanged = File.Exists(file) && Disk.Read(file).AsSpan().SequenceEqual(bytes);
        if (!isUnchanged)
            Disk.Try("written", file, () => AtomicFile.Write(file, bytes));

        m_Files.Add(new PackedFile($"{CdnName}/{path}", bytes.Length, isUnchanged));
    }

    public void ReplacePackage() => Disk.Try("replaced", m_Package, () =>
    {
        string old = Path.Join(m_Staging, "old");
        bool hadOld = Directory.Exists(m_Package);
        if (hadOld)
            Directory.Move(m_Package, old);
        try
        {
            Directory.Move(NewPackage, m_Package);
        }
        catch when (hadOld)
        {
            // Put back, since the staging folder and all in it are deleted on the way out.
            Directory.Move(old, m_Package);
            throw;
        }
    });

    /// <summary>Removes the old package, or the new one if it was never finished.</summary>
    public void Dispose()
    {
        if (Directory.Exists(m_Staging))
            Disk.Try("removed", m_Staging, () => Directory.Delete(m_Staging, recursive: true));
    }

    private static bool IsWithin(string path, string folder) =>
        $"{path}/".StartsWith($"{Path.TrimEndingDirectorySeparator(folder)}/", StringComparison.Ordinal);

    private static AppPackage? ReadIfSound(string folder)
    {
        try
        {
            return AppPackage.Read(folder);
        }
        catch (AssetException)
        {
            // Packing again is how a damaged package is mended.
            return null;
        }
    }
}
