namespace Vurn.Client.Core;

/// <summary>Splits paths, whose separator is '/', and works on files anywhere on the machine.</summary>
[Scriptable(AllMembers = true)]
public static partial class FileUtil
{
    private const string ResourcesPrefix = "Assets/Resources/";
    private const string MetaExtension = ".meta";

    public static string ClipResourcesPath(string assetPath) =>
        assetPath.StartsWith(ResourcesPrefix, StringComparison.Ordinal) ? assetPath[ResourcesPrefix.Length..] : assetPath;

    /// <summary>Empty pieces are kept.</summary>
    public static string[] SplitDirectoryPath(string filePath, bool isExceptFileName)
    {
        string[] pieces = filePath.Split('/');
        return isExceptFileName ? pieces[..^1] : pieces;
    }

    /// <summary>The text before the last '/', or "".</summary>
    public static string SplitLeftPath(string filePath) => filePath[..Math.Max(filePath.LastIndexOf('/'), 0)];

    /// <summary>The text after the last '/', or the whole path.</summary>
    public static string SplitRightPath(string filePath) => filePath[(filePath.LastIndexOf('/') + 1)..];

    /// <summary>The text before the first '.', or the whole name.</summary>
    public static string SplitFileName(string fileName) => fileName.Split('.', 2)[0];

    /// <summary>The text after the first '.', or "".</summary>
    public static string SplitFileExtend(string fileName) => fileName.Split('.', 2) is [_, var extension] ? extension : "";

    public static string GetRegularPath(string path) => path.Replace('\\', '/');

    /// <summary>Overwrites files that are there already. A missing source is a warning and gives false.</summary>
    public static bool CopyDirectory(string srcDirPath, string destDirPath)
    {
        if (!Directory.Exists(srcDirPath))
        {
            Log.Warning("[VurnPub] FileUtil.CopyDirectory Error! Src Directory {0} Not Found!", srcDirPath);
            return false;
        }

        // Listed before anything is made, since the destination may lie inside the source.
        string[] directories = Directory.GetDirectories(srcDirPath, "*", SearchOption.AllDirectories);
        string[] files = Directory.GetFiles(srcDirPath, "*", SearchOption.AllDirectories);

        Directory.CreateDirectory(destDirPath);
        foreach (string directory in directories)
            Directory.CreateDirectory(Destination(directory));
        foreach (string file in files)
            File.Copy(file, Destination(file), overwrite: true);
        return true;

        string Destination(string source) => Path.Join(destDirPath, Path.GetRelativePath(srcDirPath, source));
    }

    /// <summary>Deletes a directory, all that is in it and its ".meta" sibling; false when there is no such directory.</summary>
    public static bool ForceDeleteDirectory(string dirPath)
    {
        if (!Directory.Exists(dirPath))
            return false;

        dirPath = Path.TrimEndingDirectorySeparator(dirPath);
        Delete(new DirectoryInfo(dirPath));
        DeleteIfPresent(dirPath + MetaExtension);
        return true;
    }

    /// <summary>Deletes all that is in a directory; false when there is no such directory.</summary>
    public static bool ClearDirectory(string dirPath)
    {
        if (!Directory.Exists(dirPath))
            return false;

        DeleteContent(new DirectoryInfo(dirPath));
        return true;
    }

    /// <summary>Deletes a file and its ".meta" sibling; true when either existed.</summary>
    public static bool ForceDeleteFile(string filePath) => DeleteIfPresent(filePath) | DeleteIfPresent(filePath + MetaExtension);

    public static byte[] ReadFile(string filePath) => File.ReadAllBytes(filePath);

    /// <summary>Replaces the file's content. Its directory must exist.</summary>
    public static void WriteFile(string filePath, byte[] data) => File.WriteAllBytes(filePath, data);

    public static void MakeSureDirectoryByFilePath(string filePath)
    {
        if (SplitLeftPath(filePath) is { Length: > 0 } directory)
            Directory.CreateDirectory(directory);
    }

    public static string? GetSavedDirectoryPath()
    {
        Log.Fatal("[VurnPub] GetSavedDirectoryPath Can Be Use Only in Editor!");
        return null;
    }

    public static string? CreateSavedDirectory(string? subDir)
    {
        Log.Fatal("[VurnPub] CreateSavedDirectory Can Be Use Only in Editor!");
        return null;
    }

    private static bool DeleteIfPresent(string filePath)
    {
        ArgumentNullException.ThrowIfNull(filePath);
        if (!File.Exists(filePath))
            return false;

        Delete(new FileInfo(filePath));
        return true;
    }

    private static void DeleteContent(DirectoryInfo directory)
    {
        foreach (var entry in directory.GetFileSystemInfos())
            Delete(entry);
    }

    private static void Delete(FileSystemInfo entry)
    {
        // What a link points at lies elsewhere and was not asked for.
        if (entry.LinkTarget is null)
        {
            if (entry is DirectoryInfo directory)
                DeleteContent(directory);
            else
                entry.Attributes = FileAttributes.Normal;
        }

        entry.Delete();
    }
}
