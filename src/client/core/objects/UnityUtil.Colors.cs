namespace Vurn.Client.Core;

public static partial class UnityUtil
{
    public static void SetGameObjectSpriteRenderColorByInstanceID(int instanceID, float r, float g, float b, float a) =>
        SetGameObjectSpriteRenderColor(Resolve(instanceID)?.GetComponent<SpriteRenderer>(), r, g, b, a);

    public static void SetSpriteRenderColorByInstanceID(int instanceID, float r, float g, float b, float a) =>
        SetGameObjectSpriteRenderColorByInstanceID(instanceID, r, g, b, a);

    public static void SetRecurseSpriteRenderColorByInstanceID(int instanceID, float r, float g, float b, float a)
    {
        if (Resolve(instanceID) is not { } gameObject)
            return;

        using var renderers = CollectFromTree<SpriteRenderer>(gameObject);
        foreach (var renderer in renderers.Items)
            renderer.Color = new Color(r, g, b, a);
    }

    /// <summary>Changes the renderer's private copy of its material; the shared one stays as it is.</summary>
    public static void SetRendererMaterialColorProperty(
        SpriteRenderer spriteRenderer, string propKey, float r, float g, float b, float a) =>
        spriteRenderer.Material?.SetColor(propKey, new Color(r, g, b, a));

    /// <summary>Has no effect. It is there for the scripts that call it.</summary>
    public static void GetMaterialPropertyBlockByFloat(GameObject? gameObject, Vector3 position, int maxDistance, int layermask)
    {
    }
}
