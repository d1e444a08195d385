namespace Vurn.Engine;

/// <summary>A component that takes part in the frame. Only the steps that a class overrides cost it anything.</summary>
[Scriptable]
public abstract class Behaviour : Component
{
    internal bool HasStarted { get; set; }

    /// <summary>The scheduler's lists that hold this behaviour now.</summary>
    internal FrameSteps Listed { get; set; }

    /// <summary>
    /// Runs the routine up to its first wait at once. It ends early when its object is deactivated or destroyed.
    /// </summary>
    public Routine StartRoutine(IEnumerable<Wait> steps) => Game.Module<RoutineScheduler>().Start(this, steps);

    /// <summary>
    /// Runs once, before the first update and after the creation step of everything loaded with this behaviour.
    /// </summary>
    protected internal virtual void OnStart()
    {
    }

    protected internal virtual void OnUpdate()
    {
    }

    /// <summary>Runs after every behaviour's update.</summary>
    protected internal virtual void OnLateUpdate()
    {
    }

    /// <summary>Runs after the late updates, to describe this frame's windows with <see cref="Gui.Window"/>.</summary>
    protected internal virtual void OnGui()
    {
    }

    /// <summary>A collider of this object has begun to touch <paramref name="other"/>, and one of the two is a trigger.</summary>
    protected internal virtual void OnTriggerEnter(Collider other)
    {
    }

    /// <summary>Follows every enter, also when <paramref name="other"/> has been disabled or destroyed.</summary>
    protected internal virtual void OnTriggerExit(Collider other)
    {
    }

    /// <summary>A collider of this object has begun to touch <paramref name="other"/>, and neither is a trigger.</summary>
    protected internal virtual void OnCollisionEnter(Collider other)
    {
    }

    /// <inheritdoc cref="OnTriggerExit"/>
    protected internal virtual void OnCollisionExit(Collider other)
    {
    }

    /// <summary>The window was minimised (true) or restored (false).</summary>
    protected internal virtual void OnApplicationPause(bool isPaused)
    {
    }

    /// <summary>Runs once, before anything is destroyed.</summary>
    protected internal virtual void OnApplicationQuit()
    {
    }

    private protected sealed override void ActivityChanged()
    {
        if (IsActiveAndEnabled)
            Game.Current.Behaviours.Add(this);
    }
}
