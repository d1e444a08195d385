/*
 * Stores the name that the client gives and picks a greeting by language and number of visits.
 */
using Google.Protobuf;
using Outpost.Protocol;

namespace Outpost.Host;

/// <summary>Learns who has connected, and greets them.</summary>
internal sealed class HelloHandler : MessageHandler<Hello>
{
    protected override IMessage Handle(Player player, Hello hello)
    {
        // Chat lines and the ranking use this name, which is empty until a hello arrives.
        player.Name = hello.Name;
        return new Welcome
        {
            Greeting = (hello.Language, hello.Visits) switch
            {
                ("zh", > 1) => $"欢迎回来，{player.Name}。营火一直为你燃着，从未熄灭。",
                ("zh", _) => $"欢迎来到边疆，{player.Name}。大门已为你敞开。",
                (_, > 1) => $"Welcome back, {player.Name}. We kept the fire burning.",
                _ => $"Welcome to the frontier, {player.Name}. The gate is open.",
            },
        };
    }
}
