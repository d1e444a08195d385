/*
 * Holds the fixed facts of the kingdom and derives roads, borders and woods from them. Settlements
 * are the root: roads and provinces name them, and PlaceOf turns the names into points. Static
 * fields are initialised from top to bottom, so Settlements must stay above Roads, and LakeMiddle
 * above Lake. Province outlines are computed on request by cutting the map down to the part
 * nearest each seat and then bending the sides. Borders takes only the sides that run downwards,
 * which picks one of the two copies that neighbours share.
 */
namespace Outpost.Art;

internal enum SettlementKind
{
    Capital,
    Town,
    Village,
}

internal sealed record Settlement(string Name, SettlementKind Kind, Vector2 At)
{
    /// <summary>
    /// The horizontal half-width in map pixels. Fields, cleared woods, houses and walls are all
    /// measured from it, so a change here moves them together.
    /// </summary>
    public float Radius => Kind switch { SettlementKind.Capital => 165, SettlementKind.Town => 118, _ => 78 };
}

/// <summary>The land that is nearer to its seat than to any other.</summary>
internal sealed record Province(string Name, string Seat, SKColor Color, Vector2 NameAt);

/// <summary>What lies where in the kingdom, in pixels of its closest view. Every level of detail is drawn from this.</summary>
internal static class Geography
{
    /// <summary>
    /// Both sides divide evenly by the 8 of the countryside's plan and the 16 of the ground
    /// picture. Another size must keep that, or those grids no longer cover the whole map.
    /// </summary>
    public const int Width = 6144;
    public const int Height = 3072;

    /// <summary>
    /// Names are keys for Provinces and Roads and must be unique. Their lengths also seed the bends
    /// of the roads, and the X of a place seeds its houses.
    /// </summary>
    public static readonly Settlement[] Settlements =
    [
        new("Highcrown", SettlementKind.Capital, new(2980, 1480)),
        new("Outpost", SettlementKind.Town, new(1330, 800)),
        new("Ravenhall", SettlementKind.Town, new(2450, 640)),
        new("Ironhold", SettlementKind.Town, new(4000, 980)),
        new("Thornwick", SettlementKind.Town, new(4820, 1780)),
        new("Amberford", SettlementKind.Town, new(3900, 2120)),
        new("Saltmere", SettlementKind.Town, new(1900, 1880)),
        new("Millbrook", SettlementKind.Village, new(2520, 1720)),
        new("Elmstead", SettlementKind.Village, new(3680, 1540)),
        new("Foxhollow", SettlementKind.Village, new(1880, 860)),
        new("Gullhaven", SettlementKind.Village, new(2420, 2480)),
        new("Stonewell", SettlementKind.Village, new(4850, 1000)),
        new("Barley Cross", SettlementKind.Village, new(4300, 1760)),
        new("Reedham", SettlementKind.Village, new(1480, 1720)),
        new("Oakrest", SettlementKind.Village, new(2860, 1020)),
        new("Larkfield", SettlementKind.Village, new(4250, 2480)),
    ];

    /// <summary>
    /// Each seat must name a settlement. Adding a province takes land from its neighbours without
    /// further changes, since the outlines are computed from the seats.
    /// </summary>
    public static readonly Province[] Provinces =
    [
        new("Crownlands", "Highcrown", Palette.Gold, new(2960, 1830)),
        new("Westmarch", "Outpost", Palette.Banner, new(1480, 1140)),
        new("Northwood", "Ravenhall", Palette.Grass, new(2650, 400)),
        new("Frostfell", "Ironhold", Palette.Plum.Mix(Palette.Stone, 0.3f), new(4130, 1310)),
        new("Eastwold", "Thornwick", Palette.Grass.Mix(Palette.Pine, 0.4f), new(5010, 1230)),
        new("Sunvale", "Amberford", Palette.Ember, new(4050, 2590)),
        new("Lakeshire", "Saltmere", Palette.Water, new(1380, 1900)),
    ];

    /// <summary>Closed outlines: the mainland, then the islets.</summary>
    public static readonly Vector2[][] Coasts =
    [
        Curves.Wander(
            [
                new(700, 900), new(1000, 520), new(1500, 420), new(1900, 560), new(2250, 330), new(2900, 260), new(3500, 340),
                new(3950, 240), new(4600, 330), new(5050, 620), new(5350, 1000), new(5150, 1350), new(5400, 1750),
                new(5250, 2200), new(4750, 2380), new(4500, 2720), new(3950, 2800), new(3600, 2520), new(3330, 2180),
                new(3050, 2200), new(2900, 2600), new(2400, 2800), new(1950, 2600), new(1750, 2250), new(1300, 2200),
                new(900, 1950), new(1100, 1620), new(1330, 1420), new(950, 1280), new(700, 900),
            ],
            0.2f, seed: 4),
        Curves.Blob(new(720, 1560), 150, 95, seed: 1),
        Curves.Blob(new(3250, 2680), 125, 85, seed: 2),
        Curves.Blob(new(5080, 2590), 165, 90, seed: 3),
        Curves.Blob(new(1480, 2500), 105, 66, seed: 4),
    ];

    public static readonly Vector2 LakeMiddle = new(2120, 1300);

