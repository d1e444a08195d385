using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using Outpost.Art;
using Vurn.Engine;
using Vurn.Packer;

namespace Outpost.Host;

/// <summary>
/// A folder in which the sample is put together and packed. Its art and keys last from one build to the next, and with the
/// keys so do the player's saves and downloads.
/// </summary>
public sealed class SampleBuild : IDisposable
{
    /// <summary>The staged folder's name, and so the window's title.</summary>
    public const string Name = "Outpost";

    private static readonly string s_Sources = typeof(SampleBuild).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(metadata => metadata.Key == "GameFolder").Value!;

    private readonly string m_Root;
    private readonly FileStream m_Lock;

    /// <exception cref="IOException">The folder cannot be written, or is in use.</exception>
    public SampleBuild(string folder)
    {
        m_Root = Directory.CreateDirectory(folder).FullName;
        try
        {
            m_Lock = File.Open(Path.Join(m_Root, "lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException exception)
        {
            throw new IOException($"The sample is already running from {m_Root}: close it first.", exception);
        }
    }

    /// <summary>The game folder: the sources, the generated art, and the config with its keys and addresses.</summary>
    public string GameFolder => Path.Join(m_Root, Name);

    public string PackageFolder => Path.Join(OutputFolder, "app");

    public string DeliveryFolder => Path.Join(OutputFolder, "cdn");

    private string OutputFolder => Path.Join(m_Root, "out");

    private string KeyFolder => Path.Join(m_Root, "keys");

    /// <exception cref="AssetException">Something is wrong with the game.</exception>
    public PackReport Pack(Addresses addresses)
    {
        Stage();
        addresses.WriteTo(GameFolder);
        Directory.CreateDirectory(KeyFolder);
        ConfigFile.Set(GameFolder, "Crypto.txt", "Key", ReadOrMakeKey("lua.key"));
        ConfigFile.Set(GameFolder, "Crypto.txt", "SecrectKey", ReadOrMakeKey("containers.key"));

        // The packer keeps older patches for the clients that still need them, and here there are none.
        if (Directory.Exists(OutputFolder))
            Directory.Delete(OutputFolder, recursive: true);
        return GamePacker.Pack(new PackOptions(GameFolder, OutputFolder) { KeyFile = Path.Join(KeyFolder, "signing.key") });
    }

    public void Dispose() => m_Lock.Dispose();

    /// <summary>Copies a folder's files into another. None of them may be there yet.</summary>
    public static void CopyFiles(string from, string to)
    {
        foreach (string file in FilesIn(from))
        {
            string copy = Path.Join(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    private static string[] FilesIn(string folder) => Directory.GetFiles(folder, "*", SearchOption.AllDirectories);

    private void Stage()
    {
        var art = ArtBuilder.Build(GameFolder).Append(ArtBuilder.RecordFile).Select(path => Path.GetFullPath(path, GameFolder));
        foreach (string leftover in FilesIn(GameFolder).Except(art))
            File.Delete(leftover);

        CopyFiles(s_Sources, GameFolder);
    }

    private string ReadOrMakeKey(string name)
    {
        string path = Path.Join(KeyFolder, name);
        if (!File.Exists(path))
            AtomicFile.Write(path, Encoding.ASCII.GetBytes(RandomNumberGenerator.GetHexString(32)));
        return File.ReadAllText(path);
    }
}
