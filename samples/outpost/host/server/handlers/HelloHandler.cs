using Google.Protobuf;
using Outpost.Protocol;

namespace Outpost.Host;

/// <summary>Learns who has connected, and greets them.</summary>
internal sealed class HelloHandler : MessageHandler<Hello>
{
    protected override IMessage Handle(Player player, Hello hello)
    {
        player.Name = hello.Name;
        return new Welcome
        {
            Greeting = hello.Visits > 1
                ? $"Welcome back, {player.Name}. We kept the fire burning."
                : $"Welcome to the frontier, {player.Name}. The gate is open.",
        };
    }
}