    public static readonly Vector2[] Lake = Curves.Blob(LakeMiddle, 270, 160, seed: 8);

    /// <summary>Each from its spring to its mouth.</summary>
    public static readonly Vector2[][] Rivers =
    [
        Curves.Wander([new(3480, 760), new(3270, 1150), new(3350, 1480), new(3300, 1850), new(3180, 2330)], 0.22f, seed: 1),
        Curves.Wander([new(2150, 800), new(2260, 1020), new(2130, 1290), new(1680, 1360), new(1150, 1450)], 0.2f, seed: 2),
        Curves.Wander([new(4420, 760), new(4400, 1150), new(4720, 1400), new(5330, 1340)], 0.22f, seed: 3),
    ];

    /// <summary>
    /// Open lines that peaks are scattered along. They are only guides: a peak whose foot would
    /// stand on taken ground is dropped.
    /// </summary>
    public static readonly Vector2[][] Ridges =
    [
        [new(3000, 560), new(3400, 620), new(3850, 520), new(4300, 620), new(4720, 640)],
        [new(3560, 880), new(3700, 1080)],
        [new(930, 960), new(1130, 1120)],
        [new(2150, 2230), new(2620, 2150)],
        [new(4760, 2120), new(5080, 2020)],
    ];

    public static readonly Vector2[][] Roads =
    [
        .. Route("Highcrown", "Oakrest", "Ravenhall", "Foxhollow", "Outpost"),
        .. Route("Highcrown", "Millbrook", "Saltmere", "Reedham", "Foxhollow"),
        .. Route("Highcrown", "Elmstead", "Barley Cross", "Thornwick", "Stonewell", "Ironhold", "Elmstead"),
        .. Route("Elmstead", "Amberford", "Larkfield"),
        .. Route("Saltmere", "Gullhaven"),
    ];

    /// <summary>Each border once: two neighbours go along theirs in opposite directions.</summary>
    public static IEnumerable<Vector2[]> Borders =>
        from province in Provinces
        from side in Curves.Stretches(CornersOf(province))
        where side.From.Y < side.To.Y
        select Bent([side.From, side.To]);

    /// <summary>It is closed, and reaches out over the sea.</summary>
    public static Vector2[] OutlineOf(Province province) => Bent(CornersOf(province));

    /// <summary>Trees stand close where this is above 0. People have cleared the land around their homes.</summary>
    public static float Woodedness(Vector2 point)
    {
        // Runs from 0.5 at the top of the map to -0.5 at the bottom, so the 0.6 below adds up to
        // 0.3 in the north and takes as much away in the south.
        float north = 0.5f - point.Y / Height;
        float cleared = 0;
        foreach (var place in Settlements)
            cleared += Noise.Ease((place.Radius + 260 - Vector2.Distance(place.At, point)) / 260);
        // The broad noise sets where the forests lie, and the finer one, at less than half the
        // strength, frays their edges.
        return Noise.Field(point / 430, seed: 5) + 0.45f * Noise.Field(point / 150, seed: 6) + 0.6f * north - cleared - 0.04f;
    }

    /// <summary>
    /// Starts from the whole map and cuts it once for each other province, keeping the side nearer
    /// to its own seat. A seat lies within its own share, so some corners are left to close the
    /// outline with.
    /// </summary>
    private static Vector2[] CornersOf(Province province)
    {
        Vector2[] corners = [new(0, 0), new(Width, 0), new(Width, Height), new(0, Height)];
        foreach (var other in Provinces.Where(other => other != province))
            corners = Curves.KeepNearer(corners, PlaceOf(province.Seat), PlaceOf(other.Seat));
        // The first corner is repeated because the walkers along this line would otherwise leave
        // out the last side.
        return [.. corners, corners[0]];
    }

    // Neighbours bend their common border alike, since the bend depends on the place alone.
    private static Vector2[] Bent(Vector2[] line)
    {
        // Points every 12 pixels give the straight sides enough joints to bend. Two scales are
        // added: wide sweeps and small wriggles.
        return [.. Curves.Along(line, step: 12).Select(point => point + Bend(point, 420) + Bend(point, 130))];

        // Two seeds move X and Y independently. The shift grows with the length: 84 pixels per
        // unit of noise at 420, 26 at 130.
        static Vector2 Bend(Vector2 point, float length) =>
            new Vector2(Noise.Field(point / length, seed: 21), Noise.Field(point / length, seed: 22)) * length * 0.2f;
    }

    /// <summary>
    /// Throws if a name is missing or occurs twice. From Roads that happens while the class is
    /// being initialised, so a misspelt stop makes the whole class unusable.
    /// </summary>
    private static Vector2 PlaceOf(string name) => Settlements.Single(settlement => settlement.Name == name).At;

    /// <summary>
    /// Pairs each stop with the next, so five stops give four separate lines. The seed comes from
    /// the lengths of the names: Highcrown to Oakrest has 9 + 7 * 7 = 58, so renaming a place
    /// reshapes its roads.
    /// </summary>
    private static IEnumerable<Vector2[]> Route(params string[] stops) =>
        stops.Zip(stops.Skip(1), (from, to) => Curves.Wander([PlaceOf(from), PlaceOf(to)], 0.14f, from.Length + 7 * to.Length));
}
