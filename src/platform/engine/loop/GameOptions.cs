namespace Vurn.Engine;

/// <summary>Where a game finds its files and keeps its own.</summary>
/// <param name="DataPath">The folder that holds the game, which is only read.</param>
/// <param name="PersistentDataPath">The folder for saves, logs, preferences and downloads.</param>
public sealed record GameOptions(string DataPath, string PersistentDataPath)
{
    /// <summary>Whether the folder is a game's unpacked sources rather than an application package.</summary>
    public bool IsEditor { get; init; }

    /// <summary>A scratch folder laid out like the game's, whose files hide those of <see cref="DataPath"/>.</summary>
    public string? GeneratedPath { get; init; }

    /// <summary>The package's public RSA key, in PEM form. Without it every bundle is refused.</summary>
    public string? BundlePublicKey { get; init; }
}
