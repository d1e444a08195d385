namespace Vurn.Client.Core;

/// <summary>The files and save slots below the persistent-data folder, by relative path. Safe on any thread.</summary>
/// <remarks>
/// Reading or writing a file creates it when it is missing, and keeps it open. Before initialisation, and for a path that
/// leaves the folder, an operation does nothing and gives null, 0 or false.
/// </remarks>
[Scriptable(AllMembers = true)]
public sealed class FileComponent : VurnComponentBase
{
    [Stored]
    private float m_FileObjectRecycleSec = 60;

    [Stored]
    private float m_FileObjectCheckRecycleIntervalSec = 60;

    private volatile FileManager? m_FileManager;
    private volatile GameSaveManager? m_GameSaveManager;

    public bool HasInit => m_FileManager is not null;

    public override void InitComponent()
    {
        // Scripts can call this too, and a second manager would leave the first one's streams unflushed.
        if (HasInit)
            return;

        var manager = new FileManager();
        manager.SetFileObjectRecycleSec(m_FileObjectRecycleSec);
        manager.SetFileObjectCheckRecycleIntervalSec(m_FileObjectCheckRecycleIntervalSec);
        var saves = new GameSaveManager();
        saves.SetFileManager(manager);

        // Other threads use each as soon as they see it.
        m_GameSaveManager = saves;
        m_FileManager = manager;
    }

    public byte[]? GetFileData(string filePath) => m_FileManager?.GetFileData(filePath);

    public string? GetFileString(string filePath) => m_FileManager?.GetFileString(filePath);

    /// <summary>Reads from <paramref name="seek"/> on, at most one chunk a loop, and gives the count of bytes.</summary>
    public int ReadFileBufferData(string filePath, byte[] inData, int inOffset, long seek, int loopTimes = 1) =>
        m_FileManager?.ReadFileBufferData(filePath, inData, inOffset, seek, loopTimes) ?? 0;

    public void SetFileData(string filePath, byte[] data) => m_FileManager?.SetFileData(filePath, data);

    public void SetFileString(string filePath, string str) => m_FileManager?.SetFileString(filePath, str);

    public void AppendFileData(string filePath, byte[] data) => m_FileManager?.AppendFileData(filePath, data);

    /// <summary>Appends from <paramref name="offset"/> on, at most one chunk a loop, and gives the count of bytes.</summary>
    public int AppendFileBufferData(string filePath, byte[] data, int offset, int loopTimes = 1) =>
        m_FileManager?.AppendFileBufferData(filePath, data, offset, loopTimes) ?? 0;

    public void AppendFileString(string filePath, string str) => m_FileManager?.AppendFileString(filePath, str);

    public long GetFileSize(string filePath) => m_FileManager?.GetFileSize(filePath) ?? 0;

    public void Flush(string filePath) => m_FileManager?.Flush(filePath);

    /// <summary>Marks an open file as in use, which keeps it from being closed or deleted.</summary>
    public void SetIsLock(string filePath, bool isLock) => m_FileManager?.SetIsLock(filePath, isLock);

    public bool IsLock(string filePath) => m_FileManager?.IsLock(filePath) ?? false;

    /// <summary>The old file must be closed, and the new one must not exist.</summary>
    public bool MoveFile(string oldFilePath, string newFilePath) => m_FileManager?.MoveFile(oldFilePath, newFilePath) ?? false;

    /// <summary>True when the file is not open afterwards.</summary>
    public bool CloseFile(string filePath) => m_FileManager?.CloseFile(filePath) ?? false;

    /// <summary>Files that are marked as in use stay open, but are flushed.</summary>
    public void CloseAllFiles() => m_FileManager?.CloseAllFiles();

    public void DeleteFile(string filePath) => m_FileManager?.DeleteFile(filePath);

    public bool ExistsFile(string filePath) => m_FileManager?.ExistsFile(filePath) ?? false;

    /// <summary>The relative paths of the files directly in a folder; null when it does not exist.</summary>
    public string[]? ListFiles(string dirPath) => m_FileManager?.ListFiles(dirPath);

    /// <summary>The relative paths of the folders directly in a folder; null when it does not exist.</summary>
    public string[]? ListDirectories(string dirPath) => m_FileManager?.ListDirectories(dirPath);

    /// <summary>The data is on the disk when this returns, and a crash before that leaves the previous save.</summary>
    public void SaveGameToSlot(string slotName, string data) => m_GameSaveManager?.SaveGameToSlot(slotName, data);

    public void DeleteGameInSlot(string slotName) => m_GameSaveManager?.DeleteGameInSlot(slotName);

    /// <summary>A slot that was never saved reads as "".</summary>
    public string? GetGameSaveSlotData(string slotName) => m_GameSaveManager?.GetGameSaveSlotData(slotName);

    public string? GetFullFilePath(string filePath) => m_FileManager?.GetFullFilePath(filePath);

    /// <summary>An absolute path comes back unchanged. This works before initialisation too.</summary>
    public string CombineWithPersistentDataPath(string path) => Path.Combine(Application.PersistentDataPath, path);

    /// <summary>Closes every file for good. It comes after all destruction, since closing callbacks may still write.</summary>
    internal void Shutdown()
    {
        var manager = m_FileManager;
        m_FileManager = null;
        m_GameSaveManager = null;
        manager?.Shutdown();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetInitPriority(20);
    }

    protected override void OnUpdate() => m_FileManager?.Update(Time.DeltaTime, Time.UnscaledDeltaTime);
}
