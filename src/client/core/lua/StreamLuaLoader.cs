/*
 * Loads the "Lua" pack and serves its scripts to the script engine by name. Init starts the load,
 * and its outcome passes through the pack object, which is handed UnpackAllLuaFiles for the bytes
 * of a successful load. That step gives the pack the asynchronous unpacking method, which decrypts
 * or splits the bytes on a worker and then replaces the dictionary that LoadLuaFile reads. The
 * pack reports progress and completion through the two private Run methods.
 */
using Vurn.Client.Resource;
using Vurn.Scripting;

namespace Vurn.Client.Core;

/// <summary>Unpacks the Lua pack, and holds each script only until it is required.</summary>
internal sealed class StreamLuaLoader : ILuaLoader
{
    private readonly StreamPack m_Pack;
    /// <summary>
    /// Empty until unpacking ends and then replaced as a whole, so a lookup made earlier finds no
    /// script and returns null.
    /// </summary>
    private Dictionary<string, byte[]> m_LuaBytes = [];
    /// <summary>
    /// While this is true, LoadLuaFile leaves the entry in place, so the same script can be read
    /// again.
    /// </summary>
    private bool m_RecordLuaSourceData;
    private InitLuaLoaderCompleteCallback? m_InitLuaLoaderCompleteCallback;
    private InitLuaLoaderProgressCallback? m_InitLuaLoaderProgressCallback;

    public StreamLuaLoader() => m_Pack = new("Lua", RunInitLuaLoaderCompleteCallback, RunInitLuaLoaderProgressCallback);

    public void Init(
        InitLuaLoaderCompleteCallback? initLuaLoaderCompleteCallback,
        InitLuaLoaderProgressCallback? initLuaLoaderProgressCallback)
    {
        // Both callbacks are stored before the load starts, so that whatever it reports finds them
        // in place.
        m_InitLuaLoaderCompleteCallback = initLuaLoaderCompleteCallback;
        m_InitLuaLoaderProgressCallback = initLuaLoaderProgressCallback;
        LoadLuaPackFile();
    }

    public void SetRecordLuaSourceData(bool recordLuaSourceData) => m_RecordLuaSourceData = recordLuaSourceData;

    public byte[]? LoadLuaFile(ref string fileName)
    {
        // With recording off, the first request takes the bytes out of the dictionary, and a
        // second request for the same name returns null.
        if (m_LuaBytes.TryGetValue(fileName, out byte[]? chunk) && !m_RecordLuaSourceData)
            m_LuaBytes.Remove(fileName);
        return chunk;
    }

    private static Dictionary<string, byte[]> DoUnpackAllLuaFiles(byte[] bytes, bool isEncrypted, string? key) =>
        isEncrypted ? DoUnpackXLE6(bytes, key) : FileUtil.SplitFiles(bytes);

    private static unsafe Dictionary<string, byte[]> DoUnpackXLE6(byte[] bytes, string? key)
    {
        int status = LuaPackCipher.Decrypt(key, bytes, out nint blob, out int blobSize);
        // A zero pointer counts as a failure even with a success status, since the span below
        // would otherwise be built over it.
        if (status != LuaPackCipher.Success || blob == 0)
        {
            string message = $"[VurnPub] XLE6 decrypt failed, rc={status}, input size={bytes.Length}";
            Log.Error(message);
            throw new InvalidDataException(message);
        }

        try
        {
            // The result consists of managed arrays, so it stays valid after the native block is
            // released in the finally clause.
            return LuaChunkBlob.Read(new ReadOnlySpan<byte>((void*)blob, blobSize));
        }
        finally
        {
            LuaPackCipher.Release(blob);
        }
    }

    private void LoadLuaPackFile() => m_Pack.Load(new LoadAssetCallbacks(OnLoadLuaPackSuccess, OnLoadLuaPackFailure));

    private void OnLoadLuaPackSuccess(string assetName, object asset, float duration, object? userData) =>
        m_Pack.OnLoadSuccess(assetName, asset, duration, UnpackAllLuaFiles);

    private void OnLoadLuaPackFailure(string assetName, string errorMessage, object? userData) =>
        m_Pack.OnLoadFailure(assetName, errorMessage);

    private void UnpackAllLuaFiles(byte[] bytes) => m_Pack.Unpack(bytes, DoUnpackAllLuaFilesAynsc);

    private async Task<int> DoUnpackAllLuaFilesAynsc(byte[] bytes)
    {
        // Read here, since a config file is loaded on first use and only the main thread may do that.
        bool isEncrypted = GameEntry.GetComponent<LuaComponent>()?.IsLuaEncrypt() ?? false;
        string? key = isEncrypted ? GameEntry.Require<ConfigComponent>().LoadGameConfig("Crypto.txt", "Lua", "Key") : null;

        // The field is assigned only after the worker has finished. If unpacking throws, the await
        // rethrows here and the earlier dictionary stays in use.
        m_LuaBytes = await Worker.Run(() => DoUnpackAllLuaFiles(bytes, isEncrypted, key));
        return m_LuaBytes.Count;
    }

    private void RunInitLuaLoaderCompleteCallback(bool isSuccess, string? errorMessage)
    {
        // Forgotten first, so that the callback may ask again.
        var callback = m_InitLuaLoaderCompleteCallback;
        (m_InitLuaLoaderCompleteCallback, m_InitLuaLoaderProgressCallback) = (null, null);
        callback?.Invoke(isSuccess, errorMessage);
    }

    /// <summary>
    /// Once completion has been reported, the stored callback is null and later progress is
    /// dropped.
    /// </summary>
    private void RunInitLuaLoaderProgressCallback(float progress) => m_InitLuaLoaderProgressCallback?.Invoke(progress);
}
