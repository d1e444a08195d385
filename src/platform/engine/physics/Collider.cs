namespace Vurn.Engine;

/// <summary>A solid that moves, turns and scales with its object, for queries to find and for contacts to be told of.</summary>
[Scriptable]
public abstract class Collider : Component
{
    private PhysicsWorld? m_World;

    private protected Collider()
    {
    }

    /// <summary>Whether its contacts are reported as trigger contacts rather than as collisions.</summary>
    [Scriptable]
    [Stored]
    public bool IsTrigger { get; set => Change(ref field, value); }

    /// <summary>In the object's own space, like the sizes.</summary>
    [Scriptable]
    [Stored]
    public Vector3 Center { get; set => Change(ref field, value); }

    /// <summary>The least box along the world's axes that holds the collider, be it enabled or not.</summary>
    [Scriptable]
    public Bounds Bounds => CurrentShape.Bounds;

    /// <summary>The enabled rigid body of the object, or else of its nearest ancestor that has one.</summary>
    [Scriptable]
    public Rigidbody? AttachedRigidbody
    {
        get
        {
            for (var holder = Transform; holder is not null; holder = holder.Parent)
            {
                if (holder.GetComponent<Rigidbody>() is { IsActiveAndEnabled: true } body)
                    return body;
            }

            return null;
        }
    }

    /// <summary>What the world knows of this collider.</summary>
    internal ColliderState State;

    internal Shape CurrentShape => ShapeAt(Transform.TransformPoint(Center), Vector3.Abs(Transform.WorldScale));

    /// <summary>A point inside the collider is its own closest.</summary>
    [Scriptable]
    public Vector3 ClosestPoint(Vector3 point) => CurrentShape.ClosestPoint(point);

    internal void NoteChange() => m_World?.NoteChange(this);

    private protected abstract Shape ShapeAt(Vector3 worldCenter, Vector3 scale);

    private protected void Change<T>(ref T setting, T value)
    {
        setting = value;
        NoteChange();
    }

    private protected sealed override void ActivityChanged()
    {
        if (IsActiveAndEnabled)
            Transform.Moved += NoteChange;
        else
            Transform.Moved -= NoteChange;

        m_World ??= Game.Module<PhysicsWorld>();
        NoteChange();
    }
}

/// <summary>A collider as of the last <see cref="PhysicsWorld.CatchUp"/>.</summary>
internal struct ColliderState
{
    public Shape Shape;
    public Rigidbody? Body;

    /// <summary>Its place in the broad phase; null while it takes no part in physics.</summary>
    public int? Leaf;

    public bool AwaitsCatchUp;
    public bool AwaitsContactCheck;
}
