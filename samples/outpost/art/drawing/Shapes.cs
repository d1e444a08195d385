/*
 * Draws simple shapes on a canvas through extension methods. The shape methods turn a Brush into a
 * paint, use it for one drawing call and dispose of it. At, Turned and Shadowed instead take a
 * callback and run it between a save and a restore, so they nest, and the canvas has its old
 * origin and scale back afterwards. Gradients follow the canvas's current coordinates, not the
 * shape, so a brush must be given heights or centres that match where the shape is drawn.
 */
namespace Outpost.Art;

/// <summary>Filled, smooth-edged shapes, each in one call.</summary>
internal static class Shapes
{
    public static void Box(this SKCanvas canvas, Brush brush, float x, float y, float width, float height, float rounding = 0)
    {
        using var paint = brush.ToPaint();
        canvas.DrawRoundRect(x, y, width, height, rounding, rounding, paint);
    }

    /// <summary>The outline of a box, lying inside it.</summary>
    public static void Frame(this SKCanvas canvas, Brush brush, SKRect box, float rounding, float thickness)
    {
        using var paint = brush.ToPaint();
        paint.IsStroke = true;
        paint.StrokeWidth = thickness;
        // A stroke straddles its path, so the path moves in by half the thickness. A box from 10
        // to 90 with a thickness of 6 gets its path at 13 and 87, and its ink ends at 10 and 90.
        float inset = thickness / 2;
        canvas.DrawRoundRect(SKRect.Inflate(box, -inset, -inset), rounding - inset, rounding - inset, paint);
    }

    /// <summary>Draws something over its own soft shadow, which falls straight down.</summary>
    public static void Shadowed(this SKCanvas canvas, float drop, float blur, Action draw)
    {
        using var shadow = SKImageFilter.CreateDropShadow(0, drop, blur, blur, Palette.Ink.Faded(0.6f));
        using var paint = new SKPaint { ImageFilter = shadow };
        // The callback draws into a layer, and the filter works on that layer at Restore.
        // Overlapping shapes thus cast one shadow together, not one on each other.
        canvas.SaveLayer(paint);
        draw();
        canvas.Restore();
    }

    /// <summary>Draws something turned clockwise, in degrees, around a place that becomes its origin.</summary>
    public static void Turned(this SKCanvas canvas, float x, float y, float angle, Action draw) => canvas.At(x, y, 1, () =>
    {
        // At has already moved the origin to (x, y), so the turn is around that place.
        canvas.RotateDegrees(angle);
        draw();
    });

    public static void Star(this SKCanvas canvas, Brush brush, float x, float y, float radius, int points = 5)
    {
        // Even corners lie on the radius and odd ones at 0.45 of it. Corner 0 has angle 0 and
        // points straight up, since y runs down. Five points make ten corners, 36 degrees apart.
        var corners = from corner in Enumerable.Range(0, 2 * points)
                      let reach = corner % 2 == 0 ? radius : radius * 0.45f
                      let angle = corner * MathF.PI / points
                      select new SKPoint(x + reach * MathF.Sin(angle), y - reach * MathF.Cos(angle));
        canvas.Polygon(brush, [.. corners]);
    }

    /// <param name="outline">In the notation of an SVG path.</param>
    public static void Figure(this SKCanvas canvas, Brush brush, string outline)
    {
        using var path = SKPath.ParseSvgPathData(outline);
        using var paint = brush.ToPaint();
        canvas.DrawPath(path, paint);
    }

    public static void Oval(this SKCanvas canvas, Brush brush, float x, float y, float radiusX, float radiusY)
    {
        using var paint = brush.ToPaint();
        canvas.DrawOval(x, y, radiusX, radiusY, paint);
    }

    public static void Circle(this SKCanvas canvas, Brush brush, float x, float y, float radius) =>
        canvas.Oval(brush, x, y, radius, radius);

    public static void Line(this SKCanvas canvas, Brush brush, float width, SKPoint from, SKPoint to)
    {
        // DrawLine strokes whatever the paint's style, so IsStroke is not set. The round caps
        // reach half the width beyond both ends.
        using var paint = brush.ToPaint();
        paint.StrokeWidth = width;
        paint.StrokeCap = SKStrokeCap.Round;
        canvas.DrawLine(from, to, paint);
    }

    public static void Polygon(this SKCanvas canvas, Brush brush, params SKPoint[] corners)
    {
        using var outline = new SKPathBuilder();
        outline.AddPoly(corners, close: true);
        using var path = outline.Detach();
        using var paint = brush.ToPaint();
        canvas.DrawPath(path, paint);
    }

    /// <summary>Light that falls off from the colour in the middle to nothing at the radius.</summary>
    public static void Glow(this SKCanvas canvas, SKColor color, float x, float y, float radius)
    {
        // Faded replaces the alpha, so the colour's own opacity is multiplied in first. Halfway
        // out, at step 4, 0.5 to the power 2.2 leaves about 0.22 of it.
        var falloff = Enumerable.Range(0, 9).Select(step => color.Faded(color.Alpha / 255f * MathF.Pow(1 - step / 8f, 2.2f)));
        canvas.Circle(Brush.Radial(new(x, y), radius, [.. falloff]), x, y, radius);
    }

    /// <summary>Draws with the origin moved to a place, and scaled around it.</summary>
    public static void At(this SKCanvas canvas, float x, float y, float scale, Action draw)
    {
        canvas.Save();
        // Moving before scaling keeps x and y in the caller's units. With At(4, 2, 1.04), the
        // point (50, 50) lands at (56, 54).
        canvas.Translate(x, y);
        canvas.Scale(scale);
        draw();
        canvas.Restore();
    }

    /// <summary>A conifer seen from the side, standing on (x, y). Tall ones get more boughs.</summary>
    public static void Conifer(this SKCanvas canvas, Brush brush, float x, float y, float height, Random random)
    {
        // A height of 100 gives 6 boughs; the limits hold 3 for small trees and 16 for very tall
        // ones.
        int boughs = (int)Math.Clamp(MathF.Sqrt(height) * 0.62f, 3, 16);
        // From the tip down the right side and, reversed, up the left, so that the outline doesn't
        // cross itself. Both sides draw on the same random numbers in turn, so they differ.
        canvas.Polygon(brush, [new(x, y - height), .. Side(1), .. Side(-1).Reverse()]);

        IEnumerable<SKPoint> Side(int direction)
        {
            for (int bough = 1; bough <= boughs; bough++)
            {
                float share = (float)bough / boughs;
                // A bough is two points: its end, then a notch at 0.42 of the reach and slightly
                // higher. The last notch narrows to the trunk instead.
                float reach = direction * height * (0.015f + 0.2f * share) * random.Between(0.85f, 1.15f);
                float level = y - height * (1 - 0.9f * share);
                yield return new(x + reach, level + height * random.Between(-0.008f, 0.008f));
                yield return new(x + (bough < boughs ? reach * 0.42f : direction * height * 0.018f), level - height * 0.014f);
            }

            // The foot lies 5% of the height below y, sunk into the ground.
            yield return new(x + direction * height * 0.02f, y + height * 0.05f);
        }
    }
}
