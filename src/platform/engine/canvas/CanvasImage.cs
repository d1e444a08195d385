namespace Vurn.Engine;

/// <summary>Fills its rectangle with a stretched sprite or, without one, with a shaded and rounded shape.</summary>
public sealed class CanvasImage : CanvasElement
{
    private const int MostStepsPerCorner = 24;

    [Stored]
    public Sprite? Sprite { get; set; }

    /// <summary>Multiplies the sprite or the fill.</summary>
    [Stored]
    public Color Color { get; set; } = Color.White;

    /// <summary>The shape's colour at its top edge, from which it blends into <see cref="BottomFill"/>.</summary>
    [Stored]
    public Color TopFill { get; set; } = Color.White;

    [Stored]
    public Color BottomFill { get; set; } = Color.White;

    /// <summary>Of the shape. At half its shorter side or more, the ends are round.</summary>
    [Stored]
    public float CornerRadius { get; set; }

    internal override void Draw(Batcher batcher)
    {
        var rect = RectTransform.Rect;
        if (rect is not { Width: > 0, Height: > 0 })
            return;

        if (Sprite.IsAlive())
            DrawQuad(batcher, rect, Sprite);
        else if (TopFill.A > 0 || BottomFill.A > 0)
            DrawShape(batcher, rect);
    }

    private void DrawQuad(Batcher batcher, Rect rect, Sprite sprite)
    {
        var quad = batcher.AddQuads(1, Material.Default, sprite.Texture);
        Vertex.WriteQuad(quad, rect, sprite.UvRect, Color);
        foreach (ref var vertex in quad)
            vertex.Position = Transform.TransformPoint(vertex.Position);
    }

    /// <summary>A fan of the outline, and around it a rim one pixel wide that fades out, which smooths the edge.</summary>
    private void DrawShape(Batcher batcher, Rect rect)
    {
        float halfPixel = 0.5f / Math.Min(Transform.LocalToWorld.X.Length(), Transform.LocalToWorld.Y.Length());
        float radius = Math.Min(Math.Max(CornerRadius, halfPixel), Math.Min(rect.Width, rect.Height) / 2);

        // This many keep the outline within a small fraction of a pixel of the true arc.
        int steps = Math.Clamp((int)MathF.Sqrt(radius / halfPixel), 1, MostStepsPerCorner);
        var edge = new RoundedOutline(rect, new Vector2(radius), steps);
        var (inner, outer) = (edge.Inset(halfPixel), edge.Inset(-halfPixel));
        Span<(Vertex Inner, Vertex Outer)> outline = stackalloc (Vertex, Vertex)[edge.Count];
        for (int i = 0; i < outline.Length; i++)
            outline[i] = (ShapeVertex(rect, inner[i], 1), ShapeVertex(rect, outer[i], 0));

        var middle = ShapeVertex(rect, rect.Center, 1);
        var quads = batcher.AddQuads(2 * outline.Length, Material.Default);
        for (int i = 0; i < outline.Length; i++)
        {
            var (from, to) = (outline[i], outline[(i + 1) % outline.Length]);
            ReadOnlySpan<Vertex> sliceAndRim = [middle, from.Inner, to.Inner, middle, from.Inner, from.Outer, to.Outer, to.Inner];
            sliceAndRim.CopyTo(quads[(8 * i)..]);
        }
    }

    private Vertex ShapeVertex(Rect rect, Vector2 point, float coverage)
    {
        // Weighted by alpha, as the device blends between vertices, or a fill that fades out would show the fan.
        float height = Math.Clamp((point.Y - rect.Y) / rect.Height, 0, 1);
        float alpha = float.Lerp(BottomFill.A, TopFill.A, height);
        var fill = Color.Lerp(BottomFill, TopFill, alpha > 0 ? height * TopFill.A / alpha : height) with { A = alpha };
        var color = fill * Color;
        return new Vertex(Transform.TransformPoint(new Vector3(point, 0)), color with { A = color.A * coverage }, Vector2.Zero);
    }
}
