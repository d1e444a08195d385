using System.Security.Cryptography;
using System.Text;

namespace Vurn.Packer;

/// <summary>Turns a game folder into an application package and the files that a web server delivers to it.</summary>
public sealed class GamePacker
{
    private readonly List<string> m_Warnings = [];
    private readonly GameFolder m_Game;
    private readonly BundlePlan m_Plan;
    private readonly DeliverySettings m_Settings;
    private readonly Dictionary<string, byte[]> m_Compiled;

    /// <summary>Compiles and checks the whole game, and writes nothing.</summary>
    private GamePacker(string gameFolder, int? patch)
    {
        m_Game = new GameFolder(gameFolder);
        m_Settings = new DeliverySettings(m_Game.Config, patch);
        var rules = BundleRule.ReadAll(m_Game);

        GeneratedFiles.AddTo(m_Game);
        m_Compiled = new Dictionary<string, byte[]>(m_Game.Generated);
        string[] packs = [ProtoPack.AddTo(m_Game), LuaPack.AddTo(m_Game)];
        m_Plan = new BundlePlan(new AssetGraph(m_Game), rules, packs, m_Warnings.Add);

        foreach (string path in m_Game.Shipped.Where(path => !AssetGraph.IsAsset(path)))
            m_Warnings.Add($"{path}: Left out, since {WhyLeftOut(path)}.");
    }

    /// <summary>
    /// Whatever is wrong with the game is found before the first write. The same game and key always give the same bytes.
    /// It needs no running game.
    /// </summary>
    /// <exception cref="AssetException">A file is missing, wrong or cannot be written.</exception>
    public static PackReport Pack(PackOptions options)
    {
        var packer = new GamePacker(options.GameFolder, options.Patch);
        using var output = new OutputFolder(options.OutputFolder, packer.m_Game);
        string keyFile = options.KeyFile ?? Path.Join(options.GameFolder, SigningKey.FileName);
        output.RequireNotShipped(keyFile);
        using var key = SigningKey.ReadOrMake(keyFile, packer.Warn);
        return packer.Write(output, key);
    }

    /// <summary>
    /// Checks the whole game as <see cref="Pack"/> does, so that a game played unpacked fails as its pack would, and writes
    /// the files that are compiled from its sources, under their asset paths, into a folder that is to be laid over the game's.
    /// </summary>
    /// <exception cref="AssetException">The folder is not a game, or a file is missing or wrong.</exception>
    public static void WriteOverlay(string gameFolder, string overlayFolder)
    {
        foreach (var (path, bytes) in new GamePacker(gameFolder, patch: null).m_Compiled)
            Disk.Write(Path.Join(overlayFolder, path), bytes);
    }

    private static string WhyLeftOut(string path) => Path.GetExtension(path) switch
    {
        ".lua" => "it lies outside the folder that Game.txt [Lua] LuaPath names",
        ".proto" => "it lies outside the folder that Game.txt [Proto] ProtoPath names",
        _ => "no kind of asset has its extension",
    };

    private void Warn(string warning) => m_Warnings.Add(warning);

    private PackReport Write(OutputFolder output, RSA key)
    {
        var package = new AppPackage(m_Game.Name, key.ExportSubjectPublicKeyInfoPem());
        if (output.EarlierPackage is { } earlier && earlier.PublicKey != package.PublicKey)
            Warn("The earlier package was packed with another key, so its installed copies will refuse this patch.");

        output.AddToPackage(PackageLayout.DescriptionFile, package.ToJson());
        foreach (string asset in m_Plan.BuiltIn)
            output.AddToPackage(asset, m_Game.Read(asset));

        var bundleFiles = m_Plan.Bundles.ToDictionary(bundle => bundle, bundle => WriteBundle(output, bundle, key));
        var shipped = m_Plan.Bundles.Where(bundle => !bundle.IsRemote).Select(bundle => bundleFiles[bundle]);
        output.AddToPackage(StreamingAsset(m_Settings.AssetListName), WrapText(Listings.StreamAssetList(shipped)));

        byte[] manifest = WrapText(Listings.Manifest(m_Plan, bundleFiles));
        string manifestName = WithHash("reslist", manifest);
        output.AddToCdn($"{DeliverySettings.PatchFolder}/{m_Settings.Patch}/{manifestName}", manifest);
        output.ReplacePackage();

        // Last, so that a client never hears of a patch whose files are not all there.
        output.AddToCdn(m_Settings.WebConfigPath, Encoding.UTF8.GetBytes(Listings.WebUpdateConfig(m_Settings, manifestName)));

        var bundles = m_Plan.Bundles.Select(bundle => new PackedBundle(bundle.Name, bundleFiles[bundle], bundle.Assets));
        return new PackReport(m_Settings.Patch, output.Files, [.. bundles], m_Warnings);
    }

    /// <summary>Gives the name of the bundle's file.</summary>
    private string WriteBundle(OutputFolder output, Bundle bundle, RSA key)
    {
        byte[] payload = BundlePayload.Write(bundle.Assets.ToDictionary(asset => asset, m_Game.Read), key);
        byte[] container = ResourceContainer.Write(payload, m_Settings.Encryption);
        string fileName = WithHash(bundle.Name, container);

        output.AddToCdn($"{DeliverySettings.BundleFolder}/{fileName}", container);
        if (!bundle.IsRemote)
            output.AddToPackage(StreamingAsset(fileName), container);
        return fileName;
    }

    // The lists are not signed, and GZip is the one codec whose checksum catches damage to them.
    private byte[] WrapText(string text) => ResourceContainer.Write(
        CompressedBlock.WriteWithHead(CompressionType.GZip, Encoding.UTF8.GetBytes(text)), m_Settings.Encryption);

    private static string StreamingAsset(string fileName) => $"{PackageLayout.StreamingAssetsFolder}/{fileName}";

    private static string WithHash(string name, byte[] content) => $"{name}_{Convert.ToHexStringLower(MD5.HashData(content))}";
}
