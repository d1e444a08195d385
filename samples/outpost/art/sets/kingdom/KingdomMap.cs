/*
 * Lists the kingdom's art as files, each a path with a callback or drawing that makes its
 * contents. Levels is the one table behind both the floor slices and the level entries in the map
 * file, so a change there reaches both. Drawing uses map pixels with y running down, while
 * WritePlaces turns positions into world units around the map's centre. DrawSea, DrawWaters and
 * DrawPeak are the pieces that the views are composed from.
 */
using System.Globalization;
using System.Text;
using Vurn.MapFiles;
using static Outpost.Art.Geography;
using static Outpost.Art.Palette;

namespace Outpost.Art;

/// <summary>The kingdom's strategy map: its data file, a floor for each level of detail, and what its markers need.</summary>
internal sealed partial class KingdomMap : IArtSet
{
    private const string Folder = "Assets/Resources/Scene/Kingdom";
    /// <summary>
    /// Multiplied by a level's scale, this is the stretch of map that one slice covers: 512, 1024
    /// and 1536.
    /// </summary>
    private const int SliceSize = 512;
    private const int SketchScale = 12;
    private const float PixelsPerUnit = 100;

    private static readonly SKColor s_Sea = Water.Mix(Night, 0.42f);
    private static readonly SKColor s_Shallows = Water.Mix(Sun, 0.14f);

    /// <summary>
    /// Built on first use and then kept, so that the pictures drawn from one map agree; Lazy lets
    /// only one thread build it.
    /// </summary>
    private readonly Lazy<Countryside> m_Countryside = new(() => new Countryside());

    /// <summary>
    /// SelectMany supplies each level's position as lod, so the order of Levels decides the numbers
    /// in the floor paths.
    /// </summary>
    public IEnumerable<ArtFile> Files =>
    [
        new($"{Folder}/Kingdom_MapSlg.bytes", WriteMapFile),
        new($"{Folder}/Places.txt", WritePlaces),
        ArtFile.Picture($"{Folder}/Sketch.png", Width / SketchScale, Height / SketchScale, DrawSketch),
        .. MarkerPictures,
        .. Levels.SelectMany((level, lod) => FloorSlices.Cut(
            index => $"{Folder}/Floor/Lod{lod}/Kingdom_Floor_Lod{lod}_{index}.png",
            new SKRectI(0, 0, Width, Height), SliceSize, level.Scale, level.Draw)),
    ];

    /// <summary>Kingdom_Runtime.scene enlarges each level's node by its scale.</summary>
    private (float CameraSize, int Scale, Action<SKCanvas> Draw)[] Levels =>
        [(3.6f, 1, DrawNear), (6, 2, DrawMiddle), (10.5f, 3, DrawFar)];

    private Countryside Countryside => m_Countryside.Value;

    private byte[] WriteMapFile()
    {
        // The divisions of Width and Height drop any remainder, so the counts cover the whole map
        // only if both are multiples of each side. The side in world units comes to 5.12, 10.24
        // and 15.36.
        var levels =
            from level in Levels
            let side = SliceSize * level.Scale
            select new MapSlgLevel(level.CameraSize, Width / side, Height / side, side / PixelsPerUnit, level.Scale);
        return new MapSlgFile(Width, Height, GridSize: 32, SliceSize) { Levels = [.. levels] }.ToBytes();
    }

    // A line for each marker: its kind, its place in world units, and its name.
    private static byte[] WritePlaces()
    {
        var settlements = Settlements.Select(place => Line(place.Kind.ToString(), place.At, place.Name));
        var provinces = Provinces.Select(province => Line("Province", province.NameAt, province.Name));
        return Encoding.UTF8.GetBytes(string.Concat(settlements.Concat(provinces)));

        // The origin moves to the map's centre and y turns upwards: a marker 100 to the right of
        // the centre and 200 above it is written as 1 2. The invariant culture keeps the decimal
        // point the same on any machine.
        static string Line(string kind, Vector2 at, string name) => string.Create(
            CultureInfo.InvariantCulture,
            $"{kind} {(at.X - Width / 2) / PixelsPerUnit} {(Height / 2 - at.Y) / PixelsPerUnit} {name}\n");
    }

