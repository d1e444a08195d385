namespace Vurn.Client.Core;

/// <summary>Reads the game's config files from the built-in resources, the platform's own version first.</summary>
internal sealed class GameConfigLoader : IConfigLoader
{
    private const string ResourceRoot = "Assets/Resources/";
    private const string PlatformFolder = "Android/";

    private readonly string m_GameConfigPath;

    /// <param name="gameConfigPath">The files' asset folder, ending in '/'.</param>
    public GameConfigLoader(string gameConfigPath)
    {
        if (string.IsNullOrEmpty(gameConfigPath))
            Log.Fatal("Game Config Path Can't be null!");

        bool hasRoot = gameConfigPath.StartsWith(ResourceRoot, StringComparison.Ordinal);
        m_GameConfigPath = hasRoot ? gameConfigPath[ResourceRoot.Length..] : gameConfigPath;
    }

    public string? LoadConfig(string configPath)
    {
        string name = configPath.IndexOf('.') is > 0 and int dot ? configPath[..dot] : configPath;
        return LoadText(m_GameConfigPath + PlatformFolder + name) ?? LoadText(m_GameConfigPath + name);
    }

    public void SaveConfig(string configPath, string data) => Log.Error("[VurnPub] {0} Game Config is Read Only!", configPath);

    // The asset is left to the sweep rather than destroyed: a script that has loaded it too holds the same object.
    private static string? LoadText(string path) => Resources.Exists(path) ? Resources.Load<TextAsset>(path)?.Text : null;
}
