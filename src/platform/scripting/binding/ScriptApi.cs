namespace Vurn.Scripting;

/// <summary>The classes and callback types that scripts can reach. It is generated as <c>ScriptBindings.Api</c>.</summary>
public sealed class ScriptApi
{
    private readonly Dictionary<string, ScriptClass> m_ByName = [];
    private readonly Dictionary<Type, ScriptClass> m_ByType = [];
    private readonly Func<Type, LuaFunction, Delegate?> m_CreateCallback;

    public ScriptApi(string[] namespaces, ScriptClass[] classes, Func<Type, LuaFunction, Delegate?> createCallback)
    {
        Namespaces = namespaces;
        m_CreateCallback = createCallback;
        foreach (var scriptClass in classes)
        {
            m_ByName.Add(scriptClass.Name, scriptClass);
            m_ByType.Add(scriptClass.Type, scriptClass);
        }
    }

    /// <summary>The dotted name of every class.</summary>
    public IReadOnlyCollection<string> ClassNames => m_ByName.Keys;

    internal static ScriptApi Empty => new([], [], (_, _) => null);

    /// <summary>The global tables that hold the classes.</summary>
    internal string[] Namespaces { get; }

    internal ScriptClass? Find(string name) => m_ByName.GetValueOrDefault(name);

    internal ScriptClass? Find(Type type) => m_ByType.GetValueOrDefault(type);

    internal T CreateCallback<T>(LuaFunction function) where T : Delegate =>
        (T?)m_CreateCallback(typeof(T), function)
        ?? throw new InvalidOperationException($"Mark {typeof(T).Name} [Scriptable] to make one from a Lua function.");
}
