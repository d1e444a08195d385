/*
 * Gives a skeleton materials of its own by filling its MaterialOverrides, where the key is an
 * atlas material and the value is what is drawn instead. The values are copies either of the atlas
 * materials themselves or of the replacements listed on the custom-materials component. The
 * setters change the values that are there at the time, so an override has to be made before them.
 * DeleteOverrides destroys the copies and empties the table.
 */
using Vurn.Skeletons;

namespace Vurn.Client.UI;

public static partial class SpineUtil
{
    private const string StencilProperty = "_StencilComp";
    private const string OutlineColorProperty = "_OutlineColor";

    /// <summary>Gives the skeleton its own copies of its atlases' materials. A negative comparison leaves theirs.</summary>
    public static void ChangeCustomMaterialOverride(GameObject? gameObject, float StencilComp) =>
        OverrideWithCopies(AnimationOf(gameObject), StencilComp);

    public static void ChangeCustomMaterialOverrideByInstanceID(int instanceID, float StencilComp) =>
        OverrideWithCopies(AnimationOf(instanceID), StencilComp);

    /// <summary>Draws with copies of the replacements that the object's custom-materials component lists.</summary>
    public static void ChangeCustomMaterialOverrideWithOutlineMaterial(GameObject? gameObject, float StencilComp, Color color) =>
        OverrideWithOutlines(AnimationOf(gameObject), StencilComp, color);

    public static void ChangeCustomMaterialOverrideWithOutlineMaterial(int instanceID, float StencilComp, Color color) =>
        OverrideWithOutlines(AnimationOf(instanceID), StencilComp, color);

    public static void DeleteCustomMaterialOverride(GameObject? gameObject) => DeleteOverrides(AnimationOf(gameObject));

    public static void DeleteCustomMaterialOverrideByInstance(int instanceID) => DeleteOverrides(AnimationOf(instanceID));

    /// <summary>
    /// Writes to the overrides only, so a skeleton without any is left unchanged.
    /// </summary>
    public static void SetCustomMaterialFloatByInstanceID(int instanceID, string key, float value)
    {
        foreach (var material in OverridesOf(instanceID))
            material.SetFloat(key, value);
    }

    /// <summary>Turns a shader keyword on with 1 and off with 0.</summary>
    public static void SetCustomMaterialBoolByInstanceID(int instanceID, string key, int isOpen)
    {
        foreach (var material in OverridesOf(instanceID))
        {
            // Numbers other than these two leave the keyword as it was.
            if (isOpen == On)
                material.EnableKeyword(key);
            else if (isOpen == 0)
                material.DisableKeyword(key);
        }
    }

    public static void SetCustomMaterialColorByInstanceID(int instanceID, string key, float r, float g, float b, float a)
    {
        foreach (var material in OverridesOf(instanceID))
            material.SetColor(key, new Color(r, g, b, a));
    }

    /// <summary>
    /// A missing skeleton gives an empty sequence, so the setters can loop without a check.
    /// </summary>
    private static IEnumerable<Material> OverridesOf(int instanceID) =>
        AnimationOf(instanceID)?.MaterialOverrides.Values ?? Enumerable.Empty<Material>();

    private static void OverrideWithCopies(SkeletonAnimation? animation, float stencilComp)
    {
        // OrNull turns a destroyed data asset into a real null, which the pattern can test.
        if (animation?.Data.OrNull() is not { } data)
            return;

        foreach (var material in data.Atlases.SelectMany(atlas => atlas.Materials))
        {
            // A destroyed material can be neither copied nor drawn in place of, so it gets no
            // entry.
            if (material.IsAlive())
                animation.MaterialOverrides[material] = CopyWithStencil(material, stencilComp);
        }
    }

    private static void OverrideWithOutlines(SkeletonAnimation? animation, float stencilComp, Color color)
    {
        if (animation?.GetComponent<VurnPubSkeletonRendererCustomMaterials>() is not { } custom)
            return;

        foreach (var entry in custom.CustomMaterialOverrides)
        {
            // Without an original there is no key to store under, which is logged. An entry
            // without a live replacement is passed over silently.
            if (!entry.OriginalMaterial.IsAlive())
            {
                Log.Warning("[SpineUtil] AtlasMaterialOverride.originalMaterial is null on {0}", animation.GameObject.Name);
            }
            else if (entry.ReplacementMaterial.IsAlive())
            {
                // Copying keeps the stencil value and the colour off the listed asset, so two
                // skeletons can share a replacement and still differ in outline.
                var copy = CopyWithStencil(entry.ReplacementMaterial, stencilComp);
                copy.SetColor(OutlineColorProperty, color);
                animation.MaterialOverrides[entry.OriginalMaterial] = copy;
            }
        }
    }

    /// <summary>
    /// With -1 the copy keeps the source's comparison, while 0 counts as a value and is written. A
    /// shader without the property is left alone.
    /// </summary>
    private static Material CopyWithStencil(Material source, float stencilComp)
    {
        var copy = new Material(source);
        if (stencilComp >= 0 && copy.HasProperty(StencilProperty))
            copy.SetFloat(StencilProperty, stencilComp);
        return copy;
    }

    private static void DeleteOverrides(SkeletonAnimation? animation)
    {
        if (animation is null)
            return;

        // The replacements that a component has put there are assets, which other skeletons share.
        var listed = animation.GetComponent<VurnPubSkeletonRendererCustomMaterials>()?.CustomMaterialOverrides ?? [];
        // If the table holds a copy and a listed replacement, only the copy is destroyed, though
        // both entries go. This must come before Clear, because the copies are reached through the
        // table.
        foreach (var material in animation.MaterialOverrides.Values.Except(listed.Select(entry => entry.ReplacementMaterial)))
            EngineObject.Destroy(material);
        animation.MaterialOverrides.Clear();
    }
}
