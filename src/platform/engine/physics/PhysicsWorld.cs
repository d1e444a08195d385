namespace Vurn.Engine;

/// <summary>Keeps the active colliders in a broad phase. They report their own changes, so those at rest cost nothing.</summary>
internal sealed class PhysicsWorld : EngineModule
{
    private readonly BoundsTree<Collider> m_Tree = new();
    private readonly List<Collider> m_Changed = [];
    private readonly ContactTracker m_Contacts = new();

    public void NoteChange(Collider collider)
    {
        if (collider.State.AwaitsCatchUp)
            return;

        collider.State.AwaitsCatchUp = true;
        m_Changed.Add(collider);
    }

    public void Search<TQuery>(ref TQuery query) where TQuery : struct, IBoundsQuery<Collider>
    {
        CatchUp();
        m_Tree.Search(ref query);
    }

    /// <summary>Brings the broad phase up to date with the colliders that have changed.</summary>
    public void CatchUp()
    {
        foreach (var collider in m_Changed)
        {
            collider.State.AwaitsCatchUp = false;
            Place(collider);
            m_Contacts.NoteChange(collider);
        }

        m_Changed.Clear();
    }

    protected internal override void BeginFrame()
    {
        CatchUp();
        m_Contacts.Update(m_Tree);
    }

    private void Place(Collider collider)
    {
        ref var state = ref collider.State;
        if (collider.IsActiveAndEnabled)
        {
            state.Shape = collider.CurrentShape;
            state.Body = collider.AttachedRigidbody;
        }

        // One collider at no finite place would spoil every box above it in the tree.
        var bounds = state.Shape.Bounds;
        if (!collider.IsActiveAndEnabled || !float.IsFinite(Vector3.Sum(bounds.Center + bounds.Size)))
        {
            if (state.Leaf is { } stale)
                m_Tree.Remove(stale);
            state.Leaf = null;
        }
        else if (state.Leaf is { } leaf)
        {
            m_Tree.Move(leaf, bounds);
        }
        else
        {
            state.Leaf = m_Tree.Add(collider, bounds);
        }
    }
}
