using Vurn.Client.GameExtensions;
using Vurn.Widgets;
using static Vurn.Client.UI.BridgeArguments;

namespace Vurn.Client.UI;

// The 2D map's mini-map fog by handle. A destroyed fog, and a uid that names no image, are ignored.
public static partial class FairyGUIUtil
{
    /// <summary>Gives a handle for the fog; 0 for none.</summary>
    public static ulong AddKaMap2DFogRenderTarget(KaMap2DFogRenderTarget? target) => target is null ? 0 : Handles.AddFog(target);

    /// <summary>Forgets the handle and leaves the fog as it is.</summary>
    public static void RemoveKaMap2DFogRenderTarget(ulong handle) => Handles.FogRenderTarget.Remove(handle);

    public static void KaMap2DFogRenderTarget_BindMaterialToImage(ulong handle, string? imageId)
    {
        if (Find<ImageWidget>(imageId) is { } image)
            FindFog(handle)?.BindMaterialToImage(image);
    }

    public static void KaMap2DFogRenderTarget_BindMaterialToMiniMapImage(ulong handle, string? imageId)
    {
        if (Find<ImageWidget>(imageId) is { } image)
            FindFog(handle)?.BindMaterialToMiniMapImage(image);
    }

    public static void KaMap2DFogRenderTarget_BindMainHero(ulong handle, int walkerInstanceId) =>
        FindFog(handle)?.BindMainHero(walkerInstanceId);

    public static void KaMap2DFogRenderTarget_Reset(ulong handle) => FindFog(handle)?.Reset();

    private static KaMap2DFogRenderTarget? FindFog(ulong handle) => Handles.FogRenderTarget.GetValueOrDefault(handle).OrNull();
}
