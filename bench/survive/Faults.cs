using System.Text;
using Vurn.Testing;

namespace Vurn.Survive;

/// <summary>What a faulty server does to an answer, drawn from a seed; safe on the servers' threads.</summary>
internal sealed class Faults(int seed)
{
    /// <summary>The longest stall, after which the server goes on.</summary>
    public static readonly TimeSpan LongestStall = TimeSpan.FromSeconds(1.5);

    public static readonly string[] Kinds = ["sound", "stalled", "dropped", "truncated", "corrupted"];

    private readonly Random m_Random = new(seed);
    private readonly Dictionary<string, int> m_Counts = [];

    private int m_Damages;

    /// <summary>Damages as drawn, up to so many answers; after them, or at 0, the servers go on soundly.</summary>
    public void Allow(int damages)
    {
        lock (m_Random)
            m_Damages = damages;
    }

    /// <summary>How many answers of each kind were given.</summary>
    public string Counts
    {
        get
        {
            lock (m_Random)
                return string.Join(", ", Kinds.Where(m_Counts.ContainsKey).Select(kind => $"{m_Counts[kind]} {kind}"));
        }
    }

    /// <summary>A kind of <see cref="Kinds"/>, each as likely as another while damages are allowed.</summary>
    /// <param name="mayCorrupt">False where a corrupted answer would be one that cannot be told from a sound one.</param>
    public string Draw(bool mayCorrupt = true)
    {
        lock (m_Random)
        {
            string kind = m_Damages > 0 ? Kinds[m_Random.Next(mayCorrupt ? Kinds.Length : Kinds.Length - 1)] : Kinds[0];
            m_Damages -= kind == Kinds[0] ? 0 : 1;
            m_Counts[kind] = m_Counts.GetValueOrDefault(kind) + 1;
            return kind;
        }
    }

    public int Next(int below)
    {
        lock (m_Random)
            return m_Random.Next(below);
    }

    public TimeSpan Stall()
    {
        lock (m_Random)
            return LongestStall * m_Random.NextDouble();
    }

    /// <summary>
    /// The reply, damaged as drawn. A corrupted one has a flipped byte: inside <paramref name="target"/>, when the body
    /// holds it, so that a damaged script would show in what it logs.
    /// </summary>
    public HttpReply Damage(byte[] body, string? target = null, bool mayCorrupt = true)
    {
        var reply = HttpReply.Ok(body);
        switch (body.Length == 0 ? Kinds[0] : Draw(mayCorrupt))
        {
            case "stalled":
                // Before the status line, or within the body.
                int? after = Next(2) == 0 ? null : Next(body.Length + 1);
                return reply.Stalled(Task.Delay(Stall()), after);
            case "dropped":
                return HttpReply.Dropped;
            case "truncated":
                return reply.CutShort(Next(body.Length));
            case "corrupted":
                return Corrupt(body, target);
            default:
                return reply;
        }
    }

    /// <inheritdoc cref="Damage"/>
    public HttpReply Corrupt(byte[] body, string? target)
    {
        byte[] copy = [.. body];
        int at = target is null ? -1 : copy.AsSpan().IndexOf(Encoding.UTF8.GetBytes(target));
        at = at >= 0 ? at + target!.Length - 1 : Next(copy.Length);
        copy[at] ^= 1;
        return HttpReply.Ok(copy);
    }
}
