namespace Vurn.Client.Core;

/// <summary>The colours of the debug windows' texts.</summary>
internal static class DebugColors
{
    public static Color Red => new(1, 0, 0);

    public static Color Yellow => new(1, 0.92156863f, 0.015686275f);

    public static Color Green => new(0, 1, 0);

    public static Color Cyan => new(0, 1, 1);
}
