namespace Vurn.Engine;

/// <summary>
/// Controls that follow each other down a window, or along a <see cref="Row"/>. Without a size a control is as large as its
/// text needs, and outside a row as wide as the window.
/// </summary>
public static class GuiLayout
{
    private const float ScrollBarWidth = 14;
    private const float LeastThumbHeight = 24;

    private static readonly Vector2 s_ButtonPadding = new(20, 10);

    private static GuiGroup Group => Gui.OpenWindow.Group;

    public static void Label(string text, GuiStyle? style = null)
    {
        style ??= GuiSkin.Label;
        Gui.Label(Place(text, style, Vector2.Zero, null), text, style);
    }

    /// <inheritdoc cref="Gui.Button"/>
    public static bool Button(string text, GuiStyle? style = null, Vector2? size = null) =>
        Gui.Button(Place(text, style ?? GuiSkin.Button, s_ButtonPadding, size), text, style);

    /// <inheritdoc cref="Gui.Toggle"/>
    public static bool Toggle(bool isOn, string text, GuiStyle? style = null, Vector2? size = null)
    {
        style ??= GuiSkin.Toggle;
        return Gui.Toggle(Place(text, style, new Vector2(Gui.ToggleIndent(style), 0), size), isOn, text, style);
    }

    public static void Space(float length) => Group.Skip(length);

    /// <summary>Takes an equal share of the width that its row has to spare.</summary>
    public static void FlexibleSpace() => Group.SkipFlexibly();

    /// <summary>Lays the content out from left to right, centred in height.</summary>
    public static void Row(Action content)
    {
        var row = Gui.OpenWindow.BeginGroup(Group.Remaining, isRow: true);
        Gui.OpenWindow.FillGroup(row, content);
        Group.Place(row.Size);
    }

    /// <summary>Shows the content in the rest of the window, and returns how far down the player has scrolled it.</summary>
    public static Vector2 ScrollView(Vector2 position, Action content)
    {
        var window = Gui.OpenWindow;
        var area = Group.Place(Group.Remaining.Size);
        var view = area with { Width = Math.Max(0, area.Width - ScrollBarWidth - GuiGroup.Spacing) };
        var column = window.BeginGroup(view, isRow: false);

        position.Y -= window.TakeDrag(window.AddControl(view, isScrolled: true)).Y;
        if (column.LastSize is { } size)
        {
            var track = area with { X = area.XMax - ScrollBarWidth, Width = ScrollBarWidth };
            position.Y = size.Y > view.Height ? ScrollBar(track, position.Y, size.Y) : 0;
        }

        var outerClip = window.Painting.Clip;
        window.Painting.Clip = GuiPainting.Intersect(outerClip, view);
        column.Area = view with { Y = view.Y - MathF.Round(position.Y) };
        window.FillGroup(column, content);
        window.Painting.Clip = outerClip;
        return position;
    }

    private static float ScrollBar(Rect track, float scrolled, float contentHeight)
    {
        var window = Gui.OpenWindow;
        float range = contentHeight - track.Height;
        float thumbHeight = Math.Max(LeastThumbHeight, track.Height * track.Height / contentHeight);
        float travel = Math.Max(1, track.Height - thumbHeight);
        scrolled = Math.Clamp(scrolled + window.TakeDrag(window.AddControl(track)).Y * range / travel, 0, range);

        window.Painting.Fill(track, GuiSkin.TitleBar);
        window.Painting.Fill(track with { Y = track.Y + travel * scrolled / range, Height = thumbHeight }, GuiSkin.Border);
        return scrolled;
    }

    private static Rect Place(string text, GuiStyle style, Vector2 padding, Vector2? size)
    {
        if (size is { } given)
            return Group.Place(given);

        float room = Group.Remaining.Width;
        var needed = GuiModule.Current.Texts.Get(text, style, room).Size + padding;
        return Group.Place(Group.IsRow && !style.WordWrap ? needed : needed with { X = room });
    }
}
