/*
 * Windows are described anew in each GUI step: RunStep names the behaviour, its OnGui calls Show,
 * and Show has the window record its content. DrawOverlay paints those records later, and EndFrame
 * unmarks the windows for the next frame. GuiPointer shares the window list and moves a pressed
 * window to its end.
 */
namespace Vurn.Engine;

/// <summary>Keeps the GUI's windows from one frame to the next, and draws them over all else.</summary>
internal sealed class GuiModule : EngineModule, IScreenOverlay
{
    // The topmost last.
    private readonly List<GuiWindow> m_Windows = [];
    private Behaviour? m_Owner;
    private GuiWindow? m_OpenWindow;

    public GuiModule()
    {
        Pointer = new GuiPointer(m_Windows);
        RenderPipeline.Current.AddOverlay(this);
    }

    public static GuiModule Current => Game.Module<GuiModule>();

    public GuiPointer Pointer { get; }

    public GuiTextCache Texts { get; } = new();

    /// <summary>The one whose content is being described.</summary>
    public GuiWindow OpenWindow => m_OpenWindow ?? throw new InvalidOperationException("A GUI control belongs inside a window.");

    int IScreenOverlay.OverlayOrder => int.MaxValue;

    public void RunStep(Behaviour behaviour)
    {
        m_Owner = behaviour;
        EngineLog.Guard(behaviour, static behaviour => behaviour.OnGui());
        (m_Owner, m_OpenWindow) = (null, null);
    }

    public Rect Show(int id, Rect rect, Action content, string title, GuiStyle style)
    {
        if (m_Owner is null || m_OpenWindow is not null)
            throw new InvalidOperationException("A GUI window belongs in a behaviour's GUI step, and not inside another.");

        // An id need only be unique within its behaviour. A new window goes on top, while a known
        // one keeps its place.
        var window = m_Windows.Find(window => window.Key == (m_Owner, id));
        if (window is null)
            m_Windows.Add(window = new GuiWindow(m_Owner, id));

        m_OpenWindow = window;
        // Runs the content at once, and moves the rectangle by what the window was dragged since
        // its last description.
        window.Describe(rect, content, title, style);
        m_OpenWindow = null;
        return window.Rect;
    }

    void IScreenOverlay.DrawOverlay(Batcher batcher)
    {
        // This has to come before EndFrame clears the marks, or all windows would be dropped here,
        // with their groups and pending drags.
        m_Windows.RemoveAll(static window => !window.IsShown || !window.Key.Owner.IsAlive());
        foreach (var window in m_Windows)
            window.Painting.Draw(batcher, window.Rect.Min);
    }

    protected internal override void EndFrame()
    {
        foreach (var window in m_Windows)
            window.IsShown = false;
        Texts.EndFrame();
    }
}
