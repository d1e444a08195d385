namespace Outpost.Host;

/// <summary>Fills in the values that the game's config files leave empty.</summary>
internal static class ConfigFile
{
    /// <param name="gameFolder">A game folder or an application package: both keep their config in the same place.</param>
    public static void Set(string gameFolder, string name, string key, string value)
    {
        string path = Path.Join(gameFolder, "Assets/Resources/Config", name);
        string[] lines = File.ReadAllLines(path);
        int index = Array.FindIndex(lines, line => line.Split('=')[0].Trim() == key);
        if (index < 0)
            throw new IOException($"{path} needs a line \"{key}=\".");

        lines[index] = $"{key}={value}";
        File.WriteAllLines(path, lines);
    }
}
