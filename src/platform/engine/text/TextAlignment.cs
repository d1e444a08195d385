/*
 * Decides how TextLayout splits a line's spare width.
 */
namespace Vurn.Engine;

[Scriptable]
public enum TextAlignment
{
    /// <summary>
    /// Keep values 0, 1, 2: Align halves them, so Center gives 0.5.
    /// </summary>
    Left,
    Center,
    Right,
}
