using System.Globalization;
using Vurn.Scripting;

namespace Vurn.Client.Core;

/// <summary>Formats the client's messages. Safe on any thread.</summary>
[Scriptable(AllMembers = true)]
public static class TextUtil
{
    /// <summary>
    /// Composite formatting ("{0}", "{1:F1}") that is the same in every culture and allocates only its result. A script's
    /// string that is not UTF-8 arrives as bytes, and is formatted as its text.
    /// </summary>
    public static string Format(string? format, params object?[]? args) => string.Format(
        CultureInfo.InvariantCulture,
        format ?? throw new VurnException("Format is invalid."),
        ScriptText.WithBytesAsText(args ?? throw new VurnException("Args is invalid.")));
}
