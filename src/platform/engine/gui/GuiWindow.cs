namespace Vurn.Engine;

/// <summary>A part of a window that takes the pointer. It is known by its place, which needs no id from the caller.</summary>
internal readonly record struct GuiControl(Rect Area, bool IsScrolled);

/// <summary>What lasts of a window between frames: its look, its controls, and what the player has done to them since.</summary>
internal sealed class GuiWindow(Behaviour owner, int id)
{
    private const float Padding = 8;
    private const float TitlePadding = 5;

    private readonly List<GuiControl> m_Controls = [];
    private readonly List<GuiControl> m_Clicks = [];
    private readonly Dictionary<GuiControl, Vector2> m_Drags = [];
    private readonly Dictionary<(int Index, bool IsRow), GuiGroup> m_Groups = [];
    private Vector2 m_Move;
    private int m_GroupCount;

    public (Behaviour Owner, int Id) Key => (owner, id);

    /// <summary>On the screen, with y down.</summary>
    public Rect Rect { get; private set; }

    /// <summary>Whether it has been described in this frame.</summary>
    public bool IsShown { get; set; }

    public bool IsDraggable { get; set; }

    public GuiPainting Painting { get; } = new();

    /// <summary>Where the next laid-out control goes.</summary>
    public GuiGroup Group { get; private set; } = new(isRow: false);

    public void Describe(Rect rect, Action content, string title, GuiStyle style)
    {
        Rect = rect with { X = rect.X + m_Move.X, Y = rect.Y + m_Move.Y };
        (IsShown, IsDraggable, m_Move, m_GroupCount) = (true, false, Vector2.Zero, 0);
        m_Controls.Clear();

        var whole = rect with { X = 0, Y = 0 };
        var titleBar = GuiPainting.Inset(whole, 1) with { Height = style.FontSize + 2 * TitlePadding };
        Painting.Begin(whole);
        Painting.Panel(whole, style, highlight: 0);
        Painting.Fill(titleBar, GuiSkin.TitleBar);
        Painting.Write(titleBar, title, style);

        var body = Rect.FromMinMax(new Vector2(Padding, titleBar.YMax + TitlePadding), whole.Max - new Vector2(Padding));
        try
        {
            FillGroup(BeginGroup(body, isRow: false), content);
        }
        finally
        {
            // What is left was meant for controls that are gone.
            m_Clicks.Clear();
            m_Drags.Clear();
        }
    }

    public GuiGroup BeginGroup(Rect area, bool isRow)
    {
        var key = (m_GroupCount++, isRow);
        if (!m_Groups.TryGetValue(key, out var group))
            m_Groups.Add(key, group = new GuiGroup(isRow));

        group.Begin(area);
        return group;
    }

    public void FillGroup(GuiGroup group, Action content)
    {
        var outer = Group;
        Group = group;
        content();
        group.End();
        Group = outer;
    }

    public GuiControl AddControl(Rect area, bool isScrolled = false)
    {
        var control = new GuiControl(GuiPainting.Intersect(area, Painting.Clip), isScrolled);
        m_Controls.Add(control);
        return control;
    }

    /// <summary>The last-described control at a point of the screen.</summary>
    public GuiControl? ControlAt(Vector2 point, bool scrolledOnly = false)
    {
        for (int i = m_Controls.Count - 1; i >= 0; i--)
        {
            if (m_Controls[i].Area.Contains(point - Rect.Min) && (m_Controls[i].IsScrolled || !scrolledOnly))
                return m_Controls[i];
        }

        return null;
    }

    public void Click(GuiControl control) => m_Clicks.Add(control);

    /// <summary>Without a control it is the window that is dragged.</summary>
    public void Drag(GuiControl? control, Vector2 distance)
    {
        if (control is { } dragged)
            m_Drags[dragged] = m_Drags.GetValueOrDefault(dragged) + distance;
        else if (IsDraggable)
            m_Move += distance;
    }

    public void TurnWheel(Vector2 point, float distance)
    {
        if (ControlAt(point, scrolledOnly: true) is { } view)
            Drag(view, new Vector2(0, distance));
    }

    public int TakeClicks(GuiControl control) => m_Clicks.RemoveAll(control.Equals);

    public Vector2 TakeDrag(GuiControl control) => m_Drags.Remove(control, out var distance) ? distance : Vector2.Zero;
}
