/*
 * Changes to an asset's count are passed on, through the manifest, to the bundles behind it, so a
 * bundle's count tells how many asset references rest on it. When a bundle fails or is unloaded
 * while held, its references move from the count table to a second record, and they return to the
 * table once that bundle loads. A recycle pass only chooses candidates; the unload methods then
 * take the records out one at a time. The context must be set before any of this, because the
 * manifest is reached through it.
 */
namespace Vurn.Client.Resource;

/// <summary>Counts bundles too: a reference on an asset is also one on its own bundle and on each that it depends on.</summary>
internal sealed class StreamResourceReference : ResourceReference
{
    private readonly RefCountTable<StreamAssetBundleObject> m_AssetBundles = new(RefCountMessages.AssetBundle);

    // References on bundles that failed, or that were unloaded while held. Their holders will still give them back,
    // and without this record would take them from whoever has loaded the bundle since.
    private readonly Dictionary<string, int> m_DetachedRefCnt = [];

    /// <summary>The result of the last <see cref="CheckRecycleResource"/>.</summary>
    public HashSet<string> CanRecycleAssetBundlePaths { get; } = [];

    private ResListManifestManager Manifest => ((StreamResourceContext)ResourceContext).ResListManifestManager;

    public void AddNewAsset(string assetPath, object asset) => AssetLoadSuccess(StreamAssetObject.Create(assetPath, asset));

    public void AddNewAssetBundle(string assetBundlePath, AssetBundle assetBundle) =>
        AssetBundleLoadSuccess(StreamAssetBundleObject.Create(assetBundlePath, assetBundle));

    /// <summary>
    /// AllotAsset in the base class also comes through here, so handing out a loaded asset counts
    /// on its bundles too.
    /// </summary>
    public override void AddAssetRef(string assetPath)
    {
        base.AddAssetRef(assetPath);
        ForEachBundleOf(assetPath, static (self, path) => self.AddAssetBundleRef(path));
    }

    public override void SubAssetRef(string assetPath)
    {
        base.SubAssetRef(assetPath);
        ForEachBundleOf(assetPath, static (self, path) => self.SubAssetBundleRef(path));
    }

    public override int AssetLoadFailure(string assetPath)
    {
        int holders = base.AssetLoadFailure(assetPath);
        // One round for each holder: 2 holders of an asset with its own bundle and 3 dependencies
        // make 8 give-backs.
        for (int i = 0; i < holders; i++)
            ForEachBundleOf(assetPath, static (self, path) => self.GiveBackQuietly(path));
        return holders;
    }

    public AssetBundle? GetAssetBundle(string assetBundlePath) => m_AssetBundles.Find(assetBundlePath)?.AssetBundle;

    public void AssetBundleLoadSuccess(StreamAssetBundleObject record)
    {
        m_AssetBundles.LoadSuccess(record.AssetBundlePath, record);
        // Holders from before the loss count again: 2 set aside add 2 to what the table holds, and
        // their entry is gone.
        if (m_DetachedRefCnt.Remove(record.AssetBundlePath, out int count))
            m_AssetBundles.AddRef(record.AssetBundlePath, count);
    }

    public void AssetBunleLoadFailure(string assetBundlePath) =>
        AddDetached(assetBundlePath, m_AssetBundles.LoadFailure(assetBundlePath));

    public void NotifyAssetBundleLoadSubAsset(string assetBundlePath) =>
        m_AssetBundles.Find(assetBundlePath)?.NotifyLoadSubAsset();

    public void NotifyAssetBundleUnloadSubAsset(string assetBundlePath) =>
        m_AssetBundles.Find(assetBundlePath)?.NotifyUnloadSubAsset();

    /// <summary>Takes out the record of a bundle that nobody holds, or whose single asset is loaded; else null.</summary>
    public StreamAssetBundleObject? AssetBundleUnload(string assetBundlePath)
    {
        bool evenIfHeld = m_AssetBundles.Find(assetBundlePath) is { IsSingleAssetBundleDestroy: true };
        // Read before the unload takes the record out, since afterwards the number to set aside
        // would be lost.
        int holders = m_AssetBundles.CountOf(assetBundlePath) ?? 0;
        if (m_AssetBundles.Unload(assetBundlePath, evenIfHeld) is not { } record)
            return null;

        AddDetached(assetBundlePath, holders);
        return record;
    }

