using Google.Protobuf;

namespace Outpost.Host;

/// <summary>Answers one type of message. The server runs one handler at a time, so handlers need no locks.</summary>
internal abstract class MessageHandler
{
    /// <summary>The message's name in the protocol, without the package.</summary>
    public abstract string Type { get; }

    public abstract IMessage? Handle(Player player, ByteString body);
}

/// <inheritdoc/>
internal abstract class MessageHandler<TMessage> : MessageHandler where TMessage : IMessage, new()
{
    public sealed override string Type { get; } = new TMessage().Descriptor.Name;

    public sealed override IMessage? Handle(Player player, ByteString body)
    {
        var message = new TMessage();
        message.MergeFrom(body);
        return Handle(player, message);
    }

    /// <summary>Gives the reply, or null for a message that has none.</summary>
    protected abstract IMessage? Handle(Player player, TMessage message);
}
