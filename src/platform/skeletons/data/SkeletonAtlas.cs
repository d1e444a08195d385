namespace Vurn.Skeletons;

/// <summary>Named pictures on pages, each page being the main texture of a material.</summary>
public sealed class SkeletonAtlas
{
    /// <summary>One for each page; null where the asset is missing.</summary>
    [Stored]
    public Material?[] Materials { get; private set; } = [];

    [Stored]
    public AtlasRegion[] Regions { get; private set; } = [];

    public Material? PrimaryMaterial => Materials.FirstOrDefault().OrNull();
}

/// <summary>One picture of an atlas.</summary>
public sealed class AtlasRegion
{
    [Stored]
    public string Name { get; private set; } = "";

    [Stored]
    public int Page { get; private set; }

    /// <summary>In pixels from the page's bottom-left corner.</summary>
    [Stored]
    public RectInt Rect { get; private set; }
}
