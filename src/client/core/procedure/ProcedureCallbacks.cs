/*
 * Defines how start-up steps report completion and progress, and the event arguments that carry
 * progress to subscribers. Create takes the arguments from the reference pool, and Clear resets
 * them for their next use.
 */
namespace Vurn.Client.Core;

internal delegate void ProcedureCompleteCallback(ProcedureBase completedProcedure);

internal delegate void ProcedureProgressCallback(ProcedureBase procedure, float progress);

/// <summary>How far one start-up step has come, from 0 to 1.</summary>
public sealed class ProcedureProgressEventArgs : VurnEventArgsBase
{
    public float Progress { get; private set; }

    public static ProcedureProgressEventArgs Create(float progress)
    {
        var args = ReferencePool.Acquire<ProcedureProgressEventArgs>();
        args.Progress = progress;
        return args;
    }

    public override void Clear() => Progress = 0;
}
