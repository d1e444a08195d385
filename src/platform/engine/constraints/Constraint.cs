namespace Vurn.Engine;

/// <summary>A transform that a constraint follows, and its weight against the constraint's other sources.</summary>
[Scriptable(AllMembers = true)]
public sealed class ConstraintSource
{
    [Stored]
    public Transform? SourceTransform { get; set; }

    [Stored]
    public float Weight { get; set; } = 1;
}

/// <summary>Makes its object follow others once a frame, after the late updates. Without a live source it stays put.</summary>
[Scriptable]
public abstract class Constraint : Component
{
    private int m_SolvedPass;

    private protected Constraint()
    {
    }

    [Scriptable]
    [Stored]
    public bool ConstraintActive { get; set; }

    [Scriptable]
    [Stored]
    public List<ConstraintSource> Sources { get; set; } = [];

    [Scriptable]
    [Stored]
    public Vector3 TranslationOffset { get; set; }

    /// <summary>Is given the weighted mean of the sources' poses.</summary>
    private protected abstract void Follow(Vector3 position, Quaternion rotation);

    private protected sealed override void ActivityChanged() => Game.Module<Solver>().Constraints.Update(this);

    /// <summary>Solves what may still move the transform, so that a chain of followers does not lag behind.</summary>
    private static void Settle(Transform? transform, int pass)
    {
        for (; transform is not null; transform = transform.Parent)
        {
            foreach (var component in transform.GameObject.Components)
                (component as Constraint)?.Solve(pass);
        }
    }

    private void Solve(int pass)
    {
        if (m_SolvedPass == pass || !ConstraintActive || !IsActiveAndEnabled)
            return;

        // Marked first, which ends a circle of followers.
        m_SolvedPass = pass;
        Settle(Transform.Parent, pass);

        var (position, rotation, totalWeight) = (Vector3.Zero, Quaternion.Identity, 0f);
        foreach (var source in Sources)
        {
            if (source is not { Weight: > 0, SourceTransform: { IsDestroyed: false } followed })
                continue;

            Settle(followed, pass);
            totalWeight += source.Weight;
            position = Vector3.Lerp(position, followed.Position, source.Weight / totalWeight);
            rotation = Quaternion.Slerp(rotation, followed.Rotation, source.Weight / totalWeight);
        }

        if (totalWeight > 0)
            Follow(position, rotation);
    }

    private sealed class Solver : EngineModule
    {
        private int m_Pass;

        public ActiveList<Constraint> Constraints { get; } = new();

        // Ahead of the modules that read where things have ended up.
        protected internal override int Order => -1;

        protected internal override void AfterLateUpdate()
        {
            m_Pass++;
            foreach (var constraint in Constraints.Read())
                constraint.Solve(m_Pass);
        }
    }
}
