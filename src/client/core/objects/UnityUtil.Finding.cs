namespace Vurn.Client.Core;

public static partial class UnityUtil
{
    /// <summary>Finds a child by name, or a descendant by a path such as "Arm/Hand", inactive ones included.</summary>
    public static void TryFind(Transform transform, string? name, out bool isSuccess, out Transform? result) =>
        Report(transform.Find(name), out isSuccess, out result);

    public static void TryFindByInstanceID(int instanceID, string? name, out bool isSuccess, out Transform? result) =>
        Report(FindUnder(instanceID, name), out isSuccess, out result);

    public static void GetChildGameObjectInstanceID(int instanceID, string? name, out int flag, out int childinstanceID) =>
        ReportID(FindUnder(instanceID, name)?.GameObject, out flag, out childinstanceID);

    /// <summary>Finds an active object in any loaded scene by its name or its path.</summary>
    public static void TryFindGameObject(string? name, out bool isSuccess, out GameObject? result) =>
        Report(GameObject.Find(name), out isSuccess, out result);

    public static void TryFindGameObjectReturnInstanceID(string? name, out int flag, out int resultGameInstance) =>
        ReportID(GameObject.Find(name), out flag, out resultGameInstance);

    public static void TryFindTransform(string? name, out bool isSuccess, out Transform? result) =>
        Report(GameObject.Find(name)?.Transform, out isSuccess, out result);

    private static Transform? FindUnder(int instanceID, string? name) => Resolve(instanceID)?.Transform.Find(name);
}
