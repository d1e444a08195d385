namespace Vurn.Client.Core;

/// <summary>Works on scene objects that the caller names by instance id instead of holding them.</summary>
/// <remarks>
/// An id that names no live scene object is a quiet miss: nothing happens, and the results are 0, false or null unless a
/// member says otherwise. An integer switch is on when it is exactly 1. Main thread only.
/// </remarks>
[Scriptable(AllMembers = true)]
public static partial class UnityUtil
{
    /// <summary>The id of a component or of an asset gives null.</summary>
    public static void GetGameObjectByInstanceID(int iGBID, out GameObject? gameObject) => gameObject = Resolve(iGBID);

    public static void GetLuaGameObjectByInstanceID(int iGBID, out int flag, out GameObject? gameObject)
    {
        gameObject = Resolve(iGBID);
        flag = ToFlag(gameObject is not null);
    }

    public static void GetLuaTransformByInstanceID(int iGBID, out int flag, out Transform? transform)
    {
        transform = Resolve(iGBID)?.Transform;
        flag = ToFlag(transform is not null);
    }

    private static GameObject? Resolve(int instanceID) => EngineObject.FromInstanceId(instanceID) as GameObject;

    private static void Report<T>(T? found, out bool isSuccess, out T? result) where T : EngineObject
    {
        result = found.OrNull();
        isSuccess = result is not null;
    }

    private static void ReportID(EngineObject? found, out int flag, out int instanceID)
    {
        instanceID = IDOf(found);
        flag = ToFlag(instanceID != 0);
    }

    private static int IDOf(EngineObject? found) => found.IsAlive() ? found.InstanceId : 0;
}
