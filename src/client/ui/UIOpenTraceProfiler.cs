/*
 * Takes script calls about the stages of opening a view, from adding its package to creating,
 * binding and attaching its object. The bodies are empty and the class has no fields, so calls may
 * come in any order, a begin may lack its end, and null names are accepted. Scripts see these
 * members, so a changed name or signature can break callers that the C# compiler does not check.
 */
namespace Vurn.Client.UI;

/// <summary>The points at which scripts may mark the opening of a view. They cost nothing and record nothing.</summary>
[Scriptable(AllMembers = true)]
public static class UIOpenTraceProfiler
{
    public static void BeginTrace(string? viewName) { }

    public static void AddDebugInfo(string? viewName, string? state) { }

    public static void AddDebugInfoWithTime(string? viewName, string? state, float time) { }

    public static void ResetDebugTime(string? viewName) { }

    public static void MarkAddPackageBegin(string? viewName, string? packagePath) { }

    public static void MarkAddPackageEnd(string? viewName, float duration, bool isSuccess) { }

    public static void MarkCreateObjectBegin(string? viewName) { }

    public static void MarkCreateObjectEnd(string? viewName, string? rootId) { }

    public static void MarkCreateObjectReuse(string? viewName, string? rootId) { }

    public static void MarkLuaBindBegin(string? viewName, string? rootId) { }

    public static void MarkLuaBindEnd(string? viewName, string? rootId) { }

    public static void MarkAddToRootBegin(string? rootId) { }

    public static void MarkAddToRootEnd(string? rootId) { }

    public static void AddListRefreshCost(string? objectId, float duration) { }

    public static void MarkOpenEnd(string? viewName, string? rootId) { }

    public static void PrintTrace(string? viewName) { }

    public static void PrintDebugViewInfo() { }

    /// <summary>
    /// Answers the same for each view, even after a full run of marks, since no call above keeps
    /// anything.
    /// </summary>
    public static string GetTraceLog(string? viewName) => "";

    public static string GetDebugViewInfoLog() => "";
}
