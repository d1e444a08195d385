using Vurn.Skeletons;

namespace Vurn.Client.GameExtensions;

/// <summary>A tier: with at most <c>threshold</c> animations, all but bosses move every <c>interval</c> frames.</summary>
[Scriptable(AllMembers = true)]
public sealed class UpdateIntervalConfig
{
    public int threshold;
    public int interval;

    public UpdateIntervalConfig(int threshold, int interval)
    {
        this.threshold = threshold;
        this.interval = interval;
    }
}

/// <summary>Updates monsters' animations in their stead: bosses every frame, the rest less often the more there are.</summary>
[Scriptable]
public sealed class KaMonsterSpineUpdateManager : Behaviour
{
    private const int Never = -1;

    // Values rather than records, because scripts may write to the records that they are given.
    private static readonly (int Threshold, int Interval)[] DEFAULT_CONFIGS = [(30, 1), (60, 2), (120, 3), (int.MaxValue, 4)];

    private readonly List<Entry> m_SkeletonAnimationList = [];
    private List<UpdateIntervalConfig> m_IntervalConfigs = [];
    private int m_CurrentUpdateInterval = 1;
    private bool m_HasStartedManager;

    /// <summary>Restores the default tiers and forgets earlier animations as they are. None can be added before this.</summary>
    [Scriptable]
    public void StartManager()
    {
        m_HasStartedManager = true;
        ForgetAnimations();
        UseDefaultConfigs();
    }

    /// <summary>Hands every animation back to the engine's update. The tiers stay.</summary>
    [Scriptable]
    public void EndManager()
    {
        foreach (var entry in m_SkeletonAnimationList)
            entry.Animation.OrNull()?.Enabled = true;
        ForgetAnimations();
    }

    [Scriptable]
    public void AddOneSpine(int skeletonAnimationId, bool isBoss) =>
        AddOneSpine(FromInstanceId(skeletonAnimationId) as SkeletonAnimation, isBoss);

    /// <summary>Only a boss goes on moving while no camera sees it.</summary>
    public void AddOneSpine(SkeletonAnimation? animation, bool isBoss)
    {
        if (!m_HasStartedManager || !animation.IsAlive())
            return;

        m_SkeletonAnimationList.Add(new Entry(animation, isBoss));
        animation.UpdateWhenInvisible = isBoss ? UpdateMode.FullUpdate : UpdateMode.Nothing;
        animation.Enabled = false;
        ChooseInterval();
    }

    [Scriptable]
    public void RemoveOneSpine(int skeletonAnimationId) =>
        RemoveOneSpine(FromInstanceId(skeletonAnimationId) as SkeletonAnimation);

    public void RemoveOneSpine(SkeletonAnimation? animation)
    {
        if (m_SkeletonAnimationList.Find(entry => entry.Animation == animation) is not { } found)
            return;

        m_SkeletonAnimationList.Remove(found);
        found.IsRemoved = true;
        animation.OrNull()?.Enabled = true;
        ChooseInterval();
    }

    /// <summary>Counts those that were destroyed without being removed, too.</summary>
    [Scriptable]
    public int GetManagedSpineCount() => m_SkeletonAnimationList.Count;

    [Scriptable]
    public int GetCurrentUpdateInterval() => m_CurrentUpdateInterval;

    [Scriptable]
    public int GetConfigCount() => m_IntervalConfigs.Count;

    /// <summary>No tiers at all mean the default ones, from the next add or removal on.</summary>
    [Scriptable]
    public void SetUpdateIntervalConfigs(List<UpdateIntervalConfig>? configs)
    {
        if (configs is not { Count: > 0 })
        {
            EngineLog.Warning("[KaMonsterSpineUpdateManager] 配置列表为空，使用默认配置");
            UseDefaultConfigs();
            return;
        }

        UseConfigs(configs);
        EngineLog.Info($"[KaMonsterSpineUpdateManager] 已设置 {configs.Count} 个更新间隔档位");
    }

    [Scriptable]
    public void AddUpdateIntervalConfig(int threshold, int interval) =>
        UseConfigs(m_IntervalConfigs.Append(new UpdateIntervalConfig(threshold, interval)));

    /// <summary>The interval stays until the next add or removal.</summary>
    [Scriptable]
    public void ClearUpdateIntervalConfigs() => m_IntervalConfigs.Clear();

    /// <summary>A new list of the records that are in use.</summary>
    [Scriptable]
    public List<UpdateIntervalConfig> GetUpdateIntervalConfigs() => [.. m_IntervalConfigs];

    protected override void OnUpdate()
    {
        // A copy, since an animation's callbacks may add and remove animations.
        using var snapshot = ScratchList<Entry>.Rent();
        snapshot.Items.AddRange(m_SkeletonAnimationList);

        int frame = Time.FrameCount;
        foreach (var entry in snapshot.Items)
        {
            int interval = entry.IsBoss ? 1 : m_CurrentUpdateInterval;
            bool isDue = entry.LastUpdateFrame == Never || frame - entry.LastUpdateFrame >= interval;
            if (!isDue || entry.IsRemoved || !entry.Animation.IsAlive())
                continue;

            UpdateAnimation(entry.Animation, Time.DeltaTime * interval);
            entry.LastUpdateFrame = frame;
        }
    }

    protected override void OnDestroy() => EndManager();

    private static void UpdateAnimation(SkeletonAnimation animation, float seconds)
    {
        try
        {
            animation.Advance(seconds);
            animation.Refresh();
        }
        catch (Exception exception)
        {
            EngineLog.Error($"[KaMonsterSpineUpdateManager] Updating the animation failed: {exception.Message}");
        }
    }

    private void ForgetAnimations()
    {
        foreach (var entry in m_SkeletonAnimationList)
            entry.IsRemoved = true;
        m_SkeletonAnimationList.Clear();
        m_CurrentUpdateInterval = 1;
    }

    private void UseDefaultConfigs() =>
        m_IntervalConfigs = [.. DEFAULT_CONFIGS.Select(tier => new UpdateIntervalConfig(tier.Threshold, tier.Interval))];

    private void UseConfigs(IEnumerable<UpdateIntervalConfig> configs)
    {
        m_IntervalConfigs = [.. configs.OrderBy(config => config.threshold)];
        ChooseInterval();
    }

    private void ChooseInterval() =>
        m_CurrentUpdateInterval = m_IntervalConfigs.Find(tier => tier.threshold >= m_SkeletonAnimationList.Count)?.interval ?? 1;

    private sealed class Entry(SkeletonAnimation animation, bool isBoss)
    {
        public SkeletonAnimation Animation => animation;

        public bool IsBoss => isBoss;

        public int LastUpdateFrame { get; set; } = Never;

        public bool IsRemoved { get; set; }
    }
}
