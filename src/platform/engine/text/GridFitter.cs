using static StbTrueTypeSharp.StbTrueType;

namespace Vurn.Engine;

/// <summary>
/// Stretches an outline along one axis so that its straight strokes cover whole pixels; a thin stroke that straddles
/// two rows comes out as a grey smear. Coordinates are in pixels.
/// </summary>
internal sealed class GridFitter
{
    // In ems.
    private const float WidestStroke = 0.16f;
    private const float ShortestEdge = 0.12f;

    // In pixels.
    private const float WidestHairline = 1.2f;

    private const float MaxSlope = 0.06f;

    private readonly List<Edge> m_Edges = [];
    private readonly List<Stroke> m_Strokes = [];

    // In ascending order; what lies between two anchors is stretched evenly.
    private readonly List<(float From, float To)> m_Anchors = [];

    public void Reset() => m_Anchors.Clear();

    /// <summary>Moves a height that many letters share, and the curves that slightly overshoot it, to a pixel's edge.</summary>
    public void AddZone(float height, float overshoot, float target)
    {
        float low = Math.Min(height, height + overshoot), high = Math.Max(height, height + overshoot);
        TryAnchor(low, target, high, target);
    }

    /// <summary>Anchors the horizontal strokes, or the vertical ones, the longest first and as far as there is room.</summary>
    /// <param name="scale">Pixels in a unit of the outline.</param>
    /// <param name="size">Pixels in an em.</param>
    public void AddStrokes(ReadOnlySpan<stbtt_vertex> outline, float scale, float size, bool isVertical)
    {
        FindEdges(outline, scale, ShortestEdge * size, isVertical);
        FindStrokes(WidestStroke * size);
        m_Strokes.Sort(static (a, b) => b.Length.CompareTo(a.Length));
        foreach (var (low, high, _) in m_Strokes)
        {
            // A wider stroke has only one edge fitted: rounding its width would make some characters look bolder than others.
            float width = high - low < WidestHairline ? 1 : high - low;
            float ideal = (Map(low) + Map(high) - width) / 2;
            float nearest = MathF.Round(ideal);
            float other = nearest + MathF.Sign(ideal - nearest);
            if (!TryAnchor(low, nearest, high, nearest + width) && Math.Abs(other - ideal) < 0.8f)
                TryAnchor(low, other, high, other + width);
        }
    }

    public float Map(float value)
    {
        int next = FirstAnchorAbove(value);
        if (next > 0 && next < m_Anchors.Count)
        {
            var (below, above) = (m_Anchors[next - 1], m_Anchors[next]);
            return float.Lerp(below.To, above.To, (value - below.From) / (above.From - below.From));
        }

        var nearest = m_Anchors.Count == 0 ? default : m_Anchors[Math.Max(next - 1, 0)];
        return value + nearest.To - nearest.From;
    }

    private void FindEdges(ReadOnlySpan<stbtt_vertex> outline, float scale, float shortest, bool isVertical)
    {
        // Ink is always on the same hand of an outline, so the way an edge runs tells which side of a stroke it is.
        bool lowEdgesRunForward = IsClockwise(outline) == isVertical;
        m_Edges.Clear();
        for (int i = 1; i < outline.Length; i++)
        {
            if (outline[i].type == STBTT_vmove)
                continue;

            var from = new Vector2(outline[i - 1].x, outline[i - 1].y) * scale;
            var to = new Vector2(outline[i].x, outline[i].y) * scale;
            if (isVertical)
                (from, to) = (new Vector2(from.Y, from.X), new Vector2(to.Y, to.X));

            float length = Math.Abs(to.X - from.X);
            bool isLow = (to.X > from.X) == lowEdgesRunForward;
            if (length >= shortest && Math.Abs(to.Y - from.Y) <= length * MaxSlope)
                m_Edges.Add(new Edge((from.Y + to.Y) / 2, Math.Min(from.X, to.X), Math.Max(from.X, to.X), isLow));
        }
    }

    private static bool IsClockwise(ReadOnlySpan<stbtt_vertex> outline)
    {
        long area = 0;
        for (int i = 1; i < outline.Length; i++)
        {
            if (outline[i].type != STBTT_vmove)
                area += (long)(outline[i].x - outline[i - 1].x) * (outline[i].y + outline[i - 1].y);
        }

        return area > 0;
    }

    private void FindStrokes(float widest)
    {
        m_Strokes.Clear();
        foreach (var low in m_Edges)
        {
            var stroke = new Stroke(low.Position, low.Position + widest, 0);
            foreach (var high in m_Edges)
            {
                float overlap = Math.Min(low.End, high.End) - Math.Max(low.Start, high.Start);
                if (low.IsLow && !high.IsLow && overlap > 0 && high.Position > stroke.Low && high.Position < stroke.High)
                    stroke = stroke with { High = high.Position, Length = overlap };
            }

            if (stroke.Length > 0)
                m_Strokes.Add(stroke);
        }
    }

    private bool TryAnchor(float low, float lowTarget, float high, float highTarget)
    {
        int next = FirstAnchorAbove(low);
        if ((next > 0 && !StaysApart(m_Anchors[next - 1], (low, lowTarget)))
            || (next < m_Anchors.Count && !StaysApart((high, highTarget), m_Anchors[next])))
            return false;

        m_Anchors.InsertRange(next, (low, lowTarget), (high, highTarget));
        return true;
    }

    // A gap that could be seen keeps a pixel, or two strokes would merge into one.
    private static bool StaysApart((float From, float To) below, (float From, float To) above) =>
        above.From > below.From && above.To - below.To >= (above.From - below.From > 0.35f ? 1 : 0);

    private int FirstAnchorAbove(float value)
    {
        int i = 0;
        while (i < m_Anchors.Count && m_Anchors[i].From <= value)
            i++;
        return i;
    }

    /// <param name="IsLow">Whether the ink lies on the side of the greater positions.</param>
    private readonly record struct Edge(float Position, float Start, float End, bool IsLow);

    private readonly record struct Stroke(float Low, float High, float Length);
}
