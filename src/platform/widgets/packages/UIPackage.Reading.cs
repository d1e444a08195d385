/*
 * Builds a package from its packed description: the constructor parses the file into a tree of
 * nodes, then fills the items and the branches section by section. The order counts, because a
 * reference inside the package is looked up among the items added so far. A fault throws with the
 * node it lies in, so no half-read package comes out. The tree is kept, and the URLs and listed
 * dependencies are read from it anew whenever they are asked for.
 */
using System.Text.Json;

namespace Vurn.Widgets;

public sealed partial class UIPackage
{
    /// <summary>Under this key the compiler adds the package's name and the layout of its atlases to the source.</summary>
    internal const string PackedKey = "packed";

    private const float DefaultFramesPerSecond = 12;

    private readonly DataNode m_Root;

    /// <summary>
    /// Reads and checks a description file as far as it can be without other packages. It needs no running game.
    /// </summary>
    internal UIPackage(string path, byte[] description)
    {
        m_Root = DataNode.Parse(path, description);
        var packed = m_Root[PackedKey] ?? throw m_Root.Error("This is not a description that has been made by packing a game.");
        m_Root.RequireKeysAmong("A package", [PackedKey, .. PackageSource.Keys]);
        // Set before any item is made, since each PackageItem builds its URL from the owner's name
        // at once.
        Name = packed.Require("name").AsString();

        ReadPictures(path, packed);
        // Frames are found by name among the items, so the images have to be in by now.
        foreach (var node in Section("movieClips"))
            AddItem(node, ReadMovieClip(node));
        foreach (var node in Section("components"))
            AddItem(node, new PackageItem(this, PackageItemType.Component, node.Key) { Definition = new(this, node) });
        // A variant may stand in for an item of any section above, so this follows them all.
        foreach (var branch in Section("branches"))
            m_Branches.Add(branch.Key, branch.AsObject().ToDictionary(variant => variant.Key, ReadVariant));

        ReadStrings();
        Dependencies = ReadDependencies();
        // Comes last because it goes through the finished items, branches and URLs. Given only
        // this package, it passes over URLs into others; Together looks at those.
        PackageCheck.Alone(this);
    }

    internal IEnumerable<string> BranchNames => m_Branches.Keys;

    /// <summary>Every URL that the package's components and texts hold, with the value that holds it.</summary>
    internal IEnumerable<(PackageUrl Url, DataNode Node)> Urls =>
        from node in ValuesIn("components").Concat(ValuesIn("strings"))
        from url in PackageUrl.FindIn(node.Text)
        select (url, node);

    internal List<DataNode> ListedDependencies => m_Root["dependencies"]?.AsList() ?? [];

    private List<DataNode> Section(string key) => m_Root[key]?.AsObject() ?? [];

    private IEnumerable<DataNode> ValuesIn(string section) => Section(section).SelectMany(node => node.SelfAndDescendants());

    private void AddItem(DataNode node, PackageItem item)
    {
        // Images, movie clips and components share one set of names. Atlases do not come through
        // here, so one may be called the same as an image, and RequireItem finds only the image.
        if (!m_ItemsByName.TryAdd(PackageUrl.RequireName(item.Name, node.Place), item))
            throw node.Error($"The package has another item called \"{item.Name}\".");

        m_Items.Add(item);
    }

    private PackageItem RequireItem(string name, DataNode node) =>
        m_ItemsByName.GetValueOrDefault(name) ?? throw node.Error($"The package has no item \"{name}\".");

    private void ReadPictures(string prefix, DataNode packed)
    {
        var atlases = packed.Require("atlases").AsObject().Select(node => ReadAtlas(prefix, node)).ToList();
        var settings = Section("images").ToDictionary(node => node.Key);
        m_Items.AddRange(atlases);
        foreach (var node in packed.Require("images").AsObject())
        {
            string atlasName = node.Require("atlas").AsString();
            var atlas = atlases.Find(atlas => atlas.Name == atlasName) ?? throw node.Error($"There is no atlas \"{atlasName}\".");
            AddItem(node, ReadImage(node, atlas, settings.GetValueOrDefault(node.Key)));
        }
    }

