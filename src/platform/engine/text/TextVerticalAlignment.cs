/*
 * Sets a TextBox's vertical alignment; zero is Top, but TextRenderer starts with Middle.
 */
namespace Vurn.Engine;

[Scriptable]
public enum TextVerticalAlignment
{
    Top,
    Middle,
    Bottom,
}
