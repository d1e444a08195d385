namespace Vurn.Engine;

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