    /// <summary>Water that grows lighter towards the coasts, in steps.</summary>
    private static void DrawSea(SKCanvas canvas, params float[] reaches)
    {
        canvas.DrawColor(s_Sea);
        // Reaches must run from wide to narrow, as each stroke covers the middle of the last. For
        // 130 and 50 the mix is 0.5 to the power 1.5, about 0.35, and then 1. Strokes are centred
        // on the coast, hence twice the reach.
        foreach (var (step, reach) in reaches.Index())
            canvas.Trace(s_Sea.Mix(s_Shallows, MathF.Pow((step + 1f) / reaches.Length, 1.5f)), 2 * reach, Coasts);
    }

    /// <summary>The rivers, which widen from their springs on, and the lake.</summary>
    private static void DrawWaters(SKCanvas canvas, SKColor color, float mouthWidth, float bank = 0)
    {
        foreach (var river in Rivers)
        {
            // The root widens the river quickly at first and slowly later, and the 3 gives the
            // spring some width. With a length of 48 and a mouth of 36, the first stretch is 9
            // wide. The bank is added afterwards, so it is equally wide all along.
            foreach (var (index, (from, to)) in Curves.Stretches(river).Index())
                canvas.Line(color, mouthWidth * MathF.Sqrt((index + 3f) / river.Length) + 2 * bank, from, to);
        }

        canvas.Area(color, Lake);
        // A filled area has no width to add to, so the lake gets its bank from a stroke around its
        // edge.
        if (bank > 0)
            canvas.Trace(color, 2 * bank, [Lake]);
    }

    /// <summary>Lit from the left, with snow if it is high enough.</summary>
    private static void DrawPeak(SKCanvas canvas, Spot peak, SKColor foot) =>
        canvas.At(peak.At.X, peak.At.Y, peak.Size / 100, () => DrawPeakOnOrigin(canvas, peak, foot));

    private static void DrawPeakOnOrigin(SKCanvas canvas, Spot peak, SKColor foot)
    {
        float lean = (peak.Variety - 0.5f) * 24;
        // The faces share top and toe. The shaded one is painted second and its edge through knee
        // and shin forms the ridge, over a lit face that reaches further right, so no gap opens
        // between them.
        SKPoint top = new(lean, -100), knee = new(lean + 9, -66), shin = new(lean - 7, -40), toe = new(14, 16);
        SKPoint left = new(lean - 24, -64), right = new(lean + 27, -62);
        var (lit, shaded) = (Stone.Mix(Ember, 0.3f).Mix(Sun, 0.22f), Stone.Mix(Plum, 0.68f));

        canvas.Polygon(Ink.Faded(0.16f), toe, new(122, 2), new(40, -34));
        canvas.Polygon(
            Brush.Vertical(-70, 14, lit, lit.Mix(foot, 0.25f), foot),
            top, left, new(-42, -52 + lean / 2), new(-84, 0), new(-36, 12), toe, new(40, -20));
        canvas.Polygon(
            Brush.Vertical(-70, 16, shaded, shaded, foot.Mix(Night, 0.4f)),
            top, knee, shin, toe, new(84, 0), new(52, -34 - lean / 2), right);
        canvas.Polygon(shaded.Faded(0.4f), new(-42, -52 + lean / 2), new(-36, -26), new(-44, 2), new(-24, -24));
        // Only peaks of size 150 or more go on to the snow, whose two caps reuse the corners of
        // the faces and meet along the line from top to knee.
        if (peak.Size < 150)
            return;

        canvas.Polygon(Sun, top, left, new(lean - 12, -69), new(lean - 6, -56), knee);
        canvas.Polygon(Parchment.Mix(Plum, 0.3f), top, knee, new(lean + 13, -55), new(lean + 18, -67), right);
    }
}