    private PackageItem ReadAtlas(string prefix, DataNode node)
    {
        var size = node.As<Vector2Int>();
        return new PackageItem(this, PackageItemType.Atlas, PackageUrl.RequireName(node.Key, node.Place))
        {
            File = $"{prefix}_{node.Key}{AtlasExtension}",
            Size = new Vector2(size.X, size.Y),
        };
    }

    private PackageItem ReadImage(DataNode node, PackageItem atlas, DataNode? settings)
    {
        var region = node.Require("rect").As<RectInt>();
        // The overlap equals the region only if all of it lies inside: in an atlas 256 wide, a
        // region at 250 of width 10 overlaps by 6 and fails. Empty regions are turned away on
        // their own.
        if (region.IsEmpty || region.Intersect(new RectInt(0, 0, atlas.Width, atlas.Height)) != region)
            throw node.Error("The image does not lie in its atlas.");

        return new PackageItem(this, PackageItemType.Image, node.Key)
        {
            Atlas = atlas,
            Region = region,
            Size = new Vector2(region.Width, region.Height),
            Border = settings?["border"] is { } border ? ReadBorder(border, region) : Vector4.Zero,
        };
    }

    private static Vector4 ReadBorder(DataNode node, RectInt image)
    {
        var border = node.Kind == JsonValueKind.Number ? new Vector4(node.As<float>()) : node.As<Vector4>();
        // A negative side differs from its absolute value. Opposite sides may meet but not
        // overlap: on a 16 by 16 image, a border of 8 fits and one of 9, which adds up to 18, does
        // not.
        if (border != Vector4.Abs(border) || border.X + border.Z > image.Width || border.Y + border.W > image.Height)
            throw node.Error($"The border does not fit the image, which is {image.Width} by {image.Height}.");

        return border;
    }

    private PackageItem ReadMovieClip(DataNode node)
    {
        node.RequireKeysAmong("A movie clip", ["frames", "fps"]);
        PackageItem[] frames = [.. node.Require("frames").AsList().Select(ReadFrame)];
        float framesPerSecond = node["fps"]?.As<float>() ?? DefaultFramesPerSecond;
        // Has to precede the item below, where the rate is a divisor and Aggregate would throw on
        // no frames. The size there is the largest of each axis: frames of 10 by 20 and 30 by 5
        // give 30 by 20.
        if (frames.Length == 0 || framesPerSecond <= 0)
            throw node.Error("A movie clip needs at least one frame, and \"fps\" above 0.");

        return new PackageItem(this, PackageItemType.MovieClip, node.Key)
        {
            Frames = frames,
            FrameSeconds = 1 / framesPerSecond,
            Size = frames.Select(frame => frame.Size).Aggregate(Vector2.Max),
        };
    }

    private PackageItem ReadFrame(DataNode node) =>
        RequireItem(node.AsString(), node) is { Type: PackageItemType.Image } image ? image : throw node.Expected("an image");

    /// <summary>
    /// The key names the item to be replaced and the value its replacement; both have to be in this
    /// package.
    /// </summary>
    private PackageItem ReadVariant(DataNode node)
    {
        var main = RequireItem(node.Key, node);
        var variant = RequireItem(node.AsString(), node);
        return variant.Type == main.Type ? variant : throw node.Expected($"an item of the same kind, {main.Type}");
    }

    private string[] ReadDependencies()
    {
        var listed = ListedDependencies.Select(node => PackageUrl.RequireName(node.AsString(), node.Place));
        var used = Urls.Select(use => use.Url.Package).Where(package => package != Name);
        // Union drops repeats and keeps the listed names first: A listed, with B, A and B used,
        // gives A, B.
        return [.. listed.Union(used)];
    }
}
