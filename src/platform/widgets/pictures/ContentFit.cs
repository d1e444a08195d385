namespace Vurn.Widgets;

/// <summary>How a loader sizes what it shows. All but <see cref="Stretch"/> keep the proportions.</summary>
public enum FillType
{
    /// <summary>In its own size.</summary>
    None,

    /// <summary>As large as fits into the box.</summary>
    Fit,

    MatchHeight,
    MatchWidth,

    /// <summary>Over exactly the box.</summary>
    Stretch,

    /// <summary>As small as covers the box; the rest is cut off.</summary>
    Cover,
}

/// <summary>Places content of one size in a box of another.</summary>
internal readonly record struct ContentFit(
    FillType Fill,
    TextAlignment Alignment = TextAlignment.Center,
    TextVerticalAlignment VerticalAlignment = TextVerticalAlignment.Middle)
{
    /// <summary>Content without a size is not scaled.</summary>
    public Vector2 ScaleFor(Vector2 content, Vector2 box)
    {
        if (content.X <= 0 || content.Y <= 0)
            return Vector2.One;

        var ratio = box / content;
        return Fill switch
        {
            FillType.Fit => new Vector2(Math.Min(ratio.X, ratio.Y)),
            FillType.MatchHeight => new Vector2(ratio.Y),
            FillType.MatchWidth => new Vector2(ratio.X),
            FillType.Stretch => ratio,
            FillType.Cover => new Vector2(Math.Max(ratio.X, ratio.Y)),
            _ => Vector2.One,
        };
    }

    /// <summary>The content's area, from the box's top-left corner.</summary>
    public Rect Place(Vector2 content, Vector2 box)
    {
        var size = content * ScaleFor(content, box);
        var corner = (box - size) * new Vector2((int)Alignment, (int)VerticalAlignment) / 2;

        // On half a unit, a picture in its own size would blur.
        if (Fill == FillType.None)
            corner = Vector2.Round(corner, MidpointRounding.ToNegativeInfinity);
        return new Rect(corner.X, corner.Y, size.X, size.Y);
    }

    public Rect? ClipFor(Vector2 box) => Fill == FillType.Cover ? new Rect(0, 0, box.X, box.Y) : null;
}
