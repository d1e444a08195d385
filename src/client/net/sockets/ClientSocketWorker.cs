using System.Net.Sockets;

namespace Vurn.Client.Net;

internal delegate void ClientSocketOpenCallback();

internal delegate void ClientSocketCloseCallback();

internal delegate void ClientSocketErrorCallback(int errorCode, string errorMessage);

internal delegate void ClientSocketMessageCallback(byte[] data);

/// <summary>
/// The two threads of one connection: one connects and then reads, the other writes. The callbacks run on any thread,
/// and the end is reported once, by whoever comes upon it first.
/// </summary>
internal sealed class ClientSocketWorker(string address, ushort port)
{
    // How long an ending connection lets one of its threads finish. A stuck peer must not hold the end up.
    private static readonly TimeSpan s_Grace = TimeSpan.FromMilliseconds(250);

    private readonly ClientSocketMessagePacker m_MessagePacker = new();
    private readonly byte[] m_ReceiveBuffer = new byte[1024];
    private readonly List<byte> m_ReceiveCacheBuffer = [];

    // Guards the queue and the event, which is reset only while the send thread has nothing left to write.
    private readonly Lock m_SendQueueLock = new();
    private readonly Queue<byte[]> m_SendDatas = new();
    private ManualResetEventSlim? m_SendManualResetEvent;

    // Guards the changes of both flags.
    private readonly Lock m_SocketCloseLock = new();
    private volatile bool m_IsSocketRun;
    private bool m_IsSocketClose;

    // The shutdown clears these from any thread, so the threads keep references of their own.
    private Socket? m_Socket;
    private Thread? m_ReceiveThread;
    private Thread? m_SendThread;

    private volatile Exception? m_SendFailure;

    public ClientSocketOpenCallback? ClientSocketOpenCallback { private get; init; }

    public ClientSocketCloseCallback? ClientSocketCloseCallback { private get; init; }

    public ClientSocketErrorCallback? ClientSocketErrorCallback { private get; init; }

    public ClientSocketMessageCallback? ClientSocketMessageCallback { private get; init; }

    public void SetPacketHeadSize(byte packetHeadSize) => m_MessagePacker.SetPacketHeadSize(packetHeadSize);

    public void ConnectAsync()
    {
        if (RefusalToStart() is { } refusal)
        {
            Log.Error(refusal);
            return;
        }

        try
        {
            var socket = m_Socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
            m_ReceiveThread = new Thread(() => RunReceive(socket)) { Name = "SocketReceive", IsBackground = true };
            m_SendThread = new Thread(() => RunSend(socket)) { Name = "SocketSend", IsBackground = true };
            m_SendManualResetEvent = new ManualResetEventSlim(initialState: true);
            m_ReceiveThread.Start();
        }
        catch (SocketException exception)
        {
            HandleError(exception);
        }
    }

    /// <summary>Queues a payload. After the shutdown it is dropped.</summary>
    public void SendAsync(byte[]? data)
    {
        lock (m_SendQueueLock)
        {
            if (data is null || m_SendManualResetEvent is null)
                return;

            m_SendDatas.Enqueue(data);
            if (m_SendDatas.Count == 1)
                m_SendManualResetEvent.Set();
        }
    }

    public void CloseAsync() => HandleClose();

    /// <summary>Ends the connection with no report and no log, after a moment for a farewell that is still queued.</summary>
    public void Abort()
    {
        SpinWait.SpinUntil(() => !m_IsSocketRun || m_SendManualResetEvent is not { IsSet: true }, s_Grace);
        ShutdownAndCloseSocket(isQuiet: true);
    }

    private string? RefusalToStart()
    {
        if (m_Socket is not null)
            return "[VurnPub] Client Socket Worker is Already Exist!";
        if (m_ReceiveThread is not null)
            return "[VurnPub] Client Socket Worker Receive Thread is Already Exist!";
        return m_SendThread is not null ? "[VurnPub] Client Socket Worker Send Thread is Already Exist!" : null;
    }

