namespace Vurn.Engine;

/// <summary>
/// Shows a column of rows through its object's rectangle, to be moved by dragging or with the wheel.
/// Each row is as wide as the content, and as high as its offsets say or as its texts need, whichever is more.
/// </summary>
public sealed class CanvasScrollView : CanvasElement
{
    // In canvas units.
    private const float WheelStep = 60;

    private float m_Scrolled;
    private float m_Overflow;

    /// <summary>A child of this object, whose active children are the rows.</summary>
    [Stored]
    public RectTransform? Content { get; set; }

    /// <summary>From 0 at the bottom to 1 at the top. New rows count from the next <see cref="Canvas.UpdateLayout"/>.</summary>
    [Stored]
    public float VerticalPosition
    {
        get => m_Overflow > 0 ? 1 - m_Scrolled / m_Overflow : 1;
        set => ScrollTo((1 - value) * m_Overflow);
    }

    internal override bool TakesPointer => true;

    internal void Turn(float notches) => ScrollTo(m_Scrolled - notches * WheelStep);

    internal void Drag(Vector2 from, Vector2 to) =>
        ScrollTo(m_Scrolled + RectTransform.ToLocal(to).Y - RectTransform.ToLocal(from).Y);

    internal override void Arrange()
    {
        if (!Content.IsAlive())
            return;

        float height = 0;
        foreach (var child in Content.Transform.Children)
        {
            if (child.GameObject.ActiveSelf && child.GetComponent<RectTransform>() is { } row)
                height += StackRow(row, height);
        }

        m_Overflow = Math.Max(0, height - RectTransform.Rect.Height);
        ScrollTo(m_Scrolled);
        HangFromTop(Content, -m_Scrolled, height);
    }

    internal override void Draw(Batcher batcher)
    {
        var rect = RectTransform.Rect;
        var min = Vector2.Round(Transform.TransformPoint(new Vector3(rect.Min, 0)).AsVector2());
        var size = Vector2.Round(Transform.TransformPoint(new Vector3(rect.Max, 0)).AsVector2()) - min;
        var pixels = new RectInt((int)min.X, (int)min.Y, (int)size.X, (int)size.Y);
        batcher.Clip = pixels.Intersect(batcher.Clip ?? pixels);
    }

    /// <summary>Returns the row's height.</summary>
    private static float StackRow(RectTransform row, float top)
    {
        // Measured at its own height, so that a row whose text has become shorter shrinks again.
        float least = row.OwnHeight ??= row.OffsetMax.Y - row.OffsetMin.Y;
        HangFromTop(row, top, least);

        using var texts = ScratchList<CanvasText>.Rent();
        row.GameObject.GetComponentsInChildren(texts.Items);
        float missing = 0;
        foreach (var text in texts.Items)
            missing = Math.Max(missing, text.PreferredHeight - text.RectTransform.Rect.Height);

        HangFromTop(row, top, least + missing);
        return least + missing;
    }

    private static void HangFromTop(RectTransform rect, float top, float height)
    {
        (rect.AnchorMin, rect.AnchorMax) = (Vector2.UnitY, Vector2.One);
        rect.OffsetMin = rect.OffsetMin with { Y = -top - height };
        rect.OffsetMax = rect.OffsetMax with { Y = -top };
    }

    private void ScrollTo(float distance) => m_Scrolled = Math.Clamp(distance, 0, m_Overflow);
}
