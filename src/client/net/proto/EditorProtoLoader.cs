namespace Vurn.Client.Net;

/// <summary>Reads each protocol file from the unpacked game's folder when it is first asked for.</summary>
internal sealed class EditorProtoLoader : IProtoLoader
{
    private readonly SourceFolder m_Folder = new("Proto");
    private readonly Dictionary<string, byte[]?> m_ProtoBytes = [];

    public void Init(
        InitProtoLoaderCompleteCallback? initProtoLoaderCompleteCallback,
        InitProtoLoaderProgressCallback? initProtoLoaderProgressCallback)
    {
        InitProtoRootPath();
        initProtoLoaderProgressCallback?.Invoke(1);
        initProtoLoaderCompleteCallback?.Invoke(true, null);
    }

    public byte[]? LoadProtoFile(string fileName) => m_Folder.Read(fileName, m_ProtoBytes);

    public void Clear() => m_ProtoBytes.Clear();

    private void InitProtoRootPath() => m_Folder.Locate();
}
