namespace Vurn.Packer;

/// <summary>File operations whose failures are reported like a game's other faults: one line that names the file.</summary>
internal static class Disk
{
    public static byte[] Read(string path)
    {
        byte[] bytes = [];
        Try("read", path, () => bytes = File.ReadAllBytes(path));
        return bytes;
    }

    /// <summary>Makes missing folders too.</summary>
    public static void Write(string path, byte[] bytes) => Try("written", path, () =>
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    });

    /// <param name="verb">Ends the sentence "It cannot be ...".</param>
    public static void Try(string verb, string path, Action operation)
    {
        try
        {
            operation();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new AssetException(path, $"It cannot be {verb}: {exception.Message}");
        }
    }
}
