/*
 * Lets scripts look up, list and add components by type, on an object they hold or on one named by
 * its instance id. Most members find a component and hand it to Report, which fills a success flag
 * and the component, or to ReportID, which fills an integer flag and an id. The forms that get or
 * add a component meet in the private GetOrAdd, the one place that runs an initialisation
 * operation. An id that resolves to no object travels on as null, so it ends as an ordinary
 * failure and needs no check of its own.
 */
namespace Vurn.Client.Core;

public static partial class UnityUtil
{
    /// <summary>
    /// Taken from the interface with nameof, so it stays equal to the name that the default
    /// FindInitOperation compares with.
    /// </summary>
    private const string DefaultInitMethodName = nameof(IInitializableComponent.VurnPub_InitComponent);

    public static void TryGetComponent(GameObject gameObject, Type type, out bool isSuccess, out Component? component) =>
        Report(gameObject.GetComponent(type), out isSuccess, out component);

    public static void TryGetComponentByInstanceID(int instanceID, Type type, out bool isSuccess, out Component? component) =>
        Report(Resolve(instanceID)?.GetComponent(type), out isSuccess, out component);

    /// <summary>
    /// Gives the component's id in place of the component, and an integer flag in place of a bool,
    /// so the caller receives plain numbers only.
    /// </summary>
    public static void TryGetComponentByInstanceIDReturnInstance(
        int instanceID, Type type, out int flag, out int componentInstanceID) =>
        ReportID(Resolve(instanceID)?.GetComponent(type), out flag, out componentInstanceID);

    /// <summary>An empty array counts as a success.</summary>
    public static void TryGetComponents(GameObject gameObject, Type type, out bool isSuccess, out Component[] components)
    {
        components = gameObject.GetComponents(type);
        isSuccess = true;
    }

    /// <summary>An empty array counts as a success.</summary>
    public static void TryGetComponentsByInstanceID(int instanceID, Type type, out bool isSuccess, out Component[]? components)
    {
        components = Resolve(instanceID)?.GetComponents(type);
        // The array is null only when the id gave no object. An object without a matching
        // component gives an empty array and still succeeds.
        isSuccess = components is not null;
    }

    /// <summary>Adds one even when the object already has a component of the type.</summary>
    public static void TryAddComponent(GameObject gameObject, Type type, out bool isSuccess, out Component? component) =>
        Report(gameObject.AddComponent(type), out isSuccess, out component);

    /// <summary>
    /// No component is added when the id resolves to no object, and the null that results is
    /// reported in the usual way.
    /// </summary>
    public static void TryAddComponentByInstanceID(int instanceID, Type type, out bool isSuccess, out Component? component) =>
        Report(Resolve(instanceID)?.AddComponent(type), out isSuccess, out component);

    public static void TryAddComponentByInstanceIDReturnInstance(
        int instanceID, Type type, out int flag, out int componentInstanceID) =>
        ReportID(Resolve(instanceID)?.AddComponent(type), out flag, out componentInstanceID);

    /// <summary>
    /// Passes no initialisation name, so a component added here does not run its operation.
    /// VurnPub_GetOrAddComponentWithInit is the form that runs it.
    /// </summary>
    public static void GetOrAddComponent(GameObject? gameObject, Type? type, out bool isSuccess, out Component? component) =>
        Report(GetOrAdd(gameObject, type), out isSuccess, out component);

    public static void GetOrAddComponentByInstanceID(int instanceID, Type? type, out bool isSuccess, out Component? component) =>
        GetOrAddComponent(Resolve(instanceID), type, out isSuccess, out component);

    public static void GetOrAddComponentByInstanceIDReturnInstance(int instanceID, Type? type, out int componentid) =>
        componentid = IDOf(GetOrAdd(Resolve(instanceID), type));

    /// <summary>
    /// A component that had to be added runs its initialisation operation of that name, "VurnPub_InitComponent" unless
    /// one is given. A class that publishes no such operation is left as added.
    /// </summary>
    public static void VurnPub_GetOrAddComponentWithInit(
        GameObject? gameObject, Type? type, string? initMethodName, out bool isSuccess, out Component? component) =>
        Report(GetOrAdd(gameObject, type, initMethodName ?? DefaultInitMethodName), out isSuccess, out component);

    /// <summary>
    /// T is both the type searched for and the type cast to, so the cast holds for whatever
    /// GetOrAdd returns.
    /// </summary>
    public static T? VurnPub_GetOrAddComponentWithInit<T>(GameObject? gameObject, string initMethodName = DefaultInitMethodName)
        where T : Component => (T?)GetOrAdd(gameObject, typeof(T), initMethodName).OrNull();

