namespace Vurn.Client.Net;

/// <summary>A TCP connection, whose worker threads post events that the main thread applies in order.</summary>
internal sealed class ClientSocket : SocketBase
{
    // Guards both queues, and is never held while an event is applied.
    private readonly Lock m_SocketEventLock = new();
    private readonly Queue<ClientSocketEvent> m_WaitEvents = new();
    private readonly Queue<ClientSocketEvent> m_FreeEvents = new();
    private ClientSocketWorker? m_ClientSocketWorker;

    public override void SetPacketHeadSize(byte packetHeadSize)
    {
        base.SetPacketHeadSize(packetHeadSize);
        if (PacketHeadSize == packetHeadSize)
            m_ClientSocketWorker?.SetPacketHeadSize(packetHeadSize);
    }

    public override void Connect()
    {
        if (m_ClientSocketWorker is not null)
        {
            Log.Error("[VurnPub] Client Socket is Already Exist!");
            return;
        }

        (State, ErrorCode, ErrorMessage) = (SocketState.Connecting, 0, null);
        if (string.IsNullOrEmpty(Address))
        {
            HandleSocketError((int)CustomSocketCloseErrorCode.AddressError, "Client Socket Connect Error: Address is Invalid!");
            return;
        }

        if (Port == 0)
        {
            HandleSocketError(
                (int)CustomSocketCloseErrorCode.PortInvalid,
                TextUtil.Format("Client Socket Connect Error: Port {0} is Not Between 1~65535!", Port));
            return;
        }

        m_ClientSocketWorker = new ClientSocketWorker(Address, Port)
        {
            ClientSocketOpenCallback = OnSocketOpen,
            ClientSocketCloseCallback = OnSocketClose,
            ClientSocketErrorCallback = OnSocketError,
            ClientSocketMessageCallback = OnSocketMessage,
        };
        m_ClientSocketWorker.SetPacketHeadSize(PacketHeadSize);
        m_ClientSocketWorker.ConnectAsync();
    }

    public override void Close()
    {
        if (m_ClientSocketWorker is null || State is not (SocketState.Connecting or SocketState.Connected))
        {
            Log.Warning("[VurnPub] Close Client Socket Failed: Socket State is Not Connected, Socket State: {0}", State);
            return;
        }

        // A connection that is still being made is shut down when it opens.
        bool isOpen = State == SocketState.Connected;
        State = SocketState.Closing;
        if (isOpen)
            m_ClientSocketWorker.CloseAsync();
    }

    public override void Send(byte[]? data)
    {
        if (State == SocketState.Connected)
            m_ClientSocketWorker?.SendAsync(data);
        else
            Log.Warning("[VurnPub] Send Client Socket Data Failed: Socket State is Not Connected, Socket State: {0}", State);
    }

    public override byte[]? Receive()
    {
        if (State == SocketState.Connected)
            return ReceivePackMessage.TryDequeue(out byte[]? message) ? message : null;

        Log.Warning("[VurnPub] Receive Client Socket Data Failed: Socket State is Not Connected, Socket State: {0}", State);
        return null;
    }

    public override void Update()
    {
        // A last reply or the reason for a kick comes just before the end, which therefore waits until they are taken.
        bool isHandingOver = State == SocketState.Connected && SocketPacketPerFrame > 0;

        // At least one, so that a connection opens and ends whatever the limit.
        for (int left = Math.Max(SocketPacketPerFrame, 1); left > 0; left--)
        {
            if (TakeEvent(mayEnd: !isHandingOver || ReceivePackMessage.Count == 0) is not { } socketEvent)
                return;

            Apply(socketEvent);
            ReleaseEvent(socketEvent);
        }
    }

    public override void Abort() => m_ClientSocketWorker?.Abort();

    private ClientSocketEvent? TakeEvent(bool mayEnd)
    {
        lock (m_SocketEventLock)
            return m_WaitEvents.TryPeek(out var next) && (mayEnd || !next.IsEnd) ? m_WaitEvents.Dequeue() : null;
    }

    /// <summary>Queues a blank event, which the caller fills before it lets go of the lock.</summary>
    private ClientSocketEvent AllocEvent()
    {
        var socketEvent = m_FreeEvents.TryDequeue(out var free) ? free : new ClientSocketEvent();
        m_WaitEvents.Enqueue(socketEvent);
        return socketEvent;
    }

    private void ReleaseEvent(ClientSocketEvent socketEvent)
    {
        socketEvent.Clear();
        lock (m_SocketEventLock)
            m_FreeEvents.Enqueue(socketEvent);
    }

    private void OnSocketOpen()
    {
        lock (m_SocketEventLock)
            AllocEvent().SetOpen();
    }

    private void OnSocketClose()
    {
        lock (m_SocketEventLock)
            AllocEvent().SetClose();
    }

    private void OnSocketError(int errorCode, string errorMessage)
    {
        lock (m_SocketEventLock)
            AllocEvent().SetError(errorCode, errorMessage);
    }

    private void OnSocketMessage(byte[] buffer)
    {
        lock (m_SocketEventLock)
            AllocEvent().SetMessage(buffer);
    }

    private void Apply(ClientSocketEvent socketEvent)
    {
        switch (socketEvent.EventType)
        {
            case ClientSocketEventType.Open:
                HandleSocketOpen();
                break;
            case ClientSocketEventType.Close:
                HandleSocketClose();
                break;
            case ClientSocketEventType.Error:
                HandleSocketError(socketEvent.ErrorCode, socketEvent.ErrorMessage);
                break;
            case ClientSocketEventType.Message:
                HandleSocketMessage(socketEvent.Buffer);
                break;
        }
    }

    private void HandleSocketOpen()
    {
        if (State == SocketState.Connecting)
            State = SocketState.Connected;
        else if (State == SocketState.Closing)
            m_ClientSocketWorker?.CloseAsync();
    }

    private void HandleSocketClose()
    {
        State = SocketState.Closed;
        if (IsDestroy)
            return;

        ErrorCode = (int)CustomSocketCloseErrorCode.UnknowError;
        ErrorMessage = "Client Socket Close!";
        Log.Warning("[VurnPub] {0}", ErrorMessage);
    }

    private void HandleSocketError(int errorCode, string? errorMessage)
    {
        State = SocketState.Error;
        if (IsDestroy)
            return;

        ErrorCode = errorCode;
        ErrorMessage = TextUtil.Format("Client Socket Error: {0}", errorMessage);
        Log.Error("[VurnPub] {0}", ErrorMessage);
    }

    private void HandleSocketMessage(byte[]? buffer) => AddReceivePackMessage(buffer);
}
