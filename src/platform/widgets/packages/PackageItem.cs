namespace Vurn.Widgets;

public enum PackageItemType
{
    Image,
    MovieClip,
    Component,
    Atlas,
}

/// <summary>Asked once for an atlas; answers with <see cref="UIPackage.SetItemAsset"/>, inside the call or later.</summary>
/// <param name="name">The item's <see cref="PackageItem.File"/> without its extension.</param>
/// <param name="extension">With its dot.</param>
/// <param name="type">The kind of asset that the file holds.</param>
public delegate void PackageItemLoader(string name, string extension, Type type, PackageItem item);

/// <summary>An image, a movie clip, a component or an atlas of a package.</summary>
[Scriptable]
public sealed class PackageItem
{
    private UITexture? m_Texture;

    internal PackageItem(UIPackage owner, PackageItemType type, string name)
    {
        Owner = owner;
        Type = type;
        Name = name;
        Url = new PackageUrl(owner.Name, name).ToString();
    }

    [Scriptable]
    public UIPackage Owner { get; }

    public PackageItemType Type { get; }

    [Scriptable]
    public string Name { get; }

    [Scriptable]
    public string Url { get; }

    /// <summary>A picture's pixels, or the size that a component was designed at.</summary>
    public Vector2 Size
    {
        get => Definition?.DesignSize ?? field;
        internal init;
    }

    [Scriptable]
    public int Width => (int)Size.X;

    [Scriptable]
    public int Height => (int)Size.Y;

    /// <summary>Of an atlas: the package's prefix, "_" and the atlas's file name. Empty for other items.</summary>
    public string File { get; internal init; } = "";

    /// <summary>Of an image: the atlas that it lies in.</summary>
    public PackageItem? Atlas { get; internal init; }

    /// <summary>
    /// Of an image: the pixels at its left, top, right and bottom that do not stretch. Zero without nine-slice.
    /// </summary>
    public Vector4 Border { get; internal init; }

    /// <summary>Of a movie clip: its images, in order.</summary>
    public IReadOnlyList<PackageItem> Frames { get; internal init; } = [];

    /// <summary>Of a movie clip: how long each frame shows.</summary>
    public float FrameSeconds { get; internal init; }

    /// <summary>
    /// Of an image or an atlas, and null for other items. It is always the same object, and is filled when the atlas arrives;
    /// the first use of an atlas asks the package's loader for it.
    /// </summary>
    public UITexture? Texture => m_Texture ?? Type switch
    {
        PackageItemType.Atlas => RequestAtlas(),
        PackageItemType.Image => CutFromAtlas(),
        _ => null,
    };

    /// <summary>Of an image: its pixels in the atlas, from the top-left corner.</summary>
    internal RectInt Region { get; init; }

    internal WidgetDescription? Definition { get; init; }

    public override string ToString() => Url;

    internal void FillAtlas(Texture picture) => (m_Texture ??= new UITexture()).Fill(picture);

    internal void EmptyAtlas() => m_Texture?.Fill(null);

    private UITexture RequestAtlas()
    {
        // Kept before the loader is asked, since that may answer, and so come back here, inside the call.
        m_Texture = new UITexture();
        Owner.Request(this);
        return m_Texture;
    }

    private UITexture CutFromAtlas()
    {
        var atlas = Atlas!.Texture!;
        return m_Texture ??= new UITexture(atlas, new Rect(Region.X, Region.Y, Region.Width, Region.Height));
    }
}
