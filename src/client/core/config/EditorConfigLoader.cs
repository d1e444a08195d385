/*
 * Gives tools access to the config files under the game's Assets folder. LoadConfig and SaveConfig
 * both get their path from Locate and turn an exception into a logged error, so a failed load
 * gives null.
 */
namespace Vurn.Client.Core;

/// <summary>Reads and writes the config files of an unpacked game folder, for tools; a running game never does.</summary>
/// <param name="platform">The subfolder whose files come first, if any.</param>
internal sealed class EditorConfigLoader(string? platform = null) : IConfigLoader
{
    private const string RootConfigPath = "/Resources/Config/";
    private const string EditorConfigPath = "/Resources/Config/Editor/";

    public string? LoadConfig(string configPath)
    {
        try
        {
            return File.ReadAllText(Locate(configPath));
        }
        catch (Exception exception)
        {
            Log.Error("[VurnPub] Load Editor Config Error, {0}", exception.Message);
            return null;
        }
    }

    public void SaveConfig(string configPath, string data)
    {
        try
        {
            File.WriteAllText(Locate(configPath), data);
        }
        catch (Exception exception)
        {
            Log.Error("[VurnPub] Save Editor Config Error, {0}", exception.Message);
        }
    }

    /// <summary>
    /// Tries the platform's folder, then the shared one, and otherwise returns the editor path
    /// unchecked. With platform "Android" and a "Game.txt" only in the shared folder, a save
    /// therefore overwrites the shared file and creates no platform version.
    /// </summary>
    private string Locate(string name)
    {
        string assets = Path.Combine(Application.DataPath, "Assets");
        string platformFile = $"{assets}{RootConfigPath}{platform}/{name}";
        if (!string.IsNullOrEmpty(platform) && File.Exists(platformFile))
            return platformFile;

        string sharedFile = assets + RootConfigPath + name;
        return File.Exists(sharedFile) ? sharedFile : assets + EditorConfigPath + name;
    }
}
