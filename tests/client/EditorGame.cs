namespace Vurn.Client.Tests;

/// <summary>The client in editor resource mode, on a folder that holds the least config.</summary>
internal sealed class EditorGame : ClientGame
{
    /// <summary>The persistent folder doubles as that of the generated files.</summary>
    public EditorGame(IHost? host = null)
        : base(host, options => options with { IsEditor = true, GeneratedPath = options.PersistentDataPath })
    {
        TestConfig.Write(Files, "http://localhost");
    }
}
