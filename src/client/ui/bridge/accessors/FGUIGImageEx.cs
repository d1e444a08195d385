using Vurn.Widgets;
using static Vurn.Client.UI.BridgeArguments;

namespace Vurn.Client.UI;

/// <summary>What scripts can do with an image.</summary>
[Scriptable(AllMembers = true)]
public static class FGUIGImageEx
{
    /// <summary>Gives it a copy of that material; 0 takes its material away.</summary>
    public static void SetMaterialByInstanceId(string id, int instanceId) => Of(id).Material = CopyOfMaterial(instanceId);

    public static void ClearMaterial(string id) => Of(id).Material = null;

    public static void SetMaterialParameterFloat(string id, string key, float value) =>
        (Of(id).Material ?? throw new VurnException($"{Of(id)} has no material.")).SetFloat(key, value);

    public static void SetFillAmount(string id, float amount) => Of(id).FillAmount = amount;

    /// <summary>Anything but an image's uid is ignored.</summary>
    public static void SetColor(string? id, float r, float g, float b, float a) =>
        Find<ImageWidget>(id)?.Color = new Color(r, g, b, a);

    private static ImageWidget Of(string id) => Get<ImageWidget>(id);
}
