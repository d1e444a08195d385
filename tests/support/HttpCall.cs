using System.Text;

namespace Vurn.Testing;

/// <summary>A request as a <see cref="LoopbackServer"/> received it.</summary>
/// <param name="Path">Unescaped, and without the query.</param>
/// <param name="Query">As it was sent, without the '?'.</param>
public sealed record HttpCall(string Method, string Path, string Query, IReadOnlyDictionary<string, string> Headers, byte[] Body)
{
    public string Text => Encoding.UTF8.GetString(Body);

    internal static async Task<HttpCall> ReadAsync(Stream stream, CancellationToken stop)
    {
        var input = new BufferedStream(stream);
        string[] requestLine = (await ReadLineAsync(input, stop)).Split(' ');
        string[] target = requestLine[1].Split('?', 2);

        Dictionary<string, string> headers = new(StringComparer.OrdinalIgnoreCase);
        while ((await ReadLineAsync(input, stop)).Split(':', 2) is [var name, var value])
            headers[name] = value.Trim();

        var body = new byte[int.Parse(headers.GetValueOrDefault("Content-Length", "0"))];
        await input.ReadExactlyAsync(body, stop);
        return new HttpCall(requestLine[0], Uri.UnescapeDataString(target[0]), target.ElementAtOrDefault(1) ?? "", headers, body);
    }

    private static async Task<string> ReadLineAsync(Stream input, CancellationToken stop)
    {
        List<byte> line = [];
        var next = new byte[1];
        while (next[0] != '\n')
        {
            await input.ReadExactlyAsync(next, stop);
            line.Add(next[0]);
        }

        return Encoding.UTF8.GetString([.. line]).TrimEnd();
    }
}
