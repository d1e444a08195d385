namespace Vurn.Engine;

/// <summary>What particles are fixed to once they have been emitted.</summary>
[Scriptable]
public enum ParticleSpace
{
    /// <summary>They move, turn and spread with their system's object.</summary>
    Local,

    /// <summary>They stay behind when it moves.</summary>
    World,
}
