namespace Vurn.Widgets;

/// <summary>A component's named states, of which the selected one gives values to its widgets' properties.</summary>
[Scriptable]
public sealed class Controller
{
    private readonly string[] m_Pages;
    private readonly List<PageDrive> m_Drives = [];
    private int m_SelectedIndex;

    /// <summary>Starts on the first page.</summary>
    public Controller(string name, params string[] pages)
    {
        if (pages.Length == 0 || pages.Distinct().Count() != pages.Length)
            throw new ArgumentException("A controller needs at least one page, and each page a name of its own.");

        Name = name;
        m_Pages = [.. pages];
    }

    internal Controller(string name, string[] pages, int selectedIndex) : this(name, pages) => m_SelectedIndex = selectedIndex;

    /// <summary>Raised when another page has been selected, while its tweens may still be running.</summary>
    [Scriptable]
    public event Action<Controller>? Changed;

    [Scriptable]
    public string Name { get; }

    [Scriptable]
    public int PageCount => m_Pages.Length;

    /// <summary>Counted from 0.</summary>
    [Scriptable]
    public int SelectedIndex
    {
        get => m_SelectedIndex;
        set => Select(value, isTweened: true);
    }

    [Scriptable]
    public string SelectedPage
    {
        get => m_Pages[m_SelectedIndex];
        set => SelectedIndex = HasPage(value)
            ? Array.IndexOf(m_Pages, value)
            : throw new ArgumentException(
                $"The controller \"{Name}\" has no page \"{value}\". Its pages are: {string.Join(", ", m_Pages)}.");
    }

    /// <summary>-1 until the page has changed.</summary>
    [Scriptable]
    public int PreviousIndex { get; private set; } = -1;

    [Scriptable]
    public bool HasPage(string page) => m_Pages.Contains(page);

    [Scriptable]
    public string GetPageName(int index) => m_Pages[Checked(index)];

    /// <param name="isTweened">False makes every property take its value inside the call.</param>
    [Scriptable]
    public void Select(int index, bool isTweened)
    {
        if (Checked(index) == m_SelectedIndex)
            return;

        PreviousIndex = m_SelectedIndex;
        m_SelectedIndex = index;

        // A widget's listener may select yet another page, which then has the last word.
        for (int i = 0; i < m_Drives.Count && m_SelectedIndex == index; i++)
            m_Drives[i].Show(index, isTweened);

        foreach (var listener in Delegate.EnumerateInvocationList(Changed))
            EngineLog.Guard(this, listener);
    }

    internal void Add(PageDrive drive)
    {
        m_Drives.Add(drive);
        drive.Show(m_SelectedIndex, isTweened: false);
    }

    private int Checked(int index) => index >= 0 && index < m_Pages.Length
        ? index
        : throw new ArgumentOutOfRangeException(
            null, $"The controller \"{Name}\" has the pages 0 to {m_Pages.Length - 1}, not {index}.");
}

/// <summary>The value that one property has on each page of a controller.</summary>
internal sealed class PageDrive(DrivenProperty property, ChangeDescription change, float delay, object?[] values)
{
    public void Show(int page, bool isTweened)
    {
        property.PageTween?.Kill();
        property.PageTween = null;
        var widget = property.Widget;
        if (widget.IsDisposed)
            return;

        object? from = property.Get(change.IsRelative);
        object? to = values[page];
        bool isThere = change.IsRelative ? PropertyNumbers.Of(from) == PropertyNumbers.Of(to) : Equals(from, to);

        // A screen that is set up before it is shown must not open in the middle of a movement.
        if (!isTweened || isThere || change.Duration + delay == 0 || !widget.IsOnStage)
        {
            property.Set(to, change.IsRelative);
            return;
        }

        void Blend(float t) => property.Blend(from, to, change.Duration > 0 ? change.Eased(t) : 1, change.IsRelative);
        property.PageTween = widget.Own(Tween.To(0f, 1f, change.Duration, Blend))
            .SetEase(Ease.Linear)
            .SetDelay(delay)
            .OnComplete(() => widget.Raise(nameof(Widget.OnGearStop)));
    }
}
