namespace Vurn.Skeletons;

/// <summary>While it is enabled, the skeleton on its object draws some slots or atlas pages with other materials.</summary>
[Scriptable]
public class SkeletonCustomMaterials : Behaviour
{
    [Stored]
    protected List<SlotMaterialOverride> SlotOverrides { get; set; } = [];

    [Stored]
    protected List<AtlasMaterialOverride> AtlasOverrides { get; set; } = [];

    protected override void OnEnable()
    {
        if (GetComponent<SkeletonAnimation>() is not { } animation)
            return;

        foreach (var entry in SlotOverrides)
        {
            if (animation.Data is { } data && data.IndexOfSlot(entry.Slot) < 0)
                EngineLog.Error($"The skeleton \"{data.Name}\" has no slot \"{entry.Slot}\".");
            else if (entry is { IsDisabled: false, Material: { } material })
                animation.SlotMaterials[entry.Slot] = material;
        }

        foreach (var entry in AtlasOverrides)
        {
            if (entry is { IsDisabled: false, OriginalMaterial: { } original, ReplacementMaterial: { } replacement })
                animation.MaterialOverrides[original] = replacement;
        }
    }

    /// <summary>Leaves the overrides that someone else has put in the place of this component's.</summary>
    protected override void OnDisable()
    {
        if (GetComponent<SkeletonAnimation>() is not { } animation)
            return;

        foreach (var entry in SlotOverrides)
        {
            if (animation.SlotMaterials.GetValueOrDefault(entry.Slot) == entry.Material)
                animation.SlotMaterials.Remove(entry.Slot);
        }

        foreach (var entry in AtlasOverrides)
        {
            if (entry.OriginalMaterial is { } page
                && animation.MaterialOverrides.GetValueOrDefault(page) == entry.ReplacementMaterial)
                animation.MaterialOverrides.Remove(page);
        }
    }
}

/// <summary>The material for one slot, which is given by its name.</summary>
public record struct SlotMaterialOverride(
    [property: Stored] bool IsDisabled, [property: Stored] string Slot, [property: Stored] Material? Material);

/// <summary>The material that is drawn in place of an atlas page's.</summary>
public record struct AtlasMaterialOverride(
    [property: Stored] bool IsDisabled,
    [property: Stored] Material? OriginalMaterial,
    [property: Stored] Material? ReplacementMaterial);
