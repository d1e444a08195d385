namespace Vurn.Client.Net;

internal enum SocketState : byte
{
    Connecting,
    Connected,
    Closing,
    Closed,
    Error,
}

/// <summary>One connection as the main thread sees it. It is used once.</summary>
internal abstract class SocketBase
{
    public const int DefaultPacketPerFrame = 50;

    public string? Address { get; private set; }

    public ushort Port { get; private set; }

    public SocketState State { get; protected set; } = SocketState.Closed;

    public int ErrorCode { get; protected set; }

    public string? ErrorMessage { get; protected set; }

    /// <summary>Its id is gone: the state still changes, but the end is neither recorded nor logged.</summary>
    public bool IsDestroy { get; private set; }

    public int SocketPacketPerFrame { get; private set; } = DefaultPacketPerFrame;

    protected byte PacketHeadSize { get; private set; } = SocketMessagePacker.DefaultHeadSize;

    /// <summary>The messages that have been received and not yet taken.</summary>
    protected Queue<byte[]> ReceivePackMessage { get; } = new();

    public void SetConnectInfo(string? address, ushort port) => (Address, Port) = (address, port);

    public void SetSocketPacketPerFrame(int socketPacketPerFrame) => SocketPacketPerFrame = socketPacketPerFrame;

    public void SetIsDestroy(bool isDestroy) => IsDestroy = isDestroy;

    public virtual void SetPacketHeadSize(byte packetHeadSize)
    {
        if (SocketMessagePacker.CheckHeadSize(packetHeadSize))
            PacketHeadSize = packetHeadSize;
    }

    public virtual void AddReceivePackMessage(byte[]? message)
    {
        if (message is { Length: > 0 })
            ReceivePackMessage.Enqueue(message);
    }

    public abstract void Connect();

    public abstract void Close();

    public abstract void Send(byte[]? data);

    /// <summary>Takes the oldest message; null when there is none.</summary>
    public abstract byte[]? Receive();

    /// <summary>Catches up with what has happened to the connection, within the limit of one frame.</summary>
    public abstract void Update();

    /// <summary>Ends the connection for good, whatever its state. The socket is not to be used afterwards.</summary>
    public abstract void Abort();
}
