/*
 * Forwards static logging calls to the back end in s_LogHelper. InitLogger installs a new
 * MobileLogHelper as the current one, and Uninstall stops those installed and makes the log silent
 * again. While the field is null, the null-conditional call skips its arguments as well, which is
 * why no text is formatted. Fatal relies on the back end for its exception, so without one it
 * simply returns.
 */
using System.Collections.Concurrent;
using Vurn.Scripting;

namespace Vurn.Client.Core;

/// <summary>The client's log, usable from any thread. It is silent, and formats nothing, until a back end is installed.</summary>
[Scriptable(AllMembers = true)]
public static class Log
{
    // A back end that was replaced keeps running, and has to be stopped when the game ends.
    private static readonly ConcurrentQueue<ILogHelper> s_Installed = new();

    /// <summary>
    /// Volatile, so that a thread that logs sees a helper installed by another thread without
    /// taking a lock.
    /// </summary>
    private static volatile ILogHelper? s_LogHelper;

    public static void InitLogger(Dictionary<string, object>? configs)
    {
        var helper = new MobileLogHelper();
        // Queued before it is published, so a helper that callers can reach through the field is
        // already listed for Uninstall.
        s_Installed.Enqueue(helper);
        s_LogHelper = helper;
        if (configs is not null)
            helper.SetConfigs(configs);
    }

    public static void InitEditorLog(string? logName) =>
        throw new VurnException("[VurnPub] InitEditorLog Only Can be Run in Editor!");

    /// <summary>Debug lines cost nothing and go nowhere.</summary>
    public static void Debug(string? message)
    {
    }

    public static void Debug(object? message)
    {
    }

    /// <summary>
    /// The body is empty, but a caller's argument expressions are still evaluated.
    /// </summary>
    public static void Debug(string? format, params object?[]? args)
    {
    }

    /// <summary>
    /// A lone string binds to this overload and skips TextUtil.Format, so braces in it are not read
    /// as placeholders.
    /// </summary>
    public static void Info(string? message) => s_LogHelper?.Info(message);

    public static void Info(object? message) => s_LogHelper?.Info(ScriptText.Of(message));

    public static void Info(string? format, params object?[]? args) => s_LogHelper?.Info(TextUtil.Format(format, args));

    public static void Warning(string? message) => s_LogHelper?.Warning(message);

    public static void Warning(object? message) => s_LogHelper?.Warning(ScriptText.Of(message));

    public static void Warning(string? format, params object?[]? args) => s_LogHelper?.Warning(TextUtil.Format(format, args));

    public static void Error(string? message) => s_LogHelper?.Error(message);

    public static void Error(object? message) => s_LogHelper?.Error(ScriptText.Of(message));

    public static void Error(string? format, params object?[]? args) => s_LogHelper?.Error(TextUtil.Format(format, args));

    /// <summary>Logs the message and throws a <see cref="VurnException"/>.</summary>
    public static void Fatal(string? message) => s_LogHelper?.Fatal(message);

    public static void Fatal(object? message) => s_LogHelper?.Fatal(ScriptText.Of(message));

    public static void Fatal(string? format, params object?[]? args) => s_LogHelper?.Fatal(TextUtil.Format(format, args));

    public static void Flush() => s_LogHelper?.Flush();

    /// <summary>
    /// Leaves the helper installed. Uninstall will stop it a second time, so a back end's Stop has
    /// to tolerate being repeated.
    /// </summary>
    public static void Stop() => s_LogHelper?.Stop();

    public static void Update() => s_LogHelper?.Update();

    public static void ClearOldLogFiles() => s_LogHelper?.ClearOldLogFiles();

    internal static void Uninstall()
    {
        // The field is cleared only after this loop, so lines logged while the helpers stop still
        // go to the current one.
        while (s_Installed.TryDequeue(out var helper))
            helper.Stop();
        s_LogHelper = null;
    }
}
