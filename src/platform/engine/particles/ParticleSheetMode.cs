namespace Vurn.Engine;

/// <summary>Where the frames of a sheet come from.</summary>
[Scriptable]
public enum ParticleSheetMode
{
    /// <summary>The cells of the material's texture, row by row from the top left.</summary>
    Grid,

    Sprites,
}
