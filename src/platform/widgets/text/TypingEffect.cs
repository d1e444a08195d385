namespace Vurn.Widgets;

/// <summary>
/// Uncovers a field's text character by character, in unscaled time. The lines stay where they will end up. A new text or
/// another effect on the same field cancels it.
/// </summary>
public sealed class TypingEffect(TextFieldWidget textField)
{
    private Action? m_OnComplete;
    private float m_Interval;
    private double m_StartTime;

    public bool IsRunning => textField.Typing == this;

    /// <summary>Hides the text, ready for <see cref="PrintAll"/>.</summary>
    public void Start(Action? onComplete = null)
    {
        textField.Typing?.Cancel();
        textField.Typing = this;
        textField.VisibleCharacters = 0;
        m_OnComplete = onComplete;
    }

    /// <param name="interval">In seconds from one character to the next; the first is shown in the next frame drawn.</param>
    public void PrintAll(float interval)
    {
        if (!IsRunning)
            Start();

        m_Interval = interval;
        m_StartTime = Time.UnscaledElapsed;
        Stage.Current.Updating -= Advance;
        Stage.Current.Updating += Advance;
    }

    /// <summary>Shows the whole text at once and drops the completion action. Once it has ended, this does nothing.</summary>
    public void Cancel()
    {
        if (!IsRunning)
            return;

        Stage.Current.Updating -= Advance;
        m_OnComplete = null;
        textField.Typing = null;
        textField.VisibleCharacters = int.MaxValue;
    }

    private void Advance()
    {
        // Another effect's completion may have cancelled this one earlier in the same frame.
        if (!IsRunning || textField.IsDisposed)
        {
            Cancel();
            return;
        }

        double due = m_Interval > 0 ? 1 + (Time.UnscaledElapsed - m_StartTime) / m_Interval : double.PositiveInfinity;
        if (due < textField.Layout.Characters.Length)
        {
            textField.VisibleCharacters = (int)due;
            return;
        }

        var onComplete = m_OnComplete;
        Cancel();
        onComplete?.Invoke();
    }
}
