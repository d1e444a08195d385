using System.Collections.Concurrent;
using System.Text;
using static Vurn.Client.Core.FileObjectBase;

namespace Vurn.Client.Core;

/// <summary>Keeps one open object for each file in use, and closes those that lie idle. Safe on any thread.</summary>
/// <remarks>
/// Locks are taken in the order: the log file's queue, the container, one file object. Since logging takes the first,
/// nothing is logged while either of the others is held.
/// </remarks>
internal sealed class FileManager
{
    private readonly IFileFactory m_FileFactory = new MobileFileFactory();

    // By full path, so that "a" and "/a" share their stream.
    private readonly ConcurrentDictionary<string, FileObjectBase> m_FileObjects = new();

    // The same full paths in the order they were opened, which is the order in which passes visit them.
    private readonly LinkedList<string> m_FileObjectPaths = new();
    private readonly Lock m_FileContainerLock = new();
    private float m_FileObjectRecycleSec;
    private float m_FileObjectCheckRecycleIntervalSec;
    private float m_CheckRecycleAccumulateSec;

    /// <summary>How long a file may lie untouched before a pass closes it.</summary>
    public void SetFileObjectRecycleSec(float seconds) => m_FileObjectRecycleSec = seconds;

    /// <summary>The scaled time between two passes.</summary>
    public void SetFileObjectCheckRecycleIntervalSec(float seconds) => m_FileObjectCheckRecycleIntervalSec = seconds;

    public byte[]? GetFileData(string filePath)
    {
        using var lease = Lease(filePath);
        return lease.File?.GetFileData();
    }

    public string? GetFileString(string filePath)
    {
        using var lease = Lease(filePath);
        return lease.File?.GetFileString();
    }

    public int ReadFileBufferData(string filePath, byte[] inData, int inOffset, long seek, int loopTimes)
    {
        using var lease = Lease(filePath);
        return lease.File?.ReadFileBufferData(inData, inOffset, seek, loopTimes) ?? 0;
    }

    public void SetFileData(string filePath, byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        using var lease = Lease(filePath);
        lease.File?.SetFileData(data);
    }

    public void SetFileString(string filePath, string str)
    {
        ArgumentNullException.ThrowIfNull(str);
        using var lease = Lease(filePath);
        lease.File?.SetFileString(str);
    }

    /// <summary>The text is on the disk when this returns, and a crash before that leaves the old content.</summary>
    public void ReplaceFileString(string filePath, string str)
    {
        byte[] data = Encoding.UTF8.GetBytes(str);
        using var lease = Lease(filePath);
        lease.File?.ReplaceFileData(data);
    }

    public void AppendFileData(string filePath, byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        using var lease = Lease(filePath);
        lease.File?.AppendFileData(data);
    }

    public int AppendFileBufferData(string filePath, byte[] data, int offset, int loopTimes)
    {
        using var lease = Lease(filePath);
        return lease.File?.AppendFileBufferData(data, offset, loopTimes) ?? 0;
    }

    public void AppendFileString(string filePath, string str)
    {
        ArgumentNullException.ThrowIfNull(str);
        using var lease = Lease(filePath);
        lease.File?.AppendFileString(str);
    }

    public long GetFileSize(string filePath)
    {
        using var lease = Lease(filePath);
        return lease.File?.GetFileSize() ?? 0;
    }

    public void Flush(string filePath) => FindFileObject(filePath)?.Flush();

    public void SetIsLock(string filePath, bool isLock)
    {
        // Under the container lock, so that the mark never goes to an object that another thread is closing.
        lock (m_FileContainerLock)
            FindFileObject(filePath)?.SetIsLock(isLock);
    }

    public bool IsLock(string filePath) => FindFileObject(filePath)?.IsLock ?? false;

    public bool MoveFile(string oldFilePath, string newFilePath)
    {
        if (GetFullFilePath(oldFilePath) is not { } oldFullPath)
            return false;

        if (m_FileObjects.ContainsKey(oldFullPath))
        {
            Log.Warning("[VurnPub] Can Not Move File: Old File {0} is Not Close!", oldFilePath);
            return false;
        }

        return m_FileFactory.MoveFile(oldFilePath, newFilePath);
    }

    public bool CloseFile(string filePath) => CloseFile(filePath, isDeleted: false);

