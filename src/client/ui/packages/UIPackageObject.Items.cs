/*
 * Loads a package's atlases and images, and counts each asset load so that it can be given back.
 * The toolkit asks for an item through OnLoadItemResourceAsync, which counts the asset and passes
 * the request to the resource component. Success or failure then comes back to one of two
 * handlers, which first settle the preload and then answer the texture requests waiting by image
 * name. Since an answer can arrive inside the request, state is recorded before each call out.
 * Disposal gives back the counted assets; clearing only empties the collections for the next use.
 */
using System.Diagnostics.CodeAnalysis;
using Vurn.Client.Resource;
using Vurn.Widgets;

namespace Vurn.Client.UI;

internal delegate void PreloadUIPackageAtlasCompleteCallback(UIPackageObject uiPackageObject);

// The resource component may answer inside a request, and any callback may end with this record back in the pool.
internal sealed partial class UIPackageObject
{
    /// <summary>
    /// Loads to give back for each asset path. UnloadItemAssets unloads a path as many times as it
    /// is counted here.
    /// </summary>
    private readonly Dictionary<string, int> m_AssetReferenceCnt = [];
    private readonly HashSet<PackageItem> m_PreloadingAtlasPackageItems = [];
    /// <summary>
    /// Waiting callbacks by image name, so that several requests for one image share an entry.
    /// </summary>
    private readonly OrderedDictionary<string, NTextureLoadCompleteCallbacks> m_LoadNTextureCallbacks = [];
    private readonly PackageItemLoader m_LoadResourceAsyncCallback;
    private readonly LoadAssetCallbacks m_LoadItemResourceCallbacks;

    // The toolkit asks for an atlas only once, so the images in these will never be filled.
    private readonly HashSet<PackageItem> m_FailedAtlases = [];
    private PreloadUIPackageAtlasCompleteCallback? m_PreloadUIPackageAtlasCompleteCallback;

    private static ResourceComponent Resource => GameEntry.Require<ResourceComponent>();

    public static string DescribeFailedTexture(string descFilePath, string textureName) =>
        TextUtil.Format("Load NTexture Errro: {0} Load NTexture {1} Failed!", descFilePath, textureName);

    /// <summary>Loads the atlases whose file names hold one of the tails. It reports once, also if some of them fail.</summary>
    public void PreloadAtlas(string[] preloadAtlasTailNames, PreloadUIPackageAtlasCompleteCallback callback)
    {
        // Stored before any request, because the last atlas may arrive inside GetItemAsset and
        // look for it.
        m_PreloadUIPackageAtlasCompleteCallback = callback;
        var package = UIPackage!;
        PackageItem[] atlases = [.. package.Items.Where(item => IsPreloadedAtlas(item, preloadAtlasTailNames))];
        if (atlases.Length == 0)
        {
            RunPreloadAtlasDoneCallback();
            return;
        }

        // All of them first, so that one which arrives inside its request does not end the preload.
        m_PreloadingAtlasPackageItems.UnionWith(atlases);
        foreach (var atlas in atlases)
            package.GetItemAsset(atlas);
    }

    /// <summary>Answers inside the call unless the image's atlas is still loading.</summary>
    public void LoadTextureItemAsset(string textureName, NTextureLoadCompleteCallback? callback)
    {
        string path = DescFilePath;
        // An unknown name, or an item that has no texture object, fails at once.
        if (UIPackage?.GetItem(textureName) is not { Texture: { } texture } image)
        {
            string error = TextUtil.Format("Load NTexture Errro: {0} No Such NTexture {1}!", path, textureName);
            callback?.Invoke(false, path, textureName, null, error);
        }
        else if (texture.Texture is not null)
        {
            callback?.Invoke(true, path, textureName, texture, null);
        }
        else if (!IsWaitingForAtlas(image))
        {
            // The image is empty and nothing will fill it: it has no atlas, or its atlas has
            // failed. Queued, the request would wait until the package is released.
            callback?.Invoke(false, path, textureName, null, DescribeFailedTexture(path, textureName));
        }
        else if (callback is not null)
        {
            if (!m_LoadNTextureCallbacks.TryGetValue(textureName, out var waiters))
                m_LoadNTextureCallbacks.Add(textureName, waiters = NTextureLoadCompleteCallbacks.Create());
            waiters.AddCallback(callback);
        }
    }

    public void AddAssetReference(string assetPath) =>
        m_AssetReferenceCnt[assetPath] = m_AssetReferenceCnt.GetValueOrDefault(assetPath) + 1;

    /// <summary>
    /// Undoes one AddAssetReference. A count of 2 drops to 1, the next call removes the entry, and
    /// a third only logs a warning.
    /// </summary>
    public void SubAssetReference(string assetPath)
    {
        if (!m_AssetReferenceCnt.TryGetValue(assetPath, out int count))
        {
            Log.Warning(
                "[VurnPub] Sub UIPackageObject Asset Reference Error: {0} {1} No Reference Count!", DescFilePath, assetPath);
            return;
        }

        if (count <= 0)
            Log.Warning("[VurnPub] Sub UIPackageObject Asset Error: {0} {1} Reference Count <= 0!", DescFilePath, assetPath);
        else if (count == 1)
            m_AssetReferenceCnt.Remove(assetPath);
        else
            m_AssetReferenceCnt[assetPath] = count - 1;
    }

    // A missing tail matches nothing, like an empty one; thrown here, it would leave the package loading for good.
    private static bool IsPreloadedAtlas(PackageItem item, string?[] tailNames) =>
        item.Type == PackageItemType.Atlas
        && tailNames.Any(tail => tail is not null && item.File.IndexOf(tail, StringComparison.Ordinal) > 0);

