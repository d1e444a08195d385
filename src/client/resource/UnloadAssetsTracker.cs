namespace Vurn.Client.Resource;

/// <summary>Log lines to put around a sweep while looking into what it costs and what it leaves behind.</summary>
public static class UnloadAssetsTracker
{
    public const int MAX_SAMPLE = 16;
    public const int MAX_TYPE_REPORT = 10;

    public static void MarkRecycled(string sChannel, string sAssetPath)
    {
        var tally = Game.Module<Tally>();
        tally.RecycledCount++;
        if (tally.Samples.Count < MAX_SAMPLE)
            tally.Samples.Add($"{sChannel}:{sAssetPath}");
    }

    /// <summary>Logs what has been marked since the last call.</summary>
    public static void LogBeforeUnload(string sCaller, int iLoadingCount)
    {
        var tally = Game.Module<Tally>();
        Log.Info(
            "[UnloadAssetsTracker] frame={0} caller={1} loading={2} recycled={3} samples=[{4}]",
            Time.FrameCount, sCaller, iLoadingCount, tally.RecycledCount, string.Join(" | ", tally.Samples));
        tally.RecycledCount = 0;
        tally.Samples.Clear();
    }

    /// <summary>Logs how many engine objects there are, and their commonest types.</summary>
    public static void LogScanSize()
    {
        var objects = EngineObject.FindAll();
        string[] top =
        [
            .. objects.CountBy(found => found.GetType().Name)
                .OrderByDescending(type => type.Value)
                .Take(MAX_TYPE_REPORT)
                .Select(type => $"{type.Key}={type.Value}"),
        ];
        Log.Info("[UnloadAssetsTracker] scan_total={0} top{1}=[{2}]", objects.Count, top.Length, string.Join(" | ", top));
    }

    private sealed class Tally : EngineModule
    {
        public int RecycledCount { get; set; }

        public List<string> Samples { get; } = [];
    }
}
