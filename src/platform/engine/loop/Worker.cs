using System.Runtime.CompilerServices;

namespace Vurn.Engine;

/// <summary>Runs work on the thread pool.</summary>
public static class Worker
{
    /// <summary>
    /// Awaited on the main thread, this resumes there on a later frame with the result or the exception,
    /// even when the work was over before the await began.
    /// </summary>
    public static ConfiguredTaskAwaitable<T> Run<T>(Func<T> work)
    {
        if (Game.IsMainThread)
            Game.Current.InstallContext();
        return Task.Run(work)
            .ConfigureAwait(ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.ForceYielding);
    }
}