    public void DeleteFile(string filePath) => CloseFile(filePath, isDeleted: true);

    /// <summary>Files that are marked as in use stay open, but are flushed.</summary>
    public void CloseAllFiles() => ForEachFileObject(file =>
    {
        if (!TryClose(file))
            file.Flush();
    });

    /// <summary>Closes the files that are marked as in use too.</summary>
    public void Shutdown() => ForEachFileObject(file =>
    {
        file.SetIsLock(false);
        TryClose(file);
    });

    public bool ExistsFile(string filePath) =>
        GetFullFilePath(filePath) is { } fullPath && (m_FileObjects.ContainsKey(fullPath) || m_FileFactory.ExistsFile(filePath));

    public string[]? ListFiles(string dirPath) => m_FileFactory.ListFiles(dirPath);

    public string[]? ListDirectories(string dirPath) => m_FileFactory.ListDirectories(dirPath);

    public string? GetFullFilePath(string filePath) => m_FileFactory.GetFullFilePath(filePath);

    /// <summary>For the main thread alone. Only the scaled time counts, so a paused game closes nothing.</summary>
    public void Update(float elapseSeconds, float realElapseSeconds)
    {
        m_CheckRecycleAccumulateSec += elapseSeconds;
        if (m_CheckRecycleAccumulateSec < m_FileObjectCheckRecycleIntervalSec)
            return;

        m_CheckRecycleAccumulateSec = 0;
        CheckRecycleFileObjects();
    }

    public void CheckRecycleFileObjects() => CheckRecycleFileObjects(TimeUtil.TimeStamp());

    /// <param name="now">In unix seconds.</param>
    public void CheckRecycleFileObjects(long now) => ForEachFileObject(file =>
    {
        if (now - file.TouchTime >= m_FileObjectRecycleSec)
            TryClose(file);
    });

    private FileLease Lease(string filePath)
    {
        // Another thread may close the object while this one waits its turn. Then a new one takes its place.
        while (GenFileObject(filePath) is { } file)
        {
            if (FileLease.TryTake(file, out var lease))
                return lease;
        }

        return default;
    }

    private FileObjectBase? GenFileObject(string filePath)
    {
        if (GetFullFilePath(filePath) is not { } fullPath)
            return null;

        lock (m_FileContainerLock)
        {
            if (!m_FileObjects.TryGetValue(fullPath, out var file) && (file = m_FileFactory.CreateFile(filePath)) is not null)
            {
                m_FileObjects[fullPath] = file;
                m_FileObjectPaths.AddLast(fullPath);
            }

            return file;
        }
    }

    private FileObjectBase? FindFileObject(string filePath) =>
        GetFullFilePath(filePath) is { } fullPath ? m_FileObjects.GetValueOrDefault(fullPath) : null;

    private bool CloseFile(string filePath, bool isDeleted)
    {
        if (GetFullFilePath(filePath) is not { } fullPath)
            return false;

        lock (m_FileContainerLock)
        {
            if (!m_FileObjects.TryGetValue(fullPath, out var file) || TryClose(file))
            {
                // Under the lock, or another thread could open the file in between and write to one that is gone.
                if (isDeleted)
                    m_FileFactory.DeleteFile(filePath);
                return true;
            }
        }

        Log.Warning("[VurnPub] MobileFileObject {0} Can't Close Because Locked!", fullPath);
        return false;
    }

    // The caller holds the container lock.
    private bool TryClose(FileObjectBase file)
    {
        // An object whose last write fails is closed all the same.
        bool isClosed = true;
        try
        {
            isClosed = file.Close();
            return isClosed;
        }
        finally
        {
            if (isClosed && m_FileObjects.TryRemove(file.FullFilePath, out _))
                m_FileObjectPaths.Remove(file.FullFilePath);
        }
    }

    // One file that cannot be written must not cost the others their buffered data.
    private void ForEachFileObject(Action<FileObjectBase> action)
    {
        FileObjectBase[] files;
        lock (m_FileContainerLock)
            files = [.. m_FileObjectPaths.Select(path => m_FileObjects[path])];

        foreach (var file in files)
        {
            try
            {
                lock (m_FileContainerLock)
                {
                    if (m_FileObjects.GetValueOrDefault(file.FullFilePath) == file)
                        action(file);
                }
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception);
            }
        }
    }
}
