/*
 * Holds the names of a map's scene objects in static properties, so a change made by a script
 * applies to every component until ResetGameObjectNames puts the defaults back.
 */
namespace Vurn.Client.Map2D;

public sealed partial class Map2DComponent : VurnComponentBase
{
    static Map2DComponent() => ResetGameObjectNames();

    /// <summary>The root object of a map's scene. The other three are its children.</summary>
    [Scriptable]
    public static string? MapStageGameObjectName { get; set; }

    /// <summary>
    /// The stage name is read as a load starts, so it must be changed before LoadMap2D is called.
    /// </summary>
    [Scriptable]
    public static string? FloorGameObjectName { get; set; }

    [Scriptable]
    public static string? DecorateGameObjectName { get; set; }

    [Scriptable]
    public static string? WalkerGameObjectName { get; set; }

    internal static void ResetGameObjectNames()
    {
        MapStageGameObjectName = "MapStage";
        FloorGameObjectName = "Floor";
        DecorateGameObjectName = "Decorate";
        WalkerGameObjectName = "Walker";
    }
}
