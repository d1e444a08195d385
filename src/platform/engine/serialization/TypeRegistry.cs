using System.Reflection;

namespace Vurn.Engine;

/// <summary>The component and data-asset types that files may name. Usable on any thread, and without a running game.</summary>
public static class TypeRegistry
{
    private static readonly Lock s_Lock = new();
    private static readonly HashSet<Assembly> s_Assemblies = [];
    private static readonly Dictionary<string, List<Type>> s_TypesByName = [];

    static TypeRegistry() => Add(typeof(TypeRegistry).Assembly);

    /// <summary>Adds the assembly's components and data assets, internal ones too. Repeating the call is harmless.</summary>
    public static void Add(Assembly assembly)
    {
        lock (s_Lock)
        {
            if (!s_Assemblies.Add(assembly))
                return;

            foreach (var type in assembly.GetTypes().Where(CanBeNamed))
            {
                AddName(type.Name, type);
                if (type.FullName != type.Name)
                    AddName(type.FullName!, type);
            }
        }
    }

    /// <summary>The kind of <typeparamref name="T"/> that the object's "type" names.</summary>
    internal static Type Read<T>(DataNode node, string kind)
    {
        var name = node[StoredValues.TypeKey] ?? throw node.Error($"A {kind} needs a \"type\".");
        return Find<T>(name.AsString()) switch
        {
            [] => throw name.Error($"Unknown {kind} type \"{name.Text}\"."),
            [var only] => only,
            var several => throw name.Error(
                $"\"{name.Text}\" names several types; write one of: {string.Join(", ", several.Select(t => t.FullName))}."),
        };
    }

    /// <summary>The shortest "type" that names this kind of <typeparamref name="T"/>, which is added if it is new.</summary>
    internal static string NameOf<T>(Type type)
    {
        Add(type.Assembly);
        return Find<T>(type.Name).Count > 1 ? type.FullName! : type.Name;
    }

    private static List<Type> Find<T>(string name)
    {
        lock (s_Lock)
            return s_TypesByName.GetValueOrDefault(name)?.FindAll(typeof(T).IsAssignableFrom) ?? [];
    }

    private static void AddName(string name, Type type)
    {
        if (!s_TypesByName.TryAdd(name, [type]))
            s_TypesByName[name].Add(type);
    }

    private static bool CanBeNamed(Type type) =>
        type is { IsAbstract: false, ContainsGenericParameters: false }
        && (type.IsSubclassOf(typeof(Component)) || type.IsSubclassOf(typeof(DataAsset)));
}
