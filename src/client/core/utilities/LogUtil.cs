using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Text;

namespace Vurn.Client.Core;

/// <summary>Describes the call stack, for a log line.</summary>
[Scriptable(AllMembers = true)]
public static class LogUtil
{
    /// <summary>One line a frame, the innermost first.</summary>
    /// <param name="skipFrame">How many frames to leave out; 0 keeps this method's own.</param>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static string GetStacksInfo(int skipFrame)
    {
        var text = new StringBuilder();
        foreach (var frame in new StackTrace(skipFrame, fNeedFileInfo: true).GetFrames())
        {
            var method = frame.GetMethod();
            text.Append($"{method?.DeclaringType?.FullName}:{method?.Name}()");
            if (frame.GetFileName() is { Length: > 0 } sourcePath)
                text.Append($" (at {ShortenSourcePath(sourcePath)}:{frame.GetFileLineNumber()})");
            text.Append('\n');
        }

        return text.ToString();
    }

    private static string ShortenSourcePath(string path)
    {
        path = FileUtil.GetRegularPath(path);
        return path[(path.IndexOf("/Assets/", StringComparison.Ordinal) + 1)..];
    }
}
