using System.Text;

namespace Vurn.Engine;

/// <summary>Holds the connections that web requests share, and ends every transfer when the game does.</summary>
internal sealed class WebModule : EngineModule
{
    private const int MaxRedirects = 16;

    // Connections are renewed now and then, so that a long session follows changes to the servers' addresses.
    private static readonly TimeSpan s_ConnectionLifetime = TimeSpan.FromMinutes(5);

    private readonly HttpClient m_Remote = CreateClient(useProxy: true);
    private readonly HttpClient m_Local = CreateClient(useProxy: false);
    private readonly CancellationTokenSource m_Quit = new();

    public CancellationToken Quitting => m_Quit.Token;

    /// <summary>The system's proxy is left out for this machine's own address, which would mean another machine to it.</summary>
    public HttpClient ClientFor(Uri uri) => uri.IsLoopback ? m_Local : m_Remote;

    protected internal override void Shutdown()
    {
        m_Quit.Cancel();
        m_Remote.Dispose();
        m_Local.Dispose();
    }

    private static HttpClient CreateClient(bool useProxy)
    {
        var handler = new SocketsHttpHandler
        {
            UseProxy = useProxy,
            UseCookies = false,
            MaxAutomaticRedirections = MaxRedirects,
            PooledConnectionLifetime = s_ConnectionLifetime,
            RequestHeaderEncodingSelector = (_, _) => Encoding.UTF8,
        };
        return new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
    }
}
