namespace Vurn.Client.Net;

/// <summary>The registry of sockets by id. Main thread only.</summary>
internal sealed class SocketManager(int socketPacketPerFrame)
{
    private readonly Dictionary<int, SocketProxy> m_Sockets = [];

    // The same proxies in the order of their creation.
    private readonly List<SocketProxy> m_SocketList = [];

    // Their ids are gone, but their connections have yet to end.
    private readonly LinkedList<SocketProxy> m_DestroyingSockets = [];
    private readonly List<SocketProxy> m_UpdatingSockets = [];
    private int m_SocketPacketPerFrame = socketPacketPerFrame;

    // 0 until the config has given one.
    private byte m_SocketPacketHeadSize;
    private int m_NextSocketID;
    private SocketOpenCallback? m_InnerSocketOpenCallback;
    private SocketCloseCallback? m_InnerSocketCloseCallback;
    private SocketErrorCallback? m_InnerSocketErrorCallback;
    private SocketReceiveCallback? m_InnerSocketReceiveCallback;

    public SocketOpenCallback? SocketOpenCallback { private get; init; }

    public SocketCloseCallback? SocketCloseCallback { private get; init; }

    public SocketErrorCallback? SocketErrorCallback { private get; init; }

    public SocketReceiveCallback? SocketReceiveCallback { private get; init; }

    public int CreateTcpSocket()
    {
        InitSocketConfig();
        InitSocketCallback();
        var proxy = new SocketProxy(++m_NextSocketID)
        {
            SocketOpenCallback = m_InnerSocketOpenCallback,
            SocketCloseCallback = m_InnerSocketCloseCallback,
            SocketErrorCallback = m_InnerSocketErrorCallback,
            SocketReceiveCallback = m_InnerSocketReceiveCallback,
        };
        proxy.SetSocketPacketPerFrame(m_SocketPacketPerFrame);
        proxy.SetSocketPacketHeadSize(m_SocketPacketHeadSize);
        if (!proxy.CreateTcpSocket())
            return 0;

        m_Sockets.Add(proxy.SocketID, proxy);
        m_SocketList.Add(proxy);
        return proxy.SocketID;
    }

    public void Connect(int socketID, string? address, ushort port)
    {
        if (m_Sockets.TryGetValue(socketID, out var proxy))
            proxy.Connect(address, port);
        else
            Log.Error("[VurnPub] Socket Connect Error: Has No SocketProxy {0}!", socketID);
    }

    public void Send(int socketID, byte[]? message)
    {
        if (m_Sockets.TryGetValue(socketID, out var proxy))
            proxy.Send(message);
        else
            Log.Warning("[VurnPub] Socket Send Message Failed: Has No SocketProxy {0}!", socketID);
    }

    public void Close(int socketID)
    {
        if (m_Sockets.TryGetValue(socketID, out var proxy))
            proxy.Close();
        else
            Log.Warning("[VurnPub] Close Socket Failed: Has No SocketProxy {0}!", socketID);
    }

    public void Destroy(int socketID)
    {
        if (Unregister(socketID) is not { } proxy)
            Log.Warning("[VurnPub] Destroy Socket Failed: Has No SocketProxy {0}!", socketID);
        else if (proxy.Destroy())
            m_DestroyingSockets.AddLast(proxy);
    }

    public void SetSocketPacketPerFrame(int socketPacketPerFrame)
    {
        m_SocketPacketPerFrame = socketPacketPerFrame;
        foreach (var proxy in m_SocketList)
            proxy.SetSocketPacketPerFrame(socketPacketPerFrame);
    }

    public bool AddSocketOpenEvent(int socketID, SocketOpenCallback? callback) =>
        WithProxy(socketID, proxy => proxy.SocketOpen += callback);

    public bool RemoveSocketOpenEvent(int socketID, SocketOpenCallback? callback) =>
        WithProxy(socketID, proxy => proxy.SocketOpen -= callback);

    public bool AddSocketCloseEvent(int socketID, SocketCloseCallback? callback) =>
        WithProxy(socketID, proxy => proxy.SocketClose += callback);

