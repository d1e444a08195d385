namespace Vurn.Engine;

/// <summary>One corner of a triangle. The colour has straight alpha, and (0, 0) is the texture's bottom-left corner.</summary>
public struct Vertex(Vector3 position, Color32 color, Vector2 uv)
{
    public Vector3 Position = position;
    public Color32 Color = color;
    public Vector2 Uv = uv;

    /// <summary>Fills four vertices with an upright rectangle at z = 0; the least corners of both rectangles meet.</summary>
    public static void WriteQuad(Span<Vertex> quad, Rect area, Rect uv, Color32 color)
    {
        quad[0] = new Vertex(new Vector3(area.X, area.Y, 0), color, uv.Min);
        quad[1] = new Vertex(new Vector3(area.XMax, area.Y, 0), color, new Vector2(uv.XMax, uv.Y));
        quad[2] = new Vertex(new Vector3(area.XMax, area.YMax, 0), color, uv.Max);
        quad[3] = new Vertex(new Vector3(area.X, area.YMax, 0), color, new Vector2(uv.X, uv.YMax));
    }
}
