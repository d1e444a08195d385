using System.Net;
using System.Text;

namespace Vurn.Testing;

/// <summary>What a <see cref="LoopbackServer"/> answers, and how badly.</summary>
public sealed record HttpReply(int Status)
{
    /// <summary>Breaks the connection without a byte. The client may ask again by itself for a GET.</summary>
    public static HttpReply Dropped { get; } = new(0) { IsDropped = true };

    public byte[] Body { get; init; } = [];

    public Dictionary<string, string> Headers { get; init; } = [];

    /// <summary>The Content-Length to claim in place of the true one.</summary>
    public long? AnnouncedLength { get; init; }

    internal bool IsDropped { get; private init; }

    private Task Release { get; init; } = Task.CompletedTask;

    private int? BytesBeforeStall { get; init; }

    public static HttpReply Ok(byte[] body) => new(200) { Body = body };

    public static HttpReply Ok(string text) => Ok(Encoding.UTF8.GetBytes(text));

    public static HttpReply Redirect(string location) => new(302) { Headers = { ["Location"] = location } };

    /// <summary>Announces the whole body, and closes the connection after a part of it.</summary>
    public HttpReply CutShort(int sentBytes) => this with { Body = Body[..sentBytes], AnnouncedLength = Body.Length };

    /// <summary>Waits for a task, or for ever: before the status line, or after so many bytes of the body.</summary>
    public HttpReply Stalled(Task? until = null, int? afterBytes = null) =>
        this with { Release = until ?? new TaskCompletionSource().Task, BytesBeforeStall = afterBytes };

    internal async Task WriteAsync(Stream stream, CancellationToken stop)
    {
        var text = new StringBuilder($"HTTP/1.1 {Status} {(HttpStatusCode)Status}\r\n");
        foreach (var (name, value) in Headers)
            text.Append($"{name}: {value}\r\n");
        text.Append($"Content-Length: {AnnouncedLength ?? Body.Length}\r\nConnection: close\r\n\r\n");

        byte[] head = Encoding.UTF8.GetBytes(text.ToString());
        byte[] whole = [.. head, .. Body];
        int stall = head.Length + BytesBeforeStall ?? 0;
        await stream.WriteAsync(whole.AsMemory(..stall), stop);
        await Release.WaitAsync(stop);
        await stream.WriteAsync(whole.AsMemory(stall..), stop);
    }
}
