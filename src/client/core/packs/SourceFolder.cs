namespace Vurn.Client.Core;

/// <summary>The folder of an unpacked game that takes a pack's place, with the generated files laid over it.</summary>
/// <param name="kind">"Lua" or "Proto", as the messages and Game.txt name it.</param>
internal sealed class SourceFolder(string kind)
{
    // An asset path that ends in '/'.
    private string? m_Folder;

    /// <summary>Where the folder lies on the disk, ending in '/'; null until it has been located.</summary>
    public string? RootPath => m_Folder is null ? null : $"{Application.DataPath}/{m_Folder}";

    public void Locate()
    {
        if (GameEntry.Require<ConfigComponent>().LoadGameConfig("Game.txt", kind, $"{kind}Path") is not { } path)
        {
            Log.Error("[VurnPub] Init {0} Root Path Error: Game Config Has no {0}Path Value!", kind);
            return;
        }

        if (!path.StartsWith(AssetPaths.Root, StringComparison.Ordinal))
            path = AssetPaths.Root + path;
        m_Folder = path.TrimEnd('/') + '/';
    }

    /// <summary>Null for a file that is missing, unreadable or outside the folder.</summary>
    /// <param name="cache">Asked first, and given every result, a null too.</param>
    public byte[]? Read(string fileName, Dictionary<string, byte[]?>? cache)
    {
        if (m_Folder is null)
        {
            Log.Error("[VurnPub] Load {0} File Error: {0} Root Path not Init!", kind);
            return null;
        }

        if (cache is not null && cache.TryGetValue(fileName, out byte[]? cached))
            return cached;

        string? filePath = FolderAssetSource.Of(Game.Current.Options).FindFile(m_Folder + fileName);
        byte[]? bytes = filePath is null ? null : ReadFile(filePath);
        cache?[fileName] = bytes;
        return bytes;
    }

    private byte[]? ReadFile(string filePath)
    {
        try
        {
            byte[] bytes = File.ReadAllBytes(filePath);
            if (bytes.Length == 0)
                Log.Error("[VurnPub] Read {0} File Error: {1}!", kind, filePath);
            return bytes;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error("[VurnPub] Read {0} File Error: {1}! Exception: {2}", kind, filePath, exception);
            return null;
        }
    }
}
