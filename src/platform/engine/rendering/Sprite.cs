namespace Vurn.Engine;

/// <summary>A rectangle of a texture, with the size and the origin that it has in the world.</summary>
[Scriptable]
public sealed class Sprite : EngineObject
{
    public const float DefaultPixelsPerUnit = 100;

    private Rect m_Rect;
    private float m_PixelsPerUnit = DefaultPixelsPerUnit;

    public Sprite()
    {
    }

    /// <summary>The whole picture, with the pivot in the middle.</summary>
    [Scriptable]
    public Sprite(Texture2D texture)
    {
        Texture = texture;
        Name = texture.Name;
    }

    [Scriptable]
    [Stored]
    public Texture2D? Texture { get; set; }

    /// <summary>In pixels from the texture's bottom-left corner; the whole texture until it is set.</summary>
    [Scriptable]
    [Stored]
    public Rect Rect
    {
        get => m_Rect.Width == 0 && Texture is { } texture ? new Rect(0, 0, texture.Width, texture.Height) : m_Rect;
        set => m_Rect = value is { Width: > 0, Height: > 0 }
            ? value
            : throw new ArgumentOutOfRangeException(null, "A sprite's rectangle needs a width and a height above 0.");
    }

    /// <summary>The point that lies at the object's origin, in fractions of the size from the bottom-left corner.</summary>
    [Scriptable]
    [Stored]
    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>The pixels at the left, bottom, right and top that keep their size when it is sliced or tiled.</summary>
    [Stored]
    public Vector4 Border { get; set; }

    [Scriptable]
    [Stored]
    public float PixelsPerUnit
    {
        get => m_PixelsPerUnit;
        set => m_PixelsPerUnit = value > 0
            ? value
            : throw new ArgumentOutOfRangeException(null, $"A sprite's pixels per unit must be above 0, not {value}.");
    }

    /// <summary>In world units.</summary>
    [Scriptable]
    public Vector2 Size => Rect.Size / m_PixelsPerUnit;

    /// <summary>The rectangle in fractions of the texture's size.</summary>
    public Rect UvRect
    {
        get
        {
            if (Texture is not { } texture)
                return new Rect(0, 0, 1, 1);

            var rect = Rect;
            var textureSize = new Vector2(texture.Width, texture.Height);
            return Rect.FromMinMax(rect.Min / textureSize, rect.Max / textureSize);
        }
    }
}