    public static void VurnPub_GetOrAddComponentWithInitByInstanceID(
        int instanceID, Type? type, string? initMethodName, out bool isSuccess, out Component? component) =>
        VurnPub_GetOrAddComponentWithInit(Resolve(instanceID), type, initMethodName, out isSuccess, out component);

    public static void VurnPub_GetOrAddComponentWithInitByInstanceIDReturnInstance(
        int instanceID, Type? type, string? initMethodName, out int componentid)
    {
        // The success flag is discarded because this form reports through the id alone.
        VurnPub_GetOrAddComponentWithInitByInstanceID(instanceID, type, initMethodName, out _, out var component);
        componentid = IDOf(component);
    }

    /// <summary>Searches the object, then its active descendants depth first.</summary>
    public static void TryGetComponentInChildren(
        GameObject gameObject, Type type, out bool isSuccess, out Component? component) =>
        Report(gameObject.GetComponentInChildren(type), out isSuccess, out component);

    public static void TryGetComponentInChildrenByInstanceID(
        int instanceID, Type type, out bool isSuccess, out Component? component) =>
        Report(Resolve(instanceID)?.GetComponentInChildren(type), out isSuccess, out component);

    /// <summary>Reports the id of the object that carries the component.</summary>
    public static void TryGetComponentGameObjectInstanceIDInChildrenByInstanceID(
        int instanceID, Type type, out int flag, out int resultinstanceID) =>
        ReportID(Resolve(instanceID)?.GetComponentInChildren(type)?.GameObject, out flag, out resultinstanceID);

    /// <summary>Searches the object and its active descendants. An empty array counts as a failure.</summary>
    public static void TryGetComponentsInChildren(
        GameObject gameObject, Type type, out bool isSuccess, out Component[] components)
    {
        components = gameObject.GetComponentsInChildren(type);
        // This differs from TryGetComponents, where finding nothing is a success. Scripts may
        // depend on either rule, so the two should not be merged.
        isSuccess = components.Length > 0;
    }

    public static void TryGetComponentsInChildrenByInstanceID(
        int instanceID, Type type, out bool isSuccess, out Component[]? components)
    {
        (isSuccess, components) = (false, null);
        // The results are set beforehand because the call that fills them is skipped when the id
        // gives no object. The array is then null, whereas a search that finds nothing leaves it
        // empty. The flag is false in both cases.
        if (Resolve(instanceID) is { } gameObject)
            TryGetComponentsInChildren(gameObject, type, out isSuccess, out components);
    }

    /// <summary>Gives one component, despite its name: the first of the type on the descendant with that name or path.</summary>
    public static void TryGetComponentsInAChildrenByInstanceID(
        int instanceID, string? name, Type type, out bool isSuccess, out Component? component) =>
        Report(FindUnder(instanceID, name)?.GetComponent(type), out isSuccess, out component);

    /// <summary>
    /// An unresolved id, a missing descendant and a descendant without the component all reach
    /// ReportID as null, so they are reported alike.
    /// </summary>
    public static void TryGetChildComponentByInstanceIDReturnInstance(
        int instanceID, string? name, Type type, out int flag, out int componentInstanceID) =>
        ReportID(FindUnder(instanceID, name)?.GetComponent(type), out flag, out componentInstanceID);

    /// <summary>
    /// Returns the first component of the type, or adds one. The initialisation name is optional,
    /// and null means that no operation runs. The public methods with "WithInit" in their names
    /// replace a null from the script by the default name before they come here.
    /// </summary>
    private static Component? GetOrAdd(GameObject? gameObject, Type? type, string? initMethodName = null)
    {
        if (!gameObject.IsAlive() || type is null)
            return null;
        // Returning here skips initialisation. Of two calls in a row for the same type, the first
        // adds the component and runs its operation, and the second only returns it.
        if (gameObject.GetComponent(type) is { } existing)
            return existing;

        var added = gameObject.AddComponent(type);
        // The default FindInitOperation knows one name, so another name has no effect unless the
        // class supplies its own lookup. The operation runs once the component is on the object
        // and before the caller receives it. If it throws, the component has already been added.
        if (initMethodName is not null && added.OrNull() is IInitializableComponent initializable)
            initializable.FindInitOperation(initMethodName)?.Invoke();
        return added;
    }
}
