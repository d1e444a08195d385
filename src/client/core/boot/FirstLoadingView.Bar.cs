namespace Vurn.Client.Core;

public sealed partial class FirstLoadingView
{
    private (int Width, int Height) m_FittedPixels;

    // In canvas units. The fill is laid out full, and shortened by its right offset.
    private Vector2 m_ScreenSize;
    private float m_FullProgressOffset;
    private float m_ProgressWidth;
    private float m_ProgressX;

    private float m_CurProgressValue;
    private float m_ProgressToValue;
    private float m_ProgressSpeed;
    private bool m_InProgress;

    private RectTransform? Fill => m_RootCanvas.IsAlive() ? m_ProgressImage.OrNull()?.RectTransform : null;

    /// <summary>Shows a value from 0 to 1 at once.</summary>
    public void SetProgress(float value)
    {
        m_CurProgressValue = value;
        SetFillOffset(-(m_ScreenSize.X - (m_ProgressX + m_ProgressWidth * value)));
    }

    /// <summary>Moves the bar evenly, forwards or back, in place of any move that is running.</summary>
    /// <param name="duration">In scaled seconds.</param>
    public void ProgressTo(float value, float duration)
    {
        m_InProgress = value != m_CurProgressValue && duration > 0;
        if (m_InProgress)
        {
            m_ProgressToValue = value;
            m_ProgressSpeed = (value - m_CurProgressValue) / duration;
            return;
        }

        SetProgress(value);
        CheckLoadDone();
    }

    private void AdvanceBar(float deltaTime)
    {
        float next = m_CurProgressValue + deltaTime * m_ProgressSpeed;
        bool hasArrived = m_ProgressSpeed > 0 ? next >= m_ProgressToValue : next <= m_ProgressToValue;
        if (hasArrived)
            ProgressTo(m_ProgressToValue, 0);
        else
            SetProgress(next);
    }

    /// <summary>Scales the design so that it covers the window, and measures the bar in the canvas that results.</summary>
    private void FitToScreen()
    {
        m_FittedPixels = (Screen.Width, Screen.Height);
        if (!m_RootCanvas.IsAlive())
            return;

        if (m_RootCanvas.GetComponent<CanvasScaler>() is { } scaler)
        {
            var (design, actual) = (scaler.ReferenceResolution, m_RootCanvas.Size);
            scaler.MatchWidthOrHeight = design.X / design.Y <= actual.X / actual.Y ? 0 : 1;
        }

        m_ScreenSize = m_RootCanvas.Size;
        SetFillOffset(m_FullProgressOffset);
        m_ProgressWidth = Fill?.Rect.Width ?? 0;
        m_ProgressX = Fill?.OffsetMin.X ?? 0;
        SetProgress(m_CurProgressValue);
    }

    private void SetFillOffset(float right)
    {
        if (Fill is { } fill)
            fill.OffsetMax = fill.OffsetMax with { X = right };
    }
}
