using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vurn.Widgets;

/// <summary>
/// A package's description as its author wrote it, which is compiled with its pictures. It needs no running game.
/// </summary>
public sealed class PackageSource
{
    /// <summary>Ends a source's file name; what comes before it is the package's name.</summary>
    public const string Extension = ".ui.json";

    internal static readonly string[] Keys =
        ["dependencies", "imageFolder", "images", "movieClips", "components", "strings", "branches", "tail"];

    private const string DefaultAtlas = "atlas0";
    private const string OwnAtlas = "own";

    private readonly byte[] m_Json;
    private readonly Dictionary<string, DataNode> m_ImageSettings;

    /// <exception cref="AssetException">The file is not a package's source.</exception>
    public PackageSource(string path, byte[] json)
    {
        var root = DataNode.Parse(path, json);
        root.RequireKeysAmong("A package", Keys);
        m_Json = json.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? json[Encoding.UTF8.Preamble.Length..] : json;
        m_ImageSettings = (root["images"]?.AsObject() ?? []).ToDictionary(node => node.Key);

        string folder = path[..(path.LastIndexOf('/') + 1)];
        Path = path;
        Name = PackageUrl.RequireName(path[folder.Length..^Extension.Length], new AssetPlace(path));
        ImageFolder = $"{folder}{ReadPathPart(root["imageFolder"]) ?? "images"}/";
        DescriptionPath = $"{folder}{Name}{ReadPathPart(root["tail"]) ?? "_fui.bytes"}";
    }

    public string Path { get; }

    public string Name { get; }

    /// <summary>Where the package's pictures lie; it ends in '/'.</summary>
    public string ImageFolder { get; }

    /// <summary>Where the compiled description belongs.</summary>
    public string DescriptionPath { get; }

    /// <summary>The same source and pictures always give the same result.</summary>
    /// <param name="pictures">By path. Each becomes an image that is named after its file, without the extension.</param>
    /// <exception cref="AssetException">Something is wrong that can be seen without the game's other packages.</exception>
    public CompiledPackage Compile(IReadOnlyDictionary<string, ImageData> pictures)
    {
        var atlases = NameImages(pictures)
            .GroupBy(image => AtlasOf(image.Name, image.Pixels))
            .SelectMany(group => AtlasPacker.Pack(group.Key, [.. group]))
            .ToList();

        // Read under the source's path: its lines are the description's, so a fault is pointed at where it can be mended.
        byte[] description = WithLayout(atlases);
        var package = new UIPackage(Path, description);
        string stem = Path[..^Extension.Length];
        return new CompiledPackage(
            this, package, description, atlases.ToDictionary(atlas => $"{stem}_{atlas.Name}.png", atlas => atlas.Pixels));
    }

    private static string? ReadPathPart(DataNode? node) => node is null || AssetPaths.IsValid(AssetPaths.Root + node.AsString())
        ? node?.Text
        : throw node.Expected("a name or a path that stays inside the package's folder");

    private List<NamedImage> NameImages(IReadOnlyDictionary<string, ImageData> pictures)
    {
        Dictionary<string, string> paths = [];
        foreach (string path in pictures.Keys.Order(StringComparer.Ordinal))
        {
            string name = PackageUrl.RequireName(System.IO.Path.GetFileNameWithoutExtension(path), new AssetPlace(path));
            if (!paths.TryAdd(name, path))
                throw new AssetException(path, $"{paths[name]} is the image \"{name}\" already; rename one.");
        }

        foreach (var (name, settings) in m_ImageSettings)
        {
            settings.RequireKeysAmong("An image", ["border", "atlas"]);
            if (!paths.ContainsKey(name))
                throw settings.Error($"There is no picture \"{name}.png\" or \"{name}.jpg\" in {ImageFolder}.");
        }

        return [.. paths.Select(entry => new NamedImage(entry.Key, pictures[entry.Value]))];
    }

    private string AtlasOf(string image, ImageData pixels)
    {
        var wish = m_ImageSettings.GetValueOrDefault(image)?["atlas"];
        string atlas = wish is null ? DefaultAtlas : PackageUrl.RequireName(wish.AsString(), wish.Place);

        // Kept for the names that are made up here, which can then never clash with an author's.
        if (atlas.Contains('-'))
            throw wish!.Expected("an atlas's name without '-'");

        if (atlas == OwnAtlas)
            return $"{OwnAtlas}-{image}";
        return AtlasPacker.CanShare(pixels) ? atlas : $"{atlas}-large-{image}";
    }

    /// <summary>The source with the layout put in behind its opening brace, on the same line.</summary>
    private byte[] WithLayout(List<PackedAtlas> atlases)
    {
        JsonObject sizes = [];
        JsonObject images = [];
        foreach (var atlas in atlases)
        {
            sizes[atlas.Name] = new JsonArray(atlas.Pixels.Width, atlas.Pixels.Height);
            foreach (var (image, area) in atlas.Regions)
            {
                var fromTopLeft = new JsonArray(area.X, atlas.Pixels.Height - area.YMax, area.Width, area.Height);
                images[image] = new JsonObject { ["atlas"] = atlas.Name, ["rect"] = fromTopLeft };
            }
        }

        var packed = new JsonObject { ["name"] = Name, ["atlases"] = sizes, ["images"] = images };
        byte[] member = Encoding.UTF8.GetBytes($"\"{UIPackage.PackedKey}\":{packed.ToJsonString()},");

        var reader = new Utf8JsonReader(m_Json, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip });
        reader.Read();
        int afterBrace = (int)reader.BytesConsumed;
        return [.. m_Json[..afterBrace], .. member, .. m_Json[afterBrace..]];
    }
}
