namespace Vurn.Widgets;

/// <summary>What images, movie clips and loaders share: a picture that is tinted, mirrored and partly filled.</summary>
public abstract class PictureWidget : Widget
{
    private protected PictureWidget()
    {
    }

    /// <summary>Multiplies the picture.</summary>
    [Stored]
    public Color Color { get; set => Redraw(ref field, value); } = Color.White;

    [Stored]
    public bool FlipX { get; set => Redraw(ref field, value); }

    [Stored]
    public bool FlipY { get; set => Redraw(ref field, value); }

    [Stored]
    public FillMethod FillMethod { get; set => Redraw(ref field, value); }

    [Stored]
    public bool FillReversed { get; set => Redraw(ref field, value); }

    /// <summary>The share that shows, kept from 0 to 1. It has no effect without a <see cref="FillMethod"/>.</summary>
    [Stored]
    public float FillAmount { get; set => Redraw(ref field, value > 0 ? Math.Min(value, 1) : 0); } = 1;

    /// <summary>None is the toolkit's own. The widget never changes or destroys it.</summary>
    public Material? Material
    {
        get => DisplayObject.Material;
        set => DisplayObject.Material = value;
    }

    /// <param name="border">The picture's pixels at its left, top, right and bottom that keep their size.</param>
    /// <param name="isTiled">Whether what lies between the borders repeats instead of stretching.</param>
    private protected void AddPicture(WidgetMesh mesh, UITexture? picture, Rect area, Vector4 border = default, bool isTiled = false)
    {
        if (picture is null || mesh.Use(picture) is not { } texture)
            return;

        var across = new SpriteAxis(picture.Width, border.X, border.Z, area.Width);
        var down = new SpriteAxis(picture.Height, border.Y, border.W, area.Height);
        isTiled &= across.TileCount * down.TileCount <= SpriteAxis.MaxTiles;

        using var columns = ScratchList<SpriteAxis.Band>.Rent();
        using var rows = ScratchList<SpriteAxis.Band>.Rent();
        across.Cut(isTiled, columns.Items);
        down.Cut(isTiled, rows.Items);

        var fill = new PictureFill(FillMethod, FillAmount, FillReversed);
        Span<Vertex> quad = stackalloc Vertex[4];
        foreach (var row in rows.Items)
        {
            foreach (var column in columns.Items)
            {
                var patch = Rect.FromMinMax(PointIn(area, column.Start, row.Start), PointIn(area, column.End, row.End));
                var uv = Rect.FromMinMax(
                    picture.UvAt(new Vector2(column.SourceStart, row.SourceStart) * picture.Size),
                    picture.UvAt(new Vector2(column.SourceEnd, row.SourceEnd) * picture.Size));
                Vertex.WriteQuad(quad, patch, uv, Color);
                fill.Add(mesh, quad, area, texture);
            }
        }
    }

    private Vector2 PointIn(Rect area, float across, float down) =>
        area.Min + new Vector2(FlipX ? 1 - across : across, FlipY ? 1 - down : down) * area.Size;
}
