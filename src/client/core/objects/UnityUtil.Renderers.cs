/*
 * Changes how scene objects are drawn: their sprite, sorting, visibility, alpha and colour. The
 * forms that take a name or an id look the object up, do nothing on a miss, and pass on to the
 * form that takes the object or renderer itself. Changes to a whole subtree get their components
 * from CollectFromTree, which fills a rented list that each caller gives back by disposing it.
 */
namespace Vurn.Client.Core;

// The members that walk an object's descendants take in the inactive ones.
public static partial class UnityUtil
{
    /// <summary>
    /// A missing renderer is skipped, but a missing sprite is still assigned as null, which clears
    /// the picture.
    /// </summary>
    public static void SetSprite(SpriteRenderer? spriteRenderer, Sprite? sprite) =>
        spriteRenderer.OrNull()?.Sprite = sprite.OrNull();

    public static void SetGameObjectSortingLayer(string name, string? sortingLayer)
    {
        if (GameObject.Find(name) is { } gameObject)
            SetGameObjectSortingLayer(gameObject, sortingLayer);
    }

    /// <summary>Changes the object's first renderer alone.</summary>
    public static void SetGameObjectSortingLayer(GameObject gameObject, string? sortingLayer) =>
        gameObject.GetComponent<Renderer>()?.SortingLayerName = sortingLayer;

    public static void SetGameObjectSortingLayerByInstanceID(int instanceID, string? sortingLayer)
    {
        if (Resolve(instanceID) is { } gameObject)
            SetGameObjectSortingLayer(gameObject, sortingLayer);
    }

    public static void SetRecurseGameObjectSortingLayer(GameObject gameObject, string? sortingLayer)
    {
        // The list is rented, so it must not be kept or handed on after the method ends.
        using var renderers = CollectFromTree<Renderer>(gameObject);
        foreach (var renderer in renderers.Items)
            renderer.SortingLayerName = sortingLayer;
    }

    public static void SetRecurseGameObjectSortingLayerByInstanceID(int instanceID, string? sortingLayer)
    {
        if (Resolve(instanceID) is { } gameObject)
            SetRecurseGameObjectSortingLayer(gameObject, sortingLayer);
    }

    /// <summary>Changes either the sorting groups or the renderers of the object and its descendants, never both.</summary>
    public static void SetRecurseGameObjectSortingOrderByInstanceID(
        int instanceID, int sortingOrder, bool useSortingGroup = false)
    {
        // One lookup serves both branches, and a miss leaves before either walks the tree.
        if (Resolve(instanceID) is not { } gameObject)
            return;

        // There is no fallback from one kind to the other: with the flag set, a subtree that has
        // no sorting group stays unchanged.
        if (useSortingGroup)
            SetSortingOrders<SortingGroup>(gameObject, sortingOrder);
        else
            SetSortingOrders<Renderer>(gameObject, sortingOrder);
    }

    /// <summary>Shows or hides renderers of every kind, not only those of meshes.</summary>
    public static void SetRecurseMeshEnabled(GameObject gameObject, bool isEnabled)
    {
        // Each renderer's own flag is overwritten and not remembered. Hiding a subtree and showing
        // it again therefore also turns on a renderer that was off beforehand.
        using var renderers = CollectFromTree<Renderer>(gameObject);
        foreach (var renderer in renderers.Items)
            renderer.Enabled = isEnabled;
    }

    public static void SetRecurseMeshEnabledByInstanceID(int instanceID, int setflag)
    {
        // Only 1 shows the renderers; 0, 2 or -1 hides them.
        if (Resolve(instanceID) is { } gameObject)
            SetRecurseMeshEnabled(gameObject, setflag == On);
    }

    /// <summary>Fades the whole subtree by replacing its property blocks; shared materials stay as they are.</summary>
    public static void SetGameObjectRendererAlpha(GameObject gameObject, float alpha)
    {
        // Each renderer takes a copy, so one block serves them all.
        var block = new MaterialPropertyBlock();
        using var renderers = CollectFromTree<Renderer>(gameObject);
        foreach (var renderer in renderers.Items)
        {
            // Without a material there is no base colour to fade, so the renderer keeps the block
            // it has.
            if (renderer.SharedMaterial is not { } material)
                continue;

            // Red, green and blue come from the shared material, and alpha is set, not multiplied.
            // A material of (1, 0.5, 0, 1) with alpha 0.25 gives (1, 0.5, 0, 0.25), and a second
            // call with 0.25 gives the same again. The colour is written anew for each renderer,
            // so nothing carries over from the one before.
            block.SetColor(ShaderIds.Color, material.Color with { A = alpha });
            renderer.SetPropertyBlock(block);
        }
    }

    public static void SetGameObjectRendererAlphaByInstanceID(int instanceID, float alpha)
    {
        if (Resolve(instanceID) is { } gameObject)
            SetGameObjectRendererAlpha(gameObject, alpha);
    }

    public static void SetSpriteRenderColor(string? name, float r, float g, float b, float a)
    {
        if (GameObject.Find(name) is { } gameObject)
            SetGameObjectSpriteRenderColor(gameObject, r, g, b, a);
    }

    /// <summary>Colours the object's sprite renderer, despite its name.</summary>
    public static void SetSpineRenderColor(string? name, float r, float g, float b, float a) =>
        SetSpriteRenderColor(name, r, g, b, a);

    /// <summary>
    /// An object without a sprite renderer passes null on, which the next overload accepts and
    /// ignores.
    /// </summary>
    public static void SetGameObjectSpriteRenderColor(GameObject go, float r, float g, float b, float a) =>
        SetGameObjectSpriteRenderColor(go.GetComponent<SpriteRenderer>(), r, g, b, a);

    /// <summary>
    /// Replaces the whole colour, alpha included, so a caller that wants only a tint must pass the
    /// present alpha too.
    /// </summary>
    public static void SetGameObjectSpriteRenderColor(SpriteRenderer? spriteRenderer, float r, float g, float b, float a) =>
        spriteRenderer.OrNull()?.Color = new Color(r, g, b, a);

    /// <summary>
    /// Every component gets the same number, so differences in order within the subtree are lost:
    /// orders 1, 2 and 5 all become 10 when 10 is passed.
    /// </summary>
    private static void SetSortingOrders<T>(GameObject root, int sortingOrder) where T : SortedComponent
    {
        using var components = CollectFromTree<T>(root);
        foreach (var component in components.Items)
            component.SortingOrder = sortingOrder;
    }

    /// <summary>
    /// The caller owns the result and must dispose it, which is why each use is a using
    /// declaration.
    /// </summary>
    private static ScratchList<T> CollectFromTree<T>(GameObject root) where T : Component
    {
        var found = ScratchList<T>.Rent();
        root.GetComponentsInChildren(found.Items, includeInactive: true);
        return found;
    }
}
