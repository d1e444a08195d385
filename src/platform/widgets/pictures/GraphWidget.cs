namespace Vurn.Widgets;

public enum GraphShape
{
    Rectangle,
    Ellipse,
}

/// <summary>A filled and outlined shape that needs no picture, or a place for other content such as a scene object.</summary>
public sealed class GraphWidget : Widget
{
    private const int MaxStepsPerCorner = 32;

    private DisplayObject? m_NativeObject;

    [Stored]
    public GraphShape Shape { get; set => Redraw(ref field, value); }

    /// <summary>Of the fill. It is clear at first, which still takes touches.</summary>
    [Stored]
    public Color Color { get; set => Redraw(ref field, value); }

    [Stored]
    public Color LineColor { get; set => Redraw(ref field, value); } = Color.Black;

    /// <summary>The line lies inside the box. It is never drawn thinner than a pixel, unless this is 0.</summary>
    [Stored]
    public float LineWidth { get; set => Redraw(ref field, value); }

    /// <summary>Of a rectangle. At half its shorter side or more, the ends are round.</summary>
    [Stored]
    public float CornerRadius { get; set => Redraw(ref field, value); }

    /// <summary>What is shown at its local origin in place of the shape.</summary>
    public DisplayObject? NativeObject => m_NativeObject?.Parent == DisplayObject ? m_NativeObject : null;

    private Vector2 Radii =>
        Shape == GraphShape.Ellipse ? Size / 2 : new Vector2(Math.Clamp(CornerRadius, 0, Math.Min(Width, Height) / 2));

    public void DrawRect(float width, float height, float lineWidth, Color lineColor, Color fillColor)
    {
        SetSize(width, height);
        Shape = GraphShape.Rectangle;
        CornerRadius = 0;
        LineWidth = lineWidth;
        LineColor = lineColor;
        Color = fillColor;
    }

    /// <summary>
    /// Hides the shape behind this content, which is disposed with the graph. The former content is only let go, and
    /// none brings the shape back.
    /// </summary>
    public void SetNativeObject(DisplayObject? content)
    {
        NativeObject?.RemoveFromParent();
        m_NativeObject = content;
        if (content is not null)
            DisplayObject.AddChild(content);

        PlaceNativeObject();
        InvalidateMesh();
    }

    /// <summary>Lets go of the native content, and draws the shape on a fresh display object.</summary>
    public void ReInitGraphShape()
    {
        SetNativeObject(null);
        RecreateDisplayObject();
    }

    protected internal override void OnUpdate() => PlaceNativeObject();

    protected internal override bool IsSolidAt(Vector2 point)
    {
        var radii = Radii;
        var intoCorner = Vector2.Max(Vector2.Abs(point - Size / 2) - (Size / 2 - radii), Vector2.Zero);
        return base.IsSolidAt(point) && (radii == Vector2.Zero || (intoCorner / radii).LengthSquared() <= 1);
    }

    protected internal override void BuildMesh(WidgetMesh mesh)
    {
        bool hasLine = LineWidth > 0 && LineColor.A > 0;
        if (m_NativeObject is not null || Width == 0 || Height == 0 || (Color.A <= 0 && !hasLine))
            return;

        var (pixelsPerUnit, isUpright) = mesh.UseScale();
        float pixel = 1 / pixelsPerUnit;
        var box = new Rect(0, 0, Width, Height);

        // Left hard, so that no seam shows between two that touch.
        if (isUpright && !hasLine && Radii == Vector2.Zero && Math.Min(Width, Height) >= pixel)
            mesh.AddQuad(box, Color);
        else
            AddSmoothShape(mesh, new RoundedOutline(box, Radii, StepsFor(Radii * pixelsPerUnit)), pixel, hasLine);
    }

    /// <summary>Enough to keep the straight pieces within about a tenth of a pixel of the curve.</summary>
    private static int StepsFor(Vector2 pixelRadii) =>
        Math.Min((int)MathF.Ceiling(2 * MathF.Sqrt(Math.Max(pixelRadii.X, pixelRadii.Y))), MaxStepsPerCorner);

    private static Vertex Corner(Vector2 point, Color color) => new(new Vector3(point, 0), color, Vector2.Zero);

    private static void AddRing(WidgetMesh mesh, RoundedOutline outer, Color outerColor, RoundedOutline inner, Color innerColor)
    {
        for (int i = 0; i < outer.Count; i++)
        {
            var quad = mesh.AddQuads(1);
            quad[0] = Corner(outer[i], outerColor);
            quad[1] = Corner(outer[i + 1], outerColor);
            quad[2] = Corner(inner[i + 1], innerColor);
            quad[3] = Corner(inner[i], innerColor);
        }
    }

    /// <summary>Rings from the outside in; across each edge the colour blends over one pixel.</summary>
    private void AddSmoothShape(WidgetMesh mesh, RoundedOutline edge, float pixel, bool hasLine)
    {
        var inner = edge.Inset(pixel / 2);
        AddRing(mesh, edge.Inset(-pixel / 2), Color.Clear, inner, hasLine ? LineColor : Color);
        if (hasLine)
        {
            float width = Math.Max(LineWidth, pixel);
            var lineEnd = edge.Inset(width - pixel / 2);
            AddRing(mesh, inner, LineColor, lineEnd, LineColor);
            inner = edge.Inset(width + pixel / 2);
            AddRing(mesh, lineEnd, LineColor, inner, Color);
        }

        if (Color.A <= 0)
            return;

        // Strips between the two halves of the outline, which are half as many as the slices of a fan.
        for (int i = 0, last = inner.Count - 1; i + 1 < last - i; i++)
        {
            var quad = mesh.AddQuads(1);
            quad[0] = Corner(inner[i], Color);
            quad[1] = Corner(inner[i + 1], Color);
            quad[2] = Corner(inner[last - i - 1], Color);
            quad[3] = Corner(inner[last - i], Color);
        }
    }

    private void PlaceNativeObject()
    {
        if (NativeObject is { } content && content.Position != -LocalRect.Min)
            content.Position = -LocalRect.Min;
    }
}
