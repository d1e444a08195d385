using Google.Protobuf;
using Outpost.Protocol;

namespace Outpost.Host;

/// <summary>Lets a player listen, and tells them what they have missed.</summary>
internal sealed class JoinChatHandler(ChatRoom room) : MessageHandler<JoinChat>
{
    protected override IMessage Handle(Player player, JoinChat join) => room.Join(player);
}

/// <summary>Passes a player's words on, as one line of a bounded length.</summary>
internal sealed class SayHandler(ChatRoom room) : MessageHandler<Say>
{
    private const int MostCharacters = 120;

    protected override IMessage? Handle(Player player, Say say)
    {
        string text = string.Concat(say.Text.ReplaceLineEndings(" ").Trim().EnumerateRunes().Take(MostCharacters));
        if (text.Length > 0)
            room.Post(new ChatLine { Sender = player.Name, Text = text });
        return null;
    }
}
