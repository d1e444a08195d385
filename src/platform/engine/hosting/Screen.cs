namespace Vurn.Engine;

/// <summary>The window's drawing area, in pixels.</summary>
[Scriptable(AllMembers = true)]
public static class Screen
{
    public const int NeverSleep = -1;
    public const int SystemSleepTimeout = -2;

    public static int Width => Game.Current.Host.ScreenSize.X;

    public static int Height => Game.Current.Host.ScreenSize.Y;

    /// <summary>The part that nothing covers, from the bottom-left corner.</summary>
    public static Rect SafeArea => Game.Current.Host.SafeArea;

    /// <summary><see cref="NeverSleep"/> keeps the screen saver away; any other value leaves it to the system.</summary>
    public static int SleepTimeout
    {
        get => Application.Settings.SleepTimeout;
        set
        {
            Application.Settings.SleepTimeout = value;
            Game.Current.Host.KeepsScreenAwake = value == NeverSleep;
        }
    }
}
