namespace Vurn.Engine;

/// <summary>How a window or a control looks. Make your own from one of <see cref="GuiSkin"/>'s, using <c>with</c>.</summary>
public sealed record GuiStyle
{
    /// <summary>In pixels.</summary>
    public int FontSize { get; init; } = 14;

    public Color TextColor { get; init; } = Color.White;

    public TextAlignment Alignment { get; init; }

    public bool WordWrap { get; init; }

    public Color BackgroundColor { get; init; }

    /// <summary>Stretched over the background in place of its colour.</summary>
    public Texture? Background { get; init; }
}

/// <summary>The styles that apply where none is given.</summary>
public static class GuiSkin
{
    public static GuiStyle Label { get; } = new();

    public static GuiStyle Button { get; } =
        new() { Alignment = TextAlignment.Center, BackgroundColor = new(0.24f, 0.27f, 0.33f) };

    public static GuiStyle Toggle { get; } = new() { BackgroundColor = Button.BackgroundColor };

    public static GuiStyle Window { get; } = Button with { BackgroundColor = new(0.06f, 0.07f, 0.09f, 0.94f) };

    internal static Color TitleBar => new(0.14f, 0.16f, 0.2f);

    internal static Color Border => new(0.4f, 0.44f, 0.52f);

    internal static Color Accent => new(0.36f, 0.66f, 1);
}
