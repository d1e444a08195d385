namespace Vurn.SdkHost;

/// <summary>Where the bridges find the running game's activity.</summary>
public static class ActivityHost
{
    /// <summary>Null while the platform has none. The lookup may throw.</summary>
    public static IActivity? GetCurrentActivity() => Game.Module<State>().Lookup();

    /// <summary>Replaces the desktop's activity until the game ends.</summary>
    public static void SetLookup(Func<IActivity?> lookup) => Game.Module<State>().Lookup = lookup;

    private sealed class State : EngineModule
    {
        public State()
        {
            var activity = new DesktopActivity();
            Lookup = () => activity;
        }

        public Func<IActivity?> Lookup { get; set; }
    }
}
