using Vurn.Skeletons;

namespace Vurn.Client.UI;

/// <summary>Custom materials whose lists can be read, so that <see cref="SpineUtil"/> can copy the replacements.</summary>
[Scriptable]
public sealed class VurnPubSkeletonRendererCustomMaterials : SkeletonCustomMaterials
{
    public IReadOnlyList<SlotMaterialOverride> CustomSlotMaterials => SlotOverrides;

    public IReadOnlyList<AtlasMaterialOverride> CustomMaterialOverrides => AtlasOverrides;
}
