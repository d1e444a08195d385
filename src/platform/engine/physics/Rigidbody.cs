namespace Vurn.Engine;

/// <summary>Makes the colliders of its object and of the descendants report their contacts.</summary>
/// <remarks>There are no dynamics: whatever its settings say, a body moves only when its transform is moved.</remarks>
[Scriptable]
public sealed class Rigidbody : Component
{
    [Scriptable]
    [Stored]
    public bool UseGravity { get; set; } = true;

    [Scriptable]
    [Stored]
    public bool IsKinematic { get; set; }

    [Scriptable]
    [Stored]
    public float AngularDrag { get; set; } = 0.05f;

    private protected override void ActivityChanged()
    {
        using var colliders = ScratchList<Collider>.Rent();
        GameObject.GetComponentsInChildren(colliders.Items);
        foreach (var collider in colliders.Items)
            collider.NoteChange();
    }
}
