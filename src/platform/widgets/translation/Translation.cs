using System.Diagnostics.CodeAnalysis;

namespace Vurn.Widgets;

/// <summary>The language that packages are shown in.</summary>
public static class Translation
{
    public static StringsSource Strings
    {
        get => Game.Module<State>().Strings;
        set => Game.Module<State>().Strings = value;
    }

    /// <summary>Selects the packages' variants of their resources; empty for the main ones.</summary>
    [AllowNull]
    public static string Branch
    {
        get => Game.Module<State>().Branch;
        set => Game.Module<State>().Branch = value ?? "";
    }

    private sealed class State : EngineModule
    {
        public StringsSource Strings { get; set; } = StringsSource.Empty;

        public string Branch { get; set; } = "";
    }
}
