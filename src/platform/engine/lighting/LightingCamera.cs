namespace Vurn.Engine;

/// <summary>A camera that is lit, and the number of the preset that it is lit with.</summary>
[Scriptable(AllMembers = true)]
public sealed class LightingCamera
{
    [Stored]
    public Camera? Camera { get; set; }

    [Stored]
    public int Preset { get; set; }
}
