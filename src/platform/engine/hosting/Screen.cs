namespace Vurn.Engine;

/// <summary>The window's drawing area, in pixels.</summary>
[Scriptable(AllMembers = true)]
public static class Screen
{
    public static int Width => Game.Current.Host.ScreenSize.X;

    public static int Height => Game.Current.Host.ScreenSize.Y;
}
