/*
 * Builds the manifest's remote path from the config, requests it from the resource cache, and
 * decodes the bytes into UTF-8 text for the callback. The path is remembered so that Discard can
 * drop the resource, either here when decoding fails or from the manager when the text does not
 * parse. An instance holds one callback and one path, so it serves one load at a time.
 */
using System.Text;

namespace Vurn.Client.Resource;

/// <summary>One attempt to get the text of the manifest that the web update config names.</summary>
internal sealed class WebResListManifestLoader : IResListManifestLoader
{
    private const string NoPatchVersion = "Load Web ResList Manifest Error: Web Update Config Patch Version is null!";

    private readonly ResourceCacheComponent m_ResourceCache = GameEntry.Require<ResourceCacheComponent>();
    private LoadResListManifestCompleteCallback? m_LoadResListManifestCompleteCallback;
    private string m_AssetPath = "";

    public void Load(LoadResListManifestCompleteCallback callback)
    {
        var config = GameEntry.Require<ConfigComponent>();
        string? patchVersion = config.GetWebPatchVersion();
        string? patchDir = config.LoadWebUpdateConfig("PatchDir");
        string? fileName = config.LoadWebUpdateConfig("ResListZipManifest");
        // Without a patch version there is no path to build, so the failure is reported inside the
        // call and nothing is requested.
        if (string.IsNullOrEmpty(patchVersion))
        {
            Log.Error("[VurnPub] {0}", NoPatchVersion);
            callback(false, NoPatchVersion);
            return;
        }

        Log.Info("[VurnPub] Start Load Web ResList Manifest From Patch Version: {0}", patchVersion);
        // The callback and the path are stored before the request, so that an answer arriving
        // inside it finds both.
        m_LoadResListManifestCompleteCallback = callback;
        m_AssetPath = DefaultRemoteStreamAssetManager.GetRelativePath(patchDir, $"{patchVersion}/{fileName}");
        m_ResourceCache.RequestRemoteResource(m_AssetPath, new ResourceRequestCallbacks(OnSuccess, OnFailure), null);
    }

    public void Discard() => m_ResourceCache.DiscardRemoteResource(m_AssetPath);

    /// <summary>
    /// Unwraps the container first and then decompresses the block inside. A null from the first
    /// step becomes an exception, so OnSuccess handles both kinds of failure in one place.
    /// </summary>
    private static byte[] Decode(byte[] container)
    {
        var serializer = GameEntry.Require<SerializeComponent>();
        byte[] block = serializer.Deserialize(container) ?? throw new InvalidDataException("It is no container of this game.");
        return serializer.DecompressWithHead(block);
    }

    private void OnSuccess(string assetPath, byte[] result, float duration, object? userData)
    {
        byte[] text;
        try
        {
            text = Decode(result);
        }
        catch (Exception exception)
        {
            // Discarded before the failure is reported, so a retry started from the callback does
            // not meet the same bad bytes.
            Discard();
            OnFailure(assetPath, $"Decode ResList Manifest {assetPath} Error: {exception.Message}", userData);
            return;
        }

        Log.Info(
            "[VurnPub] Load Web ResList Manifest Success! Manifest Zip Size: {0}, Manifest Size: {1}, Duration: {2}",
            result.Length, text.Length, duration);
        // Kept outside the try, so an exception thrown by the receiver is not mistaken for a
        // decoding error.
        m_LoadResListManifestCompleteCallback?.Invoke(true, Encoding.UTF8.GetString(text));
    }

    private void OnFailure(string assetPath, string errorMessage, object? userData)
    {
        Log.Error("[VurnPub] Load Web ResList Manifest Error! Error Message: {0}", errorMessage);
        m_LoadResListManifestCompleteCallback?.Invoke(false, errorMessage);
    }
}
