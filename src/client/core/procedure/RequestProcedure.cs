namespace Vurn.Client.Core;

/// <summary>A step that makes one request of a component, and completes in an update after that has succeeded.</summary>
/// <param name="title">What the log calls the step.</param>
internal abstract class RequestProcedure(string title) : ProcedureBase
{
    private bool m_IsComplete;

    /// <summary>Reported when the step is entered, but not when it is retried.</summary>
    protected virtual float? EntryProgress => 0;

    protected virtual float? SuccessProgress => 1;

    public override void OnEnter()
    {
        Log.Info("[VurnPub] {0}", title);
        Report(EntryProgress);
        BeginRequest();
    }

    public override void OnReEnter()
    {
        Log.Info("[VurnPub] Retry {0}", title);
        BeginRequest();
    }

    public override void OnUpdate()
    {
        if (m_IsComplete && CanFinish())
        {
            m_IsComplete = false;
            Finish();
        }
    }

    /// <summary>Has to end in <see cref="OnRequestComplete"/> or <see cref="Skip"/>, inside the call or later.</summary>
    protected abstract void Request();

    protected virtual bool CanFinish() => true;

    protected virtual void Finish() => Complete();

    protected void Skip() => m_IsComplete = true;

    protected void OnRequestComplete(bool isSuccess, string? errorMessage)
    {
        if (isSuccess)
        {
            Log.Info("[VurnPub] {0} Complete.", title);
            Report(SuccessProgress);
            m_IsComplete = true;
        }
        else
        {
            Log.Error("[VurnPub] {0} Error! Error Message: {1}", title, errorMessage);
            FailToRetry(RetryIntervalSec);
        }
    }

    private void BeginRequest()
    {
        m_IsComplete = false;
        Request();
    }

    private void Report(float? progress)
    {
        if (progress is { } value)
            RunProgressCB(value);
    }
}
