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

/// <summary>How dark a view is where no light falls, and how finely its lights are drawn.</summary>
[Scriptable(AllMembers = true)]
public sealed class LightmapPreset
{
    /// <summary>Multiplies the scene as far as its alpha says: at 0 it leaves the scene alone.</summary>
    [Stored]
    public Color DarknessColor { get; set; } = Color.Clear;

    /// <summary>The lightmap's size as a share of the view's; more than 1 counts as 1.</summary>
    [Stored]
    public float Resolution { get; set; } = 1;
}

/// <summary>A camera that is lit, and the number of the preset that it is lit with.</summary>
[Scriptable(AllMembers = true)]
public sealed class LightingCamera
{
    [Stored]
    public Camera? Camera { get; set; }

    [Stored]
    public int Preset { get; set; }
}
