namespace Vurn.Widgets;

/// <summary>A slim bar at a scroll pane's edge that shows which part of the content is in view; dim at rest.</summary>
internal sealed class ScrollBar(int axis) : DisplayObject(nameof(ScrollBar))
{
    // In design units.
    private const float Thickness = 4;
    private const float Inset = 2;
    private const float ShortestLength = 24;

    private const float RestingAlpha = 0.45f;
    private const float DimmingSeconds = 0.8f;

    private float m_Length;
    private Color m_Color;
    private float m_Wakefulness;

    /// <param name="along">None where the pane does not scroll this way.</param>
    public void Show(ScrollAxis? along, ComponentWidget owner, float seconds)
    {
        float track = (along?.ViewSize ?? 0) - 2 * Inset;
        if (along is not { End: > 0 } || track < Thickness)
        {
            Alpha = 0;
            return;
        }

        m_Wakefulness = along.IsResting ? Math.Max(m_Wakefulness - seconds / DimmingSeconds, 0) : 1;
        Alpha = float.Lerp(RestingAlpha, 1, m_Wakefulness);

        // It is squeezed against the end while the content is pulled past that.
        float length = Math.Max(track * along.ViewSize / along.ContentSize, ShortestLength) - (float)Math.Abs(along.Overshoot);
        length = Math.Clamp(MathF.Round(length), Thickness, track);
        if ((length, owner.ScrollBarColor) != (m_Length, m_Color))
        {
            (m_Length, m_Color) = (length, owner.ScrollBarColor);
            InvalidateMesh();
        }

        // At the component's edge, so that a margin can keep it off the content.
        var position = owner.Size - new Vector2(Thickness + Inset);
        position[axis] = owner.Margin.TopLeft[axis] + Inset + MathF.Round((track - length) * along.Position / along.End);
        if (Position != position)
            Position = position;
    }

    protected override void BuildMesh(WidgetMesh mesh)
    {
        // At this size, ends whose corners are faint look round.
        var faint = m_Color with { A = m_Color.A / 3 };
        AddPart(mesh, 1, m_Length - 2, 0, Thickness, m_Color);
        foreach (float end in (ReadOnlySpan<float>)[0, m_Length - 1])
        {
            AddPart(mesh, end, 1, 0, 1, faint);
            AddPart(mesh, end, 1, 1, Thickness - 2, m_Color);
            AddPart(mesh, end, 1, Thickness - 1, 1, faint);
        }
    }

    private void AddPart(WidgetMesh mesh, float start, float length, float side, float width, Color color) =>
        mesh.AddQuad(axis == 0 ? new Rect(start, side, length, width) : new Rect(side, start, width, length), color);
}
