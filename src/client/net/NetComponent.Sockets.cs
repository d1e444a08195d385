namespace Vurn.Client.Net;

public sealed partial class NetComponent
{
    [Stored]
    private int m_SocketPacketPerFrame = SocketBase.DefaultPacketPerFrame;

    private SocketManager? m_SocketManager;

    [Scriptable]
    public event EventHandler<SocketOpenEventArgs>? SocketStateOpen;

    [Scriptable]
    public event EventHandler<SocketCloseEventArgs>? SocketStateClose;

    [Scriptable]
    public event EventHandler<SocketErrorEventArgs>? SocketStateError;

    [Scriptable]
    public event EventHandler<SocketReceiveEventArgs>? SocketReceveMessages;

    [Scriptable]
    public bool IsSupportMultiSocket() => true;

    /// <summary>A new socket id, or 0 on failure. An id carries one connection and is never used again.</summary>
    [Scriptable]
    public int CreateTcpSocket() => m_SocketManager?.CreateTcpSocket() ?? 0;

    /// <summary>Starts connecting to a host name or an address. Whatever comes of it is reported on a later frame.</summary>
    [Scriptable]
    public void SocketConnect(int socketID, string? address, ushort port) => m_SocketManager?.Connect(socketID, address, port);

    /// <summary>Queues one message on an open connection. The array must not change afterwards.</summary>
    [Scriptable]
    public void SocketSend(int socketID, byte[]? message) => m_SocketManager?.Send(socketID, message);

    /// <summary>Starts closing, and drops what has not been sent or handed over. The id stays until the report.</summary>
    [Scriptable]
    public void SocketClose(int socketID) => m_SocketManager?.Close(socketID);

    /// <summary>Removes the id at once and closes its connection. Only the socket's own callbacks hear of the end.</summary>
    [Scriptable]
    public void SocketDestroy(int socketID) => m_SocketManager?.Destroy(socketID);

    /// <summary>How many messages each socket may hand over in one frame; none at 0 or less.</summary>
    [Scriptable]
    public void SetSocketPacketPerFrame(int socketPacketPerFrame)
    {
        m_SocketPacketPerFrame = socketPacketPerFrame;
        m_SocketManager?.SetSocketPacketPerFrame(socketPacketPerFrame);
    }

    /// <summary>False when there is no such id, as with all that add or remove a socket's own callback.</summary>
    [Scriptable]
    public bool AddSocketOpenEvent(int socketID, SocketOpenCallback? callback) =>
        m_SocketManager?.AddSocketOpenEvent(socketID, callback) ?? false;

    [Scriptable]
    public bool RemoveSocketOpenEvent(int socketID, SocketOpenCallback? callback) =>
        m_SocketManager?.RemoveSocketOpenEvent(socketID, callback) ?? false;

    [Scriptable]
    public bool AddSocketCloseEvent(int socketID, SocketCloseCallback? callback) =>
        m_SocketManager?.AddSocketCloseEvent(socketID, callback) ?? false;

    [Scriptable]
    public bool RemoveSocketCloseEvent(int socketID, SocketCloseCallback? callback) =>
        m_SocketManager?.RemoveSocketCloseEvent(socketID, callback) ?? false;

    [Scriptable]
    public bool AddSocketErrorEvent(int socketID, SocketErrorCallback? callback) =>
        m_SocketManager?.AddSocketErrorEvent(socketID, callback) ?? false;

    [Scriptable]
    public bool RemoveSocketErrorEvent(int socketID, SocketErrorCallback? callback) =>
        m_SocketManager?.RemoveSocketErrorEvent(socketID, callback) ?? false;

    [Scriptable]
    public bool AddSocketReceiveEvent(int socketID, SocketReceiveCallback? callback) =>
        m_SocketManager?.AddSocketReceiveEvent(socketID, callback) ?? false;

    [Scriptable]
    public bool RemoveSocketReceiveEvent(int socketID, SocketReceiveCallback? callback) =>
        m_SocketManager?.RemoveSocketReceiveEvent(socketID, callback) ?? false;

    // As with the web requests, a second initialisation keeps what the first one made.
    private void InitSocketManager() => m_SocketManager ??= new SocketManager(m_SocketPacketPerFrame)
    {
        SocketOpenCallback = OnSocketOpen,
        SocketCloseCallback = OnSocketClose,
        SocketErrorCallback = OnSocketError,
        SocketReceiveCallback = OnSocketReceive,
    };

    private void OnSocketOpen(int socketID) => SocketOpenEventArgs.Create(socketID).Raise(this, SocketStateOpen);

    private void OnSocketClose(int socketID, int errorCode, string? errorMessage) =>
        SocketCloseEventArgs.Create(socketID, errorCode, errorMessage).Raise(this, SocketStateClose);

    private void OnSocketError(int socketID, int errorCode, string? errorMessage) =>
        SocketErrorEventArgs.Create(socketID, errorCode, errorMessage).Raise(this, SocketStateError);

    private void OnSocketReceive(int socketID, byte[][] messages) =>
        SocketReceiveEventArgs.Create(socketID, messages).Raise(this, SocketReceveMessages);
}