    private void RunReceive(Socket socket)
    {
        try
        {
            if (!RunConnect(socket))
                return;

            HandleOpen();
            int count;
            while (m_IsSocketRun && (count = socket.Receive(m_ReceiveBuffer)) > 0)
                HandleMessage(m_ReceiveBuffer.AsSpan(0, count));

            if (m_SendFailure is { } failure)
                HandleError(failure);
            else
                HandleClose();
        }
        catch (Exception exception)
        {
            HandleError(exception);
        }
    }

    /// <summary>Connects and starts the send thread. False when the worker was shut down meanwhile.</summary>
    private bool RunConnect(Socket socket)
    {
        socket.Connect(address, port);
        lock (m_SocketCloseLock)
        {
            if (m_IsSocketClose)
                return false;

            m_IsSocketRun = true;
            m_SendThread?.Start();
            return true;
        }
    }

    private void RunSend(Socket socket)
    {
        try
        {
            while (WaitForSendData() is { } data)
            {
                // A payload that cannot be packed gives null, which leaves nothing to write.
                ReadOnlySpan<byte> rest = m_MessagePacker.PackSendBytes(data);
                while (!rest.IsEmpty)
                    rest = rest[socket.Send(rest)..];
            }
        }
        catch (Exception exception)
        {
            // The peer's last messages may still be unread. The reader gets to the end by itself and reports after them.
            m_SendFailure = exception;
            m_ReceiveThread?.Join(s_Grace);
            HandleError(exception);
        }
    }

    /// <summary>Blocks until there is a payload. Null once the connection is shut down.</summary>
    private byte[]? WaitForSendData()
    {
        while (true)
        {
            ManualResetEventSlim? wakeUp;
            lock (m_SendQueueLock)
            {
                // Tested under the lock, so that the shutdown's signal cannot come before the reset and be lost.
                wakeUp = m_SendManualResetEvent;
                if (!m_IsSocketRun || wakeUp is null)
                    return null;
                if (m_SendDatas.TryDequeue(out byte[]? data))
                    return data;

                wakeUp.Reset();
            }

            wakeUp.Wait();
        }
    }

    private void HandleOpen() => ClientSocketOpenCallback?.Invoke();

    private void HandleMessage(ReadOnlySpan<byte> received)
    {
        m_ReceiveCacheBuffer.AddRange(received);
        while (m_MessagePacker.UnpackReceiveCacheBuffer(m_ReceiveCacheBuffer) is { } payload)
            ClientSocketMessageCallback?.Invoke(payload);
    }

    private void HandleClose()
    {
        if (ShutdownAndCloseSocket())
            ClientSocketCloseCallback?.Invoke();
    }

    // SocketErrorCode is the same number on every system, which ErrorCode is not.
    private void HandleError(Exception exception) => HandleError(
        exception is SocketException failure ? (int)failure.SocketErrorCode : (int)CustomSocketCloseErrorCode.UnknowError,
        exception.Message);

    private void HandleError(int errorCode, string errorMessage)
    {
        if (ShutdownAndCloseSocket())
            ClientSocketErrorCallback?.Invoke(errorCode, errorMessage);
    }

    /// <summary>Closes the socket, which ends both threads. True for the first caller alone.</summary>
    private bool ShutdownAndCloseSocket(bool isQuiet = false)
    {
        lock (m_SocketCloseLock)
        {
            if (m_IsSocketClose)
                return false;

            m_IsSocketClose = true;
            m_IsSocketRun = false;
        }

        if (m_Socket is not { } socket)
            return true;

        try
        {
            socket.Shutdown(SocketShutdown.Both);
        }
        catch (Exception exception)
        {
            if (!isQuiet)
                Log.Error("[VurnPub] Shutdown Socket Error: \n{0}", exception);
        }

        socket.Close();
        m_Socket = null;
        if (!isQuiet)
            Log.Warning("[VurnPub] Socket Shutdown And Close");

        ReleaseThreads();
        if (!isQuiet)
            Log.Warning("[VurnPub] Socket Thread Clear");
        return true;
    }

    private void ReleaseThreads()
    {
        lock (m_SendQueueLock)
        {
            m_SendManualResetEvent?.Set();
            m_SendManualResetEvent = null;
        }

        (m_ReceiveThread, m_SendThread) = (null, null);
    }
}
