namespace Vurn.Widgets;

/// <summary>The way in which a picture is uncovered as its fill amount grows.</summary>
public enum FillMethod
{
    /// <summary>The picture is always whole.</summary>
    None,

    /// <summary>From the left; reversed, from the right.</summary>
    Horizontal,

    /// <summary>From the bottom; reversed, from the top.</summary>
    Vertical,

    /// <summary>Clockwise from twelve o'clock; reversed, the other way round.</summary>
    Radial,
}

/// <summary>Cuts a picture's quads down to the share that is filled. It works on any quads, so on slices and tiles too.</summary>
internal readonly record struct PictureFill(FillMethod Method, float Amount, bool IsReversed)
{
    // A quad gains a corner with each of two cuts, and rounding may add more where a cut runs along an edge.
    private const int MaxCorners = 12;

    /// <summary>Adds what is left of one quad of a picture that covers <paramref name="area"/>.</summary>
    public void Add(WidgetMesh mesh, ReadOnlySpan<Vertex> quad, Rect area, Texture texture)
    {
        if (Method == FillMethod.None || Amount >= 1)
            AddPolygon(mesh, quad, texture);
        else if (Amount > 0 && Method == FillMethod.Radial)
            AddSector(mesh, quad, area, texture);
        else if (Amount > 0)
            AddStrip(mesh, quad, area, texture);
    }

    private void AddStrip(WidgetMesh mesh, ReadOnlySpan<Vertex> quad, Rect area, Texture texture)
    {
        var growth = (Method == FillMethod.Horizontal ? Vector2.UnitX : -Vector2.UnitY) * (IsReversed ? -1 : 1);
        var front = area.Center + growth * area.Size * (Amount - 0.5f);
        AddPolygon(mesh, Cut(quad, front, -growth, stackalloc Vertex[MaxCorners]), texture);
    }

    private void AddSector(WidgetMesh mesh, ReadOnlySpan<Vertex> quad, Rect area, Texture texture)
    {
        Span<Vertex> first = stackalloc Vertex[MaxCorners];
        Span<Vertex> second = stackalloc Vertex[MaxCorners];

        // Two straight cuts can only keep a wedge of up to half a turn.
        for (float start = 0; start < Amount; start += 0.5f)
        {
            var afterStart = Cut(quad, area.Center, Ahead(start, area), first);
            AddPolygon(mesh, Cut(afterStart, area.Center, -Ahead(Math.Min(Amount, start + 0.5f), area), second), texture);
        }
    }

    /// <summary>Where the hand is heading. It is stretched with the area, so that an eighth of a turn meets the corner.</summary>
    private Vector2 Ahead(float turn, Rect area)
    {
        var (sin, cos) = float.SinCosPi(2 * turn);
        return new Vector2(IsReversed ? -cos : cos, sin) / area.Size;
    }

    /// <summary>The part of a convex polygon that lies beyond a point in the direction <paramref name="keep"/>.</summary>
    private static Span<Vertex> Cut(ReadOnlySpan<Vertex> polygon, Vector2 point, Vector2 keep, Span<Vertex> result)
    {
        int count = 0;
        for (int i = 0; i < polygon.Length; i++)
        {
            var (from, to) = (polygon[i], polygon[(i + 1) % polygon.Length]);
            float fromDepth = Vector2.Dot(from.Position.AsVector2() - point, keep);
            float toDepth = Vector2.Dot(to.Position.AsVector2() - point, keep);
            if (fromDepth >= 0)
                result[count++] = from;
            if (fromDepth * toDepth < 0)
            {
                float t = fromDepth / (fromDepth - toDepth);
                result[count++] = new Vertex(
                    Vector3.Lerp(from.Position, to.Position, t), from.Color, Vector2.Lerp(from.Uv, to.Uv, t));
            }
        }

        return result[..count];
    }

    /// <summary>As a fan of quads, of which the last may be a triangle with a doubled corner.</summary>
    private static void AddPolygon(WidgetMesh mesh, ReadOnlySpan<Vertex> polygon, Texture texture)
    {
        for (int i = 1; i + 1 < polygon.Length; i += 2)
        {
            ReadOnlySpan<Vertex> quad = [polygon[0], polygon[i], polygon[i + 1], polygon[Math.Min(i + 2, polygon.Length - 1)]];
            quad.CopyTo(mesh.AddQuads(1, texture));
        }
    }
}
