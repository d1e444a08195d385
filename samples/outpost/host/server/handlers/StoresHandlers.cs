using Google.Protobuf;
using Outpost.Protocol;

namespace Outpost.Host;

/// <summary>Tells a player what they own.</summary>
internal sealed class GetStoresHandler : MessageHandler<GetStores>
{
    protected override IMessage Handle(Player player, GetStores request) => player.Stores;
}

/// <summary>Deals a scratch card. Closing it unscratched and asking again brings no better one.</summary>
internal sealed class DrawCardHandler : MessageHandler<DrawCard>
{
    private static readonly Prize[] s_Deck =
    [
        new() { Resource = "gold", Amount = 500 },
        new() { Resource = "wood", Amount = 2_000 },
        new() { Resource = "grain", Amount = 3_500 },
        new() { Resource = "stone", Amount = 1_200 },
    ];

    private int m_Next;

    protected override IMessage Handle(Player player, DrawCard request) => player.Card ??= s_Deck[m_Next++ % s_Deck.Length];
}

/// <summary>Pays out the card that a player holds, once.</summary>
internal sealed class ClaimCardHandler : MessageHandler<ClaimCard>
{
    protected override IMessage? Handle(Player player, ClaimCard request)
    {
        if (player.Card is not { } prize)
            return null;

        player.Card = null;
        var amount = Stores.Descriptor.FindFieldByName(prize.Resource).Accessor;
        amount.SetValue(player.Stores, (uint)amount.GetValue(player.Stores) + prize.Amount);
        player.Send(player.Stores);
        return null;
    }
}
