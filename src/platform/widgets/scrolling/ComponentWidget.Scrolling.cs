namespace Vurn.Widgets;

public partial class ComponentWidget
{
    /// <summary>None unless <see cref="Scroll"/> names a direction.</summary>
    public ScrollPane? ScrollPane { get; private set; }

    /// <summary>Any direction gives it a <see cref="ScrollPane"/>, which clips the children and makes it opaque.</summary>
    [Stored]
    public ScrollDirection Scroll
    {
        get;
        set
        {
            field = value;
            if (value == ScrollDirection.None)
            {
                ScrollPane?.Detach();
                ScrollPane = null;
            }
            else
            {
                ScrollPane ??= new ScrollPane(this);
            }

            SetBoundsChangedFlag();
        }
    }

    /// <summary>Whether scrolling comes to rest on whole views only.</summary>
    [Stored]
    public bool PageMode { get; set; }

    /// <summary>Whether the content can be pulled past its ends, from where it springs back.</summary>
    [Stored]
    public bool Bounce { get; set; } = true;

    /// <summary>Whether the content runs on when it is let go while moving.</summary>
    [Stored]
    public bool Inertia { get; set; } = true;

    /// <summary>Of the slim bars that show which part of the content is in view. A transparent one hides them.</summary>
    [Stored]
    public Color ScrollBarColor { get; set; } = new(0.62f, 0.65f, 0.7f, 0.9f);

    /// <summary>The children are placed from the corner of what it leaves, and a scroll pane shows them only there.</summary>
    [Stored]
    public Margin Margin
    {
        get;
        set
        {
            if (field == value)
                return;

            ContentOffset += value.TopLeft - field.TopLeft;
            field = value;
            SetBoundsChangedFlag();
        }
    }

    /// <summary>
    /// The index of the child that is drawn in front, with the others falling away behind it on both sides, as in a hand
    /// of cards. Below 0 the last child is in front.
    /// </summary>
    [Stored]
    public int ApexIndex
    {
        get;
        set
        {
            field = value;
            StackAroundApex();
        }
    } = -1;

    /// <summary>Its size less the margin.</summary>
    public Vector2 ViewSize => Vector2.Max(Size - Margin.Size, Vector2.Zero);

    public float ViewWidth => ViewSize.X;

    public float ViewHeight => ViewSize.Y;

    /// <summary>Whether any of the child's box is in the view. Without scrolling or clipping, all are.</summary>
    public bool IsChildInView(Widget child)
    {
        EnsureBoundsCorrect();
        if (child.Parent != this || !child.Visible)
            return false;
        if (ScrollPane is null && !Clipped)
            return true;

        var corner = ScrollPane?.ViewCorner ?? -Margin.TopLeft;
        return Rect.FromMinMax(corner, corner + (ScrollPane is null ? Size : ViewSize)).Overlaps(child.Box);
    }

    /// <summary>The index of the first child that is in view; -1 when none is.</summary>
    public int GetFirstChildInView()
    {
        EnsureBoundsCorrect();
        return m_Children.FindIndex(IsChildInView);
    }

    /// <summary>Runs whenever the scroll pane has shifted the content.</summary>
    internal virtual void HandleScrolled()
    {
    }

    private void FinishLayout()
    {
        ScrollPane?.Fit(ContentBounds.Max);
        if (ApexIndex >= 0)
            StackAroundApex();
    }

    private void StackAroundApex()
    {
        int apex = ApexIndex < 0 ? m_Children.Count : ApexIndex;
        int place = 0;
        for (int i = 0; i < m_Children.Count; i++)
        {
            // Up to the apex in their order, and then from the last one back to it.
            var child = m_Children[i < apex ? i : m_Children.Count - 1 - (i - apex)];
            if (child.HasDisplayObject)
                Content.AddChildAt(child.DisplayObject, place++);
        }
    }
}
