namespace Vurn.Engine;

/// <summary>The kinds of lighting that a <see cref="LightingManager2D"/> can give its cameras.</summary>
[Scriptable(AllMembers = true)]
public sealed class LightingProfile
{
    [Stored]
    public List<LightmapPreset> LightmapPresets { get; set; } = [new()];

    /// <summary>Null for an index that has none.</summary>
    public LightmapPreset? GetPreset(int index) => LightmapPresets.ElementAtOrDefault(index);
}
