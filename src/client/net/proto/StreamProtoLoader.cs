using Vurn.Client.Resource;

namespace Vurn.Client.Net;

/// <summary>Unpacks the proto pack, and holds its files until it is cleared.</summary>
internal sealed class StreamProtoLoader : IProtoLoader
{
    private readonly StreamPack m_Pack;
    private readonly Dictionary<string, byte[]> m_ProtoBytes = [];
    private InitProtoLoaderCompleteCallback? m_InitProtoLoaderCompleteCallback;
    private InitProtoLoaderProgressCallback? m_InitProtoLoaderProgressCallback;

    public StreamProtoLoader() => m_Pack = new("Proto", RunInitProtoLoaderCompleteCallback, RunInitProtoLoaderProgressCallback);

    public void Init(
        InitProtoLoaderCompleteCallback? initProtoLoaderCompleteCallback,
        InitProtoLoaderProgressCallback? initProtoLoaderProgressCallback)
    {
        m_InitProtoLoaderCompleteCallback = initProtoLoaderCompleteCallback;
        m_InitProtoLoaderProgressCallback = initProtoLoaderProgressCallback;
        LoadProtoPackFile();
    }

    public byte[]? LoadProtoFile(string fileName) => m_ProtoBytes.GetValueOrDefault(fileName);

    public void Clear() => m_ProtoBytes.Clear();

    private static Dictionary<string, byte[]> DoUnpackAllProtoFiles(byte[] bytes) => FileUtil.SplitFiles(bytes);

    private void LoadProtoPackFile() => m_Pack.Load(new LoadAssetCallbacks(OnLoadProtoPackSuccess, OnLoadProtoPackFailure));

    private void OnLoadProtoPackSuccess(string assetName, object asset, float duration, object? userData) =>
        m_Pack.OnLoadSuccess(assetName, asset, duration, UnpackAllProtoFiles);

    private void OnLoadProtoPackFailure(string assetName, string errorMessage, object? userData) =>
        m_Pack.OnLoadFailure(assetName, errorMessage);

    private void UnpackAllProtoFiles(byte[] bytes) => m_Pack.Unpack(bytes, DoUnpackAllProtoFilesAsync);

    private async Task<int> DoUnpackAllProtoFilesAsync(byte[] bytes)
    {
        // The worker stays away from the table, which a running script may read or clear meanwhile.
        var files = await Worker.Run(() => DoUnpackAllProtoFiles(bytes));
        if (files.Keys.FirstOrDefault(m_ProtoBytes.ContainsKey) is { } loaded)
            throw new VurnException($"The proto file \"{loaded}\" is loaded already; call ClearAllProto first.");

        foreach (var (name, content) in files)
            m_ProtoBytes.Add(name, content);
        return m_ProtoBytes.Count;
    }

    private void RunInitProtoLoaderCompleteCallback(bool isSuccess, string? errorMessage)
    {
        // Forgotten first, so that the callback may ask again.
        var callback = m_InitProtoLoaderCompleteCallback;
        (m_InitProtoLoaderCompleteCallback, m_InitProtoLoaderProgressCallback) = (null, null);
        callback?.Invoke(isSuccess, errorMessage);
    }

    private void RunInitProtoLoaderProgressCallback(float progress) => m_InitProtoLoaderProgressCallback?.Invoke(progress);
}
