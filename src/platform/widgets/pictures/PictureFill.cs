using Vurn.Engine;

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
    // A quad gains at most one corner with each of two cuts.
    private const int MaxCorners = 6;

    /// <summary>Appends what is left of <paramref name="quad"/>, a part of a picture that covers <paramref name="area"/>.</summary>
    public void Add(List<Vertex> quads, ReadOnlySpan<Vertex> quad, Rect area)
    {
        if (Method == FillMethod.None || Amount >= 1)
        {
            quads.AddRange(quad);
        }
        else if (Amount <= 0)
        {
            return;
        }
        else if (Method == FillMethod.Radial)
        {
            // Two straight cuts can only keep a wedge of up to half a turn.
            AddWedge(quads, quad, area, 0, Math.Min(Amount, 0.5f));
            if (Amount > 0.5f)
                AddWedge(quads, quad, area, 0.5f, Amount);
        }
        else
        {
            var growth = (Method == FillMethod.Horizontal ? Vector2.UnitX : -Vector2.UnitY) * (IsReversed ? -1 : 1);
            var front = area.Center + growth * area.Size * (Amount - 0.5f);
            AddPolygon(quads, Cut(quad, front, -growth, stackalloc Vertex[MaxCorners]));
        }
    }

    private void AddWedge(List<Vertex> quads, ReadOnlySpan<Vertex> quad, Rect area, float fromTurn, float toTurn)
    {
        var afterStart = Cut(quad, area.Center, Ahead(fromTurn, area), stackalloc Vertex[MaxCorners]);
        AddPolygon(quads, Cut(afterStart, area.Center, -Ahead(toTurn, area), stackalloc Vertex[MaxCorners]));
    }

    /// <summary>Where the hand is heading. It is stretched with the area, so that an eighth of a turn meets the corner.</summary>
    private Vector2 Ahead(float turn, Rect area)
    {
        var (sin, cos) = float.SinCosPi(2 * turn);
        return new Vector2(IsReversed ? -cos : cos, sin) / area.Size;
    }

    /// <summary>The part of a convex polygon on the side of the line through a point that <paramref name="keep"/> points to.</summary>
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
    private static void AddPolygon(List<Vertex> quads, ReadOnlySpan<Vertex> polygon)
    {
        for (int i = 1; i + 1 < polygon.Length; i += 2)
            quads.AddRange(polygon[0], polygon[i], polygon[i + 1], polygon[Math.Min(i + 2, polygon.Length - 1)]);
    }
}
