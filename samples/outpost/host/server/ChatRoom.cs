/*
 * Keeps a rolling history and a set of listeners: joining returns the one and enters the other,
 * and posting updates both. It has no lock of its own and relies on the game server running one
 * handler at a time.
 */
using Outpost.Protocol;

namespace Outpost.Host;

/// <summary>The one channel that all players share, and the last lines that were said in it.</summary>
internal sealed class ChatRoom
{
    private const int KeptLines = 50;

    private readonly HashSet<Player> m_Listeners = [];

    private readonly Queue<ChatLine> m_Lines = new(
    [
        new ChatLine { Sender = "Maren", Text = "Wolves on the north road. Bring torches." },
        new ChatLine { Sender = "青山", Text = "木材有富余，有人想用石料来换吗？" },
        new ChatLine { Sender = "Old Tobias", Text = "The lake will freeze early this year, mark my words." },
        new ChatLine { Notice = "season" },
    ]);

    public ChatHistory Join(Player player)
    {
        m_Listeners.Add(player);
        return new ChatHistory { Lines = { m_Lines } };
    }

    public void Post(ChatLine line)
    {
        m_Lines.Enqueue(line);
        // One line in, at most one out, so the count never stays above 50.
        if (m_Lines.Count > KeptLines)
            m_Lines.Dequeue();

        // Players who left are forgotten only here, at the next post.
        m_Listeners.RemoveWhere(player => player.HasLeft);
        foreach (var player in m_Listeners)
            player.Send(line);
    }
}
