/*
 * Keeps a list of canvas rows in step with the messages of LogManager. After the start, each new
 * message that passes the level filter adds a row at the end, while a filter change hides all rows
 * and builds them again from the collector. Hidden rows wait in a pool for reuse, so a row belongs
 * either to the shown list or to the pool.
 */
namespace Vurn.Client.LogWindow;

/// <summary>Shows the collected messages on a canvas that a scene lays out. Any of its references may be left unset.</summary>
public sealed class LogViewer : LogView
{
    [Stored]
    public GameObject? logPanel;

    [Stored]
    public Transform? logContent;

    [Stored]
    public GameObject? logItemPrefab;

    [Stored]
    public CanvasButton? toggleButton;

    [Stored]
    public CanvasButton? clearButton;

    [Stored]
    public CanvasScrollView? scrollRect;

    [Stored]
    public CanvasToggle? logToggle;

    [Stored]
    public CanvasToggle? warningToggle;

    [Stored]
    public CanvasToggle? errorToggle;

    private readonly List<GameObject> logItems = [];
    private readonly Queue<GameObject> itemPool = new();
    private bool isVisible;

    // Kept, because asking for the collector while the game closes would make a new one.
    private LogManager? m_Collector;

    public void TogglePanel()
    {
        isVisible = !isVisible;
        logPanel.OrNull()?.SetActive(isVisible);
    }

    public void ClearLogs()
    {
        // Empties the shared collector, so other views that read from it lose these messages too.
        LogManager.Instance.ClearLogs();
        HideRows();
    }

    public void RefreshLogs()
    {
        HideRows();
        foreach (var entry in LogManager.Instance.GetAllLogs().Where(ShouldShowLog))
            AddLogItem(entry);
        ScrollToBottom();
    }

    protected override void OnStart()
    {
        logPanel.OrNull()?.SetActive(false);
        toggleButton?.Clicked += TogglePanel;
        clearButton?.Clicked += ClearLogs;
        // The filter field itself is passed by out, so it has its new value before the rows are
        // rebuilt.
        logToggle?.ValueChanged += isOn => SetFilter(out showLog, isOn);
        warningToggle?.ValueChanged += isOn => SetFilter(out showWarning, isOn);
        errorToggle?.ValueChanged += isOn => SetFilter(out showError, isOn);

        m_Collector = LogManager.Instance;
        m_Collector.OnLogAdded += OnLogAdded;
        // Shows what was collected before this view subscribed; later messages come through the
        // event.
        RefreshLogs();
    }

    protected override void OnDestroy() => m_Collector?.OnLogAdded -= OnLogAdded;

    private void SetFilter(out bool filter, bool isOn)
    {
        filter = isOn;
        RefreshLogs();
    }

    private void OnLogAdded(LogData entry)
    {
        if (!ShouldShowLog(entry))
            return;

        AddLogItem(entry);
        ScrollToBottom();
    }

    private void AddLogItem(LogData entry)
    {
        if (!logItemPrefab.IsAlive() || !logContent.IsAlive())
            return;

        // Detached first, so that a reused row goes to the end rather than stay where it was.
        var row = GetOrCreateLogItem(logItemPrefab);
        row.Transform.SetParent(null, keepWorldPose: false);
        row.Transform.SetParent(logContent, keepWorldPose: false);
        row.SetActive(true);
        row.GetComponent<LogItem>()?.SetData(entry);
        logItems.Add(row);
    }

    /// <summary>
    /// A pooled row that has been destroyed meanwhile is dropped, and a new one is made in its
    /// place.
    /// </summary>
    private GameObject GetOrCreateLogItem(GameObject template) =>
        itemPool.TryDequeue(out var hidden) && hidden.IsAlive() ? hidden : GameObject.Instantiate(template, logContent);

    private void ScrollToBottom()
    {
        if (!scrollRect.IsAlive())
            return;

        // The layout must count the added rows before the position is set, or the end would be
        // that of the old content.
        Canvas.UpdateLayout(scrollRect.Transform);
        scrollRect.VerticalPosition = 0;
    }

    private void HideRows()
    {
        foreach (var row in logItems.Where(row => row.IsAlive()))
        {
            row.SetActive(false);
            itemPool.Enqueue(row);
        }

        // A row left here would be pooled a second time by the next call, and two messages would
        // then share it.
        logItems.Clear();
    }
}
