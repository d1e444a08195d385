/*
 * Pairs a line's text with its severity while it is queued. Create fills an instance from
 * ReferencePool and Release gives it back; after that the caller must not touch it, since a later
 * Create may refill it.
 */
namespace Vurn.Client.Core;

internal enum LogMessageType : byte
{
    Debug,
    Info,
    Warning,
    Error,
}

/// <summary>A line that waits in the queue of <see cref="WebLogHelper"/>.</summary>
internal sealed class LogMessage : IReference
{
    public LogMessageType Type { get; private set; } = LogMessageType.Info;

    public string Message { get; private set; } = "";

    public static LogMessage Create(string? message, LogMessageType type)
    {
        var line = ReferencePool.Acquire<LogMessage>();
        line.Message = message ?? "";
        line.Type = type;
        return line;
    }

    public static void Release(LogMessage line) => ReferencePool.Release(line);

    public void Clear() => (Type, Message) = (LogMessageType.Info, "");
}
