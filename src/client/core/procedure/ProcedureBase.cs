namespace Vurn.Client.Core;

/// <summary>One step of the start-up, which is tried again and again until it completes.</summary>
internal abstract class ProcedureBase
{
    /// <summary>In scaled seconds.</summary>
    internal const float RetryIntervalSec = 3;

    private float m_WaitRetrySec;

    public bool IsNeedRetry { get; private set; }

    /// <summary>False once the step has completed.</summary>
    public bool IsAlive { get; private set; } = true;

    public ProcedureCompleteCallback? ProcedureCompleteCallback { get; set; }

    public ProcedureProgressCallback? ProcedureProgressCallback { get; set; }

    /// <summary>The step's group starts.</summary>
    public virtual void OnEnter()
    {
    }

    /// <summary>The wait after a failure is over.</summary>
    public virtual void OnReEnter()
    {
    }

    /// <summary>Runs in every frame until the step completes, also while it waits for a retry.</summary>
    public virtual void OnUpdate()
    {
    }

    public virtual void OnSiblingProcedureComplete(ProcedureBase sibling)
    {
    }

    public void CheckRetry(float deltaTime)
    {
        if (!IsNeedRetry)
            return;

        m_WaitRetrySec -= deltaTime;
        if (m_WaitRetrySec > 0)
            return;

        IsNeedRetry = false;
        m_WaitRetrySec = 0;
        OnReEnter();
    }

    protected void FailToRetry(float waitRetrySec)
    {
        IsNeedRetry = true;
        m_WaitRetrySec = waitRetrySec;
    }

    protected void Complete()
    {
        IsAlive = false;
        ProcedureCompleteCallback?.Invoke(this);
    }

    protected void RunProgressCB(float progress) => ProcedureProgressCallback?.Invoke(this, progress);
}
