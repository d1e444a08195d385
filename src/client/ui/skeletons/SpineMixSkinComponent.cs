using Vurn.Skeletons;

namespace Vurn.Client.UI;

/// <summary>Sets, combines and repacks the skins of its object's skeleton, and relays that skeleton's events to scripts.</summary>
[Scriptable]
public sealed partial class SpineMixSkinComponent : Behaviour
{
    private const int MaxAtlasSize = 1024;
    private const int AtlasPadding = 2;

    private SkeletonAnimation? m_SkeletonAnimation;
    private bool m_IsAutoOptimizeSkin;
    private Skin? m_MixSkin;
    private Skin? m_RepackedSkin;
    private Material? m_RuntimeMaterial;
    private Texture2D? m_RuntimeAtlas;

    /// <summary>Whether every skin that is set from now on is repacked, if the data has more than one.</summary>
    [Scriptable]
    public bool IsAutoOptimizeSkin => m_IsAutoOptimizeSkin;

    private Skeleton? Skeleton => GetSkeletonAnimation()?.Skeleton;

    [Scriptable]
    public void SetAutoOptimizeSkin(bool isAutoOptimizeSkin) => m_IsAutoOptimizeSkin = isAutoOptimizeSkin;

    [Scriptable]
    public void SetSkin(string? skinName)
    {
        if (m_IsAutoOptimizeSkin)
        {
            SetMixSkins(skinName, null);
        }
        else if (Skeleton is { } skeleton)
        {
            m_MixSkin?.Clear();
            Wear(skeleton, FindSkin(skeleton.Data, skinName));
        }
    }

    /// <summary>Where two skins have the same attachment, the later one's is shown.</summary>
    [Scriptable]
    public void SetMixSkins(string? baseSkinName, string?[]? mixSkinNames)
    {
        if (Skeleton is not { } skeleton)
            return;

        m_MixSkin ??= new Skin("MixSkin");
        m_MixSkin.Clear();
        foreach (string? name in (mixSkinNames ?? []).Prepend(baseSkinName))
            m_MixSkin.AddSkin(FindSkin(skeleton.Data, name));

        if (m_IsAutoOptimizeSkin && skeleton.Data.Skins.Length > 1)
            DoOptimizeSkin(m_MixSkin);
        else
            Wear(skeleton, m_MixSkin);
    }

    /// <summary>Repacks the current skin, if there is one, into an atlas of its own.</summary>
    [Scriptable]
    public void OptimizeSkin()
    {
        if (Skeleton?.Skin is { } skin)
            DoOptimizeSkin(skin);
    }

    public SkeletonAnimation? GetSkeletonAnimation()
    {
        if (!m_SkeletonAnimation.IsAlive())
        {
            m_SkeletonAnimation = GetComponent<SkeletonAnimation>();
            if (m_SkeletonAnimation is not null)
                Subscribe(m_SkeletonAnimation.State);
        }

        return m_SkeletonAnimation;
    }

    protected override void OnCreate() => GetSkeletonAnimation();

    protected override void OnDestroy()
    {
        if (m_SkeletonAnimation.IsAlive())
            Unsubscribe(m_SkeletonAnimation.State);
        DestroyRuntimeAtlas();
    }

    private static Skin? FindSkin(SkeletonData data, string? name)
    {
        var skin = data.FindSkin(name);
        if (skin is null && !string.IsNullOrEmpty(name))
            EngineLog.Warning($"The skeleton \"{data.Name}\" has no skin \"{name}\".");
        return skin;
    }

    private static void Wear(Skeleton skeleton, Skin? skin)
    {
        skeleton.SetSkin(skin);
        skeleton.SetSlotsToSetupPose();
    }

    private void DoOptimizeSkin(Skin skin)
    {
        if (GetSkeletonAnimation() is not { Skeleton: { } skeleton } animation)
            return;

        var repacker = new SkinRepacker();
        var template = skeleton.Data.Atlases.FirstOrDefault()?.PrimaryMaterial;
        var repacked = repacker.Repack(skin, "RepackedSkin", template, MaxAtlasSize, AtlasPadding);

        // Only now, because the source may lie on the earlier atlas.
        DestroyRuntimeAtlas();

        // Any other skin is the data's, and other skeletons wear it too.
        if (skin == m_MixSkin || skin == m_RepackedSkin)
            skin.Clear();

        (m_RepackedSkin, m_RuntimeMaterial, m_RuntimeAtlas) = repacked;
        Wear(skeleton, m_RepackedSkin);
        animation.State.Apply(skeleton);
        repacker.ClearCache();
    }

    private void DestroyRuntimeAtlas()
    {
        Destroy(m_RuntimeMaterial);
        Destroy(m_RuntimeAtlas);
    }
}
