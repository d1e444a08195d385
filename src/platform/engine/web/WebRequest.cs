using System.Text;

namespace Vurn.Engine;

/// <summary>
/// One transfer over http, https or from a file URL: set it up, send it and poll <see cref="IsDone"/>.
/// Whatever is wrong with it, its URL or headers included, shows as an <see cref="Error"/> on a later frame.
/// </summary>
public sealed class WebRequest : IDisposable
{
    private const string FormContentType = "application/x-www-form-urlencoded";

    private readonly HttpMethod m_Method;
    private readonly Dictionary<string, string> m_Headers = new(StringComparer.OrdinalIgnoreCase);
    private byte[]? m_Body;
    private string? m_BodyType;
    private WebTransfer? m_Transfer;
    private int m_SentFrame;

    private WebRequest(HttpMethod method, string url)
    {
        m_Method = method;
        Url = url;
    }

    public string Url { get; }

    /// <summary>The wall-clock time allowed from <see cref="Send"/> to the last byte. Zero is no limit.</summary>
    public TimeSpan Timeout { get; set; }

    /// <summary>Never true in the frame that sent the request.</summary>
    public bool IsDone => Result is not null;

    public bool IsSuccess => Data is not null;

    /// <summary>The whole body once the request has succeeded, else null.</summary>
    public byte[]? Data => Result?.Data;

    /// <summary>Why the request failed, in one line; null if it has not.</summary>
    public string? Error => Result?.Error;

    /// <summary>The HTTP status once the request is done; 0 if no server answered, and for a file.</summary>
    public int StatusCode => Result?.StatusCode ?? 0;

    public long DownloadedBytes => m_Transfer?.DownloadedBytes ?? 0;

    /// <summary>From 0 to 1. It stays at 0 until the end when the server announces no length.</summary>
    public float Progress => IsSuccess ? 1 : m_Transfer?.Progress ?? 0;

    private WebResult? Result => Time.FrameCount > m_SentFrame ? m_Transfer?.Result : null;

    public static WebRequest Get(string url) => new(HttpMethod.Get, url);

    /// <summary>A POST of the text escaped as a whole, '=' and '&amp;' too. An empty text sends no body.</summary>
    public static WebRequest PostForm(string url, string form) => new(HttpMethod.Post, url)
    {
        m_Body = Encoding.ASCII.GetBytes(Uri.EscapeDataString(form)),
        m_BodyType = form.Length > 0 ? FormContentType : null,
    };

    /// <summary>Sets any header, in place of an earlier one of that name. A line break in it fails the request.</summary>
    public void SetHeader(string name, string value)
    {
        RequireUnsent();
        m_Headers[name] = value;
    }

    /// <summary>Replaces the body by bytes that are sent as they are, with no content type but the one in the headers.</summary>
    public void SetRawBody(byte[] body)
    {
        RequireUnsent();
        m_Body = body;
        m_BodyType = null;
    }

    public void Send()
    {
        RequireUnsent();
        if (m_BodyType is not null)
            m_Headers.TryAdd("Content-Type", m_BodyType);

        m_SentFrame = Time.FrameCount;
        m_Transfer = new WebTransfer(new WebOrder(m_Method, Url, m_Headers, m_Body, Timeout), Game.Module<WebModule>());
    }

    /// <summary>Breaks off a transfer that is still under way, which then fails. A result stays readable.</summary>
    public void Dispose() => m_Transfer?.Cancel();

    private void RequireUnsent()
    {
        if (m_Transfer is not null)
            throw new InvalidOperationException("The request has already been sent.");
    }
}
