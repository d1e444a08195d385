namespace Vurn.Widgets;

/// <summary>How a widget follows its parent's width.</summary>
public enum HorizontalAnchor
{
    Left,
    Center,
    Right,

    /// <summary>Keeps its distance to both edges.</summary>
    Stretch,

    /// <summary>Keeps its place and its width as shares of the parent's.</summary>
    Proportional,
}
