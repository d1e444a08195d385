/*
 * Maps relative paths into the persistent-data folder and does the disk work that needs no open
 * stream. Each operation resolves its path through GetFullFilePath first, and a refused path ends
 * it with null, false or nothing done. Open file objects are unknown here; FileManager tracks them
 * by the full path that this class returns.
 */
using System.Globalization;

namespace Vurn.Client.Core;

/// <summary>The files in the persistent-data folder.</summary>
internal sealed class MobileFileFactory : IFileFactory
{
    // Ends in a separator, so that a sibling whose name only begins like the root's does not pass for it.
    private readonly string m_RootDirPath = Path.GetFullPath(Application.PersistentDataPath + '/');
    private readonly int m_BufferSize = ReadBufferSize();

    public FileObjectBase? CreateFile(string filePath)
    {
        if (GetFullFilePath(filePath) is not { } fullPath)
            return null;

        // Nothing is opened yet, so a file that cannot be opened still yields an object.
        var file = new MobileFileObject(filePath, fullPath);
        // Without a setting the size is 0, and the object keeps its own default of 1024 bytes.
        if (m_BufferSize > 0)
        {
            file.SetReadBufferSize(m_BufferSize);
            file.SetWriteBufferSize(m_BufferSize);
        }

        return file;
    }

    public void DeleteFile(string filePath)
    {
        string? fullPath = GetFullFilePath(filePath);
        // Exists is false for null, so a refused path stops here as well.
        if (File.Exists(fullPath))
            File.Delete(fullPath);
    }

    public bool ExistsFile(string filePath) => File.Exists(GetFullFilePath(filePath));

    public bool MoveFile(string oldFilePath, string newFilePath)
    {
        if (GetFullFilePath(oldFilePath) is not { } oldFullPath || GetFullFilePath(newFilePath) is not { } newFullPath)
            return false;

        if (!File.Exists(oldFullPath))
        {
            Log.Warning("[VurnPub] Can Not Move File: Old File {0} is Not Exists!", oldFilePath);
            return false;
        }

        if (File.Exists(newFullPath))
        {
            Log.Warning("[VurnPub] Can Not Move File: New File {0} is Exists!", newFilePath);
            return false;
        }

        // File.Move creates no folders and would throw if the target's were missing.
        FileUtil.MakeSureDirectoryByFilePath(newFullPath);
        File.Move(oldFullPath, newFullPath);
        return true;
    }

    public string[]? ListFiles(string dirPath) => List(dirPath, Directory.EnumerateFiles);

    public string[]? ListDirectories(string dirPath) => List(dirPath, Directory.EnumerateDirectories);

    public string? GetFullFilePath(string filePath)
    {
        // GetFullPath throws on a null character, so such a path goes straight to the logged
        // refusal.
        if (!filePath.Contains('\0'))
        {
            string fullPath = Path.GetFullPath(m_RootDirPath + filePath);
            // With the root "/data/", "../database/a" resolves to "/database/a" and is refused.
            // The added slash lets the root itself pass when it resolves to "/data", as "a/.."
            // does.
            if ((fullPath + '/').StartsWith(m_RootDirPath, StringComparison.Ordinal))
                return fullPath;
        }

        Log.Error("[VurnPub] File Path {0} is Outside the Persistent Data Folder!", filePath);
        return null;
    }

    private static int ReadBufferSize()
    {
        string? setting = GameEntry.GetComponent<ConfigComponent>()?.LoadGameConfig("Game.txt", "IO", "BufferSize");
        return string.IsNullOrEmpty(setting) ? 0 : int.Parse(setting, CultureInfo.InvariantCulture);
    }

    private string[]? List(string dirPath, Func<string, IEnumerable<string>> enumerate)
    {
        string? fullPath = GetFullFilePath(dirPath);
        if (!Directory.Exists(fullPath))
            return null;

        // Entries are relative to the root, not to the listed folder, so they can be passed back
        // in: listing "save" gives "save/a.txt".
        return [.. enumerate(fullPath).Select(entry => FileUtil.GetRegularPath(Path.GetRelativePath(m_RootDirPath, entry)))];
    }
}
