namespace Vurn.Engine;

/// <summary>
/// Windows and controls that a behaviour describes anew in each <see cref="Behaviour.OnGui"/>. Lengths are in pixels with
/// y down. Controls belong inside a window, and are placed from its top-left corner.
/// </summary>
public static class Gui
{
    private const float ToggleGap = 8;

    internal static GuiWindow OpenWindow => GuiModule.Current.OpenWindow;

    /// <summary>Shows a window for this frame, and returns its rectangle as the player's dragging has left it.</summary>
    /// <param name="id">Tells one behaviour's windows apart; another behaviour may use the same.</param>
    public static Rect Window(int id, Rect rect, Action content, string title, GuiStyle? style = null) =>
        GuiModule.Current.Show(id, rect, content, title, style ?? GuiSkin.Window);

    /// <summary>Lets the window be dragged wherever it has no control.</summary>
    public static void DragWindow() => OpenWindow.IsDraggable = true;

    public static void Label(Rect rect, string text, GuiStyle? style = null) =>
        OpenWindow.Painting.Write(rect, text, style ?? GuiSkin.Label);

    /// <summary>Returns whether it has been clicked since the last frame.</summary>
    public static bool Button(Rect rect, string text, GuiStyle? style = null)
    {
        style ??= GuiSkin.Button;
        var control = OpenWindow.AddControl(rect);
        OpenWindow.Painting.Panel(rect, style, HighlightOf(control));
        Label(rect, text, style);
        return OpenWindow.TakeClicks(control) > 0;
    }

    /// <summary>Returns the value as the player's clicks have left it.</summary>
    public static bool Toggle(Rect rect, bool isOn, string text, GuiStyle? style = null)
    {
        style ??= GuiSkin.Toggle;
        var control = OpenWindow.AddControl(rect);
        isOn ^= int.IsOddInteger(OpenWindow.TakeClicks(control));

        var box = new Rect(rect.X, MathF.Round(rect.Center.Y - style.FontSize / 2f), style.FontSize, style.FontSize);
        OpenWindow.Painting.Panel(box, style, HighlightOf(control));
        if (isOn)
            OpenWindow.Painting.Fill(GuiPainting.Inset(box, style.FontSize / 5), GuiSkin.Accent);
        Label(Rect.FromMinMax(rect.Min with { X = box.XMax + ToggleGap }, rect.Max), text, style);
        return isOn;
    }

    internal static float ToggleIndent(GuiStyle style) => style.FontSize + ToggleGap;

    private static float HighlightOf(GuiControl control) => GuiModule.Current.Pointer.HighlightOf(OpenWindow, control);
}
