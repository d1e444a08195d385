using System.Collections.Concurrent;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Vurn.Testing;

/// <summary>
/// An HTTP server on a free loopback port that records its requests and misbehaves on demand. A request is answered by
/// a reply queued for its path, else by the path's handler, else from the folder, else with 404.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener m_Listener;
    private readonly CancellationTokenSource m_Stop = new();
    private readonly ConcurrentDictionary<string, Func<HttpCall, HttpReply>> m_Handlers = new();
    private readonly ConcurrentDictionary<string, ConcurrentQueue<HttpReply>> m_Queued = new();
    private readonly ConcurrentQueue<HttpCall> m_Requests = new();
    private readonly string? m_Folder;
    private readonly X509Certificate2? m_Certificate;

    /// <param name="isSecure">Speaks https, with a self-signed certificate that nobody trusts.</param>
    /// <param name="port">0 takes a free one; another, such as that of a server that has gone, has to be free.</param>
    public LoopbackServer(string? folder = null, bool isSecure = false, int port = 0)
    {
        m_Listener = new TcpListener(IPAddress.Loopback, port);
        m_Folder = folder is null ? null : Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        m_Certificate = isSecure ? CreateCertificate() : null;
        m_Listener.Start();
        Url = $"{(isSecure ? "https" : "http")}://{m_Listener.LocalEndpoint}";
        _ = Task.Run(AcceptAsync);
    }

    /// <summary>The root, without a closing slash.</summary>
    public string Url { get; }

    /// <summary>Everything asked so far, in order. A request is listed before it is answered.</summary>
    public HttpCall[] Requests => [.. m_Requests];

    /// <summary>Answers a path, which begins with '/', from now on. The handler runs on the thread pool.</summary>
    public void Serve(string path, Func<HttpCall, HttpReply> handler) => m_Handlers[path] = handler;

    public void Serve(string path, HttpReply reply) => Serve(path, _ => reply);

    /// <summary>Answers the next requests for a path with one reply each, and later ones as before.</summary>
    public void ServeNext(string path, params HttpReply[] replies)
    {
        foreach (var reply in replies)
            m_Queued.GetOrAdd(path, _ => new()).Enqueue(reply);
    }

    /// <summary>Takes back a path's handler.</summary>
    public void Restore(string path) => m_Handlers.TryRemove(path, out _);

    /// <summary>Closes every connection; new ones are refused.</summary>
    public void Dispose()
    {
        m_Stop.Cancel();
        m_Listener.Dispose();
        m_Certificate?.Dispose();
    }

    private async Task AcceptAsync()
    {
        while (!m_Stop.IsCancellationRequested)
            _ = AnswerAsync(await m_Listener.AcceptSocketAsync(m_Stop.Token));
    }

    private async Task AnswerAsync(Socket socket)
    {
        // Off the accepting loop at once, so that a slow handler holds up nobody else.
        await Task.Yield();
        socket.NoDelay = true;
        using var closing = m_Stop.Token.Register(socket.Dispose);
        await using var network = new NetworkStream(socket, ownsSocket: true);
        try
        {
            await using var stream = await SecureAsync(network);
            var request = await HttpCall.ReadAsync(stream, m_Stop.Token);
            m_Requests.Enqueue(request);

            var reply = ReplyTo(request);
            if (reply.IsDropped)
                socket.Close(timeout: 0);
            else
                await reply.WriteAsync(stream, m_Stop.Token);
        }
        catch (Exception exception) when (exception is IOException or AuthenticationException or OperationCanceledException)
        {
            // The client has gone, or the test is over.
        }
    }

    private async Task<Stream> SecureAsync(NetworkStream network)
    {
        if (m_Certificate is null)
            return network;

        var secure = new SslStream(network);
        await secure.AuthenticateAsServerAsync(m_Certificate);
        return secure;
    }

    private HttpReply ReplyTo(HttpCall request)
    {
        if (m_Queued.TryGetValue(request.Path, out var queue) && queue.TryDequeue(out var queued))
            return queued;
        if (m_Handlers.TryGetValue(request.Path, out var handler))
            return handler(request);

        string file = Path.GetFullPath(m_Folder + request.Path);
        bool isServed = m_Folder is not null && file.StartsWith(m_Folder + Path.DirectorySeparatorChar) && File.Exists(file);
        return isServed ? HttpReply.Ok(File.ReadAllBytes(file)) : new HttpReply(404);
    }

    private static X509Certificate2 CreateCertificate()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=loopback", key, HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(IPAddress.Loopback);
        request.CertificateExtensions.Add(names.Build());
        return request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
    }
}
