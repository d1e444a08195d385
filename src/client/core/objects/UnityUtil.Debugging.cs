using Vurn.Client.LogWindow;
using Vurn.Client.Resource;

namespace Vurn.Client.Core;

public static partial class UnityUtil
{
    /// <summary>Shows the frame rate and memory figures on a new object "DebugTool". Every call adds another.</summary>
    public static void AddVurnPubProfiler() => AddBesideFramework<SimpleMemProfiler>("DebugTool");

    /// <summary>Shows the log on a new object "LogWindow". Every call adds another.</summary>
    public static void OpenLogWindow() => AddBesideFramework<LogViewerGUI>("LogWindow");

    private static void AddBesideFramework<T>(string name) where T : Component
    {
        var framework = GameEntry.Require<ResourceComponent>().Transform.Parent;
        new GameObject { Name = name }.AddComponent<T>().Transform.SetParent(framework);
    }
}