    /// <summary>Forgets a bundle that may be unloaded and returns it; else null.</summary>
    public AssetBundle? RemoveUnloadAssetBundle(string assetBundlePath)
    {
        if (AssetBundleUnload(assetBundlePath) is not { } record)
            return null;

        var assetBundle = record.AssetBundle;
        ReferencePool.Release(record);
        return assetBundle;
    }

    public override void CheckRecycleResource()
    {
        base.CheckRecycleResource();
        CanRecycleAssetBundlePaths.Clear();
        foreach (string assetPath in CanRecycleAssetPaths)
            ForEachBundleOf(assetPath, static (self, path) => self.ChooseIfUnheld(path));

        // A load that was given up still runs. Without its bundles it would leave a crippled asset for whoever asks next.
        foreach (string assetPath in LoadingAssetPaths)
            ForEachBundleOf(assetPath, static (self, path) => self.CanRecycleAssetBundlePaths.Remove(path));

        foreach (var (path, record) in m_AssetBundles)
        {
            // A bundle is spent once its only asset is loaded and the manifest counts no
            // dependants. It may then go even while its count is above 0.
            bool isSpent = record is { IsSceneAssetBundle: false, IsSingleAssetLoadDone: true }
                && Manifest.GetPackagePathBeDependCount(path) == 0;
            // Add returns false for a bundle already chosen as unheld, which can go by its count
            // and needs no flag.
            if (isSpent && CanRecycleAssetBundlePaths.Add(path))
                record.IsSingleAssetBundleDestroy = true;
        }
    }

    public Dictionary<string, int> GetAllAssetBundleRefCnts() => m_AssetBundles.Snapshot();

    private void ForEachBundleOf(string assetPath, Action<StreamResourceReference, string> action)
    {
        // An asset without a package path touches no bundle, and a null dependency list counts as
        // empty. Adding and giving back both walk this way, so the manifest must give the same
        // answer to both or the counts drift.
        if (Manifest.GetAssetRelatePackagePath(assetPath) is not { Length: > 0 } relatePath)
            return;

        action(this, relatePath);
        foreach (string dependPath in Manifest.GetAssetDependPackagePaths(assetPath) ?? [])
            action(this, dependPath);
    }

    private void ChooseIfUnheld(string assetBundlePath)
    {
        // An unknown count is null and compares as false, so only a loaded record with a count of
        // 0 or less is chosen.
        if (m_AssetBundles.Find(assetBundlePath) is not null && m_AssetBundles.CountOf(assetBundlePath) <= 0)
            CanRecycleAssetBundlePaths.Add(assetBundlePath);
    }

    private void AddAssetBundleRef(string assetBundlePath) => m_AssetBundles.AddRef(assetBundlePath);

    private void SubAssetBundleRef(string assetBundlePath)
    {
        // The table goes first and the set-aside record serves only when nothing is counted there.
        // With 1 counted and 1 set aside, the first call lowers the table and the second uses up
        // the record.
        if (m_AssetBundles.CountOf(assetBundlePath) > 0 || !TakeDetached(assetBundlePath))
            m_AssetBundles.SubRef(assetBundlePath);
    }

    private void GiveBackQuietly(string assetBundlePath)
    {
        // The order is the reverse of SubAssetBundleRef. After a bundle has failed, the references
        // of its waiting callers lie in the set-aside record, and taking from the table first
        // would rob those who have asked since.
        if (!TakeDetached(assetBundlePath) && m_AssetBundles.CountOf(assetBundlePath) > 0)
            m_AssetBundles.SubRef(assetBundlePath);
    }

    private void AddDetached(string assetBundlePath, int count)
    {
        // Zero is not stored, so an entry means at least one reference is still to come back.
        if (count > 0)
            m_DetachedRefCnt[assetBundlePath] = m_DetachedRefCnt.GetValueOrDefault(assetBundlePath) + count;
    }

    private bool TakeDetached(string assetBundlePath)
    {
        if (!m_DetachedRefCnt.Remove(assetBundlePath, out int count))
            return false;

        // A count of 3 goes back as 2; a count of 1 becomes 0 and leaves no entry.
        AddDetached(assetBundlePath, count - 1);
        return true;
    }
}
