namespace Vurn.Widgets;

/// <summary>A named set of images, movie clips and components, from which widgets are made.</summary>
[Scriptable]
public sealed partial class UIPackage
{
    private const string AtlasExtension = ".png";

    private readonly List<PackageItem> m_Items = [];
    private readonly Dictionary<string, PackageItem> m_ItemsByName = [];
    private readonly Dictionary<string, Dictionary<string, PackageItem>> m_Branches = [];
    private PackageItemLoader? m_Loader;

    /// <summary>Positive, and never used twice in a game.</summary>
    public int Id { get; private set; }

    [Scriptable]
    public string Name { get; }

    /// <summary>Atlases, then images, movie clips and components.</summary>
    public IReadOnlyList<PackageItem> Items => m_Items;

    /// <summary>
    /// The names of the packages that this one uses. Adding them, in any order, is up to whoever adds this one.
    /// </summary>
    public IReadOnlyList<string> Dependencies { get; }

    /// <summary>
    /// Reads a description file. The package is usable at once, and hides an earlier one of its name while it stays.
    /// </summary>
    /// <param name="assetNamePrefix">Begins the file names of the atlases, and names the description in errors.</param>
    /// <exception cref="AssetException">The description is malformed; nothing has been added.</exception>
    public static UIPackage AddPackage(byte[] description, string assetNamePrefix, PackageItemLoader loader)
    {
        var package = new UIPackage(assetNamePrefix, description) { m_Loader = loader };
        package.Id = PackageRegistry.Instance.Add(package);
        return package;
    }

    /// <summary>
    /// Its widgets live on without their pictures. The atlases are let go, never destroyed. An unknown id is ignored.
    /// </summary>
    public static void RemovePackage(int id)
    {
        if (PackageRegistry.Instance.Remove(id) is not { } package)
            return;

        package.m_Loader = null;
        foreach (var item in package.m_Items.Where(item => item.Type == PackageItemType.Atlas))
            item.EmptyAtlas();
    }

    public static UIPackage? GetByName(string? name) => PackageRegistry.Instance.Find(name);

    /// <summary>As <see cref="GetItem(string)"/>; null too for any text that is not the URL of an added package's item.</summary>
    public static PackageItem? GetItemByUrl(string? url) =>
        PackageUrl.TryParse(url, out var parsed) ? GetByName(parsed.Package)?.GetItem(parsed.Item) : null;

    /// <summary>An image, a movie clip or a component, in the current branch's variant if it has one.</summary>
    public PackageItem? GetItem(string? name) => GetItem(name ?? "", Translation.Branch);

    /// <summary>The <see cref="PackageItem.Texture"/> of the image of that name; null if there is no such image.</summary>
    public UITexture? GetItemAsset(string? name) => GetItem(name)?.Texture;

    /// <summary>
    /// The item's <see cref="PackageItem.Texture"/>, which has its atlas loaded if nothing has asked for that yet.
    /// </summary>
    public UITexture? GetItemAsset(PackageItem item) => Own(item).Texture;

    /// <summary>
    /// Fills an atlas, and with it every widget that shows a part of it. The picture stays the caller's to release.
    /// </summary>
    public void SetItemAsset(PackageItem item, object? asset)
    {
        if (Own(item).Type != PackageItemType.Atlas || asset is not Texture picture)
            throw new ArgumentException($"Only an atlas can be filled, and only with a texture: {item}.");

        // An answer may come after the package has gone.
        if (m_Loader is not null)
            item.FillAtlas(picture);
    }

    public override string ToString() => Name;

    internal PackageItem? GetItem(string name, string branch) =>
        m_Branches.GetValueOrDefault(branch)?.GetValueOrDefault(name) ?? m_ItemsByName.GetValueOrDefault(name);

    internal void Request(PackageItem atlas) => EngineLog.Guard(
        atlas, atlas => m_Loader?.Invoke(atlas.File[..^AtlasExtension.Length], AtlasExtension, typeof(Texture2D), atlas));

    private PackageItem Own(PackageItem item) =>
        item.Owner == this ? item : throw new ArgumentException($"{item} does not belong to this package, {Name}.");
}
