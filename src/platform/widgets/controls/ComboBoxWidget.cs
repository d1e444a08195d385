using System.Diagnostics.CodeAnalysis;

namespace Vurn.Widgets;

/// <summary>Shows one of several texts as its title, and lets the player pick another from a list that drops down.</summary>
public class ComboBoxWidget : PressableWidget
{
    private ComponentWidget? m_Dropdown;

    public ComboBoxWidget() => OnClick.Add(_ => Toggle());

    /// <summary>The player picked another item.</summary>
    public EventListener OnChanged => Listener();

    /// <summary>The URL of a list whose items have a title, or of a component with such a child "list".</summary>
    [Stored]
    public string Dropdown { get; set; } = "";

    /// <summary>With more items than this, the list scrolls.</summary>
    [Stored]
    public int VisibleItemCount { get; set; } = 8;

    /// <summary>The texts. The selection keeps its index where it can, and otherwise goes to the first.</summary>
    [Stored]
    [AllowNull]
    public string[] Items
    {
        get;
        set
        {
            field = value ?? [];
            Close();
            SelectedIndex = IsIndex(SelectedIndex) ? SelectedIndex : 0;
        }
    } = [];

    /// <summary>What the items mean to the game, in their order. An item without one has its text.</summary>
    [Stored]
    [AllowNull]
    public string[] Values { get; set => field = value ?? []; } = [];

    /// <summary>-1 for none, which an index out of range sets too. Setting it raises no event.</summary>
    [Stored]
    public int SelectedIndex
    {
        get;
        set
        {
            field = IsIndex(value) ? value : -1;
            Title = field >= 0 ? Items[field] : "";
        }
    } = -1;

    /// <summary>Empty while nothing is selected. A value that no item has selects nothing.</summary>
    [AllowNull]
    public string SelectedValue
    {
        get => SelectedIndex >= 0 ? ValueAt(SelectedIndex) : "";
        set => SelectedIndex = Enumerable.Range(0, Items.Length).FirstOrDefault(index => ValueAt(index) == value, -1);
    }

    public bool IsOpen => m_Dropdown is not null;

    private protected override bool LooksSelected => IsOpen;

    /// <summary>Shows the list in front of everything: below the box, or above it where there is no room.</summary>
    public void Open()
    {
        if (IsOpen || !IsOnStage || Items.Length == 0 || UIPackage.CreateObjectFromUrl(Dropdown) is not { } made)
            return;

        try
        {
            m_Dropdown = Fill(made);
        }
        catch
        {
            made.Dispose();
            throw;
        }

        m_Dropdown.SortingOrder = int.MaxValue;
        m_Dropdown.Opaque = true;
        Stage.Current.Root.AddChild(m_Dropdown);
        Stage.Current.OnTouchBegin.Add(CloseIfElsewhere);
        Stage.Current.Updating += FollowBox;
        FollowBox();
        ShowState();
    }

    public void Close()
    {
        if (m_Dropdown is not { } dropdown)
            return;

        m_Dropdown = null;
        Stage.Current.OnTouchBegin.Remove(CloseIfElsewhere);
        Stage.Current.Updating -= FollowBox;
        dropdown.Dispose();
        ShowState();
    }

    protected override void HandleDisposed()
    {
        Close();
        base.HandleDisposed();
    }

    private bool IsIndex(int index) => index >= 0 && index < Items.Length;

    private string ValueAt(int index) => index < Values.Length ? Values[index] : Items[index];

    private void Toggle()
    {
        if (IsOpen)
            Close();
        else
            Open();
    }

    private ComponentWidget Fill(Widget made)
    {
        if (made is not ComponentWidget dropdown || (dropdown.GetChild("list") ?? dropdown) is not ListWidget list)
            throw new InvalidOperationException($"The drop-down of {this}, \"{Dropdown}\", has no list named \"list\".");

        if (list.Scroll == ScrollDirection.None)
            list.Scroll = ScrollDirection.Vertical;
        list.HorizontalAnchor = list == dropdown ? HorizontalAnchor.Left : HorizontalAnchor.Stretch;
        list.VerticalAnchor = VerticalAnchor.Top;
        list.ItemRenderer = (index, item) => (item as TitledWidget)?.Title = Items[index];
        list.NumItems = Items.Length;
        list.SelectedIndex = SelectedIndex;
        list.OnClickItem.Add(context => Pick(list.ChildIndexToItemIndex(list.GetChildIndex((Widget)context.Data!))));

        float frame = dropdown.Height - list.Height;
        list.ResizeToFit(VisibleItemCount);
        dropdown.Height = list.Height + frame;
        list.ScrollToView(Math.Max(SelectedIndex, 0));
        return dropdown;
    }

    private void FollowBox()
    {
        if (m_Dropdown is not { IsOnStage: true } dropdown || !Touchable || !DisplayObject.GameObject.ActiveInHierarchy)
        {
            Close();
            return;
        }

        var box = Rect.FromMinMax(LocalToRoot(LocalRect.Min), LocalToRoot(LocalRect.Max));
        var screen = Stage.Current.Root.Size;
        bool goesUp = box.YMax + dropdown.Height > screen.Y && box.Y > screen.Y - box.YMax;
        var corner = new Vector2(box.X, goesUp ? box.Y - dropdown.Height : box.YMax);

        // Rounded, or the noise of the conversion would have the list laid out anew as the box moves.
        dropdown.Width = MathF.Round(box.Width);
        dropdown.TopLeft = Vector2.Max(Vector2.Min(corner, screen - dropdown.Size), Vector2.Zero);
    }

    private void CloseIfElsewhere(EventContext context)
    {
        if (!Contains(context.Initiator) && m_Dropdown?.Contains(context.Initiator) == false)
            Close();
    }

    private void Pick(int index)
    {
        Close();
        if (index == SelectedIndex)
            return;

        SelectedIndex = index;
        Raise(nameof(OnChanged));
    }
}
