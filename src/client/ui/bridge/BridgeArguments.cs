/*
 * Resolves uids, instance ids and enum numbers from scripts to widgets, engine objects and enum
 * values. The Find methods leave a missing target to the caller as null, while Get,
 * GetEngineObject, PaneOf and ToEnum throw a VurnException that names the bad value. The class
 * keeps no state of its own.
 */
using Vurn.Widgets;

namespace Vurn.Client.UI;

/// <summary>Turns the plain values that scripts pass into what they stand for, or into a clear error.</summary>
internal static class BridgeArguments
{
    public static Widget Get(string? id) =>
        FairyGUIUtil.GetFGUIGObject(id) ?? throw new VurnException($"No widget is registered under the uid \"{id}\".");

    public static T Get<T>(string? id) where T : Widget
    {
        // An unknown uid already throws here, so the error below speaks only of a wrong type.
        var widget = Get(id);
        return widget as T ?? throw new VurnException($"{widget} is not a {typeof(T).Name}.");
    }

    /// <summary>None for an unknown uid, and for a widget of another kind.</summary>
    public static T? Find<T>(string? id) where T : Widget => FairyGUIUtil.GetFGUIGObject(id) as T;

    public static GameObject? FindGameObject(int instanceId)
    {
        UnityUtil.GetGameObjectByInstanceID(instanceId, out var gameObject);
        return gameObject;
    }

    /// <summary>
    /// An object of another type becomes null under "as", so it gives the same message as an
    /// unknown id.
    /// </summary>
    public static T GetEngineObject<T>(int instanceId) where T : EngineObject =>
        EngineObject.FromInstanceId(instanceId) as T ?? throw new VurnException($"No {typeof(T).Name} has the id {instanceId}.");

    /// <summary>None for the id 0.</summary>
    public static Material? CopyOfMaterial(int instanceId) =>
        instanceId == 0 ? null : new Material(GetEngineObject<Material>(instanceId));

    public static ScrollPane PaneOf(ComponentWidget component) =>
        component.ScrollPane ?? throw new VurnException($"{component} has no scroll pane.");

    /// <summary>
    /// A cast alone would accept any number, so IsDefined does the checking. It refuses unnamed
    /// flag combinations: with only 1 and 2 defined, 3 throws. T must be backed by int, or
    /// IsDefined itself throws an ArgumentException.
    /// </summary>
    public static T ToEnum<T>(int number) where T : struct, Enum => Enum.IsDefined(typeof(T), number)
        ? (T)Enum.ToObject(typeof(T), number)
        : throw new VurnException($"There is no {typeof(T).Name} {number}.");

    public static void Deconstruct(this Vector2 vector, out float x, out float y) => (x, y) = (vector.X, vector.Y);

    public static void Deconstruct(this Vector3 vector, out float x, out float y, out float z) =>
        (x, y, z) = (vector.X, vector.Y, vector.Z);
}
