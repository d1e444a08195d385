/*
 * Passes each line straight to EngineLog and buffers nothing, so the housekeeping methods are
 * empty hooks for derived helpers. Warning, Error and Fatal call the virtual Flush after writing,
 * which lets a helper that does buffer push its lines out at that moment.
 */
namespace Vurn.Client.Core;

/// <summary>The back end that writes to the engine's log alone.</summary>
internal class DefaultLogHelper : ILogHelper
{
    public static string InGrey(string? message) => $"<color=#888888>{message}</color>";

    public virtual void SetConfigs(Dictionary<string, object> configs)
    {
    }

    public virtual void Debug(string? message) => EngineLog.Info(InGrey(message));

    public virtual void Info(string? message) => EngineLog.Info(message ?? "");

    public virtual void Warning(string? message)
    {
        EngineLog.Warning(message ?? "");
        Flush();
    }

    public virtual void Error(string? message)
    {
        EngineLog.Error(message ?? "");
        Flush();
    }

    public virtual void Fatal(string? message)
    {
        EngineLog.Error(message ?? "");
        // Must come before the throw, which ends the method.
        Flush();
        throw new VurnException(message);
    }

    public virtual void Flush()
    {
    }

    public virtual void Stop()
    {
    }

    public virtual void Update()
    {
    }

    public virtual void ClearOldLogFiles()
    {
    }
}
