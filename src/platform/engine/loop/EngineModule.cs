namespace Vurn.Engine;

/// <summary>
/// The state of one service, which lives as long as the game and may take part in its frame.
/// Static facades keep what they know here (see <see cref="Game.Module{T}"/>), so that the next game starts clean.
/// </summary>
public abstract class EngineModule
{
    /// <summary>Within one step, modules run in ascending order, and equal ones in the order they were made.</summary>
    protected internal virtual int Order => 0;

    /// <summary>After the host's events and the resumed tasks, before any behaviour.</summary>
    protected internal virtual void BeginFrame()
    {
    }

    protected internal virtual void AfterUpdate()
    {
    }

    protected internal virtual void AfterLateUpdate()
    {
    }

    protected internal virtual void Draw()
    {
    }

    protected internal virtual void EndFrame()
    {
    }

    /// <summary>After every object has been destroyed, the newest module first.</summary>
    protected internal virtual void Shutdown()
    {
    }
}
