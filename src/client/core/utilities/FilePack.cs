using System.Text;

namespace Vurn.Client.Core;

/// <summary>The writer of what <see cref="FileUtil.SplitFiles"/> reads, for contents that need not be on the disk.</summary>
public static class FilePack
{
    /// <param name="files">Contents by name, in the order in which they are to be stored.</param>
    /// <exception cref="ArgumentException">Two files have one name, which would make a pack that cannot be read.</exception>
    public static byte[] Write(IEnumerable<KeyValuePair<string, byte[]>> files)
    {
        using var pack = new MemoryStream();
        using var writer = new BinaryWriter(pack);
        HashSet<string> names = [];
        foreach (var (name, content) in files)
        {
            if (!names.Add(name))
                throw new ArgumentException($"Two files are named \"{name}\".", nameof(files));

            WriteRecord(writer, Encoding.UTF8.GetBytes(name));
            WriteRecord(writer, content);
        }

        return pack.ToArray();
    }

    private static void WriteRecord(BinaryWriter writer, byte[] content)
    {
        writer.Write(FileUtil.SplitFileByte);
        writer.Write(content.Length);
        writer.Write(FileUtil.SplitFileByte);
        writer.Write(content);
    }
}
