namespace Vurn.Engine;

/// <summary>
/// Gives an object on a <see cref="Canvas"/> a rectangle, tied to its parent's by two anchors, and keeps the object's
/// transform at the pivot. Moving the transform moves the rectangle. Lengths are in canvas units, with y up.
/// </summary>
public sealed class RectTransform : Component
{
    // Where the layout last put the transform, and under whom: anything else found there is a move by hand.
    private (Transform? Parent, Vector2 Position)? m_Placed;

    /// <summary>What the bottom-left corner is tied to, in fractions of the parent. By default the parent is filled.</summary>
    [Stored]
    public Vector2 AnchorMin { get; set; }

    /// <summary>What the top-right corner is tied to.</summary>
    [Stored]
    public Vector2 AnchorMax { get; set; } = Vector2.One;

    /// <summary>From <see cref="AnchorMin"/> to the bottom-left corner.</summary>
    [Stored]
    public Vector2 OffsetMin { get; set; }

    /// <summary>From <see cref="AnchorMax"/> to the top-right corner.</summary>
    [Stored]
    public Vector2 OffsetMax { get; set; }

    /// <summary>The point that the object turns and scales about, in fractions of its size.</summary>
    [Stored]
    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>In the object's own space, and always up to date. On a canvas's own object it is the whole screen.</summary>
    public Rect Rect
    {
        get
        {
            var area = AreaIn(ParentRect);
            return area with { X = -Pivot.X * area.Width, Y = -Pivot.Y * area.Height };
        }
    }

    /// <summary>The object's transform, brought up to date with the layout, its ancestors' included.</summary>
    public Transform LaidOutTransform
    {
        get
        {
            _ = Parent?.LaidOutTransform;
            Place();
            return Transform;
        }
    }

    /// <summary>The height that a row had before a <see cref="CanvasScrollView"/> stretched it around its text.</summary>
    internal float? OwnHeight { get; set; }

    private RectTransform? Parent => Transform.Parent?.GetComponent<RectTransform>();

    private Rect ParentRect => Parent?.Rect ?? default;

    /// <summary>Whether a point of the screen, in pixels, lies in the rectangle as it was last laid out.</summary>
    public bool Contains(Vector2 screenPoint) => Rect.Contains(ToLocal(screenPoint));

    internal Vector2 ToLocal(Vector2 screenPoint) => Transform.InverseTransformPoint(new Vector3(screenPoint, 0)).AsVector2();

    /// <summary>Puts the transform at the pivot, after taking over any move that was made by hand.</summary>
    internal void Place()
    {
        var current = Transform.LocalPosition;
        if (m_Placed is { } placed && placed.Parent == Transform.Parent)
        {
            var move = current.AsVector2() - placed.Position;
            OffsetMin += move;
            OffsetMax += move;
        }

        var area = AreaIn(ParentRect);
        var position = area.Min + Pivot * area.Size;
        if (GetComponent<Canvas>() is { } canvas)
        {
            position *= canvas.ScaleFactor;
            Transform.LocalScale = new Vector3(canvas.ScaleFactor, canvas.ScaleFactor, 1);
        }

        m_Placed = (Transform.Parent, position);
        Transform.LocalPosition = new Vector3(position, current.Z);
    }

    protected override void OnCreate() => Place();

    private Rect AreaIn(Rect parent) => GetComponent<Canvas>() is { } canvas
        ? Rect.FromMinMax(Vector2.Zero, canvas.Size)
        : Rect.FromMinMax(parent.Min + AnchorMin * parent.Size + OffsetMin, parent.Min + AnchorMax * parent.Size + OffsetMax);
}
