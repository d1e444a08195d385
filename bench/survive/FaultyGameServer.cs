using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Vurn.Survive;

/// <summary>
/// A game server on loopback that answers each message "ask X" with "answer X", in frames with a head of 2 bytes, and
/// damages answers as its <see cref="Faults"/> draw them.
/// </summary>
internal sealed class FaultyGameServer : IDisposable
{
    private readonly TcpListener m_Listener;
    private readonly Faults m_Faults;
    private readonly ConcurrentDictionary<Socket, byte> m_Connections = new();
    private readonly CancellationTokenSource m_Stop = new();

    public FaultyGameServer(Faults faults)
    {
        m_Faults = faults;
        m_Listener = new TcpListener(IPAddress.Loopback, 0);
        m_Listener.Start();
        Port = ((IPEndPoint)m_Listener.LocalEndpoint).Port;
        _ = Task.Run(AcceptAsync);
    }

    public int Port { get; }

    /// <summary>Closes every connection; new ones are still taken.</summary>
    public void CloseConnections()
    {
        foreach (var socket in m_Connections.Keys)
            socket.Dispose();
    }

    public void Dispose()
    {
        m_Stop.Cancel();
        m_Listener.Dispose();
        CloseConnections();
    }

    private async Task AcceptAsync()
    {
        try
        {
            while (true)
                _ = AnswerAsync(await m_Listener.AcceptSocketAsync(m_Stop.Token));
        }
        catch (Exception exception) when (exception is OperationCanceledException or SocketException or ObjectDisposedException)
        {
            // Closed.
        }
    }

    private async Task AnswerAsync(Socket socket)
    {
        m_Connections[socket] = 0;
        try
        {
            await using var stream = new NetworkStream(socket, ownsSocket: true);
            byte[] head = new byte[4];
            while (true)
            {
                // The client's frame: the length of head and payload in 2 bytes, the head, which is the payload's length
                // in 2 bytes, and the payload.
                await stream.ReadExactlyAsync(head, m_Stop.Token);
                byte[] payload = new byte[BinaryPrimitives.ReadUInt16BigEndian(head.AsSpan(2))];
                await stream.ReadExactlyAsync(payload, m_Stop.Token);

                string text = Encoding.UTF8.GetString(payload);
                if (!await SendAsync(socket, Frame(Encoding.UTF8.GetBytes(text.Replace("ask ", "answer ")))))
                    return;
            }
        }
        catch (Exception exception)
            when (exception is IOException or OperationCanceledException or SocketException or ObjectDisposedException)
        {
            // The client has gone, or the server is closed.
        }
        finally
        {
            m_Connections.TryRemove(socket, out _);
            socket.Dispose();
        }
    }

    /// <summary>Sends an answer as drawn; false when the connection is to end.</summary>
    private async Task<bool> SendAsync(Socket socket, byte[] answer)
    {
        switch (m_Faults.Draw())
        {
            case "stalled":
                await Task.Delay(m_Faults.Stall(), m_Stop.Token);
                break;
            case "dropped":
                socket.Close(timeout: 0);
                return false;
            case "truncated":
                await socket.SendAsync(answer.AsMemory(0, m_Faults.Next(answer.Length)), m_Stop.Token);
                return false;
            case "corrupted":
                // Garbage, which may claim a longer frame than will ever come, and then the true answer.
                byte[] garbage = new byte[1 + m_Faults.Next(16)];
                Random.Shared.NextBytes(garbage);
                await socket.SendAsync(garbage, m_Stop.Token);
                break;
        }

        await socket.SendAsync(answer, m_Stop.Token);
        return true;
    }

    private static byte[] Frame(byte[] payload)
    {
        byte[] frame = new byte[2 + payload.Length];
        BinaryPrimitives.WriteUInt16BigEndian(frame, (ushort)payload.Length);
        payload.CopyTo(frame, 2);
        return frame;
    }
}
