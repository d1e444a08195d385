namespace Vurn.Engine;

/// <summary>One file: a path in a bundle or, without a bundle, among the game's own files.</summary>
internal readonly record struct AssetAddress(string Path, BundlePayload? Bundle = null)
{
    public AssetKey Key => new(Path, Bundle?.Id);
}

/// <summary>An address that does not keep its bundle in memory, and is the same again when that bundle is loaded anew.</summary>
internal readonly record struct AssetKey(string Path, string? BundleId);
