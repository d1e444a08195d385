using Vurn.Engine;

namespace Vurn.Probe;

internal sealed class Reporter : Behaviour
{
    private Rect m_SafeArea;

    protected override void OnUpdate()
    {
        if (m_SafeArea != Screen.SafeArea)
            EngineLog.Info($"Screen {Screen.Width}x{Screen.Height}, safe {Screen.SafeArea.Min} to {Screen.SafeArea.Max}");
        m_SafeArea = Screen.SafeArea;

        foreach (var input in Input.Events)
            EngineLog.Info($"{input.Kind} {Details(input)}");
    }

    protected override void OnApplicationPause(bool isPaused) => EngineLog.Info(isPaused ? "Paused" : "Resumed");

    protected override void OnApplicationQuit() => EngineLog.Info("Quit");

    private static string Details(in InputEvent input) => input.Kind switch
    {
        InputEventKind.KeyDown or InputEventKind.KeyUp => $"{input.Key} {input.Modifiers}",
        InputEventKind.Text => input.Text,
        InputEventKind.MouseDown or InputEventKind.MouseUp => $"{input.Button} {input.Position}",
        InputEventKind.Wheel => $"{input.Scroll}",
        _ => $"{input.Position}",
    };
}
