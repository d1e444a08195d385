namespace Vurn.Skeletons;

/// <summary>What a slot can show: a region of an atlas, placed on the slot's bone. Without a region it is not drawn.</summary>
public sealed class Attachment
{
    private Rect? m_Uv;

    [Stored]
    public string Slot { get; private set; } = "";

    [Stored]
    public string Name { get; private set; } = "";

    [Stored]
    public string Region { get; private set; } = "";

    /// <summary>The point of the region that lies at <see cref="Position"/>, in fractions of its size.</summary>
    [Stored]
    public Vector2 Pivot { get; private set; } = new(0.5f);

    [Stored]
    public Vector2 Position { get; private set; }

    [Stored]
    public float Rotation { get; private set; }

    [Stored]
    public Vector2 Scale { get; private set; } = Vector2.One;

    [Stored]
    public Color Color { get; private set; } = Color.White;

    /// <summary>The material of the page that holds the region.</summary>
    public Material? Material { get; private set; }

    /// <summary>The region's pixels on its page.</summary>
    internal RectInt Area { get; private set; }

    /// <summary>In the bone's space, counter-clockwise from the region's bottom-left corner; none without a region.</summary>
    internal Vector2[] Corners { get; private set; } = [];

    /// <summary>Worked out at first use, since a material may get its texture after the skeleton's data is linked.</summary>
    internal Rect Uv => m_Uv ??= MeasureUv();

    internal void Show(Material? page, RectInt area)
    {
        Material = page;
        Area = area;
        m_Uv = null;

        var size = new Vector2(area.Width, area.Height);
        var toBone = new BonePose(Position, Rotation, Scale).ToMatrix();
        Vector2[] fractions = [Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY];
        Corners = Array.ConvertAll(fractions, fraction => Vector2.Transform((fraction - Pivot) * size, toBone));
    }

    /// <summary>A copy that takes its picture from another page.</summary>
    internal Attachment MovedTo(Material page, RectInt area)
    {
        var copy = (Attachment)MemberwiseClone();
        copy.Show(page, area);
        return copy;
    }

    private Rect MeasureUv()
    {
        var page = Material?.MainTexture is { } texture ? new Vector2(texture.Width, texture.Height) : Vector2.One;
        return Rect.FromMinMax(new Vector2(Area.X, Area.Y) / page, new Vector2(Area.XMax, Area.YMax) / page);
    }
}
