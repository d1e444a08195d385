using System.Diagnostics;

namespace Vurn.Engine;

/// <summary>Work that goes on over the next frames. It is never done inside the call that starts it, and never throws.</summary>
[Scriptable]
public abstract class PolledOperation
{
    private IEnumerator<WorkerJob>? m_Steps;
    private WorkerJob? m_Awaited;

    [Scriptable]
    public bool IsDone { get; private set; }

    /// <summary>Main-thread code that yields each job whose result it needs next. What it throws is logged.</summary>
    private protected abstract IEnumerable<WorkerJob> Steps();

    internal void Start() => Game.Module<Runner>().Operations.Add(this);

    /// <summary>Does it all inside the call instead.</summary>
    internal void RunToEnd() => Advance(mayBlock: true);

    private void Advance(bool mayBlock)
    {
        try
        {
            m_Steps ??= Steps().GetEnumerator();
            while (mayBlock || m_Awaited is not { IsDone: false })
            {
                if (!m_Steps.MoveNext())
                {
                    Finish();
                    return;
                }

                m_Awaited = m_Steps.Current;
            }
        }
        catch (AssetException exception)
        {
            Finish();
            EngineLog.Error(exception.Message);
        }
        catch (Exception exception)
        {
            Finish();
            EngineLog.Exception(exception);
        }
    }

    // An operation that its caller keeps must not keep what it worked with from the sweep.
    private void Finish()
    {
        IsDone = true;
        m_Steps = null;
        m_Awaited = null;
    }

    private sealed class Runner : EngineModule
    {
        private static readonly TimeSpan s_FrameBudget = TimeSpan.FromMilliseconds(4);

        private int m_Next;

        public List<PolledOperation> Operations { get; } = [];

        protected internal override void BeginFrame()
        {
            if (Operations.Count == 0)
                return;

            // A flood of loads is spread over frames: the next frame goes on where the budget ran out.
            long start = Stopwatch.GetTimestamp();
            int count = Operations.Count;
            do
                Operations[m_Next++].Advance(mayBlock: false);
            while (m_Next < count && Stopwatch.GetElapsedTime(start) < s_FrameBudget);

            if (m_Next < count)
                return;

            m_Next = 0;
            Operations.RemoveAll(static operation => operation.IsDone);
        }
    }
}
