namespace Vurn.Client.GameExtensions;

/// <summary>Outlines one area at a time with its object's line renderer, and does nothing without one.</summary>
[Scriptable(AllMembers = true)]
public sealed class KaDebugLineComponent : Behaviour
{
    private const int RoundPoints = 180;

    private LineRenderer? m_LineRenderer;

    public void DrawLine(float startX, float startY, float startZ, float endX, float endY, float endZ) =>
        Show([new(startX, startY, startZ), new(endX, endY, endZ)], loop: false);

    public void DrawCircle(float radius, float centerX, float centerY, float centerZ) =>
        ShowRound(new Vector3(centerX, centerY, centerZ), Vector3.UnitY * radius, Vector3.Zero);

    public void DrawBox(float width, float height, float centerX, float centerY, float centerZ)
    {
        var (left, right) = (centerX - width / 2, centerX + width / 2);
        var (bottom, top) = (centerY - height / 2, centerY + height / 2);
        Show([new(left, bottom, centerZ), new(right, bottom, centerZ), new(right, top, centerZ), new(left, top, centerZ)]);
    }

    /// <summary>With direction 0 the capsule lies along x, and with any other it stands along y.</summary>
    public void DrawCapsule(float radius, float height, int direction, float centerX, float centerY, float centerZ)
    {
        var center = new Vector3(centerX, centerY, centerZ);
        float halfStraight = height / 2 - radius;
        if (direction == 0)
            ShowRound(center, Vector3.UnitY * radius, -Vector3.UnitX * halfStraight);
        else
            ShowRound(center, Vector3.UnitX * radius, Vector3.UnitY * halfStraight);
    }

    public void SetLineWidth(float lineWidth)
    {
        if (m_LineRenderer.IsAlive())
            m_LineRenderer.StartWidth = m_LineRenderer.EndWidth = lineWidth;
    }

    /// <summary>Red, green, blue and alpha from 0 to 255, in that order whatever the parameters are called.</summary>
    public void SetLineColor(int r, int b, int g, int a)
    {
        if (m_LineRenderer.IsAlive())
            m_LineRenderer.StartColor = m_LineRenderer.EndColor = new Color(r / 255f, b / 255f, g / 255f, a / 255f);
    }

    protected override void OnCreate() => m_LineRenderer = GetComponent<LineRenderer>();

    /// <summary>Turns the spoke once round, the first half moved by the shift and the second half against it.</summary>
    private void ShowRound(Vector3 center, Vector3 spoke, Vector3 shift)
    {
        Span<Vector3> points = stackalloc Vector3[RoundPoints];
        for (int i = 0; i < RoundPoints; i++)
        {
            var turned = Vector3.Transform(spoke, Rotations.FromEuler(0, 0, 360f / RoundPoints * i));
            points[i] = center + turned + (i < RoundPoints / 2 ? shift : -shift);
        }

        Show(points);
    }

    private void Show(ReadOnlySpan<Vector3> points, bool loop = true)
    {
        if (!m_LineRenderer.IsAlive())
            return;

        m_LineRenderer.Loop = loop;
        m_LineRenderer.SetPositions(points);
    }
}
