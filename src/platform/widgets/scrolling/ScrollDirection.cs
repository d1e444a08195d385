namespace Vurn.Widgets;

/// <summary>The axes along which a component's content can be scrolled.</summary>
public enum ScrollDirection
{
    None,
    Horizontal,
    Vertical,
    Both,
}
