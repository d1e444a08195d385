/*
 * Fills one log row from a message and lets its button switch the stack trace on and off. SetData
 * must come first, since the toggle does nothing without a message, and it may be called again to
 * give the row another one.
 */
namespace Vurn.Client.LogWindow;

/// <summary>One row of a <see cref="LogViewer"/>. Any of its references may be left unset.</summary>
public sealed class LogItem : Behaviour
{
    [Stored]
    public CanvasText? timeText;

    [Stored]
    public CanvasText? messageText;

    [Stored]
    public CanvasImage? backgroundImage;

    [Stored]
    public CanvasButton? detailButton;

    private LogData? logData;
    private bool showingDetail;

    public void SetData(LogData entry)
    {
        logData = entry;
        // A row that is used again would otherwise start as open, and its first click would seem
        // to do nothing.
        showingDetail = false;
        timeText?.Text = entry.timeStamp;
        messageText?.Text = entry.message;
        messageText?.Color = entry.GetLogColor();
        backgroundImage?.Color = entry.logType switch
        {
            LogType.Log => new Color(0.2f, 0.2f, 0.2f, 0.8f),
            LogType.Warning => new Color(0.5f, 0.5f, 0, 0.8f),
            LogType.Error => new Color(0.5f, 0, 0, 0.8f),
            _ => Color.White,
        };
    }

    /// <summary>Shows or hides the stack trace under the message.</summary>
    public void ToggleDetail()
    {
        if (logData is null)
            return;

        showingDetail = !showingDetail;
        // Without a stack trace the flag still flips, but the text stays the plain message.
        bool hasDetail = showingDetail && !string.IsNullOrEmpty(logData.stackTrace);
        messageText?.Text = hasDetail ? $"{logData.message}\n\n{logData.stackTrace}" : logData.message;
    }

    protected override void OnStart() => detailButton?.Clicked += ToggleDetail;
}
