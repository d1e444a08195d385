namespace Vurn.Engine;

/// <summary>Holds the mesh that its object's <see cref="MeshRenderer"/> draws.</summary>
[Scriptable]
public sealed class MeshFilter : Component
{
    /// <summary>Not copied: a change to it shows on every object that has it, clones included.</summary>
    [Scriptable]
    [Stored]
    public Mesh? SharedMesh { get; set; }
}
