/*
 * Drives one connection by polling: nothing reaches the callbacks from the socket itself, but
 * Update compares its state with the one seen last and reports the change. The expected order is
 * CreateTcpSocket, then Connect, then an Update at regular intervals until the end is reported.
 * Connect without a socket is the exception, as it reports its error at once. After a close or an
 * error has been reported, the proxy drops the socket and the callbacks together, so both must be
 * set up again for the next connection.
 */
namespace Vurn.Client.Net;

/// <summary>Watches the socket of one id, and turns its changes of state and its messages into callbacks.</summary>
internal sealed class SocketProxy(int socketID)
{
    /// <summary>
    /// Reused for each batch and emptied before the batch is reported, so nothing stays in it
    /// between updates.
    /// </summary>
    private readonly List<byte[]> m_ReceiveMessages = new(SocketBase.DefaultPacketPerFrame);
    private int m_SocketPacketPerFrame = SocketBase.DefaultPacketPerFrame;
    private byte m_SocketPacketHeadSize = SocketMessagePacker.DefaultHeadSize;
    private SocketBase? m_Socket;
    private SocketState m_LastSocketState = SocketState.Closed;

    // The scripts' callbacks. Each report reaches them first, and then the registry's.
    public event SocketOpenCallback? SocketOpen;

    public event SocketCloseCallback? SocketClose;

    public event SocketErrorCallback? SocketError;

    public event SocketReceiveCallback? SocketReceive;

    public int SocketID => socketID;

    /// <summary>
    /// Reads Closed without a socket, and so also after an error has been reported, because the
    /// report ends with a reset.
    /// </summary>
    public SocketState State => m_Socket?.State ?? SocketState.Closed;

    /// <summary>
    /// Unlike the events above, an assignment here replaces the earlier callback instead of adding
    /// to it.
    /// </summary>
    public SocketOpenCallback? SocketOpenCallback { private get; set; }

    public SocketCloseCallback? SocketCloseCallback { private get; set; }

    public SocketErrorCallback? SocketErrorCallback { private get; set; }

    public SocketReceiveCallback? SocketReceiveCallback { private get; set; }

    /// <summary>
    /// The value is kept for sockets created later, and also bounds how many messages one Update
    /// takes from the current socket.
    /// </summary>
    public void SetSocketPacketPerFrame(int socketPacketPerFrame)
    {
        m_SocketPacketPerFrame = socketPacketPerFrame;
        m_Socket?.SetSocketPacketPerFrame(socketPacketPerFrame);
    }

    public void SetSocketPacketHeadSize(byte packetHeadSize)
    {
        m_SocketPacketHeadSize = packetHeadSize;
        m_Socket?.SetPacketHeadSize(packetHeadSize);
    }

    public bool CreateTcpSocket()
    {
        if (m_Socket is not null)
        {
            Log.Error("[VurnPub] Tcp Scoket Create Error: Socket is Already Exist!");
            return false;
        }

        // Hands over the sizes that were set before there was a socket. Reset leaves them alone,
        // so they also carry over to the next one.
        InitSocketConfig(InitClinetSocket());
        return true;
    }

    public void Connect(string? address, ushort port)
    {
        if (m_Socket is null)
        {
            const string Message = "Socket Connect Error: No Suitable Socket Type!";
            Log.Error("[VurnPub] {0}", Message);
            // Runs the error callbacks before Connect returns, and then resets, which removes
            // those callbacks.
            HandleSocketError((int)CustomSocketCloseErrorCode.NoSuitSocketType, Message);
            return;
        }

        // A socket marked by Destroy is refused even when its state is already Closed, since it
        // waits only to be cleared.
        if (m_Socket.State != SocketState.Closed || m_Socket.IsDestroy)
        {
            Log.Error("[VurnPub] Socket Connect Error: Scoket is Already Connected!");
            return;
        }

        // Set before the attempt begins, so that the next Update sees a change even if the outcome
        // is there by then: Connecting to Connected reports an open, Connecting to Error an error.
        m_LastSocketState = SocketState.Connecting;
        m_Socket.SetConnectInfo(address, port);
        m_Socket.Connect();
    }

    public void Send(byte[]? message)
    {
        if (m_Socket is null)
            Log.Warning("[VurnPub] Socket Send Message Failed: Has No Socket!");
        else
            m_Socket.Send(message);
    }

    public void Close()
    {
        if (m_Socket is null)
            Log.Warning("[VurnPub] Close Socket Failed: Has No Socket!");
        else
            m_Socket.Close();
    }

    /// <summary>True when the connection has yet to end, so that the proxy needs further updates.</summary>
    public bool Destroy()
    {
        if (m_Socket is null)
        {
            Log.Warning("[VurnPub] Destroy Socket Failed: Has No Socket!");
            return false;
        }

        if (m_Socket.State is SocketState.Closed or SocketState.Error)
        {
            // A connection that has already ended is dropped without a report.
            Reset();
            return false;
        }

        // The mark lets ClearSocket recognise this socket. The callbacks stay in place, so that a
        // later Update can still report the end and reset the proxy.
        m_Socket.SetIsDestroy(true);
        if (m_Socket.State != SocketState.Closing)
            m_Socket.Close();
        return true;
    }

