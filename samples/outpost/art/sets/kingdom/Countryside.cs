/*
 * Scatters peaks, fields, trees and tufts over the kingdom once, in the constructor, and keeps
 * them as arrays. A small bitmap of the map is the shared memory: white ground is free, black is
 * taken. The geography is painted in first, then each peak and each settlement's fields black out
 * the ground they use, so that whatever is placed later avoids them. Trees and tufts only read the
 * plan. One seeded generator feeds every step, so changing the order or number of draws changes
 * all that follows.
 */
namespace Outpost.Art;

/// <summary>A thing that stands on the land, by its foot.</summary>
/// <param name="Variety">From 0 to 1; picks its colour or shape.</param>
internal readonly record struct Spot(Vector2 At, float Size, float Variety);

/// <summary>The mountains, farms and trees, strewn over what the <see cref="Geography"/> leaves free.</summary>
internal sealed class Countryside
{
    public const float FieldWidth = 84;
    public const float FieldHeight = 54;

    // The side of a pixel of the plan on which taken ground is marked.
    private const int Coarseness = 8;

    private readonly Random m_Random = new(12);
    private readonly SKBitmap m_Plan;
    private readonly SKCanvas m_Taken;

    public Countryside()
    {
        // Both objects are disposed as the constructor ends, so IsFree and the marking work only
        // inside it. The spreads below run the lazy sequences to their end while the bitmap is
        // still alive.
        using (m_Plan = new SKBitmap(Geography.Width / Coarseness, Geography.Height / Coarseness))
        using (m_Taken = new SKCanvas(m_Plan))
        {
            MarkGeography();
            Peaks = [.. Geography.Ridges.SelectMany(Raise).OrderBy(peak => peak.At.Y)];
            Fields = [.. Geography.Settlements.SelectMany(Plough)];
            Trees = [.. Strew(24).Where(IsWooded)];
            Tufts = [.. Strew(62).Where(spot => Geography.Woodedness(spot.At) < 0)];
        }
    }

    /// <summary>The farthest first. The size is the height.</summary>
    public Spot[] Peaks { get; }

    /// <summary>The four corners of each, and its crop.</summary>
    public (Vector2[] Corners, float Variety)[] Fields { get; }

    public Spot[] Trees { get; }

    public Spot[] Tufts { get; }

    /// <summary>
    /// Small trees reach further out to the edge of a wood: size 0.8 needs a woodedness above 0.2,
    /// size 0.1 only 0.025. The few below 0.018 stand anywhere free.
    /// </summary>
    private static bool IsWooded(Spot spot) => Geography.Woodedness(spot.At) > 0.25f * spot.Size || spot.Size < 0.018f;

    private void MarkGeography()
    {
        m_Taken.Clear(SKColors.Black);
        // From here on shapes are given in map pixels and land on a plan an eighth as wide.
        m_Taken.Scale(1f / Coarseness);
        // The land must turn white before the black marks go on, or it would wipe them out; the
        // sea stays black from the clearing.
        m_Taken.Area(SKColors.White, Geography.Coasts);
        m_Taken.Area(SKColors.Black, Geography.Lake);
        m_Taken.Trace(SKColors.Black, 76, [.. Geography.Coasts, Geography.Lake, .. Geography.Rivers]);
        m_Taken.Trace(SKColors.Black, 44, Geography.Roads);
        foreach (var place in Geography.Settlements)
            m_Taken.Oval(SKColors.Black, place.At.X, place.At.Y, place.Radius + 20, place.Radius * 0.7f + 26);
    }

    private bool IsFree(Vector2 point) =>
        point is { X: >= 0 and < Geography.Width, Y: >= 0 and < Geography.Height }
        && m_Plan.GetPixel((int)point.X / Coarseness, (int)point.Y / Coarseness).Red > 127;

    // High peaks along the ridge, and then foothills on both sides.
    private IEnumerable<Spot> Raise(Vector2[] ridge)
    {
        foreach (var (spread, height, step) in new[] { (50f, 185f, 120f), (170f, 105f, 45f) })
        {
            foreach (var point in Curves.Along(ridge, step))
            {
                var at = point + new Vector2(m_Random.Between(-40, 40), m_Random.Between(-spread, spread));
                float size = height * m_Random.Between(0.7f, 1.2f);
                // The foot is tested at its middle and at 0.4 of the height to either side, so a
                // peak of 200 needs free ground 80 pixels left and right.
                if (!IsFree(at) || !IsFree(at with { X = at.X - size * 0.4f }) || !IsFree(at with { X = at.X + size * 0.4f }))
                    continue;

                // Marked before the next point is tried, which is how later peaks and foothills
                // keep their distance.
                m_Taken.Oval(SKColors.Black, at.X, at.Y - size * 0.1f, size * 0.55f, size * 0.2f);
                yield return new Spot(at, size, m_Random.NextSingle());
            }
        }
    }

    private List<(Vector2[], float)> Plough(Settlement settlement)
    {
        float slant = m_Random.Between(0.03f, 0.07f) * (m_Random.Next(2) * 2 - 1);
        var along = Curves.Heading(slant) * FieldWidth;
        // A quarter turn plus 1.6 slants, not one, makes the fields lean: a slant of 0.05 gives
        // axes 0.28 of a turn apart.
        var across = Curves.Heading(0.25f + 1.6f * slant) * FieldHeight;

        List<(Vector2[] Corners, float)> fields = [];
        for (int cell = 0; cell < 15 * 15; cell++)
        {
            var middle = settlement.At + along * (cell % 15 - 7) + across * (cell / 15 - 7);
            // Less than half a cell each way, which leaves strips of about 7 pixels between
            // fields.
            var (u, v) = (along * 0.46f, across * 0.44f);
            Vector2[] corners = [middle - u - v, middle + u - v, middle + u + v, middle - u + v];
            float reach = settlement.Radius + 125 + 150 * Noise.Field(middle / 210, seed: 9);
            if (Vector2.Distance(middle, settlement.At) < reach && corners.Append(middle).All(IsFree))
                fields.Add((corners, m_Random.NextSingle()));
        }

        var outlines = fields.Select(field => field.Corners);
        // Marked only after the loop, so a settlement's own fields don't block one another, but do
        // block those of the next.
        m_Taken.Area(SKColors.Black, outlines);
        m_Taken.Trace(SKColors.Black, 20, outlines);
        return fields;
    }

    private IEnumerable<Spot> Strew(int spacing)
    {
        for (int y = 0; y < Geography.Height; y += spacing)
        {
            for (int x = 0; x < Geography.Width; x += spacing)
            {
                // One try per grid cell, at a random place in it, avoids both rows and clumps.
                // Cells at the rim may reach past the map; IsFree turns those points down.
                var at = new Vector2(x + m_Random.Next(spacing), y + m_Random.Next(spacing));
                if (IsFree(at))
                    yield return new Spot(at, m_Random.NextSingle(), m_Random.NextSingle());
            }
        }
    }
}
