/*
 * Names the mouse buttons; Left, being 0, is the default.
 */
namespace Vurn.Engine;

[Scriptable]
public enum MouseButton
{
    Left,
    Right,
    Middle,
}