    /// <summary>False for a late answer to the package that this record held before.</summary>
    private bool Owns([NotNullWhen(true)] PackageItem? item) => item is not null && item.Owner == UIPackage;

    private bool IsWaitingForAtlas(PackageItem? image) =>
        image is { Texture.Texture: null, Atlas: { } atlas } && !m_FailedAtlases.Contains(atlas);

    private void OnLoadItemResourceAsync(string name, string extension, Type type, PackageItem item)
    {
        // Checked before counting, so that a stale request adds no load to the package now held.
        if (!Owns(item))
            return;

        // Every occurrence of the tail is cut out: with the tail "_x", "Bag_x_atlas0" and ".png"
        // give "Bag_atlas0.png". An empty tail is skipped because Replace throws on an empty
        // search string.
        string assetPath = (string.IsNullOrEmpty(m_FairyGUITailName) ? name : name.Replace(m_FairyGUITailName, "")) + extension;
        // Counted before the request, since a failure inside LoadAsset already subtracts it.
        AddAssetReference(assetPath);
        Resource.LoadAsset(assetPath, ResourceComponent.DefaultPriority, type, m_LoadItemResourceCallbacks, item);
    }

    private void OnLoadItemResourceSuccess(string assetName, object asset, float duration, object? userData)
    {
        var item = userData as PackageItem;
        if (!Owns(item))
            return;

        item.Owner.SetItemAsset(item, asset);
        CheckPreloadAtlasDone(item);
        CheckLoadTextureDone();
    }

    private void OnLoadItemResourceFailure(string assetName, string errorMessage, object? userData)
    {
        var item = userData as PackageItem;
        if (!Owns(item))
            return;

        Log.Warning(
            "Load UIPackage Item Failed! DescFilePath: {0}, AssetName: {1}, ErrorMessage: {2}",
            item.File, assetName, errorMessage);
        // A failed load leaves nothing to unload, so its count is taken back.
        SubAssetReference(assetName);
        // Marked before the checks below, or the images of this atlas would still pass as waiting.
        m_FailedAtlases.Add(item);
        CheckPreloadAtlasDone(item);
        CheckLoadTextureDone();
    }

    private void CheckPreloadAtlasDone(PackageItem item)
    {
        // Remove is false for an atlas that was not being preloaded, so one loaded on demand
        // cannot end the preload. With two awaited atlases, the first answer leaves one and the
        // second runs the callback.
        if (m_PreloadingAtlasPackageItems.Remove(item) && m_PreloadingAtlasPackageItems.Count == 0)
            RunPreloadAtlasDoneCallback();
    }

    private void RunPreloadAtlasDoneCallback()
    {
        var callback = m_PreloadUIPackageAtlasCompleteCallback;
        // Cleared before the call, so that it runs once and a preload started by the callback
        // keeps its own.
        m_PreloadUIPackageAtlasCompleteCallback = null;
        callback?.Invoke(this);
    }

    /// <summary>Answers the requests whose atlas has arrived or failed.</summary>
    private void CheckLoadTextureDone()
    {
        // Works on a copy of the names, because an answered callback may add or remove requests.
        foreach (string name in m_LoadNTextureCallbacks.Keys.ToArray())
        {
            var image = UIPackage?.GetItem(name);
            if (!IsWaitingForAtlas(image))
                AnswerTextureWaiters(name, image?.Texture is { Texture: not null } texture ? texture : null);
        }
    }

    private void FailTextureWaiters()
    {
        // Takes the first entry anew each time instead of enumerating, as callbacks may change the
        // collection.
        while (m_LoadNTextureCallbacks.Count > 0)
            AnswerTextureWaiters(m_LoadNTextureCallbacks.GetAt(0).Key, null);
    }

    private void AnswerTextureWaiters(string textureName, UITexture? texture)
    {
        // Taken out before notifying, so that a nested check cannot answer these callbacks again
        // and ClearItems cannot release them a second time.
        if (!m_LoadNTextureCallbacks.Remove(textureName, out var waiters))
            return;

        string? error = texture is null ? DescribeFailedTexture(DescFilePath, textureName) : null;
        waiters.NotifyCallbacks(texture is not null, DescFilePath, textureName, texture, error);
        NTextureLoadCompleteCallbacks.Release(waiters);
    }

    /// <summary>
    /// DisposeUIPackage calls this after setting UIPackage to null, when late answers are no longer
    /// owned and cannot change the counts.
    /// </summary>
    private void UnloadItemAssets()
    {
        foreach (var (assetPath, count) in m_AssetReferenceCnt)
        {
            for (int i = 0; i < count; i++)
                Resource.UnloadAsset(assetPath);
        }

        m_AssetReferenceCnt.Clear();
    }

    /// <summary>
    /// Drops the counts without unloading, so DisposeUIPackage has to come first for a package with
    /// loaded assets. Waiters left here are released unanswered; UIPackageObject.Release fails them
    /// beforehand.
    /// </summary>
    private void ClearItems()
    {
        foreach (var waiters in m_LoadNTextureCallbacks.Values)
            NTextureLoadCompleteCallbacks.Release(waiters);
        m_LoadNTextureCallbacks.Clear();
        m_AssetReferenceCnt.Clear();
        m_PreloadingAtlasPackageItems.Clear();
        m_FailedAtlases.Clear();
        m_PreloadUIPackageAtlasCompleteCallback = null;
    }
}
