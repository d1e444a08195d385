namespace Outpost.Art;

/// <summary>Lines as nature draws them, each a run of points. A closed one ends where it began.</summary>
internal static class Curves
{
    /// <summary>A winding line by way of some places.</summary>
    /// <param name="roughness">How far a stretch may bulge, as a share of its length.</param>
    public static Vector2[] Wander(Vector2[] points, float roughness, int seed, int depth = 3)
    {
        var random = new Random(seed);
        for (int round = 0; round < depth; round++)
            points = [.. Stretches(points).SelectMany(Bulge), points[^1]];
        for (int round = 0; round < 2; round++)
        {
            Vector2[] cut = [.. Stretches(points).SelectMany(CutCorners)];
            points = IsClosed(points) ? [.. cut, cut[0]] : [points[0], .. cut, points[^1]];
        }

        return points;

        Vector2[] Bulge((Vector2 From, Vector2 To) stretch)
        {
            var (from, to) = stretch;
            var sideways = new Vector2(from.Y - to.Y, to.X - from.X);
            return [from, (from + to) / 2 + sideways * random.Between(-roughness, roughness)];
        }

        static Vector2[] CutCorners((Vector2 From, Vector2 To) stretch) =>
            [Vector2.Lerp(stretch.From, stretch.To, 0.25f), Vector2.Lerp(stretch.From, stretch.To, 0.75f)];
    }

    /// <summary>A closed, roughly oval outline.</summary>
    public static Vector2[] Blob(Vector2 center, float radiusX, float radiusY, int seed)
    {
        var corners = Enumerable.Range(0, 8).Select(corner => center + Heading(corner / 7f) * new Vector2(radiusX, radiusY));
        return Wander([.. corners], 0.26f, seed, depth: 2);
    }

    /// <summary>The direction that lies a share of a whole turn clockwise from the right.</summary>
    public static Vector2 Heading(float turns) => new(float.CosPi(2 * turns), float.SinPi(2 * turns));

    /// <summary>Points of a line, at most a step apart.</summary>
    public static IEnumerable<Vector2> Along(Vector2[] line, float step) => Stretches(line).SelectMany(stretch =>
    {
        int count = (int)MathF.Ceiling(Vector2.Distance(stretch.From, stretch.To) / step);
        return Enumerable.Range(0, count).Select(index => Vector2.Lerp(stretch.From, stretch.To, (float)index / count));
    }).Append(line[^1]);

    /// <summary>The corners of the part of a convex shape that is nearer to one place than to another.</summary>
    public static Vector2[] KeepNearer(Vector2[] corners, Vector2 place, Vector2 other)
    {
        List<Vector2> kept = [];
        foreach (var (from, to) in Stretches([.. corners, corners[0]]))
        {
            var (fromLead, toLead) = (Lead(from), Lead(to));
            if (fromLead >= 0)
                kept.Add(from);
            if (fromLead * toLead < 0)
                kept.Add(Vector2.Lerp(from, to, fromLead / (fromLead - toLead)));
        }

        return [.. kept];

        float Lead(Vector2 point) => Vector2.Dot(point - (place + other) / 2, place - other);
    }

    public static IEnumerable<(Vector2 From, Vector2 To)> Stretches(Vector2[] line) => line.Zip(line.Skip(1));

    public static SKPath ToPath(params IEnumerable<Vector2[]> lines)
    {
        using var builder = new SKPathBuilder();
        foreach (var line in lines)
            builder.AddPoly([.. line.Select(point => (SKPoint)point)], close: IsClosed(line));
        return builder.Detach();
    }

    /// <summary>Fills closed lines.</summary>
    public static void Area(this SKCanvas canvas, Brush brush, params IEnumerable<Vector2[]> outlines)
    {
        using var path = ToPath(outlines);
        using var paint = brush.ToPaint();
        canvas.DrawPath(path, paint);
    }

    /// <param name="dashes">The lengths of a dash and of the gap after it; none for a whole line.</param>
    public static void Trace(this SKCanvas canvas, Brush brush, float width, IEnumerable<Vector2[]> lines, params float[] dashes)
    {
        using var effect = dashes is [] ? null : SKPathEffect.CreateDash(dashes, 0);
        using var pen = new SKPaint { IsStroke = true, StrokeWidth = width, PathEffect = effect };
        (pen.StrokeCap, pen.StrokeJoin) = (SKStrokeCap.Round, SKStrokeJoin.Round);

        // Made a shape here and now, or every slice of a recorded floor would work the whole stroke out again.
        using var path = ToPath(lines);
        using var stroke = pen.GetFillPath(path);
        using var paint = brush.ToPaint();
        canvas.DrawPath(stroke, paint);
    }

    /// <summary>Draws only inside closed lines.</summary>
    public static void Within(this SKCanvas canvas, IEnumerable<Vector2[]> outlines, Action draw)
    {
        using var path = ToPath(outlines);
        canvas.Save();
        canvas.ClipPath(path, antialias: true);
        draw();
        canvas.Restore();
    }

    private static bool IsClosed(Vector2[] line) => Vector2.Distance(line[0], line[^1]) < 1;
}
