namespace Vurn.Widgets;

/// <summary>How a widget follows its parent's height; the members answer to those of <see cref="HorizontalAnchor"/>.</summary>
public enum VerticalAnchor
{
    Top,
    Middle,
    Bottom,
    Stretch,
    Proportional,
}
