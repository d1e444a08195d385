/*
 * Loads the list of files that ship in the package, answers whether a path is in it, and fetches
 * such files by URL. InitLocalStreamAssetList works out the list's file name from the config and
 * requests its bytes; ParseListAsync then decodes them on a worker and keeps the result. HasAsset
 * answers false until that has succeeded, so the list has to be initialised before its answers
 * mean anything. LoadLocalStreamAsset does not consult the list, which leaves that check to its
 * caller.
 */
using System.Text;
using Vurn.Client.Net;

namespace Vurn.Client.Resource;

internal delegate void InitLocalStreamAssetListCompleteCallback(bool isSuccess, string? errorMessage);

/// <summary>The stream assets that ship in the application package, and the list that names them.</summary>
internal sealed class LocalStreamAssetManager
{
    private const string ParseError = "Parse All Local Stream Asset List Error";

    private readonly UrlRequestTable m_ResourceRequestInfos = new();
    /// <summary>
    /// Null until a list has been parsed, and again after a failed parse. A failed fetch leaves an
    /// earlier list in place.
    /// </summary>
    private LocalStreamAssetData? m_LocalStreamAssetData;

    public static string GetUrl(string assetPath) => FileUrl.FromPath($"{Application.StreamingAssetsPath}/{assetPath}");

    public void InitLocalStreamAssetList(InitLocalStreamAssetListCompleteCallback? callback)
    {
        Log.Info("[VurnPub] Start Load Local Stream Asset List File.");
        var config = GameEntry.Require<ConfigComponent>();
        string fileName = LocalStreamAssetParser.GetFileName(key => config.LoadGameConfig("Crypto.txt", "Obscure", key));
        GameEntry.Require<NetComponent>().RequestResource(GetUrl(fileName), new WebRequestCallbacks(OnSuccess, OnFailure), null);

        void OnSuccess(string url, byte[] result, float duration, object? userData)
        {
            Log.Info("[VurnPub] Load Local Stream Asset List File Done. Duration: {0}", duration);
            ParseListAsync(result, callback);
        }

        void OnFailure(string? url, string errorMessage, object? userData)
        {
            Log.Info("[VurnPub] LocalStreamAssetManager Load Local Stream Asset List File Error: {0}", errorMessage);
            callback?.Invoke(false, errorMessage);
        }
    }

    public bool HasAsset(string assetPath) => m_LocalStreamAssetData?.HasAsset(assetPath) ?? false;

    public void LoadLocalStreamAsset(string assetPath, ResourceRequestCallbacks? callbacks, object? userData) =>
        m_ResourceRequestInfos.Request(GetUrl(assetPath), assetPath, callbacks, userData);

    // Runs on a worker, since the list may name thousands of bundles.
    private static LocalStreamAssetData? ParseList(SerializeComponent serializer, byte[] container)
    {
        // Two layers come off here: Deserialize gives the block, or null, which ends as a parse
        // failure, and DecompressWithHead turns the block into UTF-8 text.
        if (serializer.Deserialize(container) is not { } block)
            return null;

        var list = new LocalStreamAssetData();
        return list.Parse(Encoding.UTF8.GetString(serializer.DecompressWithHead(block))) ? list : null;
    }

    private async void ParseListAsync(byte[] container, InitLocalStreamAssetListCompleteCallback? callback)
    {
        Log.Info("[VurnPub] Start Parse All Local Stream Asset List, Size: {0}", container.Length);
        try
        {
            var serializer = GameEntry.Require<SerializeComponent>();
            // What the worker throws surfaces at this await, so the catch below turns it into the
            // same null that a list of another version gives.
            m_LocalStreamAssetData = await Worker.Run(() => ParseList(serializer, container));
        }
        catch (Exception exception)
        {
            Log.Error("[VurnPub] Parse Local StreamAsset Error: {0}", exception.Message);
            m_LocalStreamAssetData = null;
        }

        // Only null is a failure. A list of the right version that names no files matches with a
        // count of 0 and is reported as a success.
        if (m_LocalStreamAssetData is { Count: var count })
        {
            Log.Info("[VurnPub] Parse All Local Stream Asset List Done, All Local Stream Asset Count: {0}", count);
            callback?.Invoke(true, null);
        }
        else
        {
            Log.Info("[VurnPub] {0}", ParseError);
            callback?.Invoke(false, ParseError);
        }
    }
}
