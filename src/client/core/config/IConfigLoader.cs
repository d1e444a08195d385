namespace Vurn.Client.Core;

/// <summary>A place that config texts come from.</summary>
internal interface IConfigLoader
{
    /// <summary>The text, or null when there is none.</summary>
    string? LoadConfig(string configPath);

    void SaveConfig(string configPath, string data);
}

/// <summary>The source of a player's own settings. The client has none: scripts keep theirs in save slots.</summary>
internal sealed class UserConfigLoader : IConfigLoader
{
    public string? LoadConfig(string configPath) => null;

    public void SaveConfig(string configPath, string data)
    {
    }
}
