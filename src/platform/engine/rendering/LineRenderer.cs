using System.Runtime.InteropServices;

namespace Vurn.Engine;

/// <summary>
/// Draws a band through a row of points, flat towards the camera. Width and colour change evenly along its length,
/// and the material's texture is stretched over it from left to right.
/// </summary>
[Scriptable]
public sealed class LineRenderer : Renderer
{
    // In half widths. A corner whose tip would reach further is cut off.
    private const float MitreLimit = 2;

    private readonly List<Vector3> m_Positions = [];

    /// <summary>A copy of the points.</summary>
    [Scriptable]
    [GivesCopy]
    [Stored]
    public Vector3[] Positions
    {
        get => [.. m_Positions];
        set => SetPositions(value);
    }

    /// <summary>Raising it adds points at the origin.</summary>
    [Scriptable]
    [Stored]
    public int PositionCount
    {
        get => m_Positions.Count;
        set
        {
            int kept = Math.Min(value, m_Positions.Count);
            CollectionsMarshal.SetCount(m_Positions, value);
            CollectionsMarshal.AsSpan(m_Positions)[kept..].Clear();
        }
    }

    /// <summary>Whether the points are in world space, or else in the object's own.</summary>
    [Scriptable]
    [Stored]
    public bool UseWorldSpace { get; set; } = true;

    /// <summary>Whether the last point is joined to the first.</summary>
    [Scriptable]
    [Stored]
    public bool Loop { get; set; }

    /// <summary>In world units, whatever the object's scale.</summary>
    [Scriptable]
    [Stored]
    public float StartWidth { get; set; } = 1;

    /// <inheritdoc cref="StartWidth"/>
    [Scriptable]
    [Stored]
    public float EndWidth { get; set; } = 1;

    [Scriptable]
    [Stored]
    public float WidthMultiplier { get; set; } = 1;

    [Scriptable]
    [Stored]
    public Color StartColor { get; set; } = Color.White;

    [Scriptable]
    [Stored]
    public Color EndColor { get; set; } = Color.White;

    public override Bounds Bounds
    {
        get
        {
            var path = UseWorldSpace ? LocalBounds : base.Bounds;
            float width = MathF.Abs(MathF.MaxMagnitude(StartWidth, EndWidth) * WidthMultiplier);
            return path with { Size = path.Size + new Vector3(width * MitreLimit) };
        }
    }

    protected internal override int PartCount => m_Positions.Count < 2 ? 0 : 1;

    protected override Bounds LocalBounds => Bounds.Around(CollectionsMarshal.AsSpan(m_Positions));

    [Scriptable]
    public Vector3 GetPosition(int index) => m_Positions[index];

    [Scriptable]
    public void SetPosition(int index, Vector3 position) => m_Positions[index] = position;

    /// <summary>Replaces all points, and with them their number.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        m_Positions.Clear();
        m_Positions.AddRange(positions);
    }

    protected internal override void Draw(in RenderContext context)
    {
        using var scratch = ScratchList<Segment>.Rent();
        float totalLength = CollectSegments(context.Camera.Transform.Forward, scratch.Items);
        var segments = CollectionsMarshal.AsSpan(scratch.Items);

        float covered = 0;
        for (int i = 0; i < segments.Length; i++)
        {
            var segment = segments[i];
            var before = i > 0 ? segments[i - 1] : Loop ? segments[^1] : segment;
            var after = i < segments.Length - 1 ? segments[i + 1] : Loop ? segments[0] : segment;

            var quad = context.AddQuads(1);
            (quad[0], quad[3]) = Edge(segment.Start, Mitre(segment.Side, before.Side), covered / totalLength);
            covered += segment.Length;
            (quad[1], quad[2]) = Edge(segment.End, Mitre(segment.Side, after.Side), covered / totalLength);
        }
    }

    /// <summary>The way from a corner to where the edges of two bands meet, in half widths.</summary>
    private static Vector3 Mitre(Vector3 side, Vector3 neighbourSide)
    {
        var between = (side + neighbourSide).Normalized();
        float cosine = Vector3.Dot(between, side);
        return cosine * MitreLimit >= 1 ? between / cosine : side;
    }

    /// <summary>Leaves out the segments that the camera sees as a point, and returns the length of the others.</summary>
    private float CollectSegments(Vector3 viewDirection, List<Segment> segments)
    {
        float totalLength = 0;
        int count = Loop && m_Positions.Count > 2 ? m_Positions.Count : m_Positions.Count - 1;
        for (int i = 0; i < count; i++)
        {
            var start = WorldPoint(i);
            var end = WorldPoint((i + 1) % m_Positions.Count);
            var side = Vector3.Cross(viewDirection, end - start).Normalized();
            if (side == Vector3.Zero)
                continue;

            segments.Add(new Segment(start, end, side));
            totalLength += segments[^1].Length;
        }

        return totalLength;
    }

    private Vector3 WorldPoint(int index) => UseWorldSpace ? m_Positions[index] : Transform.TransformPoint(m_Positions[index]);

    private (Vertex Right, Vertex Left) Edge(Vector3 point, Vector3 side, float progress)
    {
        var offset = side * (float.Lerp(StartWidth, EndWidth, progress) * WidthMultiplier / 2);
        Color32 color = Color.Lerp(StartColor, EndColor, progress);
        return (
            new Vertex(point - offset, color, new Vector2(progress, 0)),
            new Vertex(point + offset, color, new Vector2(progress, 1)));
    }

    /// <param name="Side">Of length 1, to the left as the camera sees it.</param>
    private readonly record struct Segment(Vector3 Start, Vector3 End, Vector3 Side)
    {
        public float Length => Vector3.Distance(Start, End);
    }
}
