namespace Vurn.Engine;

/// <summary>The files under a game folder's "Assets". No path leads anywhere else.</summary>
public sealed class FolderAssetSource(string gameFolder) : IAssetSource
{
    public bool Contains(string path) => AssetPaths.IsValid(path) && File.Exists(Path.Join(gameFolder, path));

    public byte[]? Read(string path)
    {
        try
        {
            return Contains(path) ? File.ReadAllBytes(Path.Join(gameFolder, path)) : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new AssetException(path, $"The file cannot be read: {exception.Message}");
        }
    }
}
