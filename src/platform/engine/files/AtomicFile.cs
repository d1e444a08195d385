namespace Vurn.Engine;

/// <summary>Replaces files so that a reader, even after a crash, finds the old content or the new, never a part.</summary>
public static class AtomicFile
{
    /// <summary>Ends the name of a file that is being written. Only a crash leaves one behind.</summary>
    public const string TemporaryExtension = ".tmp";

    private const int NameLength = 8;

    /// <inheritdoc cref="Write(string, Action{Stream})"/>
    public static void Write(string path, ReadOnlyMemory<byte> bytes) => Write(path, stream => stream.Write(bytes.Span));

    /// <summary>Makes missing folders too. A failure is thrown and changes no file. Safe on any thread.</summary>
    /// <param name="write">Fills the stream, and leaves it open.</param>
    public static void Write(string path, Action<Stream> write)
    {
        path = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);

        // Beside the target, since a move is only atomic within one file system; unique, since two writers may meet.
        string temporaryPath = $"{path}.{Random.Shared.GetHexString(NameLength, lowercase: true)}{TemporaryExtension}";
        var stream = new FileStream(temporaryPath, FileMode.CreateNew, FileAccess.Write);
        try
        {
            using (stream)
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporaryPath, path, overwrite: true);
        }
        catch
        {
            File.Delete(temporaryPath);
            throw;
        }
    }

    /// <summary>
    /// Deletes what writes of a file that a crash interrupted left behind, once it is older than any write that may still
    /// be under way; each crash leaves a file of its own. Files that cannot be deleted now are left for a later call.
    /// </summary>
    public static void DeleteLeftovers(string path, TimeSpan age)
    {
        path = Path.GetFullPath(path);
        string? folder = Path.GetDirectoryName(path);
        if (folder is null || !Directory.Exists(folder))
            return;

        string pattern = $"{Path.GetFileName(path)}.{new string('?', NameLength)}{TemporaryExtension}";
        var before = DateTime.UtcNow - age;
        foreach (var file in new DirectoryInfo(folder).EnumerateFiles(pattern).Where(file => file.LastWriteTimeUtc < before))
        {
            try
            {
                file.Delete();
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // Another process may hold it.
            }
        }
    }
}
