namespace Vurn.Engine;

/// <summary>Converts between paths and file URLs.</summary>
public static class FileUrl
{
    private const string Prefix = "file://";
    private const string LocalHost = "localhost";

    public static bool Is(string url) => url.StartsWith(Prefix, StringComparison.OrdinalIgnoreCase);

    /// <summary>A URL that leads back to the path whatever characters it holds.</summary>
    public static string FromPath(string path)
    {
        string[] names = Path.GetFullPath(path).TrimStart('/').Split(Path.DirectorySeparatorChar);
        return $"{Prefix}/{string.Join('/', names.Select(Uri.EscapeDataString))}";
    }

    /// <summary>
    /// The path in a file URL, or null if it names none on this machine. The query is dropped. A '#' belongs to the
    /// path, unlike in a <see cref="Uri"/>, because such URLs are often made by appending a plain path.
    /// </summary>
    public static string? ToPath(string url)
    {
        if (!Is(url))
            return null;

        string path = url[Prefix.Length..].Split('?')[0];
        if (path.StartsWith(LocalHost, StringComparison.OrdinalIgnoreCase))
            path = path[LocalHost.Length..];
        if (!path.StartsWith('/'))
            return null;

        // A drive letter follows the slash there.
        return Uri.UnescapeDataString(OperatingSystem.IsWindows() ? path.TrimStart('/') : path);
    }
}
