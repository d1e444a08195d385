using System.Net;
using System.Net.Sockets;
using System.Text;
using Vurn.Client.Net;

namespace Vurn.Client.Tests;

/// <summary>The client and a server on loopback that the test works by hand. No test may leave a thread behind.</summary>
public abstract class SocketFixture : IDisposable
{
    protected const string Closed = "4 Client Socket Close!";

    private static readonly TimeSpan s_Patience = TimeSpan.FromSeconds(30);

    private readonly List<Socket> m_Peers = [];
    private int m_HeadSize;

    protected SocketFixture() => Listener.Start();

    private protected ClientGame Client { get; } = new();

    protected TcpListener Listener { get; } = new(IPAddress.Loopback, 0);

    protected ushort Port => (ushort)((IPEndPoint)Listener.LocalEndpoint).Port;

    protected static NetComponent Net => GameEntry.GetComponent<NetComponent>()!;

    /// <summary>What the sockets' own callbacks heard, such as "1 open" and "1 got a,b".</summary>
    protected List<string> Heard { get; } = [];

    /// <summary>The component's events, in the same words.</summary>
    protected List<string> Raised { get; } = [];

    protected List<byte[]> Received { get; } = [];

    /// <summary>Asked of the system, which alone knows whether a thread has really ended.</summary>
    protected static int SocketThreads =>
        Directory.GetDirectories("/proc/self/task").Count(task => NameOf(task) is "SocketReceive" or "SocketSend");

    public void Dispose()
    {
        try
        {
            Client.Dispose();
            WaitForThreads(0);
        }
        finally
        {
            m_Peers.ForEach(peer => peer.Dispose());
            Listener.Dispose();
            GC.SuppressFinalize(this);
        }
    }

    /// <summary>Runs no frame. Once its threads are gone, all that a connection had to say is waiting for the next one.</summary>
    protected static void WaitForThreads(int count) =>
        Assert.True(SpinWait.SpinUntil(() => SocketThreads == count, s_Patience), $"{SocketThreads} threads, not {count}.");

    protected static byte[] Read(Socket peer, int count)
    {
        byte[] bytes = new byte[count];
        using var stream = new NetworkStream(peer);
        stream.ReadExactly(bytes);
        return bytes;
    }

    protected static void AssertEnded(Socket peer) => Assert.Equal(0, peer.Receive(new byte[1]));

    protected static void Reset(Socket peer) => peer.Close(timeout: 0);

    protected void Start(int headSize = 2) => Start($"[Socket]\nPacketHeadSize = {headSize}", headSize);

    protected void Start(string config, int headSize)
    {
        m_HeadSize = headSize;
        Client.WithConfig("Game.txt", config).Start().ClearLog();
        Net.SocketStateOpen += (_, args) => Raised.Add($"{args.SocketID} open");
        Net.SocketStateClose += (_, args) => Raised.Add($"{args.SocketID} close {args.ErrorCode} {args.ErrorMessage}");
        Net.SocketStateError += (_, args) => Raised.Add($"{args.SocketID} error {args.ErrorCode}");
        Net.SocketReceveMessages += (_, args) => Raised.Add($"{args.SocketID} got {Describe(args.Messages!)}");
    }

    protected int Create()
    {
        int socket = Net.CreateTcpSocket();
        Net.AddSocketOpenEvent(socket, id => Heard.Add($"{id} open"));
        Net.AddSocketCloseEvent(socket, (id, code, message) => Heard.Add($"{id} close {code} {message}".TrimEnd()));
        Net.AddSocketErrorEvent(socket, (id, code, _) => Heard.Add($"{id} error {code}"));
        Net.AddSocketReceiveEvent(socket, (id, messages) =>
        {
            Heard.Add($"{id} got {Describe(messages)}");
            Received.AddRange(messages);
        });
        return socket;
    }

    /// <summary>Gives the server's end of the connection, and runs no frame.</summary>
    protected Socket Connect(int id)
    {
        Net.SocketConnect(id, "127.0.0.1", Port);
        return Accept();
    }

    protected Socket Accept()
    {
        Assert.True(Listener.Server.Poll(s_Patience, SelectMode.SelectRead), "Nobody connected.");
        var peer = Listener.AcceptSocket();
        peer.NoDelay = true;
        peer.ReceiveTimeout = peer.SendTimeout = (int)s_Patience.TotalMilliseconds;
        m_Peers.Add(peer);
        return peer;
    }

    /// <summary>A new socket that has been reported open, which is left out of the records.</summary>
    protected (int Id, Socket Peer) Open()
    {
        int id = Create();
        var peer = Connect(id);
        Client.StepUntil(() => Heard.Remove($"{id} open"));
        Assert.True(Raised.Remove($"{id} open"));
        return (id, peer);
    }

    /// <summary>Runs frames until so many reports have been heard, and then until no further one could come.</summary>
    protected void StepToEnd(int reports = 1)
    {
        Client.StepUntil(() => Heard.Count >= reports);
        WaitForThreads(0);
        Client.Step(5);
    }

    protected byte[] Frame(byte[] payload) => [.. BitConverter.GetBytes(payload.Length).Take(m_HeadSize).Reverse(), .. payload];

    protected byte[] Frames(params string[] texts) => [.. texts.SelectMany(text => Frame(Encoding.ASCII.GetBytes(text)))];

    private static string Describe(byte[][] messages) =>
        messages.Length > 5 ? $"{messages.Length}" : string.Join(',', messages.Select(Encoding.ASCII.GetString));

    private static string? NameOf(string task)
    {
        try
        {
            return File.ReadAllText($"{task}/comm").TrimEnd();
        }
        catch (IOException)
        {
            return null;
        }
    }
}
