using Vurn.Widgets;
using static Vurn.Client.UI.BridgeArguments;

namespace Vurn.Client.UI;

/// <summary>What scripts can do with a loader.</summary>
[Scriptable(AllMembers = true)]
public static class FGUIGLoaderEx
{
    /// <summary>A loader's icon is its URL.</summary>
    public static void SetIcon(string id, string? url) => SetUrl(id, url);

    public static string GetIcon(string id) => Of(id).Url;

    public static void SetUrl(string id, string? url) => Of(id).Url = url;

    /// <summary>The uid of the component that it shows; "" if it shows none.</summary>
    public static string GetLoaderComponetId(string id) => FairyGUIUtil.AddOneGObject(Of(id).Component);

    public static void SetFillAmount(string id, float amount) => Of(id).FillAmount = amount;

    public static float GetFillAmount(string id) => Of(id).FillAmount;

    public static void SetGLoaderTextureByInstanceID(string id, int instanceID) =>
        FairyGUIUtil.SetGLoaderTextureByInstanceID(Of(id), instanceID);

    public static void SetTextureByTextureObject(string id, UITexture? texture) => Of(id).Texture = texture;

    /// <summary>Gives it a copy of that material; 0 takes its material away.</summary>
    public static void SetMaterial(string id, int instanceId) => Of(id).Material = CopyOfMaterial(instanceId);

    public static void ClearMaterial(string id) => Of(id).Material = null;

    public static Material? GetMaterial(string id) => Of(id).Material;

    public static void SetShader(string id, string? shader) => Of(id).Shader = shader;

    public static string GetShader(string id) => Of(id).Shader;

    /// <param name="type">0 own size, 1 fit, 2 match the height, 3 match the width, 4 stretch, 5 cover.</param>
    public static void SetFillType(string id, int type) => Of(id).Fill = ToEnum<FillType>(type);

    public static void SetColor(string id, float r, float g, float b, float a) => Of(id).Color = new Color(r, g, b, a);

    /// <summary>Makes it a scratch card, or starts its card again. Its picture must have arrived.</summary>
    /// <param name="radius">In pixels of the picture.</param>
    /// <param name="finishPercent">The share to erase, from 0 to 1.</param>
    public static void SetGLoaderEraseComponent(
        string id, int radius, float finishPercent, Action? eraseFinishEvent,
        Action? onTouchStartEvent = null, Action? onTouchMoveEvent = null, Action? onTouchEndEvent = null)
    {
        var loader = Of(id);
        var eraser = FGuiLoaderEraseComponent.Of(loader);
        eraser.OnTouchStartEvent = onTouchStartEvent;
        eraser.OnTouchMoveEvent = onTouchMoveEvent;
        eraser.OnTouchEndEvent = onTouchEndEvent;
        FairyGUIUtil.SetGLoaderEraseComponent(loader, radius, finishPercent, eraseFinishEvent);
    }

    private static LoaderWidget Of(string id) => Get<LoaderWidget>(id);
}
