namespace Vurn.Engine;

/// <summary>Replaces files so that a reader, even after a crash, finds the old content or the new, never a part.</summary>
public static class AtomicFile
{
    /// <summary>Ends the name of a file that is being written. Only a crash leaves one behind.</summary>
    public const string TemporaryExtension = ".tmp";

    /// <inheritdoc cref="Write(string, Action{Stream})"/>
    public static void Write(string path, ReadOnlyMemory<byte> bytes) => Write(path, stream => stream.Write(bytes.Span));

    /// <summary>Makes missing folders too. A failure is thrown and changes no file. Safe on any thread.</summary>
    /// <param name="write">Fills the stream, and leaves it open.</param>
    public static void Write(string path, Action<Stream> write)
    {
        path = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);

        // Beside the target, since a move is only atomic within one file system; unique, since two writers may meet.
        string temporaryPath = $"{path}.{Random.Shared.GetHexString(8, lowercase: true)}{TemporaryExtension}";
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
}
