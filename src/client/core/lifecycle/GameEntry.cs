using System.Collections.Concurrent;

namespace Vurn.Client.Core;

/// <summary>The registry through which components find each other, by the short name of their exact class.</summary>
[Scriptable]
public static class GameEntry
{
    // The log's threads look components up while the main thread is still adding them.
    private static readonly ConcurrentDictionary<string, VurnComponentBase> s_TypeName2VurnComponent = [];

    private static readonly List<VurnComponentBase> s_RegistrationOrder = [];

    public static void RegisterComponent(VurnComponentBase? component)
    {
        if (!component.IsAlive())
        {
            Log.Error("[VurnPub] Register VurnComponent is null!");
            return;
        }

        string typeName = component.GetType().Name;
        if (s_TypeName2VurnComponent.TryAdd(typeName, component))
            s_RegistrationOrder.Add(component);
        else
            Log.Error("[VurnPub] VurnComponent Type \"{0}\" is Already Exist!", typeName);
    }

    /// <summary>Safe on any thread, as are the other lookups.</summary>
    [Scriptable]
    public static VurnComponentBase? GetComponent(string typeName) => s_TypeName2VurnComponent.GetValueOrDefault(typeName);

    [Scriptable]
    public static VurnComponentBase? GetComponent(Type type) => GetComponent(type.Name);

    public static T? GetComponent<T>() where T : VurnComponentBase => (T?)GetComponent(typeof(T));

    /// <summary>For callers that cannot work without the component.</summary>
    public static T Require<T>() where T : VurnComponentBase =>
        GetComponent<T>() ?? throw new VurnException($"The start-up scene holds no {typeof(T).Name}.");

    /// <summary>The highest priority first, and equal ones in the order of their registration.</summary>
    internal static void InitComponents()
    {
        foreach (var component in s_RegistrationOrder.Order().ToArray())
            component.InitComponent();
    }

    internal static void AfterInitComponents() => Require<BaseComponent>().AfterInit();

    internal static void Clear()
    {
        s_TypeName2VurnComponent.Clear();
        s_RegistrationOrder.Clear();
    }
}
