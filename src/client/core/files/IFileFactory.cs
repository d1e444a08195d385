namespace Vurn.Client.Core;

/// <summary>Makes file objects and does what needs no open file. Paths are relative to its root folder.</summary>
/// <remarks>A path that leaves the root is a logged error, and the operation gives null or false.</remarks>
internal interface IFileFactory
{
    FileObjectBase? CreateFile(string filePath);

    void DeleteFile(string filePath);

    bool ExistsFile(string filePath);

    bool MoveFile(string oldFilePath, string newFilePath);

    string[]? ListFiles(string dirPath);

    string[]? ListDirectories(string dirPath);

    /// <summary>Every way to spell one path gives the same text.</summary>
    string? GetFullFilePath(string filePath);
}
