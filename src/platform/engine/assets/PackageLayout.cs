namespace Vurn.Engine;

/// <summary>What an application package's folder holds besides its built-in files under "Assets".</summary>
public static class PackageLayout
{
    /// <summary>The bundles that ship with the package, and their list.</summary>
    public const string StreamingAssetsFolder = "StreamingAssets";

    /// <summary>The game's name, and the key that the signatures of all bundles are checked against.</summary>
    public const string DescriptionFile = "app.json";
}
