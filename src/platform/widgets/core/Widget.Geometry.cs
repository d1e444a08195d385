namespace Vurn.Widgets;

public partial class Widget
{
    private Vector2 m_Position;
    private Vector2 m_Scale = Vector2.One;
    private Vector2 m_Pivot;
    private Vector3 m_Angles;
    private bool m_IsPivotAnchor;
    private bool m_IsFullScreen;

    // As it was asked for. It goes below zero when a stretched widget is squeezed, so that it comes back to the same size.
    private Vector2 m_WantedSize;

    /// <summary>In its parent's space: of its top-left corner, or with <see cref="PivotAsAnchor"/> of its pivot.</summary>
    [Stored]
    public Vector2 Position
    {
        get => m_Position;
        set
        {
            if (m_Position == value)
                return;

            var former = m_Position;
            m_Position = value;
            NoteBoxChanged();
            HandlePositionChanged(former);
            Raise(nameof(OnPositionChanged));
        }
    }

    [Stored]
    public float X { get => Position.X; set => Position = Position with { X = value }; }

    [Stored]
    public float Y { get => Position.Y; set => Position = Position with { Y = value }; }

    /// <summary>Before scaling; never negative.</summary>
    [Stored]
    public Vector2 Size
    {
        get => Vector2.Max(m_WantedSize, Vector2.Zero);
        set
        {
            if (!float.IsFinite(value.X + value.Y))
                throw new ArgumentException($"{this} cannot be {value.X} by {value.Y}.");

            var former = Size;
            m_WantedSize = value;
            if (Size == former)
                return;

            InvalidateMesh();
            NoteBoxChanged();
            HandleSizeChanged(former);
            Raise(nameof(OnSizeChanged));
        }
    }

    [Stored]
    public float Width { get => Size.X; set => Size = m_WantedSize with { X = value }; }

    [Stored]
    public float Height { get => Size.Y; set => Size = m_WantedSize with { Y = value }; }

    /// <summary>What it is scaled and turned about, in shares of its size from the top-left corner.</summary>
    [Stored]
    public Vector2 Pivot { get => m_Pivot; set => SetPivot(value.X, value.Y, PivotAsAnchor); }

    /// <summary>Whether its position and its local origin lie at the pivot.</summary>
    [Stored]
    public bool PivotAsAnchor { get => m_IsPivotAnchor; set => SetPivot(Pivot.X, Pivot.Y, value); }

    [Stored]
    public Vector2 Scale
    {
        get => m_Scale;
        set
        {
            m_Scale = value;
            ApplyTransform();
        }
    }

    [Stored]
    public float ScaleX { get => Scale.X; set => Scale = Scale with { X = value }; }

    [Stored]
    public float ScaleY { get => Scale.Y; set => Scale = Scale with { Y = value }; }

    /// <summary>In degrees, clockwise.</summary>
    [Stored]
    public float Rotation { get => m_Angles.Z; set => Turn(m_Angles with { Z = value }); }

    /// <summary>In degrees, about the horizontal line through the pivot.</summary>
    [Stored]
    public float RotationX { get => m_Angles.X; set => Turn(m_Angles with { X = value }); }

    /// <summary>In degrees, about the vertical line through the pivot.</summary>
    [Stored]
    public float RotationY { get => m_Angles.Y; set => Turn(m_Angles with { Y = value }); }

    [Stored]
    public HorizontalAnchor HorizontalAnchor { get; set; }

    [Stored]
    public VerticalAnchor VerticalAnchor { get; set; }

    /// <summary>Its top-left corner in its parent's space whatever the pivot, before scaling and turning.</summary>
    public Vector2 TopLeft { get => Position - Origin; set => Position = value + Origin; }

    /// <summary>Its box in its parent's space, before scaling and turning.</summary>
    public Rect Box => new(TopLeft.X, TopLeft.Y, Width, Height);

    /// <summary>Its box in its local space.</summary>
    public Rect LocalRect => new(0 - Origin.X, 0 - Origin.Y, Width, Height);

    /// <summary>The local origin, measured from the top-left corner.</summary>
    private Vector2 Origin => PivotAsAnchor ? Pivot * Size : Vector2.Zero;

    private DisplayObject? ParentSpace => m_Display?.Parent ?? Parent?.Content;

    public void SetPosition(float x, float y) => Position = new Vector2(x, y);

    public void SetSize(float width, float height) => Size = new Vector2(width, height);

    public void SetScale(float x, float y) => Scale = new Vector2(x, y);

    public void SetPivot(float x, float y, bool asAnchor = false)
    {
        m_Pivot = new Vector2(x, y);
        m_IsPivotAnchor = asAnchor;
        NoteBoxChanged();
    }

