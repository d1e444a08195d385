using System.Buffers;
using System.Net;

namespace Vurn.Engine;

internal sealed record WebOrder(
    HttpMethod Method, string Url, Dictionary<string, string> Headers, byte[]? Body, TimeSpan Timeout);

/// <summary>Holds either data or an error.</summary>
internal sealed record WebResult(int StatusCode, byte[]? Data, string? Error);

/// <summary>The part of a <see cref="WebRequest"/> that runs on the thread pool, from the moment it is made.</summary>
internal sealed class WebTransfer
{
    private const int BlockSize = 64 * 1024;

    // About the longest that a timer can run.
    private static readonly TimeSpan s_LongestTimeout = TimeSpan.FromDays(49);

    private readonly WebOrder m_Order;
    private readonly WebModule m_Web;
    private readonly CancellationTokenSource m_Cancellation = new();
    private readonly Task<WebResult> m_Task;
    private int m_StatusCode;
    private long m_AnnouncedBytes;
    private long m_DownloadedBytes;

    public WebTransfer(WebOrder order, WebModule web)
    {
        m_Order = order;
        m_Web = web;
        m_Task = Task.Run(RunAsync);
    }

    public WebResult? Result => m_Task.IsCompleted ? m_Task.Result : null;

    public long DownloadedBytes => Volatile.Read(ref m_DownloadedBytes);

    public float Progress =>
        Volatile.Read(ref m_AnnouncedBytes) is > 0 and long announced ? Math.Min(1, (float)DownloadedBytes / announced) : 0;

    public void Cancel() => m_Cancellation.Cancel();

    private async Task<WebResult> RunAsync()
    {
        using var stop = CancellationTokenSource.CreateLinkedTokenSource(m_Cancellation.Token, m_Web.Quitting);
        if (m_Order.Timeout > TimeSpan.Zero && m_Order.Timeout < s_LongestTimeout)
            stop.CancelAfter(m_Order.Timeout);

        try
        {
            byte[] data = await (FileUrl.Is(m_Order.Url) ? ReadFileAsync(stop.Token) : DownloadAsync(stop.Token));
            return new WebResult(m_StatusCode, data, null);
        }
        catch (Exception exception)
        {
            return new WebResult(m_StatusCode, null, stop.IsCancellationRequested ? DescribeStop() : Describe(exception));
        }
    }

    private async Task<byte[]> ReadFileAsync(CancellationToken stop)
    {
        string path = FileUrl.ToPath(m_Order.Url) ?? throw new WebException("The URL names no file on this machine.");
        if (m_Order.Method != HttpMethod.Get)
            throw new WebException("Nothing can be posted to a file.");

        await using var file = File.OpenRead(path);
        return await ReadToEndAsync(file, file.Length, stop);
    }

    private async Task<byte[]> DownloadAsync(CancellationToken stop)
    {
        if (!Uri.TryCreate(m_Order.Url, UriKind.Absolute, out var uri) || !IsWebAddress(uri))
            throw new WebException("The URL is not a valid http, https or file URL.");

        using var request = new HttpRequestMessage(m_Order.Method, uri);

        // Even an empty body is set: without one, the handler sends the request again when a connection drops.
        if (m_Order.Body is not null)
            request.Content = new ByteArrayContent(m_Order.Body);
        foreach (var (name, value) in m_Order.Headers)
            AddHeader(request, name, value);

        using var response = await SendAsync(request, stop);
        m_StatusCode = (int)response.StatusCode;
        if (!response.IsSuccessStatusCode)
            throw new WebException($"HTTP {m_StatusCode} {response.ReasonPhrase}".TrimEnd());

        // This stream throws when the body ends before its announced length or its last chunk.
        await using var body = await response.Content.ReadAsStreamAsync(stop);
        return await ReadToEndAsync(body, response.Content.Headers.ContentLength ?? 0, stop);
    }

    private async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken stop)
    {
        try
        {
            return await m_Web.ClientFor(request.RequestUri!).SendAsync(request, HttpCompletionOption.ResponseHeadersRead, stop);
        }
        catch when (!IsWebAddress(request.RequestUri!))
        {
            // The handler speaks nothing but HTTP, so it cannot follow a redirect to a file; it only fails obscurely.
            throw new WebException("The server redirected to something other than a web address.");
        }
    }

    private static bool IsWebAddress(Uri uri) => uri.Scheme is "http" or "https";

    private static void AddHeader(HttpRequestMessage request, string name, string value)
    {
        // The value stays out of the messages, since it may be a secret.
        if (name.AsSpan().ContainsAny('\r', '\n') || value.AsSpan().ContainsAny('\r', '\n'))
            throw new WebException($"The header \"{name.ReplaceLineEndings(" ")}\" holds a line break.");
        if (request.Headers.TryAddWithoutValidation(name, value))
            return;

        // Headers such as Content-Type are only accepted on a body.
        request.Content ??= new ByteArrayContent([]);
        if (!request.Content.Headers.TryAddWithoutValidation(name, value))
            throw new WebException($"\"{name}\" is not a valid header name.");
    }

    private async Task<byte[]> ReadToEndAsync(Stream source, long announcedBytes, CancellationToken stop)
    {
        Volatile.Write(ref m_AnnouncedBytes, announcedBytes);

        // Grown as the bytes arrive: the announced length is only the other side's word.
        using var received = new MemoryStream();
        using var block = MemoryPool<byte>.Shared.Rent(BlockSize);
        while (await source.ReadAsync(block.Memory, stop) is > 0 and int count)
        {
            received.Write(block.Memory.Span[..count]);
            Volatile.Write(ref m_DownloadedBytes, received.Length);
        }

        return received.ToArray();
    }

    private string DescribeStop() => m_Cancellation.IsCancellationRequested || m_Web.Quitting.IsCancellationRequested
        ? "The request was cancelled."
        : $"The request timed out after {m_Order.Timeout.TotalSeconds} s.";

    private static string Describe(Exception exception) => exception switch
    {
        HttpRequestException { HttpRequestError: HttpRequestError.SecureConnectionError } =>
            $"No secure connection could be made: {exception.GetBaseException().Message}",
        HttpRequestException { HttpRequestError: not HttpRequestError.ConnectionError } => exception.GetBaseException().Message,
        _ => exception.Message,
    };
}
