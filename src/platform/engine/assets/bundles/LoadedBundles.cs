namespace Vurn.Engine;

/// <summary>The bundles that references and scene loads look in.</summary>
internal sealed class LoadedBundles
{
    // Searched rather than indexed by path, so that a bundle of many files costs the frame nothing to add or remove.
    private readonly List<BundlePayload> m_Bundles = [];

    public void Add(BundlePayload bundle) => m_Bundles.Add(bundle);

    public void Remove(BundlePayload bundle) => m_Bundles.Remove(bundle);

    /// <summary>Of the bundles that hold the file, the one that was loaded last.</summary>
    public BundlePayload? Find(string path) => m_Bundles.FindLast(bundle => bundle.Contains(path));
}
