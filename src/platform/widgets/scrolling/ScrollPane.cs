namespace Vurn.Widgets;

/// <summary>Shows a part of a component's content and lets the player move it. Sizes and positions are in design units.</summary>
public sealed partial class ScrollPane
{
    // By the vectors' index: x, then y.
    private readonly ScrollAxis[] m_Axes = [new(), new()];
    private readonly ScrollBar[] m_Bars = [new(axis: 0), new(axis: 1)];
    private (double X, double Y) m_Announced;
    private bool m_OwesScrollEnd;

    internal ScrollPane(ComponentWidget owner)
    {
        Owner = owner;
        owner.Opaque = true;
        foreach (var bar in m_Bars)
            owner.DisplayObject.AddChild(bar);
        Listen();
    }

    public ComponentWidget Owner { get; }

    /// <summary>Raised once in every frame in which the content has moved, whatever moved it.</summary>
    public EventListener OnScroll => field ??= new EventListener(this);

    /// <summary>The content has come to rest after moving.</summary>
    public EventListener OnScrollEnd => field ??= new EventListener(this);

    /// <summary>The player let go after pulling the content well past its start.</summary>
    public EventListener OnPullDownRelease => field ??= new EventListener(this);

    /// <summary>The player let go after pulling the content well past its end.</summary>
    public EventListener OnPullUpRelease => field ??= new EventListener(this);

    /// <summary>Of the view in the content, as it is now: from 0 to <see cref="EndX"/>, also during a bounce.</summary>
    public float PosX { get => Fitted(0).Position; set => SetPosX(value); }

    /// <summary>Of the view in the content, as it is now: from 0 to <see cref="EndY"/>, also during a bounce.</summary>
    public float PosY { get => Fitted(1).Position; set => SetPosY(value); }

    public float EndX => Fitted(0).End;

    public float EndY => Fitted(1).End;

    public float ViewWidth => Owner.ViewWidth;

    public float ViewHeight => Owner.ViewHeight;

    /// <summary>Exactly <see cref="EndX"/> plus the view's width, and so never less than that.</summary>
    public float ContentWidth => Fitted(0).ContentSize;

    /// <summary>Exactly <see cref="EndY"/> plus the view's height, and so never less than that.</summary>
    public float ContentHeight => Fitted(1).ContentSize;

    public bool PageMode => Owner.PageMode;

    /// <summary>From 0; during an animated move, the page that it is bound for. Always 0 outside page mode.</summary>
    public int CurrentPageX => PageMode ? Fitted(0).Page : 0;

    /// <inheritdoc cref="CurrentPageX"/>
    public int CurrentPageY => PageMode ? Fitted(1).Page : 0;

    /// <summary>Whether the content is held, runs on, bounces or is on an animated move.</summary>
    public bool IsMoving => !m_Axes[0].IsResting || !m_Axes[1].IsResting;

    /// <summary>The point of the content from which the children are placed; a long virtual list moves it along.</summary>
    internal Vector2 Origin { get; set; }

    /// <summary>The view's top-left corner in the space of the children's positions.</summary>
    internal Vector2 ViewCorner => new((float)(m_Axes[0].Offset - Origin.X), (float)(m_Axes[1].Offset - Origin.Y));

    /// <summary>The position is clamped to the range.</summary>
    public void SetPosX(float x, bool animated = false) => MoveTo(0, x, animated);

    /// <inheritdoc cref="SetPosX"/>
    public void SetPosY(float y, bool animated = false) => MoveTo(1, y, animated);

    /// <summary>Scrolls no farther than it takes to show a part of the content; in page mode, to its first page.</summary>
    /// <param name="setFirst">Whether to put it at the start of the view, even if it is in view already.</param>
    public void ScrollToView(Rect area, bool animated = false, bool setFirst = false)
    {
        for (int axis = 0; axis < m_Axes.Length; axis++)
            Fitted(axis).MoveTo(PositionShowing(axis, area, setFirst), animated);
        ShowPosition();
    }

    internal ScrollAxis Axis(int axis) => m_Axes[axis];

    internal float PositionShowing(int axis, Rect area, bool setFirst)
    {
        var along = m_Axes[axis];
        if (!Scrolls(axis))
            return 0;
        if (PageMode)
            return along.StartOfPageAt(area.Min[axis]);

        // Of an area that is larger than the view, the start is shown.
        return setFirst ? area.Min[axis] : Math.Min(Math.Max(along.Destination, area.Max[axis] - along.ViewSize), area.Min[axis]);
    }

    /// <summary>Takes on the owner's view and this size of its content.</summary>
    internal void Fit(Vector2 contentSize)
    {
        var view = Owner.ViewSize;
        for (int axis = 0; axis < m_Axes.Length; axis++)
        {
            var along = m_Axes[axis];
            int page = along.Page;
            bool keepsPage = PageMode && !along.IsHeld && along.ViewSize != view[axis];
            along.Bounces = Owner.Bounce;
            along.Resize(view[axis], contentSize[axis]);
            if (keepsPage)
                along.MoveTo(along.StartOfPage(page), isAnimated: false);
        }

        Owner.ContentClip = new Rect(Owner.Margin.Left, Owner.Margin.Top, view.X, view.Y);
        PlaceContent();
    }

    internal void Update()
    {
        // The interface goes on while the game is paused.
        float seconds = Time.UnscaledDeltaTime;
        TrackSpeed(seconds);
        foreach (var axis in m_Axes)
        {
            axis.Bounces = Owner.Bounce;
            axis.Advance(seconds);
        }

        if (HasMoved)
            ShowPosition();
        for (int axis = 0; axis < m_Axes.Length && !Owner.IsDisposed; axis++)
            m_Bars[axis].Show(Scrolls(axis) ? m_Axes[axis] : null, Owner, seconds);
        Announce();
    }

    internal void Detach()
    {
        StopListening();
        foreach (var bar in m_Bars)
            bar.Dispose();
        Owner.ContentClip = null;
        Owner.ContentOffset = Owner.Margin.TopLeft;
    }

    private bool HasMoved => m_Announced != (m_Axes[0].Offset, m_Axes[1].Offset);

    private bool Scrolls(int axis) => Owner.Scroll == ScrollDirection.Both
        || Owner.Scroll == (axis == 0 ? ScrollDirection.Horizontal : ScrollDirection.Vertical);

    private ScrollAxis Fitted(int axis)
    {
        Owner.EnsureBoundsCorrect();
        return m_Axes[axis];
    }

    private void MoveTo(int axis, float position, bool animated)
    {
        Fitted(axis).MoveTo(position, animated);
        ShowPosition();
    }

    private void ShowPosition()
    {
        PlaceContent();
        Owner.HandleScrolled();
    }

    private void PlaceContent()
    {
        if (Owner.IsDisposed || Owner.ScrollPane != this)
            return;

        // By whole pixels, or thin lines would shimmer and pictures slide against their texts.
        float scale = Stage.Current.ContentScale;
        Owner.ContentOffset = Owner.Margin.TopLeft - Vector2.Round(ViewCorner * scale) / scale;
    }

    private void Announce()
    {
        if (HasMoved)
        {
            m_Announced = (m_Axes[0].Offset, m_Axes[1].Offset);
            m_OwesScrollEnd = true;
            OnScroll.Call();
        }

        if (m_OwesScrollEnd && !IsMoving)
        {
            m_OwesScrollEnd = false;
            OnScrollEnd.Call();
        }

        // A listener may have added content, which is to be in its place when this frame is drawn.
        Owner.EnsureBoundsCorrect();
    }
}
