namespace Vurn.Client.Net;

public sealed partial class NetComponent
{
    private ProtoManager? m_ProtoManager;

    /// <summary>The start-up step that loads the protocol files. It reports once, and may be repeated after a failure.</summary>
    [Scriptable]
    public void InitProto(
        InitProtoCompleteCallback? initProtoCompleteCallback, InitProtoProgressCallback? initProtoProgressCallback)
    {
        var manager = m_ProtoManager ?? throw new VurnException("The NetComponent has not been initialised yet.");
        manager.Init(initProtoCompleteCallback, initProtoProgressCallback);
    }

    /// <summary>A file by its path in the protocol folder, such as "game.pb"; null when there is none.</summary>
    [Scriptable]
    public byte[]? LoadProtoData(string fileName) => m_ProtoManager?.LoadProtoData(fileName);

    /// <summary>Frees the files. A packed game has none from then until the next <see cref="InitProto"/>.</summary>
    [Scriptable]
    public void ClearAllProto() => m_ProtoManager?.ClearAllProto();

    // Like the other two managers, kept by a second initialisation: a new one would drop the files and a load under way.
    private void InitProtoManager()
    {
        if (m_ProtoManager is not null)
            return;

        bool isEditor = GameEntry.Require<BaseComponent>().EditorResourceMode;
        m_ProtoManager = new ProtoManager();
        m_ProtoManager.SetProtoLoader(isEditor ? new EditorProtoLoader() : new StreamProtoLoader());
    }
}
