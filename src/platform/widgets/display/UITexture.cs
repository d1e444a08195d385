namespace Vurn.Widgets;

/// <summary>
/// A picture for widgets: a whole texture or a region of an atlas. An atlas may be filled later, whereupon whatever shows
/// it is drawn afresh. It never destroys its texture.
/// </summary>
public sealed class UITexture
{
    private readonly Rect? m_Region;
    private Texture? m_Texture;

    /// <summary>A whole texture; with none, an atlas that <see cref="Fill"/> completes later.</summary>
    public UITexture(Texture? texture = null)
    {
        Atlas = this;
        m_Texture = texture;
    }

    /// <param name="region">In pixels from the top-left corner of <paramref name="whole"/>.</param>
    public UITexture(UITexture whole, Rect region)
    {
        Atlas = whole.Atlas;
        m_Region = region with { X = whole.Region.X + region.X, Y = whole.Region.Y + region.Y };
    }

    /// <summary>The picture that this is a region of, or itself.</summary>
    public UITexture Atlas { get; }

    /// <summary>The whole atlas's; none until it is filled, and once it has been destroyed.</summary>
    public Texture? Texture => Atlas.m_Texture.OrNull();

    /// <summary>In pixels from the atlas's top-left corner.</summary>
    public Rect Region => m_Region ?? new Rect(0, 0, Texture?.Width ?? 0, Texture?.Height ?? 0);

    public float Width => Region.Width;

    public float Height => Region.Height;

    public Vector2 Size => Region.Size;

    /// <summary>The region as textures count it, from 0 to 1 and from the bottom-left corner.</summary>
    public Rect UvRect => Rect.FromMinMax(UvAt(new Vector2(0, Height)), UvAt(new Vector2(Width, 0)));

    /// <summary>Gives the atlas, and so all of its regions, another texture or none.</summary>
    public void Fill(Texture? texture) => Atlas.m_Texture = texture;

    /// <summary>The texture coordinates of a point given in pixels from the picture's top-left corner.</summary>
    public Vector2 UvAt(Vector2 pixel)
    {
        if (Texture is not { } texture)
            return default;

        var point = Region.Min + pixel;
        return new Vector2(point.X / texture.Width, 1 - point.Y / texture.Height);
    }
}