    /// <summary>Gives it the root's box, and has it stretch with its parent from then on.</summary>
    public void MakeFullScreen()
    {
        m_IsFullScreen = true;
        HorizontalAnchor = HorizontalAnchor.Stretch;
        VerticalAnchor = VerticalAnchor.Stretch;
        Size = Stage.Current.Root.Size;
        TopLeft = Vector2.Zero;
    }

    /// <summary>Global space is the screen's pixels from its top-left corner.</summary>
    public Vector2 LocalToGlobal(Vector2 point) => m_Display?.LocalToGlobal(point + Origin) ?? ParentToGlobal(point + Position);

    public Vector2 GlobalToLocal(Vector2 point) => m_Display?.GlobalToLocal(point) - Origin ?? GlobalToParent(point) - Position;

    /// <summary>Root space is the screen in design units.</summary>
    public Vector2 LocalToRoot(Vector2 point) => Stage.Current.Root.GlobalToLocal(LocalToGlobal(point));

    public Vector2 RootToLocal(Vector2 point) => GlobalToLocal(Stage.Current.Root.LocalToGlobal(point));

    /// <summary>
    /// Into the space that its position is in, which starts at the parent's top-left corner and scrolls with its content.
    /// Without a parent the point stays as it is.
    /// </summary>
    public Vector2 GlobalToParent(Vector2 point) => ParentSpace?.GlobalToLocal(point) ?? point;

    public Vector2 ParentToGlobal(Vector2 point) => ParentSpace?.LocalToGlobal(point) ?? point;

    /// <inheritdoc cref="GlobalToParent"/>
    public Vector2 RootToParent(Vector2 point) => ParentSpace?.GlobalToLocal(Stage.Current.Root.LocalToGlobal(point)) ?? point;

    /// <summary>The local point at which a camera shows a world point. None is the main camera, else the stage's.</summary>
    public Vector2 WorldToLocal(Vector3 point, Camera? camera = null)
    {
        camera = camera.OrNull() ?? Camera.Main ?? Stage.Current.Camera;
        return GlobalToLocal(Stage.FlipScreenY(camera.WorldToScreenPoint(point).AsVector2()));
    }

    protected virtual void HandlePositionChanged(Vector2 formerPosition)
    {
    }

    /// <summary>Runs before the listeners hear of it.</summary>
    protected virtual void HandleSizeChanged(Vector2 formerSize)
    {
    }

    internal void FollowParent(Vector2 formerSize, Vector2 size)
    {
        if (HorizontalAnchor == HorizontalAnchor.Left && VerticalAnchor == VerticalAnchor.Top)
            return;

        var (left, width) = Follow(HorizontalAnchor, TopLeft.X, m_WantedSize.X, formerSize.X, size.X);
        var (top, height) = Follow((HorizontalAnchor)VerticalAnchor, TopLeft.Y, m_WantedSize.Y, formerSize.Y, size.Y);
        SetSize(width, height);
        TopLeft = new Vector2(left, top);
    }

    /// <summary>The screen may have changed while it was put away.</summary>
    internal void CatchUpWithRoot()
    {
        if (m_IsFullScreen && HorizontalAnchor == HorizontalAnchor.Stretch && VerticalAnchor == VerticalAnchor.Stretch)
            Size = Stage.Current.Root.Size;
    }

    private static (float Start, float Length) Follow(HorizontalAnchor anchor, float start, float length, float from, float to) =>
        anchor switch
        {
            HorizontalAnchor.Center => (start + (to - from) / 2, length),
            HorizontalAnchor.Right => (start + (to - from), length),
            HorizontalAnchor.Stretch => (start, length + (to - from)),

            // No share can be taken of nothing, or got back from it.
            HorizontalAnchor.Proportional when from > 0 && to > 0 => (start * to / from, length * to / from),
            _ => (start, length),
        };

    private void Turn(Vector3 angles)
    {
        m_Angles = angles;
        ApplyTransform();
    }

    private void NoteBoxChanged()
    {
        ApplyTransform();
        Parent?.SetBoundsChangedFlag();
        Group?.FitMembers();
    }

    private void ApplyTransform()
    {
        if (m_Display?.Transform is not { } transform)
            return;

        var rotation = Rotations.FromEuler(m_Angles with { Z = -m_Angles.Z });
        var scale = new Vector3(m_Scale, 1);
        var pivot = DisplayObject.FlipY(new Vector3(Pivot * Size, 0));
        var corner = DisplayObject.FlipY(new Vector3(TopLeft, 0));
        transform.LocalRotation = rotation;
        transform.LocalScale = scale;
        transform.LocalPosition = corner + (pivot - Vector3.Transform(pivot * scale, rotation));
    }
}
