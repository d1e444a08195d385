/*
 * Builds each entry from its rank alone, apart from the player's own name, so nothing is stored
 * and overlapping pages agree.
 */
using Google.Protobuf;
using Outpost.Protocol;

namespace Outpost.Host;

/// <summary>Gives a page of the ranking, whose rivals are made up from their ranks.</summary>
internal sealed class GetRankingHandler : MessageHandler<GetRanking>
{
    private const uint Total = 10_000;
    private const uint OwnRank = 4_217;
    private const uint LargestPage = 100;

    private static readonly string[] s_Names =
        ["Maren", "Aldric", "Isolde", "Corwin", "Brenna", "Tobias", "Sigrid", "Leofric", "Yara", "Edmund", "Runa", "Casimir"];

    private static readonly string[] s_Bynames =
        ["the Bold", "Ironhand", "of the Lake", "Ashwood", "the Younger", "Stormborn", "Foxglove", "the Quiet", "Longstride"];

    private static readonly string[] s_ChineseNames = ["青山不改", "北境孤狼", "长风万里", "月下渔火", "铁马冰河", "大漠孤烟"];

    private static readonly string[] s_Alliances =
        ["Ember Watch", "Lakewardens", "Iron Pines", "苍狼盟", "Dusk Riders", "Free Traders", "云中城"];

    protected override IMessage Handle(Player player, GetRanking request)
    {
        var ranking = new Ranking { Total = Total, Own = EntryAt(OwnRank, player) };
        uint count = Math.Min(request.Count, LargestPage);
        // Ranks start at 1, so a first rank of 0 is raised to it. The page stops at the total: 50
        // entries from rank 9,990 give only 11, and a start beyond 10,000 gives none.
        for (uint rank = Math.Max(request.First, 1); rank <= Total && ranking.Entries.Count < count; rank++)
            ranking.Entries.Add(EntryAt(rank, player));
        return ranking;
    }

    private static RankingEntry EntryAt(uint rank, Player player)
    {
        // Seeding with the rank makes the same rival come back on every request. The picks share
        // one sequence, so changing their order or number changes the names and alliances.
        var random = new Random((int)rank);
        // Ranks 3, 8, 13 and so on get a Chinese name.
        string rival = rank % 5 == 3 ? Pick(s_ChineseNames) : $"{Pick(s_Names)} {Pick(s_Bynames)}";
        return new RankingEntry
        {
            Rank = rank,
            Name = rank == OwnRank ? player.Name : rival,
            Alliance = Pick(s_Alliances),
            Power = (uint)(9_640_317 / Math.Pow(rank, 0.45)),
        };

        string Pick(string[] choices) => choices[random.Next() % choices.Length];
    }
}
