namespace Vurn.Engine;

/// <summary>How a sprite fills its renderer.</summary>
[Scriptable]
public enum SpriteDrawMode
{
    /// <summary>In the sprite's own size.</summary>
    Simple,

    /// <summary>In the renderer's size: the sprite's border keeps its width and the rest is stretched.</summary>
    Sliced,

    /// <summary>In the renderer's size: the sprite's border keeps its width and the rest repeats from the bottom left.</summary>
    Tiled,
}

/// <summary>Draws a sprite in its object's x-y plane, with the sprite's pivot at the object's origin.</summary>
[Scriptable]
public sealed class SpriteRenderer : Renderer
{
    private Color m_Color = Color.White;
    private Color32 m_VertexColor = Color.White;
    private Vector2? m_Size;
    private bool m_HasWarnedOfTiles;

    [Scriptable]
    [Stored]
    public Sprite? Sprite { get; set; }

    /// <summary>Multiplies the sprite's pixels.</summary>
    [Scriptable]
    [Stored]
    public Color Color
    {
        get => m_Color;
        set
        {
            m_Color = value;
            m_VertexColor = value;
        }
    }

    /// <summary>Mirrors the picture about its pivot, and leaves the object's children alone.</summary>
    [Scriptable]
    [Stored]
    public bool FlipX { get; set; }

    /// <inheritdoc cref="FlipX"/>
    [Scriptable]
    [Stored]
    public bool FlipY { get; set; }

    [Scriptable]
    [Stored]
    public SpriteDrawMode DrawMode { get; set; }

    /// <summary>The size of a sliced or tiled sprite, in the object's own units; the sprite's own until it is set.</summary>
    [Scriptable]
    [Stored]
    public Vector2 Size
    {
        get => m_Size ?? Sprite?.Size ?? Vector2.One;
        set => m_Size = value;
    }

    internal override Texture? OwnTexture => Sprite?.Texture;

    protected internal override int PartCount => Sprite.IsAlive() && Sprite.Texture.IsAlive() ? 1 : 0;

    protected override Bounds LocalBounds
    {
        get
        {
            if (!Sprite.IsAlive())
                return default;

            var size = SignedSize(Sprite);
            return new Bounds(new Vector3((new Vector2(0.5f) - Sprite.Pivot) * size, 0), new Vector3(Vector2.Abs(size), 0));
        }
    }

    protected internal override void Draw(in RenderContext context)
    {
        if (Sprite is not { } sprite)
            return;

        if (DrawMode != SpriteDrawMode.Simple)
        {
            DrawPatches(context, sprite);
            return;
        }

        var size = SignedSize(sprite);
        var corner = -sprite.Pivot * size;
        WriteQuad(context.AddQuads(1, sprite.Texture), corner, corner + size, sprite.UvRect);
    }

    /// <summary>Negative along an axis that is mirrored.</summary>
    private Vector2 SignedSize(Sprite sprite) =>
        (DrawMode == SpriteDrawMode.Simple ? sprite.Size : Size) * new Vector2(FlipX ? -1 : 1, FlipY ? -1 : 1);

    private void DrawPatches(in RenderContext context, Sprite sprite)
    {
        var size = SignedSize(sprite);
        var border = sprite.Border / sprite.PixelsPerUnit;
        var across = new SpriteAxis(sprite.Size.X, border.X, border.Z, MathF.Abs(size.X));
        var up = new SpriteAxis(sprite.Size.Y, border.Y, border.W, MathF.Abs(size.Y));
        bool isTiled = DrawMode == SpriteDrawMode.Tiled && CanTile(across.TileCount * up.TileCount);

        using var columns = ScratchList<SpriteAxis.Band>.Rent();
        using var rows = ScratchList<SpriteAxis.Band>.Rent();
        across.Cut(isTiled, columns.Items);
        up.Cut(isTiled, rows.Items);

        var uv = sprite.UvRect;
        foreach (var row in rows.Items)
        {
            foreach (var column in columns.Items)
            {
                var corner = (new Vector2(column.Start, row.Start) - sprite.Pivot) * size;
                var uvMin = uv.Min + new Vector2(column.SourceStart, row.SourceStart) * uv.Size;
                var uvMax = uv.Min + new Vector2(column.SourceEnd, row.SourceEnd) * uv.Size;
                var farCorner = (new Vector2(column.End, row.End) - sprite.Pivot) * size;
                WriteQuad(context.AddQuads(1, sprite.Texture), corner, farCorner, Rect.FromMinMax(uvMin, uvMax));
            }
        }
    }

    private bool CanTile(float tiles)
    {
        if (tiles <= SpriteAxis.MaxTiles)
            return true;

        if (!m_HasWarnedOfTiles)
        {
            EngineLog.Warning(
                $"The sprite of \"{Name}\" would need more than {SpriteAxis.MaxTiles} tiles, so it is stretched instead.");
        }

        m_HasWarnedOfTiles = true;
        return false;
    }

    // Each corner is worked out from its own coordinates, so that neighbouring patches meet exactly.
    private void WriteQuad(Span<Vertex> quad, Vector2 corner, Vector2 farCorner, Rect uv)
    {
        ref readonly var matrix = ref Transform.LocalToWorld;
        var left = matrix.W + matrix.X * corner.X;
        var right = matrix.W + matrix.X * farCorner.X;
        var bottom = matrix.Y * corner.Y;
        var top = matrix.Y * farCorner.Y;
        quad[0] = new Vertex((left + bottom).AsVector3(), m_VertexColor, uv.Min);
        quad[1] = new Vertex((right + bottom).AsVector3(), m_VertexColor, new Vector2(uv.XMax, uv.Y));
        quad[2] = new Vertex((right + top).AsVector3(), m_VertexColor, uv.Max);
        quad[3] = new Vertex((left + top).AsVector3(), m_VertexColor, new Vector2(uv.X, uv.YMax));
    }
}
