/*
 * Accepts sockets in a background loop and serves each with two concurrent tasks: one reads
 * requests and dispatches them, the other writes out the player's queue. Handlers run under one
 * lock and only queue what they send, so no network wait happens inside it. One stop token ends
 * the accept loop and, through a linked source for each connection, both of its tasks.
 */
using System.Net;
using System.Net.Sockets;
using Outpost.Protocol;

namespace Outpost.Host;

/// <summary>The sample's game server, on a free loopback port. It gives each message to the handler of its type.</summary>
public sealed class GameServer : IDisposable
{
    private readonly TcpListener m_Listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource m_Stop = new();
    private readonly Lock m_World = new();
    private readonly Dictionary<string, MessageHandler> m_Handlers;

    public GameServer()
    {
        var chat = new ChatRoom();
        MessageHandler[] handlers =
        [
            new HelloHandler(),
            new JoinChatHandler(chat),
            new SayHandler(chat),
            new GetRankingHandler(),
            new GetStoresHandler(),
            new DrawCardHandler(),
            new ClaimCardHandler(),
        ];

        // Keyed by message name; two handlers for the same type would throw here.
        m_Handlers = handlers.ToDictionary(handler => handler.Type);
        m_Listener.Start();
        // Port 0 lets the system choose, so the real port is known only after the start.
        EndPoint = (IPEndPoint)m_Listener.LocalEndpoint;
        _ = Task.Run(AcceptAsync);
    }

    public IPEndPoint EndPoint { get; }

    /// <summary>Closes every connection; new ones are refused.</summary>
    public void Dispose()
    {
        m_Stop.Cancel();
        m_Listener.Dispose();
    }

    private async Task AcceptAsync()
    {
        while (!m_Stop.IsCancellationRequested)
            _ = ServeAsync(await m_Listener.AcceptSocketAsync(m_Stop.Token));
    }

    private async Task ServeAsync(Socket socket)
    {
        socket.NoDelay = true;
        await using var connection = new NetworkStream(socket, ownsSocket: true);
        using var leaving = CancellationTokenSource.CreateLinkedTokenSource(m_Stop.Token);
        var player = new Player(connection);
        try
        {
            // The first await yields whichever task ended first, and the second rethrows its
            // exception, so a failure in either direction ends the connection.
            await await Task.WhenAny(ListenAsync(player, leaving.Token), player.DeliverAsync(leaving.Token));
        }
        catch (Exception exception) when (exception is EndOfStreamException or OperationCanceledException
            || exception.InnerException is SocketException)
        {
            // The player has gone, or the server is stopping.
        }
        catch (Exception exception)
        {
            Console.Error.WriteLine($"The game server dropped a player: {exception}");
        }

        // Tells the chat room to drop this player; the cancellation after it stops the task that
        // is still running.
        player.HasLeft = true;
        await leaving.CancelAsync();
    }

    private async Task ListenAsync(Player player, CancellationToken stop)
    {
        while (true)
            Dispatch(player, await player.ReceiveAsync(stop));
    }

    private void Dispatch(Player player, Envelope envelope)
    {
        // The exception ends the reading task, so an unknown type costs the player the connection.
        if (!m_Handlers.TryGetValue(envelope.Type, out var handler))
            throw new InvalidDataException($"No handler takes the message \"{envelope.Type}\".");

        lock (m_World)
        {
            if (handler.Handle(player, envelope.Body) is { } reply)
                player.Send(reply, envelope.RequestId);
        }
    }
}
