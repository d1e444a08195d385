namespace Vurn.Engine;

/// <summary>The files under a game folder's "Assets". No path leads anywhere else.</summary>
/// <param name="gameFolders">Folders of one layout, laid over each other: a file comes from the first that has it.</param>
public sealed class FolderAssetSource(params string[] gameFolders) : IAssetSource
{
    /// <summary>The game's folder, under its generated files if it has any.</summary>
    public static FolderAssetSource Of(GameOptions options) =>
        options.GeneratedPath is { } generated ? new(generated, options.DataPath) : new(options.DataPath);

    public bool Contains(string path) => FindFile(path) is not null;

    /// <summary>Where the file lies on the disk; null when there is none.</summary>
    public string? FindFile(string path) =>
        AssetPaths.IsValid(path) ? gameFolders.Select(folder => Path.Join(folder, path)).FirstOrDefault(File.Exists) : null;

    /// <summary>The asset paths of all files at any depth under a folder such as "Assets/Lua", in ordinal order.</summary>
    public string[] List(string folder)
    {
        folder = folder.TrimEnd('/');
        if (folder + '/' != AssetPaths.Root && !AssetPaths.IsValid(folder))
            return [];

        var paths =
            from root in gameFolders
            where Directory.Exists(Path.Join(root, folder))
            from file in Directory.EnumerateFiles(Path.Join(root, folder), "*", SearchOption.AllDirectories)
            select Path.GetRelativePath(root, file).Replace(Path.DirectorySeparatorChar, '/');
        return [.. paths.Distinct().Order(StringComparer.Ordinal)];
    }

    public byte[]? Read(string path)
    {
        try
        {
            return FindFile(path) is { } file ? File.ReadAllBytes(file) : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new AssetException(path, $"The file cannot be read: {exception.Message}");
        }
    }
}
