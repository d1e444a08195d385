namespace Vurn.Client.Net;

/// <summary>Hears how the load of the protocol files ended; the message is null after a success.</summary>
public delegate void InitProtoCompleteCallback(bool isSuccess, string? errorMessage);

/// <summary>Hears how far the load of the protocol files has come, from 0 to 1.</summary>
public delegate void InitProtoProgressCallback(float progress);

/// <summary>Keeps the protocol description files for the scripts. Main thread only.</summary>
internal sealed class ProtoManager
{
    private const string NoLoader = "Proto Manager Init Error: Proto Loader is null!";

    private IProtoLoader? m_ProtoLoader;
    private InitProtoCompleteCallback? m_InitProtoCompleteCallback;
    private InitProtoProgressCallback? m_InitProtoProgressCallback;

    public void SetProtoLoader(IProtoLoader? protoLoader) => m_ProtoLoader = protoLoader;

    public void Init(InitProtoCompleteCallback? initProtoCompleteCallback, InitProtoProgressCallback? initProtoProgressCallback)
    {
        if (m_ProtoLoader is null)
        {
            Log.Error("[VurnPub] {0}", NoLoader);
            initProtoCompleteCallback?.Invoke(false, NoLoader);
            return;
        }

        m_InitProtoCompleteCallback = initProtoCompleteCallback;
        m_InitProtoProgressCallback = initProtoProgressCallback;
        m_ProtoLoader.Init(OnInitProtoLoaderComplete, OnInitProtoLoaderProgress);
    }

    public byte[]? LoadProtoData(string fileName) => m_ProtoLoader?.LoadProtoFile(fileName);

    public void ClearAllProto() => m_ProtoLoader?.Clear();

    private void OnInitProtoLoaderComplete(bool isSuccess, string? errorMessage)
    {
        // Forgotten first, so that the callback may ask again.
        var callback = m_InitProtoCompleteCallback;
        (m_InitProtoCompleteCallback, m_InitProtoProgressCallback) = (null, null);
        callback?.Invoke(isSuccess, errorMessage);
    }

    private void OnInitProtoLoaderProgress(float progress) => m_InitProtoProgressCallback?.Invoke(progress);
}
