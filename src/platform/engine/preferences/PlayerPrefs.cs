namespace Vurn.Engine;

/// <summary>Texts by key that outlast the run, kept in the persistent-data folder.</summary>
public static class PlayerPrefs
{
    public static string GetString(string key, string defaultValue = "") =>
        Game.Module<PreferenceStore>().Find(key) ?? defaultValue;

    /// <summary>Stores the value on disk inside the call. If that fails, an error is logged and it holds for this run.</summary>
    public static void SetString(string key, string value) => Game.Module<PreferenceStore>().Set(key, value);
}
