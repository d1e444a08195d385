using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Vurn.Packer.Tests;

/// <summary>A game folder and an output folder, with readers for what is packed that share no code with the writers.</summary>
internal sealed class Studio : IDisposable
{
    public Studio()
    {
        TestConfig.Write(Files, "http://cdn.example.com/game", "game");
        Write("signing.key", TestBundles.Key.ExportPkcs8PrivateKeyPem());
    }

    public TempFolder Files { get; } = new();

    public PackOptions Options => new(Files["game"], Files["out"]);

    public ConfigData WebConfig => Parse(File.ReadAllText(Files[$"out/cdn{TestConfig.WebConfigPath}"]));

    public string ManifestPath =>
        $"cdn/{string.Join('/', ((string[])["PatchDir", "PatchVersion", "ResListZipManifest"]).Select(WebValue))}";

    /// <summary>A template that refers to each of the files.</summary>
    public static string Showing(params string[] pictures) =>
        $$"""{"children": [{{string.Join(",\n", pictures.Select(Renderer))}}]}""";

    public static ConfigData Parse(string text)
    {
        var config = new ConfigData("test");
        config.Parse(text);
        return config;
    }

    public static string Md5(byte[] bytes) => Convert.ToHexStringLower(MD5.HashData(bytes));

    public static string WithoutHash(string fileName) => fileName[..fileName.LastIndexOf('_')];

    public Studio Write(string path, string text)
    {
        Files.Write($"game/{path}", text);
        return this;
    }

    public Studio WriteEach(string text, params string[] paths)
    {
        foreach (string path in paths)
            Write(path, text);
        return this;
    }

    public Studio WritePictures(params string[] paths)
    {
        foreach (string path in paths)
            Files.Write($"game/{path}", new ImageData(2, 2).EncodeToPng());
        return this;
    }

    public PackReport Pack(int? patch = null) => GamePacker.Pack(Options with { Patch = patch });

    public string WebValue(string key) => WebConfig.GetSessionKeyValue("Config", key)!;

    public byte[] Output(string path) => File.ReadAllBytes(Files[$"out/{path}"]);

    /// <summary>Each file below a folder, with the hash of its content.</summary>
    public SortedDictionary<string, string> Snapshot(string folder = "out") => new(
        Directory.EnumerateFiles(Files[folder], "*", SearchOption.AllDirectories)
            .ToDictionary(file => Path.GetRelativePath(Files[folder], file), file => Md5(File.ReadAllBytes(file))),
        StringComparer.Ordinal);

    /// <summary>The payload of a container, which must be of the kind that the encryption stands for.</summary>
    public byte[] Unwrap(string path, AESEncryption? encryption = null)
    {
        byte[] container = Output(path);
        Assert.Equal([1, (byte)(encryption is null ? 'D' : 'E')], container[..2]);
        return encryption is null ? container[6..] : encryption.Decrypt(container[10..])!;
    }

    public ConfigData ReadListing(string path, AESEncryption? encryption = null)
    {
        byte[] block = Unwrap(path, encryption);
        Assert.Equal("<g>", Encoding.ASCII.GetString(block, 0, 3));
        using var reader = new StreamReader(new GZipStream(new MemoryStream(block[7..]), CompressionMode.Decompress));
        var listing = Parse(reader.ReadToEnd());
        Assert.Equal("1", listing.GetSessionKeyValue("Version", "Version"));
        return listing;
    }

    /// <summary>The files of the bundle that the manifest gives for an asset, and then of those that it depends on.</summary>
    public string[] BundlesFor(string asset, AESEncryption? encryption = null)
    {
        var manifest = ReadListing(ManifestPath, encryption);
        string[] ids = manifest.GetSessionKeyValue("Dependence", asset)?.Split(',') ?? [];
        return [.. ids.Select(id => manifest.GetSessionKeyValue("Packages", id)!)];
    }

    /// <summary>Finds an asset as a client would, and checks its bundle against the package's key.</summary>
    public byte[] Download(string asset, AESEncryption? encryption = null)
    {
        byte[] payload = Unwrap($"cdn/{WebValue("StreamingAssetsDir")}/{BundlesFor(asset, encryption)[0]}", encryption);
        return BundlePayload.Open(payload, AppPackage.Read(Files["out/app"]).PublicKey).Read(asset)!;
    }

    public void Dispose() => Files.Dispose();

    private static string Renderer(string picture) =>
        $$"""{"components": [{"type": "SpriteRenderer", "Sprite": "{{picture}}"}]}""";
}