    public bool RemoveSocketCloseEvent(int socketID, SocketCloseCallback? callback) =>
        WithProxy(socketID, proxy => proxy.SocketClose -= callback);

    public bool AddSocketErrorEvent(int socketID, SocketErrorCallback? callback) =>
        WithProxy(socketID, proxy => proxy.SocketError += callback);

    public bool RemoveSocketErrorEvent(int socketID, SocketErrorCallback? callback) =>
        WithProxy(socketID, proxy => proxy.SocketError -= callback);

    public bool AddSocketReceiveEvent(int socketID, SocketReceiveCallback? callback) =>
        WithProxy(socketID, proxy => proxy.SocketReceive += callback);

    public bool RemoveSocketReceiveEvent(int socketID, SocketReceiveCallback? callback) =>
        WithProxy(socketID, proxy => proxy.SocketReceive -= callback);

    public void Update()
    {
        // A copy, since a callback may create or destroy any socket.
        m_UpdatingSockets.AddRange(m_SocketList);
        foreach (var proxy in m_UpdatingSockets)
        {
            if (m_Sockets.ContainsKey(proxy.SocketID))
                proxy.Update();
        }

        m_UpdatingSockets.Clear();
        UpdateDestroyingSockets();
    }

    /// <summary>Ends every connection and its threads without a report, for when nobody is left to hear one.</summary>
    public void Shutdown()
    {
        foreach (var proxy in m_SocketList.Concat(m_DestroyingSockets))
            proxy.Abort();

        m_Sockets.Clear();
        m_SocketList.Clear();
        m_DestroyingSockets.Clear();
    }

    private void InitSocketConfig()
    {
        if (m_SocketPacketHeadSize != 0)
            return;

        string? text = GameEntry.GetComponent<ConfigComponent>()?.LoadGameConfig("Game.txt", "Socket", "PacketHeadSize");
        if (string.IsNullOrEmpty(text) || byte.TryParse(text, out m_SocketPacketHeadSize))
            return;

        Log.Error("[VurnPub] Game.txt [Socket] PacketHeadSize is not 1, 2 or 3: \"{0}\". The default is used.", text);
        m_SocketPacketHeadSize = SocketMessagePacker.DefaultHeadSize;
    }

    private void InitSocketCallback()
    {
        m_InnerSocketOpenCallback ??= OnSocketOpen;
        m_InnerSocketCloseCallback ??= OnSocketClose;
        m_InnerSocketErrorCallback ??= OnSocketError;
        m_InnerSocketReceiveCallback ??= OnSocketReceive;
    }

    private bool WithProxy(int socketID, Action<SocketProxy> change)
    {
        if (!m_Sockets.TryGetValue(socketID, out var proxy))
            return false;

        change(proxy);
        return true;
    }

    private SocketProxy? Unregister(int socketID)
    {
        if (m_Sockets.Remove(socketID, out var proxy))
            m_SocketList.Remove(proxy);
        return proxy;
    }

    private void UpdateDestroyingSockets()
    {
        var node = m_DestroyingSockets.First;
        while (node is not null)
        {
            var (proxy, next) = (node.Value, node.Next);
            proxy.Update();
            if (proxy.State is SocketState.Closed or SocketState.Error)
            {
                proxy.ClearSocket();
                node.List?.Remove(node);
            }

            node = next;
        }
    }

    // Each of the four asks for the id again: the socket's own callbacks have just run, and may have destroyed it.
    private void OnSocketOpen(int socketID)
    {
        if (m_Sockets.ContainsKey(socketID))
            SocketOpenCallback?.Invoke(socketID);
    }

    private void OnSocketClose(int socketID, int errorCode, string? errorMessage)
    {
        if (Unregister(socketID) is not null)
            SocketCloseCallback?.Invoke(socketID, errorCode, errorMessage);
    }

    private void OnSocketError(int socketID, int errorCode, string? errorMessage)
    {
        if (Unregister(socketID) is not null)
            SocketErrorCallback?.Invoke(socketID, errorCode, errorMessage);
    }

    private void OnSocketReceive(int socketID, byte[][] messages)
    {
        if (m_Sockets.ContainsKey(socketID))
            SocketReceiveCallback?.Invoke(socketID, messages);
    }
}