    /// <summary>Ends the connection at once, and reports nothing.</summary>
    public void Abort()
    {
        // Must come before Reset, which gives up the reference without closing anything.
        m_Socket?.Abort();
        Reset();
    }

    public void Update()
    {
        // The local keeps the socket in reach for the whole update, although a callback may set
        // the field to null.
        if (m_Socket is not { } socket)
            return;

        socket.Update();
        var lastState = m_LastSocketState;
        // Stored before any callback runs: one that aborts and connects anew sets this field
        // itself, and a later write would overwrite that.
        m_LastSocketState = socket.State;
        if (socket.State == lastState)
        {
            // Messages are read when two updates in a row find the socket connected, so the update
            // that reports the open delivers none.
            if (lastState == SocketState.Connected)
                HandleSocketReceive(socket);
        }
        else if (lastState == SocketState.Connecting)
        {
            CheckSocketConnectingState(socket);
        }
        else if (lastState == SocketState.Connected)
        {
            CheckSocketConnectedState(socket);
        }
        else if (lastState == SocketState.Closing)
        {
            CheckSocketClosingState(socket);
        }
    }

    /// <summary>
    /// Drops a socket that Destroy has marked and ignores any other. If its end has not been
    /// reported yet, it no longer will be, as the callbacks go too.
    /// </summary>
    public void ClearSocket()
    {
        if (m_Socket is { IsDestroy: true })
            Reset();
    }

    public void Reset()
    {
        m_Socket = null;
        (SocketOpen, SocketClose, SocketError, SocketReceive) = (null, null, null, null);
        (SocketOpenCallback, SocketCloseCallback, SocketErrorCallback, SocketReceiveCallback) = (null, null, null, null);
    }

    /// <summary>
    /// Calls the scripts' callbacks and then the registry's; one that throws is logged. All are taken beforehand,
    /// since any of them may destroy the socket and so reset the proxy.
    /// </summary>
    private static void Report<TCallback, TValues>(
        TCallback? scripts, TCallback? registry, TValues values, Action<(TCallback To, TValues Values)> call)
        where TCallback : Delegate
    {
        foreach (var callback in Delegate.EnumerateInvocationList(scripts))
            EngineLog.Guard((callback, values), call);

        if (registry is not null)
            EngineLog.Guard((registry, values), call);
    }

    private SocketBase InitClinetSocket() => m_Socket = new ClientSocket();

    private void InitSocketConfig(SocketBase socket)
    {
        socket.SetPacketHeadSize(m_SocketPacketHeadSize);
        socket.SetSocketPacketPerFrame(m_SocketPacketPerFrame);
    }

    private void CheckSocketConnectingState(SocketBase socket)
    {
        if (socket.State == SocketState.Connected)
            Report(SocketOpen, SocketOpenCallback, SocketID, static call => call.To(call.Values));
        else
            CheckSocketClosingState(socket);
    }

    // An open connection can only end, just as one that is closing.
    private void CheckSocketConnectedState(SocketBase socket) => CheckSocketClosingState(socket);

    /// <summary>
    /// Any state other than Closed or Error reports nothing and waits. Connecting to Closing, for
    /// example, passes silently, and the following change from Closing to Closed is reported.
    /// </summary>
    private void CheckSocketClosingState(SocketBase socket)
    {
        if (socket.State == SocketState.Closed)
            HandleSocketClose(socket.ErrorCode, socket.ErrorMessage);
        else if (socket.State == SocketState.Error)
            HandleSocketError(socket.ErrorCode, socket.ErrorMessage);
    }

    private void HandleSocketClose(int errorCode, string? errorMessage)
    {
        Report(
            SocketClose, SocketCloseCallback, (SocketID, errorCode, errorMessage),
            static call => call.To(call.Values.SocketID, call.Values.errorCode, call.Values.errorMessage));
        // Comes after the callbacks, so CreateTcpSocket called from one of them is refused while
        // the ended socket is still held.
        Reset();
    }

    private void HandleSocketError(int errorCode, string? errorMessage)
    {
        Report(
            SocketError, SocketErrorCallback, (SocketID, errorCode, errorMessage),
            static call => call.To(call.Values.SocketID, call.Values.errorCode, call.Values.errorMessage));
        Reset();
    }

    private void HandleSocketReceive(SocketBase socket)
    {
        // Stops at the limit or at the first null, and leaves the rest for later updates: with a
        // limit of 10, 25 waiting messages arrive as 10, 10 and 5. A limit of 0 reads nothing.
        while (m_ReceiveMessages.Count < m_SocketPacketPerFrame && socket.Receive() is { } message)
            m_ReceiveMessages.Add(message);

        if (m_ReceiveMessages.Count == 0)
            return;

        // A fresh array for each batch, so a callback may keep it after the list is cleared and
        // refilled. The callbacks of one batch share it.
        byte[][] messages = [.. m_ReceiveMessages];
        m_ReceiveMessages.Clear();
        Report(
            SocketReceive, SocketReceiveCallback, (SocketID, messages),
            static call => call.To(call.Values.SocketID, call.Values.messages));
    }
}
